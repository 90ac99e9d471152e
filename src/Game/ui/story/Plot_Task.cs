/*
 * Shows one task of the story and starts it when its button is pressed. SetTaskTpe stores the
 * slot, price and id, which OnUsePayCoinEvent later reads, so a row must be filled before it is
 * used. The press checks the level, takes the coins if the story charges, and hands over to the
 * main screen: CreatCurTask for a garment, Reveal for slot 100. AfterReveal then moves the story
 * record on and leads to the pictures, by way of a chest if the story charges.
 */
using KorvelSDK;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A row of the story's task list: the slot, the task's name and the button that starts it.</summary>
sealed partial class Plot_Task : Node
{
    /// <summary>The slot number of a task that reveals the whole outfit.</summary>
    public const int Reveal = 100;

    readonly Image bgtype = new Image().Sized(130);
    readonly Caption taskNameText = Kit.Text("", Styles.Ink(40).Left, 290, 140);
    /// <summary>
    /// Made in the constructor because its handler is an instance method, which a field initializer
    /// cannot refer to.
    /// </summary>
    readonly PillButton payCoinBtn;

    public Plot_Task()
    {
        payCoinBtn = Kit.PriceButton(ItemId.Coins, 0, OnUsePayCoinEvent, 230, 112).Named("Pay").Pulses();
        Size = Add(Kit.ListRow(Kit.ContentWidth, bgtype, taskNameText, payCoinBtn, 176)).Size;
    }

    public int usePrice { get; private set; }
    public int useTaskID { get; private set; }
    public int parttabid { get; private set; }

    /// <summary>Halves of a pair, such as the right earring, go by the tab of the whole.</summary>
    dressTab Tab =>
        (dressTab)parttabid switch
        {
            (dressTab)Reveal => dressTab.suit,
            dressTab.erringR => dressTab.earring,
            dressTab.hatDown => dressTab.hatup,
            dressTab.hairDown => dressTab.hairUp,
            dressTab.coat => dressTab.top,
            var slot => SlotFace.TabOf(slot),
        };

    public void SetTaskTpe(double pairt, double lanageID, double price, int _id)
    {
        (parttabid, usePrice, useTaskID) = ((int)pairt, (int)price, _id);
        // A reveal is free even in a story that charges, so its button says Go and has no coin.
        // OnUsePayCoinEvent repeats this test before it takes coins; the two must agree, or the
        // button would show a wrong price.
        var costsCoins = DataMgr.data.plotData.isSpendMoney && parttabid != Reveal;
        // Tab is worked out from parttabid, so the slot must be stored before this.
        bgtype.Sprite = DressController.GetTabSprite($"{Tab}");
        taskNameText.Words = (int)lanageID;
        payCoinBtn.ShowsIcon = costsCoins;
        payCoinBtn.Text = costsCoins ? $"{price}" : Utility.GetLanguage(TextId.Go);
    }

    const string Purchase = "引导购买衣服";

    /// <summary>What a finished makeover pays, in the chest that closes it.</summary>
    static readonly Dictionary<string, int> ChestOfTheReveal = new() { [ItemId.Diamonds] = 300, [ItemId.Coins] = 300 };

    static PoltData Story => DataMgr.data.plotData;

    /// <summary>Pays for the task, if the story charges for it, and starts it on the main screen.</summary>
    public void OnUsePayCoinEvent()
    {
        // Zero means there is no task to start. The level lock below is that of this current task,
        // while the event and the start use the row's own useTaskID.
        var current = DataMgr.GetTaskID();
        if (current == 0)
            return;
        KorvelApp.CustomEvent("taskID", $"{useTaskID}");
        // Reaching the unlock level is enough: with an unlock level of 10, level 9 is turned away
        // and level 10 passes.
        if (TaskExc.list[current].unlocklevel > DataMgr.data.curLevel)
        {
            UIManager.LoadTipe(TextId.CompleteLevel10ToUnlock);
            return;
        }
        // The first call, with needUpdate false, only asks whether the coins suffice, as
        // PoltManager.IsAffordable does. The second one takes them.
        if (Story.isSpendMoney && parttabid != Reveal)
        {
            if (!DataMgr.SubCoin(usePrice, Purchase, needUpdate: false).isOk)
            {
                UIManager.RemovePanel(UIPanelType.UITask);
                UIManager.LoadPanel(UIPanelType.UICoinNotEnough, CanvasType.UITips);
                return;
            }
            if (!DataMgr.SubCoin(usePrice, Purchase).isOk)
                return;
        }
        ChapterScene.TrackGuide();
        if (MainController.instance.uimain is not { } home)
            return;
        if (parttabid == Reveal)
        {
            // The tab bar stays hidden during the reveal; AfterReveal, passed as the callback,
            // brings it back.
            DressRoutes.ShowTabBar(false);
            home.Reveal(useTaskID, AfterReveal);
            UIManager.RemovePanel(UIPanelType.UITask);
        }
        else
        {
            home.CreatCurTask(useTaskID);
            UIManager.RefreshMoney();
        }
    }

    static void AfterReveal()
    {
        DressRoutes.ShowTabBar(true);
        // A player who started anew jumps from task 8 to 32, the task with which
        // PoltManager.FirstTaskOf begins step 4, and keeps the taskID list. Otherwise the list is
        // cleared and dressTask stays.
        if (DataMgr.data.startNew && Story.dressTask == 8)
            Story.dressTask = 32;
        else
            Story.taskID.Clear();
        // Only a story that charges pays out the chest; a free one goes straight to the pictures.
        if (Story.isSpendMoney)
            AniBox.Show(AniBoxType.绿色, ChestOfTheReveal, OpenThePost);
        else
            DressRoutes.Open(UIPanelType.UIShowPictures);
    }

    static void OpenThePost()
    {
        DressRoutes.Open(UIPanelType.UIShowPictures);
        // Grants from the same table that the chest displayed, so the player receives what was
        // shown.
        DataMgr.Grant(ChestOfTheReveal.Select(item => new ShowItemInfo(item.Key, item.Value)), "任务宝箱");
        UIManager.SendMsg();
        UIManager.RefreshMoney();
    }
}

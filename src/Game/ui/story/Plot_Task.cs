namespace LunarCouturier.Game;

/// <summary>A row of the story's task list: the slot, the task's name and the button that starts it.</summary>
sealed partial class Plot_Task : Node
{
    /// <summary>The slot number of a task that reveals the whole outfit.</summary>
    public const int Reveal = 100;

    readonly Image bgtype = new Image().Sized(130);
    readonly Caption taskNameText = Kit.Text("", Styles.Ink(40).Left, 290, 140);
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
        var costsCoins = DataMgr.data.plotData.isSpendMoney && parttabid != Reveal;
        bgtype.Sprite = DressController.GetTabSprite($"{Tab}");
        taskNameText.Words = (int)lanageID;
        payCoinBtn.Icon!.Active = costsCoins;
        payCoinBtn.Text = costsCoins ? $"{price}" : Utility.GetLanguage(TextId.Go);
    }

    public void OnUsePayCoinEvent() => NotBuilt.Yet($"paying {usePrice} for task {useTaskID}, and starting it");
}

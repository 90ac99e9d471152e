/*
 * Lets the player earn wishing tickets from daily tasks or buy them in packs. UIEventRegister
 * fills the rows from the task table, takes their states from WishTasks and then sets the buttons.
 * Claiming adds tickets to the activity's Progress, which draws spend, while Go closes the panel
 * and leads to where the task is done. UIRegister hands the panel to the controller, through which
 * a ticket purchase elsewhere reaches RefreshProp.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The day's four tasks that earn wishing tickets, and two packs of tickets for sale.</summary>
sealed partial class UIWishPoolTask : UIBase
{
    public override void UIRegister()
    {
        base.UIRegister();
        WishPoolController.singleton.uiWishPoolTask = this;
    }

    public override void UIUpdate() => textTitleBg.Words = TextId.GetWishingTickets;

    public override void UIEventRegister()
    {
        // List places start at 0 and table keys at 1. SetInfo may raise a task to claimable in
        // WishTasks, so it has to run before RefreshProp reads the slots, and ShowButtons last, as
        // it reads the resulting state.
        foreach (var (k, row) in listWishTask.Index())
            row.SetInfo(DailyTask.list[k + 1]);
        RefreshProp();
        listWishTask.ForEach(row => row.ShowButtons());
    }

    /// <summary>Takes each task's state from the activity. The buttons follow at the next opening.</summary>
    public void RefreshProp()
    {
        var slots = WishTasks.Read();
        // A slot that is absent or isn't a number counts as state 0 instead of throwing.
        foreach (var (i, row) in listWishTask.Index())
            row.SetState(int.TryParse(slots.ElementAtOrDefault(i), out var state) ? state : 0);
    }

    void Leave()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        Close();
    }
}

/// <summary>One task of the day: what it asks, how far it has come, and a button to claim its tickets or go do it.</summary>
sealed class WishPoolTaskState : Node
{
    /// <summary>
    /// These are ids in the task table. A task's slot in WishTasks is one less, so the purchase
    /// task, 4, is kept in slot 3, the one that UIWishPoolSignleShop raises.
    /// </summary>
    const int LevelsTask1 = 2;
    const int LevelsTask2 = 3;
    const int PurchaseTask = 4;

    public int state;
    public Class_DailyTask? dt;
    public int indexTask;
    public readonly Caption textTask;
    public readonly ProgressBar sld;
    public readonly PillButton btnClaim;
    public readonly PillButton btnGo;

    public WishPoolTaskState()
    {
        var tile = Kit.Tile(Kit.ContentWidth, 170);
        Size = tile.Size;
        Add(tile);
        const float Left = -Kit.ContentWidth / 2 + 20;
        // The task's words reach to the button, for ones as long as "Совершить покупку в игре".
        textTask = tile.Add(Kit.Text("", Styles.Ink(36) with { Align = TextAlign.Left }, 480, 56).At(Left + 240, 34));
        sld = tile.Add(new ProgressBar(390, 46, Tone.Mint).At(Left + 195, -34));
        tile.Add(
            Kit.Row(0, Kit.Picture("wish/ticket", 60), Kit.Text("", Styles.Ink(34), 60, 50).Named("Tickets"))
                .At(90, -30)
        );
        btnClaim = tile.Add(Kit.SmallButton(TextId.Claim, Claim, Tone.Mint, 200).At(Kit.ContentWidth / 2 - 116, 0));
        btnGo = tile.Add(Kit.SmallButton(TextId.Go, Go, Tone.Amber, 200).At(Kit.ContentWidth / 2 - 116, 0));
    }

    /// <summary>The label of both buttons.</summary>
    public Caption textBtn => btnClaim.Active ? btnClaim.Label : btnGo.Label;

    int Tickets => dt?.id == PurchaseTask ? 2 : 1;

    /// <summary>
    /// Read anew from the player's marks at each use, so it can change between SetInfo and
    /// SetState. Without a task it is 0.
    /// </summary>
    double Count => dt == null ? 0 : DataMgr.GetMarksCount((MarksType)dt.targetType);

    public void SetInfo(Class_DailyTask row)
    {
        (dt, indexTask) = (row, (int)row.id - 1);
        Name = $"WishTask{row.id}";
        // The table's text carries marks: "$a/" is dropped, since the bar shows the progress, and
        // "$b" becomes the target. With a target of 5, "$a/$b" turns into "5".
        textTask.Text = Utility.GetLanguage((int)row.languageID).Replace("$a/", "").Replace("$b", $"{row.target}");
        sld.Show((long)Count, (long)row.target);
        // Finds the caption by the name given in the constructor; if the two names differ, First
        // throws.
        All<Caption>().First(label => label.Name == "Tickets").Text = $"×{Tickets}";
        // The "or" belongs to the pattern, so the count is required for both level tasks. With
        // onlyRaise, a task already claimed isn't made claimable again on reopening.
        if (row.id is LevelsTask1 or LevelsTask2 && (int)Count >= row.target)
            WishTasks.Write(indexTask, WishTasks.Claimable, onlyRaise: true);
    }

    public void SetState(int st)
    {
        // A claimed task stays claimed. Any other becomes claimable when its count equals the
        // target, even if its slot doesn't say so; this sets the row's state only and writes
        // nothing to WishTasks.
        if (st != WishTasks.Claimed && dt != null && Count == dt.target)
            st = WishTasks.Claimable;
        state = st;
    }

    public void ShowButtons()
    {
        // One button shows at a time: Go while the task isn't done, otherwise Claim, which takes
        // taps only while claimable. A claimed task thus shows a Claim button that doesn't
        // respond.
        btnGo.Active = state == WishTasks.NotDone;
        btnClaim.Active = !btnGo.Active;
        btnClaim.Interactable = state == WishTasks.Claimable;
    }

    void Claim()
    {
        if (WishPoolController.Activity is { } pool)
        {
            // The slot and the tickets change together ahead of one commit, so that the saved
            // claim and its reward belong together.
            WishTasks.Write(indexTask, WishTasks.Claimed);
            pool.Progress += Tickets;
            DataMgr.Commit();
            UIManager.LoadTipe(TextId.RewardsClaimed);
        }
        (btnClaim.Active, btnClaim.Interactable, btnGo.Active) = (true, false, false);
        WishPoolController.singleton.RefreshUIWishPoolProp();
    }

    void Go()
    {
        // A row without a task, or with another id, matches no case and stays put.
        switch (dt?.id)
        {
            case LevelsTask1 or LevelsTask2:
                UIManager.RemovePanel(UIPanelType.UIWishPoolTask);
                UIManager.RemovePanel(UIPanelType.UIWishPool);
                LevelFlow.OfferNextLevel();
                break;
            case PurchaseTask:
                UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad);
                UIManager.RemovePanel(UIPanelType.UIWishPoolTask);
                UIManager.RemovePanel(UIPanelType.UIWishPool);
                break;
        }
    }
}

/// <summary>A pack of tickets sold in the store.</summary>
sealed class WishPoolTaskGift : Node
{
    public readonly int PayID;
    public readonly PillButton pay;

    public WishPoolTaskGift(int product, string picture)
    {
        PayID = product;
        // The product must be a key in the price table, or building the panel throws.
        var row = pricetable.list[product];
        Size = new(440, 330);
        Add(Kit.Tile(440, 330));
        Add(Kit.Picture(picture, 150).At(0, 70));
        Add(Contents(product).At(0, -30));
        pay = Add(Kit.SmallButton($"$ {row.priceUSD}", Buy, Tone.Mint, 260).At(0, -110).Named($"Pack{product}"));
    }

    /// <summary>
    /// These amounts are display text only: nothing here grants them, so they have to be kept in
    /// step with what the product delivers.
    /// </summary>
    static Node Contents(int product) =>
        product == ProductId.ThirtyWishes
            ? Kit.Row(
                8,
                Kit.Text("×30 +", Styles.Ink(38), 120, 56),
                Kit.ItemIcon(ItemId.Coins, 52),
                Kit.Text("5000", Styles.Ink(38), 110, 56)
            )
            : Kit.Text("×10", Styles.Ink(38), 200, 56);

    void Buy()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        // Delivered is passed as the callback. It counts the purchase, shows the message and
        // refreshes the wish screen, but adds no tickets itself and ignores the list it is given.
        DataMgr.Pay(PayID, Delivered, WishPoolController.Source, "");
    }

    static void Delivered(List<ShowItemInfo> _)
    {
        DataMgr.CountPurchase();
        UIManager.LoadTipe(TextId.PurchaseSucceeded);
        WishPoolController.singleton.RefreshUIWishPoolProp();
    }
}

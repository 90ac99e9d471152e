/*
 * Draws the four kinds of row on the newcomer week's page: day tabs, check-ins, tasks and
 * milestones. Each is built empty, then given its day or table row by SetData, which stores it and
 * runs a refresh that reads the player's state from DataMgr again; a refresh before SetData does
 * nothing, so the page can refresh all its rows at any time. Check-ins and tasks claim for
 * themselves: they ask DataMgr to record the claim, grant the reward only on OK, then redraw and
 * call UIManager.SendMsg. Tabs and milestones pass their taps to a callback instead.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A day's tab: locked, with a dot for a claim waiting, or ticked when all is claimed.</summary>
sealed class ItemDayState : Node
{
    readonly Toggle tab;
    readonly Node imgLock;
    readonly Node imgRedPoint;
    readonly Node imgCheck;
    readonly Caption txtDay;
    /// <summary>
    /// Counted from 1; 0 means that SetData has not run yet, and RefreshState then leaves the tab
    /// alone.
    /// </summary>
    int day;
    Action? callback;

    public ItemDayState()
    {
        txtDay = Kit.Text("", Styles.Light(40), 110, 60);
        imgLock = Kit.Lock(54).At(0, -6);
        imgCheck = Kit.Tick(70);
        imgRedPoint = Kit.RedDot();
        tab = Kit.Toggle(
            new Image(Tone.Rose.Picture("button")).Filling(),
            new Image(Tone.Violet.Picture("button")).Filling(),
            null
        );
        // The field is read at the moment of the click, so the tab can be wired before SetData
        // supplies the action, and a later SetData swaps it without adding a second handler.
        tab.Clicked += () => callback?.Invoke();
        var look = tab.Sized(128, 104).With(txtDay, imgLock, imgCheck, imgRedPoint);
        Size = Add(look).Size;
    }

    public void SetData(int day, Action callback)
    {
        this.day = day;
        Name = $"Tab{day}";
        txtDay.Text = $"{day}";
        RefreshState();
        this.callback = callback;
    }

    public void OnSelect(bool isSelect) => tab.Show(isSelect);

    public void RefreshState()
    {
        if (day == 0)
            return;
        var state = DataMgr.CheckNewcomerDailyTaskState(day);
        // checkInNewDay counts from 0 and day from 1. With checkInNewDay at 2, days 1 to 3 are
        // open, and day 4 is locked because 2 + 1 < 4.
        var isLocked = DataMgr.data.checkInNewDay + 1 < day;
        imgLock.Active = isLocked;
        // The lock is tested as well as the state, so a day still to come shows no dot even if its
        // state reads as unclaimed.
        imgRedPoint.Active = state == DataMgr.Unclaimed && !isLocked;
        imgCheck.Active = state == DataMgr.Claimed;
        txtDay.Active = state != DataMgr.Claimed && !isLocked;
    }
}

/// <summary>A day's check-in in the strip.</summary>
sealed class ItemDailyReward : Node
{
    readonly Image imgIcon;
    readonly Caption txtDay;
    readonly Caption txtClaim;
    readonly Caption txtCount;
    readonly Node goTime;
    readonly Label txtTime;
    readonly Node goClaimed;
    readonly Node imgUnlock;
    readonly Node aniFrame;
    readonly Node imgRed;
    Class_NewcomerRewards? data;
    /// <summary>
    /// Parsed from the row at each refresh and handed out by Claim, so it must match the row in
    /// data.
    /// </summary>
    List<ShowItemInfo> itemInfos = [];

    public ItemDailyReward()
    {
        var timer = Kit.Timer(scale: 0.7f);
        txtTime = timer.Label;
        var face = Kit.Tappable(
            Kit.Tile(
                220,
                270,
                aniFrame = Kit.Glow(240, Palette.Gold).Pulses(),
                txtDay = Kit.Text("", Styles.Ink(38), 200, 50).At(0, 100),
                // Clear of the red dot on the tile's corner, which shows while the day waits to be claimed.
                txtClaim = Kit.Text(TextId.Claim, Styles.Ink(40) with { Color = Palette.Rose }, 156, 50).At(-10, 100),
                imgIcon = new Image().Sized(130).At(0, 8).Named("imgIcon"),
                txtCount = Kit.Text("", Styles.Count, 200, 50).At(0, -88),
                goTime = timer.At(0, -90),
                goClaimed = Kit.Tick(110).At(0, 0),
                // On the picture's corner, clear of the count or the timer below it.
                imgUnlock = Kit.Lock(70).At(70, -30),
                imgRed = Kit.RedDot().Wiggles()
            ),
            Claim
        );
        Size = Add(face).Size;
    }

    public void SetData(Class_NewcomerRewards row)
    {
        data = row;
        Name = $"CheckIn{row.day}";
        RefreshData();
    }

    public void RefreshData()
    {
        if (data is not { } row)
            return;
        var state = DataMgr.GetNewcomerCheckInState(row.day);
        // The day's number and the word for claiming share the top of the tile, so exactly one of
        // them is shown: the word while the day is unclaimed, the number otherwise.
        txtDay.Text = Utility.GetLanguage(TextId.DayNumber).Replace("$a", $"{row.day}");
        (txtDay.Active, txtClaim.Active) = (state != DataMgr.Unclaimed, state == DataMgr.Unclaimed);
        imgRed.Active = state == DataMgr.Unclaimed;
        (goClaimed.Active, imgUnlock.Active, aniFrame.Active) = (
            state == DataMgr.Claimed,
            state == DataMgr.Locked,
            state == DataMgr.Unclaimed
        );
        itemInfos = ShowItemInfo.Parse(row.rewardItems);
        imgIcon.Sprite = NewcomerTaskArt.OfDay((int)row.day);
        imgIcon.Grey = state == DataMgr.Claimed;
        var first = itemInfos.FirstOrDefault();
        // A count is shown only for a single, untimed reward of more than one: one item of 3 reads
        // "x3", while a bundle shows none. With no reward at all the comparison with null is
        // false, which hides it too.
        txtCount.Active = itemInfos.Count == 1 && first?.number > 1 && !ItemId.IsTimed(first.rewardName);
        txtCount.Text = $"x{first?.Count}";
        goTime.Active = first != null && ItemId.IsTimed(first.rewardName);
        // A timed reward is counted in minutes and shown in hours, so 120 reads "2H". Without a
        // first reward this gives "0H", on a timer that the line above has hidden.
        txtTime.Text = $"{(first?.Count ?? 0) / 60}H";
    }

    /// <summary>
    /// The tile answers taps in every state. An unclaimed day is claimed; otherwise a wardrobe
    /// reward is previewed, and for items a tip says why nothing happens. With checkInNewDay at 2,
    /// day 5 is not ready (5 &gt; 3), while day 2 counts as claimed.
    /// </summary>
    void Claim()
    {
        if (data is not { } row)
            return;
        var state = DataMgr.GetNewcomerCheckInState(row.day);
        var id = ShowItemInfo.Parse(row.rewardItems).FirstOrDefault()?.rewardName ?? "";
        // The state is checked first, so DataMgr is asked only for an unclaimed day. Any answer
        // but OK grants nothing and falls through to the preview or the tip below.
        if (state == DataMgr.Unclaimed && DataMgr.ReceiveNewComerRewards(row.id) == DataMgrResult.OK)
        {
            // Type 1 holds a list of items, all of them granted. Any other type is a wardrobe
            // piece, named by the first entry alone.
            if (row.rewardType == 1)
                NewcomerGifts.GrantItems(itemInfos, NewcomerGifts.Reason);
            else
                NewcomerGifts.GrantWardrobe(id);
            RefreshData();
            UIManager.SendMsg();
        }
        else if (row.rewardType != 1)
            NewcomerGifts.Preview(id);
        else
            UIManager.LoadTipe(
                row.day > DataMgr.data.checkInNewDay + 1 ? TextId.RewardsNotReady : TextId.RewardsClaimed
            );
    }
}

/// <summary>One of a day's eight tasks: its counter toward its target, and a claim or the way to do it.</summary>
sealed class ItemDailyTask : Node
{
    readonly Image imgTaskIcon;
    readonly Caption txtTaskName;
    readonly ItemCell reward;
    readonly Label txtMarks;
    readonly PillButton btnClaim;
    /// <summary>
    /// Stays null on a row that no day has needed yet; the refresh, the tap and MatchNames each
    /// check for that.
    /// </summary>
    Class_NewcomerRewards? data;

    public ItemDailyTask(Action<Class_NewcomerRewards> onGo)
    {
        btnClaim = Kit.SmallButton(TextId.Claim, () => Tap(onGo), Tone.Mint, 200);
        var points = Kit.Row(
            6,
            Kit.Picture("ui/star", 44),
            txtMarks = Kit.Word("", Styles.Ink(38) with { Color = Palette.Rose })
        );
        var row = Kit.ListRow(
            1000,
            imgTaskIcon = new Image().Sized(110),
            Kit.Column(4, txtTaskName = Kit.Text("", NameStyle, 440, 88), points),
            Kit.Row(10, reward = new ItemCell(110), btnClaim),
            170
        );
        Size = Add(row).Size;
    }

    public Class_NewcomerRewards? Row => data;

    /// <summary>
    /// The full-size style that a name returns to before it is measured.
    /// </summary>
    static readonly TextStyle NameStyle = Styles.Ink(38).Left;

    /// <summary>
    /// Sets the names of a day's tasks in one size, the largest at which each of them fits its box, so that a long
    /// name such as "Использовать волшебную палочку" does not shrink alone beneath names on one line and on two.
    /// </summary>
    public static void MatchNames(IEnumerable<ItemDailyTask> rows)
    {
        // A hidden row still holds the name from a day shown earlier, which could shrink the
        // visible ones for no reason.
        var names = rows.Where(row => row.Active && row.data != null).Select(row => row.txtTaskName).ToList();
        // Min throws on an empty list of numbers.
        if (names.Count == 0)
            return;
        // Every name goes back to full size before measuring. Otherwise the size set for the last
        // day would be the starting point, and names could shrink from day to day but not grow
        // again. If the names then fit at 38, 38 and 30, all are set to 30.
        names.ForEach(name => name.Style = NameStyle);
        var size = names.Min(name => name.TypeSize);
        names.ForEach(name => name.Style = NameStyle with { Size = size });
    }

    public void SetData(Class_NewcomerRewards row)
    {
        data = row;
        Name = $"Task{row.id}";
        btnClaim.Named($"btnClaim{row.id}");
        RefreshData();
    }

    public void RefreshData()
    {
        if (data is not { } row)
            return;
        var (progress, target) = (NewcomerGifts.Progress(row), row.target);
        var isDone = progress >= target;
        var isClaimed = DataMgr.data.checkInNewTask.GetValueOrDefault(row.id) != DataMgr.Unclaimed;
        // Type 9 with a target above 1 is passed on as kind 23; NewcomerTaskArt gives both the
        // dressing table.
        imgTaskIcon.Sprite = NewcomerTaskArt.Of(row.targetType == 9 && row.target > 1 ? 23 : (int)row.targetType);
        txtMarks.Text = $"x{row.rewardscore}";
        // The counter is capped at the target, so 7 done toward 5 puts 5 in both places of the
        // text.
        txtTaskName.Text = Utility
            .GetLanguage((int)row.languageID)
            .Replace("$a", $"{Math.Min(progress, target)}")
            .Replace("$b", $"{target}");
        // A row without a reward shows zero coins, so that the cell still has an item to draw.
        reward.Show(ShowItemInfo.Parse(row.rewardItems).FirstOrDefault() ?? new(ItemId.Coins, 0));
        // A finished task can be tapped until it is claimed, even after the week has ended. An
        // unfinished one can be tapped only while the week runs, since its button then leads to
        // where the task is done.
        btnClaim.Interactable = (isDone && !isClaimed) || (!isDone && NewcomerGifts.IsRunning);
        btnClaim.Text = Utility.GetLanguage(
            !isDone ? TextId.Go
            : isClaimed ? TextId.Claimed
            : TextId.Claim
        );
        btnClaim.Tone = !isDone ? Tone.Amber : Tone.Mint;
    }

    /// <summary>
    /// One button serves both uses, and the choice is made from the player's state at the tap, not
    /// from the button's text. Whatever is not claimable goes to onGo, which the page supplies.
    /// </summary>
    void Tap(Action<Class_NewcomerRewards> onGo)
    {
        if (data is not { } row)
            return;
        var isClaimable =
            NewcomerGifts.Progress(row) >= row.target
            && DataMgr.data.checkInNewTask.TryGetValue(row.id, out var state)
            && state == DataMgr.Unclaimed;
        if (!isClaimable)
        {
            onGo(row);
            return;
        }
        // The claim is recorded before anything is granted, so a refusal gives nothing and only
        // shows the tip.
        if (DataMgr.ReceiveNewComerRewards(row.id) != DataMgrResult.OK)
        {
            UIManager.LoadTipe(TextId.RewardsClaimed);
            return;
        }
        NewcomerGifts.GrantItems(ShowItemInfo.Parse(row.rewardItems), NewcomerGifts.Reason);
        RefreshData();
        UIManager.SendMsg();
    }
}

/// <summary>A milestone on the points' bar. Any tap claims the next one in order, once its points are reached.</summary>
sealed class ItemMaksReward : Node
{
    readonly Node imgCanClaim;
    readonly KrvButton btnReward;
    readonly Label txtTarget;
    /// <summary>
    /// Kept so that a refresh can tell whether the pulse already runs, and can stop it.
    /// </summary>
    Tween? pulsing;
    Action? callback;

    public ItemMaksReward()
    {
        btnReward = Kit.Tappable(
            new Node(imgCanClaim = Kit.Glow(190, Palette.Gold).Hidden(), Kit.Picture("items/chest-rose", 130)).Sized(
                150
            ),
            () => callback?.Invoke()
        );
        txtTarget = Kit.Word("", Styles.Count);
        var column = Kit.Column(0, btnReward, txtTarget);
        column.LayOut();
        Size = Add(column).Size;
    }

    public Class_MarksRewards? data { get; private set; }

    public void SetData(Class_MarksRewards row, Action callBack)
    {
        data = row;
        Name = $"Milestone{row.id}";
        btnReward.Named($"btnReward{row.id}");
        txtTarget.Text = $"{row.target}";
        RefreshData();
        callback = callBack;
    }

    public void RefreshData()
    {
        if (data is not { } row)
            return;
        var isReached = DataMgr.data.checkInNewPoints >= row.target;
        // checkInNewReward is the id of the last milestone claimed. At 2, milestones 1 and 2 are
        // closed and 3 and 4 are open. An open one can be tapped before its points are reached,
        // because the tap then shows what it holds.
        var isOpen = row.id > DataMgr.data.checkInNewReward;
        imgCanClaim.Active = isReached && isOpen;
        btnReward.Interactable = isOpen;
        if (imgCanClaim.Active)
            DoScale();
        else
        {
            // Stopping the pulse leaves the button at whatever scale it had, between 0.9 and 1.1,
            // so the scale is put back to 1.
            pulsing?.Kill();
            btnReward.Scale = new(1);
        }
    }

    void DoScale()
    {
        // Refreshes come again and again while a milestone waits; without this check each would
        // start another endless pulse on the same button.
        if (pulsing is { IsRunning: true })
            return;
        pulsing = btnReward
            .Sequence()
            .Append(btnReward.ScaleTo(1.1f, 0.5f))
            .Append(btnReward.ScaleTo(0.9f, 0.5f))
            .Looped();
    }
}

/*
 * Draws one day of a holiday's sign-in as a row, with two free rewards left of a divider and two
 * advanced ones right of it, and lets the player claim a track or ask for the next day early.
 * SetData binds the row to a holiday and a day and gives each cell its own reward; RefreshData
 * then redraws from the player's record and can be run again when that changes. The cells keep no
 * claim state of their own but ask the holiday, so the two cells of a track agree once both are
 * refreshed.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A day of the sign-in: its number, its four rewards, and on the day reached, the offer of the next one.</summary>
sealed class ItemHolidayRewards : Node
{
    const float RowHeight = 250;

    readonly Image imgUnlocked;
    readonly Image imgLocked;
    readonly Caption txtDay;
    readonly Node trsUnlock;
    readonly Caption txtCD;
    public readonly PillButton btnUnlock;
    public readonly List<ItemHolidayReward> lstItemHolidayRewards = [];
    Holiday? holiday;
    SignInRow? row;

    public ItemHolidayRewards()
    {
        Size = new(HolidaySignInView.RowWidth, RowHeight);
        Add(Kit.Tile(HolidaySignInView.RowWidth, RowHeight));
        imgUnlocked = Add(new Image().Sized(140).At(-420, 10));
        imgLocked = Add(Kit.Picture("holidays/locked", 70).At(-380, -40));
        txtDay = Add(Kit.Text("", Styles.Light(56), 110, 80).At(-420, 4));
        // Two pairs around the divider at -30: -270 and -120 for the free track, 60 and 210 for
        // the advanced one.
        float[] places = [-270, -270 + ItemHolidayReward.Spacing, 60, 60 + ItemHolidayReward.Spacing];
        // Indexes 0 and 1 are free, 2 and 3 advanced; 0 and 2 lead, so each track gets exactly one
        // cell with a button.
        foreach (var (index, x) in places.Index())
            lstItemHolidayRewards.Add(Add(new ItemHolidayReward(isFree: index < 2, leads: index % 2 == 0).At(x, 6)));
        Add(Kit.Divider().Sized(6, RowHeight - 60).At(-30, 0));
        // Drawn at its own size, as a scaled button would set its words under the smallest type.
        btnUnlock = Kit.Button(TextId.Unlock, OpenUnlock, Tone.Amber, 236, 76).Named("UnlockNextDay");
        trsUnlock = Add(
            Kit.Area(180, RowHeight, txtCD = Kit.Text("", Styles.Note, 180, 50).At(0, 50), btnUnlock.At(0, -30))
                .At(380, 0)
        );
    }

    /// <summary>
    /// Zero until SetData has bound a holiday.
    /// </summary>
    int Reached => holiday is { } it ? it.CheckInDay(DataMgr.data) : 0;

    public void SetData(Holiday family, SignInRow signIn)
    {
        (holiday, row) = (family, signIn);
        imgUnlocked.Sprite = Art.Get($"holidays/{family.Look}-ornament");
        // Must keep the order in which the constructor made the cells, free before advanced, since
        // they are matched by index.
        string[] rewards = [signIn.normal1, signIn.normal2, signIn.advanced1, signIn.advanced2];
        foreach (var (index, cell) in lstItemHolidayRewards.Index())
            cell.SetData(family, signIn, rewards[index]);
        RefreshData();
    }

    public void RefreshData()
    {
        if (holiday is { } family && row is { } signIn)
        {
            var (day, reached) = ((int)signIn.day, Reached);
            // With 3 of 7 days reached, days 1 to 3 lose the lock, day 3 alone offers the unlock,
            // and days 4 to 7 are dimmed. Once day 7 is reached there is no next day, so the offer
            // is hidden.
            imgLocked.Active = day > reached;
            imgUnlocked.Alpha = imgLocked.Active ? 0.55f : 1;
            trsUnlock.Active = day == reached && reached < family.SignIns().Count();
            txtDay.Text = $"{day}";
            if (day == reached)
                SetCd(DataMgr.data.dayUpdate - Network.instance.cursertime);
        }
        lstItemHolidayRewards.ForEach(cell => cell.RefenshData());
    }

    /// <summary>
    /// Does nothing on a row that is not the day reached, so a caller may send the time to every
    /// row. A time already past shows as zero.
    /// </summary>
    public void SetCd(long seconds)
    {
        if (row != null && (int)row.day == Reached)
            txtCD.Text = Utility.TransformationTime(Math.Max(seconds, 0));
    }

    void OpenUnlock()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (holiday != null)
            UIManager
                .GetUI<UIUnlockHolidaySingin>(UIPanelType.UIUnlockHolidaySingin, CanvasType.UITips)
                .SetHolidayId(holiday.Kind);
    }
}

/// <summary>
/// One reward of a day, on the free track or the advanced one. Claiming it claims both of its track, so the first of
/// the two holds the track's one button, under them both, where its words have the room of both.
/// </summary>
sealed class ItemHolidayReward : Node
{
    const float Side = 140;

    /// <summary>From one reward of a track to the other.</summary>
    public const float Spacing = 150;

    /// <summary>
    /// True for the first cell of a track, the only one that may show its button.
    /// </summary>
    readonly bool leads;

    readonly Image imgIcon;
    readonly Caption txtNum;
    readonly Image imgClaimed;
    readonly Image imgLocked;
    public readonly PillButton btnClaim;
    public readonly bool isFree;
    Holiday? holiday;
    /// <summary>
    /// The rewards of the whole track for the day, which a claim grants; itemInfos holds only the
    /// one item drawn in this cell.
    /// </summary>
    public HolidayRewardData holidayRewardData = new();
    public readonly List<ShowItemInfo> itemInfos = [];

    public ItemHolidayReward(bool isFree, bool leads)
    {
        (this.isFree, this.leads) = (isFree, leads);
        Size = new(Side, 220);
        Add(Kit.Picture(isFree ? "widgets/tile-purple" : "widgets/tile-blue", Side).At(0, 30));
        imgIcon = Add(new Image().Sized(Side * 0.72f).At(0, 40));
        txtNum = Add(Kit.Text("", Styles.Count with { Size = 34 }, Side, 44).At(0, -18));
        imgLocked = Add(Kit.Lock(52).At(Side / 2 - 20, Side / 2 + 10));
        imgClaimed = Add(Kit.Picture("holidays/claimed", 90).At(0, 30).Hidden());
        // The button is 140 + 150 = 290 wide and centred at 75, so it runs from -70 to 220, the
        // outer edges of both tiles.
        btnClaim = Add(
            Kit.Button(TextId.Claim, ClickEvent, Tone.Mint, Side + Spacing, 76).At(Spacing / 2, -78).Hidden()
        );
    }

    /// <summary>
    /// Asked anew on each read, and Locked until a holiday is bound.
    /// </summary>
    int State => holiday?.StateOf(isFree, holidayRewardData.day) ?? DataMgr.Locked;

    public void SetData(Holiday family, SignInRow row, string reward)
    {
        holiday = family;
        // Both rewards of the track are joined with a semicolon so that they parse into one list.
        var track = isFree ? $"{row.normal1};{row.normal2}" : $"{row.advanced1};{row.advanced2}";
        holidayRewardData = new(row.day, ShowItemInfo.Parse(track));
        itemInfos.Clear();
        itemInfos.AddRange(ShowItemInfo.Parse(reward).Take(1));
        if (itemInfos is [var shown])
        {
            imgIcon.Sprite = Art.Item(shown.rewardName);
            txtNum.Text = ItemPassReward.CountText(shown.rewardName, shown.number);
        }
        RefenshData();
    }

    public void RefenshData()
    {
        var state = State;
        imgClaimed.Active = state == DataMgr.Claimed;
        imgLocked.Active = state == DataMgr.Locked;
        btnClaim.Active = leads && state == DataMgr.Unclaimed;
        imgIcon.Alpha = state == DataMgr.Claimed ? 0.5f : 1;
    }

    public void ClickEvent()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        // The state is read again at the tap, so a track that is locked or already claimed grants
        // nothing.
        if (holiday is not { } family || State != DataMgr.Unclaimed)
            return;
        family.MarkClaimed(isFree, holidayRewardData.day);
        DataMgr.Grant(holidayRewardData.itemInfos, "");
        // Redraws this cell only; the other cell of the track changes at its own next refresh.
        RefenshData();
        Recharge
            .Shared()
            .SetInfo(
                holidayRewardData.itemInfos,
                () => UIManager.ActivePanel(family.Hub, false),
                () => UIManager.ActivePanel(family.Hub, true)
            )
            .SetTitleActive(TextId.Rewards)
            .SetTips(TextId.TapToClaim);
        // Comes after both the mark and the grant, so that this save holds the two together.
        DataMgr.Save(forceSave: true);
        UIManager.SendMsg();
    }
}

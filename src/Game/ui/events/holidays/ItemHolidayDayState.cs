/*
 * Holds the two small cells of the tasks view: a button for a day and a milestone on the bar. Each
 * is built once without data, bound by SetData, and afterwards brought up to date by its refresh
 * method, which reads the holiday's state anew. Taps go to the callback given at binding; the
 * cells themselves claim nothing.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A day of the tasks: its number until all of it is claimed, a dot while something waits, a lock ahead.</summary>
sealed class ItemHolidayDayState : Node
{
    readonly Image imgSelect;
    readonly Image imgRedPoint;
    readonly Caption txtDay;
    readonly Image imgLock;
    readonly Image imgDone;
    /// <summary>
    /// Numbered from 1; 0 means not bound yet, and RefreshState then does nothing.
    /// </summary>
    public int day;
    Holiday? holiday;

    public ItemHolidayDayState()
    {
        Size = new(92, 120);
        imgSelect = Add(Kit.Picture("widgets/chosen", 110).Hidden());
        // The lambda reads the field at the tap, so the button can be made before SetData supplies
        // the callback.
        Add(Kit.Tappable(Kit.Picture("widgets/medallion", 90), () => callback?.Invoke()).Named("btnDay"));
        txtDay = Add(Kit.Text("", Styles.Light(46), 80, 60));
        imgDone = Add(Kit.Tick(60).Hidden());
        imgLock = Add(Kit.Lock(44).At(30, -34));
        imgRedPoint = Add(Kit.RedDot().At(34, 40));
    }

    Action? callback;

    public void SetData(int number, Holiday family, Action onClick)
    {
        (day, holiday, callback) = (number, family, onClick);
        txtDay.Text = $"{day}";
        RefreshState();
    }

    public void RefreshState()
    {
        // A holiday without tasks has no day state to read.
        if (day == 0 || holiday is not { Tasked: not null } family)
            return;
        var state = family.DayState(day);
        // With TaskDay 3, days 1 to 3 are reached and day 4 keeps its lock.
        var reached = family.TaskDay >= day;
        imgLock.Active = !reached;
        // Both are needed: a day ahead shows no dot, whatever its state.
        imgRedPoint.Active = state == DataMgr.Unclaimed && reached;
        txtDay.Active = state != DataMgr.Claimed;
        // The tick takes the number's place, so exactly one of the two shows.
        imgDone.Active = !txtDay.Active;
    }

    public void OnSelect(bool isSelect) => imgSelect.Active = isSelect;
}

/// <summary>A milestone on the bar of points: its reward, its score, and whether it is reached or claimed.</summary>
sealed class ItemHolidayDailyReward : Node
{
    static readonly Color lockColor = new(0.7764706f, 0.6156863f, 0.5686275f, 1);
    static readonly Color unlockColor = new(0.7647059f, 0.34901962f, 0.4862745f, 1);

    readonly KrvButton btnSelf;
    readonly Image imgCanReceive;
    readonly Image imgIcon;
    readonly Caption txtCount;
    readonly Image imgReceived;
    readonly Caption txtTarget;
    readonly RoleHead head;
    Holiday? holiday;
    /// <summary>
    /// The table row in the form the cell works with; its rewards are read as a list in RefreshData
    /// and Preview.
    /// </summary>
    public HolidayMarksRewards? holidayMarksRewards;
    Action? callback;

    public ItemHolidayDailyReward()
    {
        Size = new(130, 200);
        imgCanReceive = Add(Kit.Glow(190, Palette.Gold).At(0, 30).Pulses().Hidden());
        var face = Kit.Area(
            120,
            120,
            Kit.Picture("widgets/tile-purple", 116),
            imgIcon = new Image().Sized(84),
            head = new RoleHead(110).Hidden(),
            txtCount = Kit.Text("", Styles.Count with { Size = 32 }, 116, 40).At(0, -40)
        );
        btnSelf = Add(Kit.Tappable(face, () => callback?.Invoke()).At(0, 30).Named("MilestoneButton"));
        imgReceived = Add(Kit.Tick(80).At(0, 30).Hidden());
        txtTarget = Add(Kit.Text("", Styles.Ink(34), 120, 44).At(0, -118));
    }

    public void SetData(Holiday family, MilestoneRow row, Action onClick)
    {
        (holiday, callback) = (family, onClick);
        holidayMarksRewards = new(row.id, row.target, row.rewardItems, row.rewardType);
        RefreshData();
    }

    public void RefreshData()
    {
        if (holidayMarksRewards is not { } milestone || holiday is not { } family)
            return;
        // Type 1 is an item with a picture and a count; any other type is a frame, drawn on the
        // player's own icon.
        var isItem = milestone.rewardType == 1;
        imgIcon.Active = txtCount.Active = isItem;
        head.Active = !isItem;
        if (milestone.rewardItems is [var first, ..])
        {
            if (isItem)
                (imgIcon.Sprite, txtCount.Text) = (Art.Item(first.rewardName), $"x{first.number}");
            else
                head.SetKuang(first.rewardName, $"{DataMgr.data.icon}");
        }
        txtTarget.Text = $"{milestone.target}";
        var (score, claimed) = (family.TaskScore, family.MilestonesClaimed);
        // A milestone not yet reached stays tappable, so that a tap can preview it; only a claimed
        // one is switched off.
        btnSelf.Interactable = milestone.id > claimed;
        // Ids are compared with the number claimed, so they must count up from 1 in claiming
        // order. With 2 claimed, ids 1 and 2 are ticked, and 3 glows once the score equals its
        // target.
        imgCanReceive.Active = score >= milestone.target && milestone.id > claimed;
        if (imgCanReceive.Active)
            DoScale();
        else
        {
            // Stopping the beat alone could leave the button at any size between 0.9 and 1.1, so
            // its scale is reset too.
            btnSelf.KillTweens();
            btnSelf.Scale = Vector2.One;
        }
        txtTarget.Style = txtTarget.Style with { Color = score >= milestone.target ? unlockColor : lockColor };
        imgReceived.Active = milestone.id <= claimed;
    }

    /// <summary>Beats until it is claimed, so that the eye finds what waits.</summary>
    void DoScale()
    {
        // Refreshes come while it is already beating; the check keeps a second loop from starting
        // over the first. One beat takes a second: half up to 1.1, half down to 0.9.
        if (!btnSelf.IsTweening)
            btnSelf.Sequence().Append(btnSelf.ScaleTo(1.1f, 0.5f)).Append(btnSelf.ScaleTo(0.9f, 0.5f)).Looped();
    }

    /// <summary>A milestone that is not due shows what it holds: a frame opens its hint, an item nothing.</summary>
    public void Preview()
    {
        // The pattern also demands at least one reward, so an empty list opens nothing.
        if (holidayMarksRewards is { rewardType: not 1, rewardItems: [var frame, ..] })
            UIManager
                .LoadPanel<UIHint>(CanvasType.UITips)
                .SetInfo(DataMgr.data.icon, int.Parse(frame.rewardName), hintType.unLock);
    }
}

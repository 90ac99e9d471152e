/*
 * Shows a balance from the record and counts towards it when it changes. InitDiamonds compares the
 * record with what is shown or being counted to, DiaMondes runs the count, and Settle ends it and
 * takes the record's total as the new starting point. Gold reuses all of this for coins by
 * overriding where the total comes from and which shop opens. The badge is separate: UIUpdate
 * alone shows, hides and shakes it.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The diamond counter. It counts to a new total when <see cref="UIManager.RefreshMoney"/> tells it to.</summary>
class Diamond : MoneyPill
{
    const float CountTime = 1;
    const long FreeGiftInterval = 3 * 3600;

    readonly Node tipsPlace;
    /// <summary>
    /// Null without a badge, as in Gold, whose constructor path never sets it; UIUpdate then
    /// returns at once.
    /// </summary>
    readonly Image? sprical;
    Tween? counting;
    Tween? shaking;

    /// <summary>The total that it last settled on.</summary>
    long diamond;

    /// <summary>The total that it is counting to.</summary>
    long toending;

    /// <param name="withBadge">Adds the dot that tells of a free gift in the shop.</param>
    public Diamond(bool withBadge = false)
        : this(ItemId.Diamonds) =>
        sprical = withBadge ? Plus.Add(Kit.Picture("ui/dot", 40).At(20, 28).Named("RedDot")) : null;

    protected Diamond(string itemId)
        : base(itemId) => tipsPlace = Add(new Node().At(Reading.X, -122));

    public Label diamondText => Reading;

    /// <summary>
    /// The field keeps its tween after the count has ended, so a test for null alone would not do.
    /// </summary>
    bool IsCounting => counting is { IsRunning: true };

    /// <summary>Shows or hides the badge.</summary>
    public override void UIUpdate()
    {
        if (sprical == null || !DataMgr.HasRecord)
            return;
        // A shake stopped halfway would leave the dot tilted, so the rotation is reset before a
        // new one may start.
        shaking?.Kill();
        sprical.Rotation = 0;
        sprical.Active = HasFreeGift();
        if (!sprical.Active)
            return;
        sprical.Scale = new(0.8f);
        shaking = this.Sequence()
            .Append(sprical.ScaleTo(1, 0.2f))
            .Append(sprical.RotateTo(10, 0.2f))
            .Append(sprical.RotateTo(0, 0.2f))
            .Yoyo();
    }

    /// <summary>Catches up with the record: by counting while it is shown, else at once.</summary>
    public override void InitDiamonds()
    {
        // During a count the target is compared, not the settled total, so a second refresh with
        // the same record does not restart it. Settled on 100 with 150 in the record, the first
        // call counts and the next finds 150 equal to 150.
        if (!ActiveInHierarchy)
            Settle();
        else if (GetEnd() != (IsCounting ? toending : diamond))
            DiaMondes(diamond, GetEnd());
    }

    protected virtual long GetEnd() => DataMgr.data.diamonds;

    protected override void OpenShop() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad);

    protected override void OnCreated() => Settle();

    protected override void OnEnabled()
    {
        UIManager.AddDiamond(this);
        UIUpdate();
    }

    protected override void OnStarted() => Settle();

    /// <summary>
    /// Without VIP, the earlier of the two times decides, so one gift that has waited long enough
    /// is sufficient. At 20,000, with times of 5,000 and 15,000, the wait is 15,000, which is more
    /// than 10,800; a wait of exactly 10,800 is not enough.
    /// </summary>
    static bool HasFreeGift() =>
        DataMgr.IsVip()
            ? DataMgr.IsGetNoAdsDia()
            : Network.instance.cursertime - Math.Min(DataMgr.data.getCoinTime, DataMgr.data.getPropTime)
                > FreeGiftInterval;

    void DiaMondes(long star, long end)
    {
        toending = end;
        if (end != star)
            RaiseTip(end - star);
        counting?.Kill();
        // The double keeps large differences exact where a float would round them. The cast drops
        // fractions: from 100 to 150 at t = 0.25 it shows 112. Settle then reads the record once
        // more.
        counting = this.Animate(CountTime, t => Show(star + (long)((end - star) * (double)t))).Then(Settle);
    }

    /// <summary>
    /// Shows a gain as "+50" and a loss as "-30"; the caller rules out zero. The tip rises for 0.7
    /// seconds while it fades in, rests and fades out over 0.9, and then destroys itself.
    /// </summary>
    void RaiseTip(long difference)
    {
        var style = Styles.Light(48, difference > 0 ? Tone.Mint : Tone.Crimson);
        var tip = tipsPlace.Add(Kit.Text($"{difference:+0;-0}", style, 260, 64).At(0, 30).Faded(0));
        tip.MoveYTo(60, 0.7f);
        tip.Sequence().Append(tip.FadeTo(0.8f, 0.2f)).Rest(0.5f).Append(tip.FadeTo(0, 0.2f)).Then(tip.Destroy);
    }

    /// <summary>
    /// Stops a running count first, so that it cannot overwrite the settled reading. Without a
    /// record the reading and the settled total stay as they are.
    /// </summary>
    void Settle()
    {
        counting?.Kill();
        if (DataMgr.HasRecord)
            Show(diamond = GetEnd());
    }

    void Show(long amount) => Reading.Text = Utility.Interface.MoneyText(amount);
}

/// <summary>The coin counter.</summary>
sealed class Gold() : Diamond(ItemId.Coins)
{
    protected override long GetEnd() => DataMgr.data.coin;

    protected override void OpenShop() => UIManager.LoadPanel(UIPanelType.UIGetCoin, CanvasType.UILoad);
}

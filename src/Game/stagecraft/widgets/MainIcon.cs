using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>The activities of the main screen. A name is also that of the picture in "Image/MainIcon".</summary>
enum MainIconType
{
    大师赛, // master tournament
    签到, // sign-in
    时尚达人, // fashion star
    金币秘宝, // coin treasure
    钻石秘宝, // diamond treasure
    通行证, // fashion pass
    VIP礼包, // VIP gift
    转盘, // wheel
    万圣节活动, // Halloween
    感恩节活动, // Thanksgiving
    圣诞节活动, // Christmas
    心愿商人, // wish merchant
    增加步数转盘, // extra-moves wheel
    公会竞赛, // union race
    公会助力, // union assist
    疯狂爱消除, // crazy match
    无尽宝藏, // endless treasure
    公会宝藏, // union treasure
    情人节活动, // Valentine's Day
    许愿池, // wish pool
    首充, // first top-up
    双倍钻石, // double diamonds
}

/// <summary>An activity's medallion, with a red dot and a line for its time. It plays no sound of its own.</summary>
sealed class MainIcon : Node
{
    const float Side = 150;

    /// <summary>The time's capsule is this wide, and wider for a longer word, such as "Завершено".</summary>
    const float CapsuleWidth = 156;

    const float CapsulePadding = 12;

    public MainIcon()
    {
        Size = new(Side, Side + 20);
        Picture = Kit.ItemIcon(ItemId.SmallTaskBundle, 124).At(0, 14);
        txtTime = Kit.Word("", Styles.Count with { Size = 32, Outline = null });
        timeBg = new Row(0, Kit.Picture("ui/capsule").Filling(), txtTime)
        {
            Padding = new(CapsulePadding, 0),
            MinSize = new(CapsuleWidth, 46),
        };
        timeBg.At(0, -62).Hidden();
        slider = Kit.Progress(130, Tone.Amber, 26).At(0, -30).Hidden();
        imgTip = Kit.Picture("ui/dot", 44).At(52, 64).Named("RedDot").Hidden();
        btnIcon = Add(new KrvButton(() => callback?.Invoke()).Filling());
        btnIcon.AddAll(Kit.Picture("widgets/medallion", Side).At(0, 10), Picture, slider, timeBg, imgTip);
    }

    public KrvButton btnIcon { get; }
    public Image Picture { get; }

    public Row timeBg { get; }
    public Label txtTime { get; }
    public Image imgTip { get; }

    /// <summary>Shown only for the pass.</summary>
    public ProgressBar slider { get; }

    public Action? callback { get; set; }
    public long timeOut { get; private set; }

    public void SetIcon(MainIconType kind)
    {
        Picture.Sprite = ABManager.FindPicture($"Assets/Image/MainIcon/{kind}") ?? Picture.Sprite;
        slider.Active = kind == MainIconType.通行证;
    }

    /// <summary>
    /// Which way a capsule wider than usual grows, 1 to the right and -1 to the left: away from the screen's edge, so
    /// that its outer end stays where that of a capsule of the usual width is.
    /// </summary>
    public int CapsuleGrowth
    {
        set
        {
            timeBg.Pivot = timeBg.Pivot with { X = (1 - value) / 2f };
            timeBg.Position = timeBg.Position with { X = -value * CapsuleWidth / 2 };
        }
    }

    /// <summary>How wide the time's capsule is with the words that it shows now, or nothing while it is hidden.</summary>
    public float CapsuleSpan =>
        timeBg.Active ? Math.Max(CapsuleWidth, txtTime.PreferredSize.X + 2 * CapsulePadding) : 0;

    public void SetTipVisible(bool visible) => imgTip.Active = visible;

    public void SetClickCallback(Action? action) => callback = action;

    public void SetTimeOut(long iTimeOut)
    {
        timeOut = iTimeOut;
        SetTimeTxt(iTimeOut <= 0 ? Utility.GetLanguage(TextId.Finished) : Utility.TransformationTime(iTimeOut));
    }

    public void SetTimeTxt(string text)
    {
        (txtTime.Text, timeBg.Active) = (text, true);
        // A longer word may move the next column of icons further in.
        Parent?.InvalidateLayout();
    }

    /// <summary>So that it never comes back with a stale time.</summary>
    protected override void OnDisabled() => timeBg.Active = false;
}

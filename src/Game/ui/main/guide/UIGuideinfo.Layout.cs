using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIGuideinfo
{
    const float HandSide = 190;

    /// <summary>The name of each pointing hand and finger.</summary>
    public const string FingerName = "pointer";

    /// <summary>Above whatever the tutorial lifts.</summary>
    static readonly Sorting OnTop = new(GuideManager.Layer, 25);

    /// <summary>The dimming. Hide it, and the overlay still takes every tap.</summary>
    public Box img = null!;

    /// <summary>The message's frame, about 280 high.</summary>
    public Node kunag = null!;

    public Label ms = null!;

    /// <summary>The swiping hand, placed by its fingertip.</summary>
    public Node hand = null!;

    Node henji = null!;
    Node guide = null!;
    Toggle togIsTips = null!;

    protected override Node Layout()
    {
        Hittable = true;
        return Kit.Screen(
            img = new Box(Palette.Night.WithAlpha(0.72f)).Filling(),
            kunag = Message(),
            henji = Kit.Picture("main/trail").Pivoted(Anchor.Top).Set(it => it.Sorting = OnTop).Hidden(),
            hand = Finger().Pivoted(Anchor.Top).Turned(HandLean).Named(FingerName).Hidden(),
            guide = Finger().Named(FingerName).Hidden()
        );
    }

    static readonly TextStyle TipsStyle = Styles.Light(38);

    static Image Finger() => Kit.Picture("main/finger", HandSide).Set(it => it.Sorting = OnTop);

    Node Message()
    {
        // As wide as the message's card allows.
        togIsTips = Kit.CheckBox(TextId.DoNotRemind, SilenceTips, TipsStyle, 440, widest: 760).At(60, -200).Hidden();
        // A pill of the night under the box, so that it reads as the message's own over whatever lies behind.
        togIsTips
            .Add(
                new Box(Palette.Night.WithAlpha(0.86f)) { CornerRadius = 48 }
                    .Sized(togIsTips.Width + 60, 96)
                    .At(-14, 0)
            )
            .SendToBack();
        var frame = new Node(
            Kit.Picture("ui/card").Sized(900, 280).At(50, 0),
            Kit.Glow(380, Palette.Moonlight.WithAlpha(0.5f)).At(-390, 20),
            Kit.Picture("main/moon-guide", 250).At(-390, 20).Floats(),
            ms = Kit.Text("", Styles.Ink(46), 690, 200).At(100, 6),
            togIsTips
        );
        (frame.Sorting, frame.HitReceiver) = (OnTop, true);
        var popIn = new UIEffect(frame, UIAnimatorType.渐大, 0.25f) { ease = Ease.OutBack };
        return frame.With(new UIAnimator(popIn) { 自动播放 = true });
    }
}

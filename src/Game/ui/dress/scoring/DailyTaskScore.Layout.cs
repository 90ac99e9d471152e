/*
 * Builds the two node trees of the score view, one for each constructor: LayForTask for a daily
 * task with three targets, LayForMainScreen for the main screen's result. Both use the crest from
 * Title, whose label shows the running total, and the bars node, into which ShowBar puts the
 * styles' bars. The task's layout alone fills the star, slider and target lists. The main screen's
 * alone assigns skip, tapToContinue and attbctr, which stay null in a task's view.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class DailyTaskScore
{
    static readonly Clip Opening = new Clip("open")
        .Key("", Channel.Scale, (0, 0.2f), (0.5f, 1, Ease.OutBack))
        .Key("", Channel.Rotation, (0, -10), (0.3f, 3), (0.5f, 0));
    /// <summary>
    /// Starts and ends at Y 0, so that it loops without a jump.
    /// </summary>
    static readonly Clip Resting = new Clip("idle").Key("", Channel.Y, (0, 0), (1.2f, 8), (2.4f, 0));

    public readonly TaskReward taskRewaed = new();

    /// <summary>
    /// Target appends to these three lists together, so one index stands for the same target in all
    /// of them and in Targets.
    /// </summary>
    readonly List<Node> stars = [];
    readonly List<UISlider> sliders = [];
    readonly List<Label> targetTexts = [];
    readonly Animator spineTitle = new(Opening, Resting);
    readonly Node bars = new();

    Label score = null!;
    Node skip = null!;
    Node tapToContinue = null!;
    Attributectr attbctr = null!;

    void LayForTask() =>
        AddAll(
            Kit.Screen(
                Kit.Dimmer(darkness: 0.45f).Set(dimmer => dimmer.IgnoresInput = true),
                Kit.Rays(1500).At(0, -160).Faded(0.4f),
                Kit.Sparkles(900, 1000).At(0, -220)
            ),
            Title().At(0, 770),
            Kit.Plaque(Kit.Row(18, Target(), Target(), Target())).At(0, 470),
            bars.At(-290, 180),
            taskRewaed.Hidden()
        );

    void LayForMainScreen() =>
        AddAll(
            skip = Kit.Screen(
                Kit.Dimmer(darkness: 0),
                Kit.Button(TextId.Skip, Skip, Tone.Violet, 260, 112).At(380, -850)
            ),
            Title().At(0, -660),
            bars.At(-290, 240),
            attbctr = new Attributectr().At(-290, 20),
            // On the plate that her line's "Tap to close" stands on, so that it reads over the rug.
            tapToContinue = Popup.CloseHint(TextId.TapToContinue).Pulses()
        );

    Node Title() =>
        Kit.Picture("dress/score-crest")
            .With(spineTitle)
            .With(
                Kit.Text(TextId.Total, Styles.Light(46, Tone.Rose), 300, 62).At(0, 76),
                score = Kit.Text("0", Styles.Banner with { Size = 104, Color = Palette.Moonlight }, 420, 130).At(0, -36)
            );

    /// <summary>
    /// The opening clip's last keys lie at 0.5 seconds, the same as the delay here. If one changes,
    /// the other must too, or the idle loop cuts in early or late.
    /// </summary>
    void OpenTitle()
    {
        spineTitle.Play(Opening.Name);
        spineTitle.Node.Delay(0.5f).Then(() => spineTitle.Play(Resting.Name, loop: true));
    }

    Node Target()
    {
        // The lit star is a hidden child of the empty one. Light activates it, and GetReward reads
        // the stars' Active, so a star left visible here would count as won.
        stars.Add(Kit.Picture("ui/star", 128).With(Kit.StarBurst(140)).Hidden());
        sliders.Add(new UISlider(290, height: 56));
        targetTexts.Add(sliders[^1].Add(Kit.Text("", Styles.Count with { Size = 34 }, 240, 50)));
        return Kit.Column(4, Kit.Picture("ui/star-empty", 128).With(stars[^1]), sliders[^1]);
    }
}

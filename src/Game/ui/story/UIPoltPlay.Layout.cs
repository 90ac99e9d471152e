using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIPoltPlay
{
    /// <summary>The camera: the picture and what stands in it, which the prologue zooms and slides.</summary>
    Node framing = null!;

    /// <summary>The picture behind the story.</summary>
    public Image plan = null!;

    Node plan_1_1 = null!;
    Image book = null!;

    /// <summary>Speakers, thoughts and narration, which stay put on the screen while the picture moves.</summary>
    Node speakers = null!;

    /// <summary>The scenes of act two.</summary>
    Node scenes = null!;

    Node mask = null!;
    Label taptoclose = null!;
    PillButton help = null!;
    Image head = null!;
    PillButton option2 = null!;
    public PillButton skip = null!;

    public PlotTaskScore dailyTaskScore = null!;

    /// <summary>For a player who started anew, the words that open her new life, over its first scene.</summary>
    Node newLife = null!;
    Node plotDressFail = null!;

    Action? onHelp;
    Action? onOption2;

    /// <summary>Where the help button offers the first of two answers, over the second.</summary>
    static readonly Vector2 AnswerPlace = new(0, -190);

    protected override Node Layout() =>
        Kit.Screen(
            new Box(Palette.Night).Filling(),
            framing = new Node(
                plan = new Image().Named("bg"),
                plan_1_1 = Kit.Picture("story/shelf-glow").At(420, 640).Named("plan_1_1").Hidden(),
                book = Kit.Picture("story/book").At(400, 640).Named("book").Hidden()
            ).Named("framing"),
            Kit.Dimmer(OnNext, darkness: 0).Named("nextEvent"),
            speakers = new Node().Named("speakers"),
            scenes = new Node().Named("scenes"),
            mask = new Box(Color.Black).Sized(Stage.Size.X + 400, Stage.Size.Y).Faded(0).Named("mask"),
            taptoclose = Kit.Text(TextId.TapToContinue, Styles.Light(48), 900, 80).At(0, -900).Pulses().Hidden(),
            help = Kit.MainButton(TextId.HelpHer, () => onHelp?.Invoke(), 520)
                .Named("help")
                .At(AnswerPlace.X, AnswerPlace.Y)
                .Pulses()
                .Hidden(),
            head = Kit.Picture("ui/hand", 140).Named("点击_0").Floats().Hidden(),
            option2 = Kit.Button(TextId.AgreeAfterHesitation, () => onOption2?.Invoke(), Tone.Violet, 520)
                .Named("option2")
                .At(0, -355)
                .Hidden(),
            newLife = Kit.Plaque(Kit.Text(TextId.StartANewLife, Styles.Heading, 760))
                .At(0, 500)
                .Named("newLife")
                .Hidden(),
            dailyTaskScore = new PlotTaskScore().Named("PlotTaskScore").Hidden(),
            plotDressFail = PlotDressFail().Hidden(),
            skip = Kit.Button(TextId.Skip, OnSkip, Tone.Violet, 280, 104)
                .Named("skip")
                .Pinned(Anchor.TopRight, -180, -160)
                .Hidden(),
            shows = new Node().Named("shows")
        );

    /// <summary>
    /// The outfit fell short: another try, or more clothes first. The pop-up dims the screen itself. The two answers
    /// stand one above the other, each wide enough for its words on one line in the longer languages.
    /// </summary>
    Node PlotDressFail() =>
        Kit.Popup(
                TextId.TaskFailed,
                onClose: () => TryAgain(moreClothes: false),
                Kit.Text(TextId.GradeNotMet, Styles.Body, 700),
                Kit.Column(
                    20,
                    Kit.Button(TextId.TryAgain, () => TryAgain(moreClothes: false), Tone.Violet, FailButtonWidth),
                    Kit.MainButton(TextId.MoreClothes, () => TryAgain(moreClothes: true), FailButtonWidth)
                )
            )
            .Named("PlotDressFail");

    const float FailButtonWidth = 600;
}

using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class NewPoltBase
{
    /// <summary>Beth stands on the right, dressed as the player dressed her, her face above the bubble.</summary>
    static readonly Vector2 ModelPlace = new(250, -330);

    /// <summary>
    /// The help button stands low, on the floor of the place, where nothing of the scene stands in front of it: below
    /// the desks and counters, and below a thought left in its cloud.
    /// </summary>
    const float HelpY = -790;

    /// <summary>The place and what stands in it, which slides in when the scene opens or changes.</summary>
    Node slide = null!;
    protected Image plan = null!;
    protected Human_Dialog nv = null!;
    protected Human_Dialog nan = null!;
    UIModel model = null!;
    Aside aside = null!;
    protected MonoLogue mLogue = null!;
    protected MonoLogue mLogueOs = null!;
    Node newsPaper = null!;
    Image paper = null!;
    Label headline = null!;
    StoryPhone phone = null!;
    Node mask = null!;
    protected PillButton help = null!;

    /// <summary>Four bursts, lit one a second, for the story's last night.</summary>
    public Node fireworks = null!;

    Node Layout() =>
        new Node(
            slide = new Node(plan = new Image().Named("plan")).Named("slide"),
            fireworks = new Node(
                new FestivalFirework(1, 520, Palette.Gold).At(-250, 600).Hidden(),
                new FestivalFirework(2, 440, Palette.Blush).At(270, 520).Hidden(),
                new FestivalFirework(3, 380, Color.Hex("#7fd8ff")).At(-20, 300).Hidden(),
                new FestivalFirework(4, 460, Color.Hex("#b9f07a")).At(300, 240).Hidden()
            )
                .Named("fireWorks")
                .Hidden(),
            Kit.Dimmer(OnNextButton, darkness: 0).Named("nextBtn"),
            nv = new Human_Dialog(UseDialogType.女主, side: 1).Named("nv").Hidden(),
            nan = new Human_Dialog(UseDialogType.男主, side: -1).Named("nan").Hidden(),
            aside = new Aside().At(0, Human_Dialog.BubbleY).Named("aside").Hidden(),
            mLogue = new MonoLogue().At(0, -520).Named("mLogue").Hidden(),
            mLogueOs = new MonoLogue(innerVoice: true).At(0, -520).Named("mLogueOs").Hidden(),
            newsPaper = new Node(
                paper = new Image().Sized(900, 1100),
                // Between the rules under the masthead and over the photo.
                headline = Kit.Text("", Styles.Ink(64) with { Color = Color.Hex("#2a2040") }, 760, 280).At(0, 235)
            ).Named("newsPaper").At(0, 120).Hidden(),
            phone = new StoryPhone().Named("phone").Hidden(),
            mask = new Box(Color.Black).Sized(Stage.Size.X + 400, Stage.Size.Y).Faded(0).Named("mask"),
            help = Kit.MainButton(TextId.HelpHer, OnHelp, 520).Named("help").At(0, HelpY).Pulses().Hidden()
        ).Set(_ => nv.SetMod().Add(model = new UIModel()));
}

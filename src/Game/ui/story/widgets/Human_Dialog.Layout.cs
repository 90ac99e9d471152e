using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

partial class Human_Dialog
{
    /// <summary>The bubble's middle, low on the screen, where it covers the portrait's waist.</summary>
    public const float BubbleY = -650;
    const float BubbleWidth = 1000;
    const float BubbleHeight = 330;

    /// <summary>The bubble's lower edge: nothing of a speaker shows below it.</summary>
    public const float BubbleBottom = BubbleY - BubbleHeight / 2;

    /// <summary>The bubble's upper edge: a portrait is whole above it.</summary>
    public const float BubbleTop = BubbleY + BubbleHeight / 2;

    /// <summary>The height from which a portrait's place is measured.</summary>
    public const float PortraitBase = -60;

    /// <summary>Where a dressed model stands in for the portrait, placed as the whole screen places it.</summary>
    Node mod = null!;
    Image phone = null!;
    StoryFigure spine = null!;
    Node nameplate = null!;
    Label useName = null!;
    Label talk = null!;

    /// <summary>The bubble, with the line, the name and the arrow on it; they fade as one.</summary>
    Node dia_bg = null!;
    Image bubble = null!;
    Image accelerate = null!;

    /// <summary>The bubble's picture ends a little inside its rectangle, under its soft shadow.</summary>
    const float BubbleInkBottom = BubbleBottom + 30;

    /// <summary>What of a model shows: she always stands behind the bubble, her feet hidden by it.</summary>
    Legroom modRoom = null!;

    /// <summary>What of a figure shows: all of her alone, and above the bubble's lower edge while it is shown.</summary>
    Legroom spineRoom = null!;

    Node Layout() =>
        new Node(
            modRoom = new Legroom(mod = new Node().Named("mod"), BubbleInkBottom),
            phone = new Image().Named("phone").Pivoted(StoryCast.BustPivot).At(Side * 250, BubbleY + 600),
            spineRoom = new Legroom(spine = new StoryFigure().Named("spine").Hidden(), Legroom.Open),
            dia_bg = new Node(
                bubble = Kit.Picture("ui/bubble").Sized(BubbleWidth, BubbleHeight),
                talk = Kit.Text("", Styles.Ink(44).Left, BubbleWidth - 120, BubbleHeight - 90).Named("talk").At(0, -8),
                nameplate = new Node(
                    Kit.Picture("ui/button-rose").Sized(340, 100),
                    useName = Kit.Text("", Styles.Light(44, Tone.Rose), 300, 80).Named("useName")
                ).At(Side * (BubbleWidth / 2 - 220), BubbleHeight / 2),
                accelerate = Typing.Arrow(BubbleWidth / 2 - 70, -BubbleHeight / 2 + 46)
            )
                .Named("dia_bg")
                .At(0, BubbleY)
                .Hidden()
        ).Sized(Stage.Size.X, Stage.Size.Y);
}

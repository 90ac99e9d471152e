/*
 * Builds the boutique's view: the dressed figure, the style chips, the shelf of garments, and the
 * till with its dots and pay button. Layout fills the fields below as it creates the nodes, and
 * RefreshUI later writes the current offer into them. Dots and arrows do not touch the view
 * themselves; they hand an index to the controller, which calls RefreshUI back.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIDreamDress
{
    /// <summary>
    /// One chip for each style, made once. RefreshUI only switches them on or off to suit the
    /// offer.
    /// </summary>
    readonly List<Attribute> CurAtt = [.. Attribute.Every.Select(style => new Attribute(style, 240, alike: true))];
    /// <summary>
    /// Made as the panel is constructed, so TempUseID must have filled suitData by then. Offers
    /// that change later get no new dots.
    /// </summary>
    readonly List<Toggle> tabToggle = [.. Controller.suitData.Select((_, index) => Dot(index))];

    /// <summary>
    /// Null until Layout has run, so nothing may show an offer before that. RefreshUI hides this
    /// node when there is no offer, and the till goes with it.
    /// </summary>
    Node showroom = null!;
    UIModel uiModel = null!;
    Particles glitter = null!;
    Caption textSuitName = null!;
    Label score = null!;
    ScrollView scrollView = null!;
    Node partGroup = null!;
    Node till = null!;
    PillButton btnPay = null!;
    Node prices = null!;
    Image currency = null!;
    Label payUserPice = null!;
    Label payOriPice = null!;
    Node discount = null!;
    /// <summary>
    /// Holds the discount's text, in spite of its name. The price to pay is in payUserPice.
    /// </summary>
    Label price = null!;

    protected override Node Layout() =>
        Kit.Screen(
            showroom = Kit.Screen(
                Kit.Area(Stage.Size.X, 1240).Named("Swipe").On(PointerEvent.Dragging, Swipe),
                uiModel = new UIModel().Scaled(0.72f).At(0, -20),
                Kit.Sparkles(700, 1000),
                glitter = Kit.StarBurst(380).At(0, 60),
                NamePlate().At(0, 566),
                Kit.Column(10, [Score(), .. CurAtt])
                    .Set(column => column.Alignment = Anchor.Left)
                    .Pivoted(Anchor.TopLeft)
                    .At(-524, 470),
                Kit.Picture("dress/shelf")
                    .Sized(196, 900)
                    .At(432, 30)
                    .With(scrollView = new ScrollView(partGroup = Kit.Column(4)).Sized(180, 864)),
                Arrow(Glyph.Previous, Controller.SubUserId).At(-460, -490),
                Arrow(Glyph.Next, Controller.AddUserId).At(432, -490),
                till = Till().At(0, -680)
            )
        );

    static Toggle Dot(int index) =>
        Kit.Toggle(Kit.Picture("ui/star", 60), Kit.Picture("ui/star-empty", 40))
            .Sized(70, 96)
            .Set(dot => dot.Clicked += () => Controller.RefreshUI(index));

    /// <summary>
    /// The step runs at the tap, not when the arrow is built. It wraps round: with three offers,
    /// the previous arrow at index 0 gives (0 - 1 + 3) % 3 = 2.
    /// </summary>
    static Node Arrow(Glyph glyph, Func<int> step) =>
        Kit.IconButton(glyph, () => Controller.RefreshUI(step())).Floats();

    Node NamePlate() => Kit.Ribbon("", Tone.Violet).Scaled(0.7f).Set(ribbon => textSuitName = ribbon.Title);

    Node Score() =>
        Kit.Picture("ui/capsule")
            .Sized(240, 72)
            .With(Kit.Picture("dress/charm", 84).At(-84, 2), score = Kit.Text("", Styles.Count, 150, 60).At(30, 0));

    Node Till() =>
        new(
            Kit.Row(0, [.. tabToggle]).At(0, 112),
            Kit.Tappable(UIDressBtn.Face("suit", TextId.Shop), GoShopping).At(-440, 6),
            Kit.Tappable(UIDressBtn.Face("clean", TextId.Dress), () => Leave(DressRoutes.ReturnToDressing)).At(432, 6),
            btnPay = Kit.MainButton("", Buy, 560).Named("Pay").With(prices = Prices().At(-16, 8)),
            // Over the pay button's end, clear of the name under the dress button beside it.
            discount = Kit.Picture("dress/seal", 140)
                .At(266, -10)
                .Turned(-12)
                .Pulses()
                .With(price = Kit.Text("", Styles.Light(38, Tone.Crimson), 112, 60))
        );

    Node Prices()
    {
        // Pale on the pill as the price beside it is, and set apart from it by its colour, its size and the rule.
        payOriPice = Kit.Word("", Styles.Light(36, Tone.Mint) with { Color = Palette.Moonlight }, 130);
        // The strike-through is a child of the old price, held at its left and right ends, so it
        // keeps to the width of the label.
        payOriPice.Add(new Box(Palette.Warning) { Height = 5, Anchoring = new(Anchor.Left, Anchor.Right) }.Turned(8));
        return Kit.Row(
            12,
            currency = new Image().Sized(76),
            payUserPice = Kit.Word("", Styles.Light(58, Tone.Mint), 220),
            payOriPice
        );
    }
}

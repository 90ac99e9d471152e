/*
 * Builds the dressing screen's node tree and assigns the fields through which the rest of UIDress
 * shows, hides and moves its parts; they are null until Layout has run. The model and backdrop
 * form the scenery, with the tools, charm score, tailor's counter, task bar, drawer and photo
 * nodes beside it. Parts for one mode, such as tailoring, a task or a photo, start hidden and are
 * switched through Active. The drawer holds tabs and garment cells in one scroll view, and
 * DressTabState swaps them while the shelf is out of the way.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIDress
{
    /// <summary>The middle of the room that the drawer leaves.</summary>
    public const float Middle = -136;

    /// <summary>
    /// The drawer lists its tabs in this order. dressTab.dressli gets no tab here.
    /// </summary>
    static readonly dressTab[] Tabs =
    [
        dressTab.head,
        dressTab.dress,
        dressTab.top,
        dressTab.lower,
        dressTab.sock,
        dressTab.shoe,
        dressTab.handheld,
        dressTab.decorate,
    ];

    // Where the model and the drawer rest
    static readonly Vector2 tpositoin = new(-60, 0);
    /// <summary>
    /// DressTabState slides the shelf from this X to 906, which is 406 + SlideDistance, and back.
    /// Drawer places closeTab by the same X, so both move if it changes.
    /// </summary>
    static readonly Vector2 boxPosition = new(406, -70);

    public UIModel uimodel = null!;
    public Image canvasImg = null!;
    /// <summary>
    /// Its Active also steers Zoom: while the counter is open, leaving the close-up ends at scale
    /// 0.84 and Y 150 instead of scale 1 and Y 0.
    /// </summary>
    public DressTailor dTailor = null!;
    public UIDressSecondayLabel uiDressSecondayLabel = null!;

    Node scenery = null!;
    Button ToBack = null!;
    Node modelTotalScore = null!;
    Label textScore = null!;
    Node plotTrf = null!;
    Node dressBtn = null!;
    Node dressLevelUp = null!;
    Button saveBtn = null!;

    Node drawer = null!;
    Node shelf = null!;
    ScrollView box = null!;
    /// <summary>
    /// This and dressItemParent share the scroll view, and DressTabState keeps just one of them
    /// active.
    /// </summary>
    Node tabContent = null!;
    Node dressItemParent = null!;
    Button closeTab = null!;
    Node up = null!;
    Node down = null!;

    Node taskUI = null!;
    Node sp_Text = null!;
    Button tipBtn = null!;
    Label tipTex = null!;
    Node tipUI = null!;
    Node requiredCells = null!;

    Node viewfinder = null!;
    Button btnPhone = null!;
    Node flash = null!;
    /// <summary>
    /// While this is active, CloseTab finishes its tweens to put the photo away, instead of
    /// returning to the tabs.
    /// </summary>
    Image raw = null!;

    /// <summary>
    /// The flash is not hidden like the other photo parts, but active and fully transparent, so a
    /// change of its opacity is enough to show it.
    /// </summary>
    protected override Node Layout() =>
        Kit.Screen(
            scenery = Kit.Screen(
                canvasImg = Kit.Backdrop(),
                uimodel = new UIModel { IsOfDressScreen = true, Position = tpositoin }
            ),
            viewfinder = Kit.Picture("dress/viewfinder").Hidden(),
            plotTrf = Tools().Pivoted(Anchor.Top).At(-436, 730),
            modelTotalScore = Charm().At(-60, 868),
            dressLevelUp = Kit.Tappable(UIDressBtn.Face("tailor", TextId.Tailor), VisitTailor).At(-458, -846),
            saveBtn = Kit.MainButton(TextId.Save, Save, 400).At(-60, -860),
            dTailor = new DressTailor().Hidden(),
            taskUI = TaskBar().Hidden(),
            drawer = Drawer(),
            ToBack = Kit.IconButton(Glyph.Back, GoBack, Tone.Rose).At(-458, 868),
            btnPhone = Kit.Tappable(Kit.Picture("dress/shutter").Pulses(), OnScreenCapture)
                .Named("Shutter")
                .At(0, -820)
                .Hidden(),
            raw = new Image().Sized(Stage.Size.X, Stage.Size.Y).With(Print()).Hidden(),
            flash = new Box(Color.White).Filling().Faded(0),
            tipUI = RequiredPieces().Hidden()
        );

    static Node Print() => new Box(Color.White) { BorderWidth = 44 }.Filling(-40);

    /// <summary>
    /// FillGrid puts this after the last cell. It has the side of a UIDressItem to match the cells,
    /// but is not one, so ScerrnDress passes over it and no choice of styles hides it.
    /// </summary>
    static Node AddDress(Action onClick) =>
        Kit.Tappable(
            Kit.Area(
                UIDressItem.Side,
                UIDressItem.Side,
                new Seam(Palette.Gold) { CornerRadius = 34 }.Filling(8),
                Kit.Disc(Glyph.Plus, Tone.Mint, 104).At(0, 28),
                Kit.Text(TextId.More, Styles.Light(40), 190, 56).At(0, -58)
            ),
            onClick
        );

    /// <summary>
    /// These buttons get no click handler here, only a DressBtnType and a face, so a new tool needs
    /// a type of its own. dressBtn is kept in a field, the others are not.
    /// </summary>
    Node Tools() =>
        Kit.Column(
            14,
            new UIDressBtn(DressBtnType.clean, UIDressBtn.Face("clean", TextId.Clear)),
            new UIDressBtn(DressBtnType.suit, UIDressBtn.Face("suit", TextId.Suit)),
            new UIDressBtn(DressBtnType.bg, UIDressBtn.Face("background", TextId.Background)),
            new UIDressBtn(DressBtnType.find, UIDressBtn.Face("search", TextId.Search)),
            new UIDressBtn(DressBtnType.phone, UIDressBtn.Face("camera", TextId.Photo)),
            dressBtn = new UIDressBtn(DressBtnType.dressBtn, UIDressBtn.Face("album", TextId.MyDress))
        );

    Node Charm() =>
        new UIDressBtn(
            DressBtnType.openScore,
            Kit.Area(
                420,
                120,
                Kit.Picture("ui/capsule").Sized(380, 84).At(16, 0),
                Kit.Picture("dress/charm", 124).At(-152, 4).Pulses(),
                textScore = Kit.Text("", Styles.Count with { Size = 50 }, 210, 70).At(20, 0),
                Kit.Disc(Glyph.Help, Tone.Violet, 68).At(166, 0)
            )
        ).Named("Charm");

    /// <summary>
    /// Starts in the state that DressTabState(null, null) leads to: tabs visible, cells and
    /// closeTab hidden.
    /// </summary>
    Node Drawer()
    {
        tabContent = Kit.Column(6, [.. Tabs.Select(tab => new UIDressTab(tab))]);
        dressItemParent = Kit.Column(8).Hidden();
        // Since tabs and cells scroll as one, DressTabState sets the offset back to 0 after a
        // swap; otherwise a short list could open scrolled down.
        box = new ScrollView(Kit.Column(0, tabContent, dressItemParent).Set(all => all.Padding = new(0, 8)));
        // The arrows belong to the shelf and not to the box, so they slide with the drawer but do
        // not scroll with its contents.
        shelf = Kit.Picture("dress/shelf")
            .Sized(276, 1740)
            .With(
                box.Sized(256, 1688),
                up = Kit.GlyphOf(Glyph.Next, 44).Turned(90).At(0, 866).Tinted(Palette.Gold),
                down = Kit.GlyphOf(Glyph.Next, 44).Turned(-90).At(0, -866).Tinted(Palette.Gold)
            );
        // The label and closeTab are siblings of the shelf, so they stay in place while it slides
        // out and back.
        return Kit.Screen(
            shelf.At(boxPosition.X, boxPosition.Y),
            uiDressSecondayLabel = new UIDressSecondayLabel().At(-56, 680),
            closeTab = Kit.Tappable(UIDressBtn.Medallion("drawers"), CloseTab)
                .Named("Slots")
                .At(boxPosition.X, 878)
                .Hidden()
        );
    }

    /// <summary>
    /// The hint row and the label on the required button are laid out empty, to be filled through
    /// sp_Text and tipTex. The button opens the popup from RequiredPieces by ShowRequired(true).
    /// </summary>
    Node TaskBar() =>
        Kit.Screen(
            Kit.Plaque(Kit.Text(TextId.DressUpHints, Styles.Light(40), 700, 52), sp_Text = Kit.Row(8))
                .Set(plaque => (plaque.Spacing, plaque.Padding) = (6, new(22, 22)))
                .At(Middle, 856),
            tipBtn = Kit.Tappable(
                    Kit.Area(150, 160, UIDressBtn.Medallion("required").At(0, 16).Wiggles()),
                    () => ShowRequired(true)
                )
                .With(tipTex = Kit.Text("", Styles.Count, 140, 50).At(0, -56))
                .Named("Required")
                .At(180, -680),
            new SharingRow(
                10,
                Kit.Button(TextId.Leave, LeaveTask, Tone.Violet, 230, 120).OnOneLine(),
                Kit.Button(TextId.Shop, ShopForTask, Tone.Amber, 230, 120).OnOneLine(),
                Kit.MainButton(TextId.Finish, FinishTask, 310).OnOneLine()
            ).At(Middle, -864)
        );

    /// <summary>
    /// Closing goes through ShowRequired(false), the counterpart of the task bar's button, so that
    /// one method handles both directions. The grid starts without cells.
    /// </summary>
    Node RequiredPieces() =>
        Kit.Popup(
            TextId.NecessaryDressUp,
            () => ShowRequired(false),
            Kit.Text(TextId.NecessaryDressUpTip),
            Kit.Well(requiredCells = Kit.Grid(3, 6))
        );
}

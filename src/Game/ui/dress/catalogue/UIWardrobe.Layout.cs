using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIWardrobe
{
    const float TabStripHeight = 212;
    const float FilterRowHeight = 118;
    const float DrawerHeight = 166;
    const float ChipGap = 10;
    const float DrawerRoom = 1030;
    const float Gaps = 12;

    /// <summary>The strip beneath the list that holds its arrows, so that they lie on none of its cells' words.</summary>
    const float ArrowStrip = 76;

    const float ArrowSide = 60;
    const float TabSpacing = 6;

    static readonly dressTab[] Slots =
    [
        dressTab.suit,
        dressTab.hairUp,
        dressTab.head,
        dressTab.hatup,
        dressTab.earring,
        dressTab.necklace,
        dressTab.dress,
        dressTab.top,
        dressTab.lower,
        dressTab.sock,
        dressTab.shoe,
        dressTab.handheld,
        dressTab.glovesz,
        dressTab.wing,
    ];

    readonly List<WardrobeTab> tabs = [];
    readonly List<AttTogEvent> eventList = [];

    WardrobeBar bar = null!;
    ScrollView tabStrip = null!;
    Toggle togunget = null!;
    Toggle togGet = null!;
    Label own = null!;
    Button find = null!;
    Node drawer = null!;
    Grid chipGrid = null!;
    RecyclingList<WardrobeItem> list = null!;
    Button fromTask = null!;
    Button FromDailyTask = null!;

    /// <summary>Whether the style chips are out.</summary>
    public bool IsDrawerOpen => drawer.Active;

    protected override Node Layout()
    {
        tabs.AddRange(Slots.Select(slot => new WardrobeTab(slot, ChooseTab)));
        eventList.AddRange(Attribute.Every.Select(style => new AttTogEvent(style, this)));
        list = Kit.List(1070, ListRoom(), () => new WardrobeItem(), Fill, lanes: 3);
        var strip = Kit.Row(TabSpacing, [.. tabs]).Set(row => row.Attach(new ToggleGroup()));
        tabStrip = new ScrollView(strip, horizontal: true).Sized(Stage.Size.X, TabStripHeight);
        ScrollMarks.Over(tabStrip, 72, rise: WardrobeTab.PictureRise);
        var arrows = new Node().Named("List arrows").Sized(list.Width, ArrowStrip);
        ScrollMarks.Beneath(list, arrows, ArrowSide);
        return Kit.Screen(
            Kit.Backdrop(),
            Kit.Column(Gaps, tabStrip, FilterRow(), drawer = Drawer().Hidden(), list, arrows)
                .Docked(Anchor.Top, 0, -WardrobeBar.BarHeight),
            bar = new WardrobeBar(WardrobePage.Shop, GoBack, Leave).With(
                fromTask = BackButton(BackToTask, Tone.Rose, "Back to the task"),
                FromDailyTask = BackButton(null, Tone.Amber, "Back to the story")
            )
        );
    }

    /// <summary>Stands in for the bar's own back button, which leads elsewhere.</summary>
    static Button BackButton(Action? onClick, Tone tone, string name) =>
        Kit.IconButton(Glyph.Back, onClick, tone, 112).Named(name).At(-466, 82).Hidden();

    Node FilterRow() =>
        Kit.Tile(
            1040,
            FilterRowHeight,
            Kit.Row(
                16,
                togunget = OwnershipToggle(TextId.NotOwned).Named("Only not owned"),
                togGet = OwnershipToggle(TextId.Owned).Named("Only owned"),
                Kit.Picture("ui/capsule")
                    .Sized(200, 76)
                    .With(own = Kit.Text("", Styles.Count, 180, 60))
                    .Named("Owned count"),
                find = Kit.IconButton(Glyph.Search, OpenDrawer, Tone.Rose, 96).Named("Styles")
            )
        );

    Toggle OwnershipToggle(int textId) => Kit.ChoiceBox(textId, _ => ChangeOwned(), Styles.Ink(38), 290);

    Node Drawer() => Kit.Tile(1040, DrawerHeight, chipGrid = Kit.Grid(4, ChipGap, [.. eventList]));

    /// <summary>Four chips to a row, or three where the language's longest style name widens them.</summary>
    void FitDrawer()
    {
        chipGrid.Columns = eventList.Max(chip => chip.Width) * 4 + ChipGap * 3 <= DrawerRoom ? 4 : 3;
        chipGrid.InvalidateLayout();
        var rows = (eventList.Count + chipGrid.Columns - 1) / chipGrid.Columns;
        drawer.Height = DrawerHeight + (rows - 2) * (AttTogEvent.RowHeight + ChipGap);
    }

    /// <summary>
    /// What is left for the list below the bar and the filters, above its arrows and, unless a task waits, the tab bar.
    /// </summary>
    float ListRoom() =>
        Stage.Size.Y
        - WardrobeBar.BarHeight
        - TabStripHeight
        - FilterRowHeight
        - Gaps * 3
        - ArrowStrip
        - (drawer is { Active: true } ? drawer.Height + Gaps : 0)
        - (isFromTask ? 0 : UITab.ChosenHeight);

    /// <summary>Opens or closes the style chips, which push the list down.</summary>
    void OpenDrawer()
    {
        drawer.Active = !drawer.Active;
        FitDrawer();
        list.Height = ListRoom();
    }

    /// <summary>A task waits behind it: the list reaches the bottom edge.</summary>
    void Lengthen() => list.Height = ListRoom();
}

/// <summary>A tab of the catalogue, which lists one slot or the suits.</summary>
sealed class WardrobeTab : Node
{
    public readonly dressTab curTab;
    public readonly Toggle tog;

    public WardrobeTab(dressTab slot, Action<WardrobeTab> onChosen)
    {
        (curTab, Size) = (slot, new(212, 208));
        tog = Kit.Choice(
            Kit.Tile(Size.X, Size.Y).Tinted(Palette.Blush).With(Face(slot)),
            Kit.Tile(Size.X, Size.Y).With(Face(slot))
        );
        tog.Changed += on =>
        {
            if (on)
                onChosen(this);
        };
        Add(tog.Sized(Size.X, Size.Y).Named($"{SlotFace.TabOf(slot)}"));
    }

    /// <summary>How far above the tab's middle the middle of its picture is, above the name.</summary>
    public const float PictureRise = SlotFace.TwoLines / 2;

    /// <summary>Wide enough for the longest word of a slot's name, and high enough for a name of two words.</summary>
    static SlotFace Face(dressTab slot) => new(SlotFace.TabOf(slot), 204, 172, SlotFace.TwoLines);
}

/// <summary>A style the catalogue can be filtered by.</summary>
sealed class AttTogEvent : Node
{
    public const float RowHeight = 72;

    public readonly DressStyle myType;

    public AttTogEvent(DressStyle style, UIWardrobe catalogue)
    {
        myType = style;
        toggle = Kit.Choice(
            // Up on the pill's corner, off the end of a long name.
            Chip(style).With(Kit.Tick(44).Docked(Anchor.TopRight, 24, 28)),
            Chip(style).Set(chip => chip.Alpha = 0.55f),
            on =>
            {
                if (on)
                    catalogue.SetRetrieval(style);
                else
                    catalogue.RemoveRetrieval(style);
            }
        );
        Add(toggle.Named($"{style}"));
        FitChips();
    }

    readonly Toggle toggle;

    static Attribute Chip(DressStyle style) => new(style, 240, alike: true);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FitChips();
    }

    /// <summary>The chips are as wide as the language's longest style name makes them.</summary>
    void FitChips()
    {
        var chips = toggle.All<Attribute>().ToList();
        chips.ForEach(chip => chip.FitName());
        Size = new(chips.Max(chip => chip.Width) + 10, RowHeight);
        toggle.Size = Size;
    }
}

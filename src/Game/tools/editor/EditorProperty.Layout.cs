/*
 * Builds the nodes of a property panel from its constructor, either the entry panel or the curtain
 * panel. Rows and toggles go both into the node tree and into lists such as allEnter and
 * allBoardsCurtain, because the click handlers take no argument and search those lists for the
 * toggles that are on.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

partial class EditorProperty
{
    const float PanelWidth = 1040;
    const float KindSide = 62;
    const int KindColumns = 12;
    const int QueueColumns = 10;

    /// <summary>
    /// One row is built for each, in this order. InitByCurtain turns colourless curtains yellow, so
    /// yellow needs its row here.
    /// </summary>
    static readonly ColorType[] CurtainColors =
    [
        ColorType.红色,
        ColorType.黄色,
        ColorType.绿色,
        ColorType.蓝色,
        ColorType.粉色,
    ];

    /// <summary>
    /// The three grids and the bin are set in BuildEntry alone, and stay null on a curtain panel.
    /// </summary>
    public Grid gridQueue = null!;
    public Grid gridEnter = null!;
    public Grid pnlQueue = null!;

    /// <summary>A queue row dropped here is deleted.</summary>
    public Node bin = null!;

    void Build(List<ItemBase> kinds)
    {
        Size = new(PanelWidth, 390);
        if (propertyEditorType == PropertyEditorType.入口点属性)
            BuildEntry(kinds);
        else
            BuildCurtain();
    }

    void BuildEntry(List<ItemBase> kinds)
    {
        gridEnter = new Grid(KindColumns, 6);
        foreach (var kind in kinds)
        {
            var row = gridEnter.Add(new EditorEnter(Entry(kind), counted: false, KindSide));
            // Runs on ticking and unticking alike, since OnEnterClick rebuilds the cell's whole
            // list from the ticked rows.
            row.toggle.Changed += _ => OnEnterClick();
            allEnter.Add(row);
        }
        // Ten columns of 80 keep the empty queue 800 wide, and 118 is the height of one counted
        // row, 72 + 46.
        gridQueue = new Grid(QueueColumns, 8) { Alignment = Anchor.TopLeft, MinSize = new(QueueColumns * 80, 118) };
        gridQueue.Hittable = true;
        gridQueue.Attach(new EditorDrop(this));
        pnlQueue = new Grid(KindColumns, 6);
        pnlQueue.Attach(new ToggleGroup());
        foreach (var kind in kinds)
        {
            var choice = pnlQueue.Add(new EditorEnter(Entry(kind), counted: false, KindSide));
            choice.toggle.Changed += isOn =>
            {
                // Changing the choice also turns the old toggle off, and that event has nothing to
                // write.
                if (isOn)
                    OnQueuePanelChange();
            };
            allPnlQueueEnter.Add(choice);
        }
        // Has no click action: EditorDrop compares the release point with its rectangle.
        bin = Kit.IconButton(Glyph.Close, null, Tone.Rose, 72).Named("Bin");
        // The gap after the last column is taken off: 12 * 68 - 6 = 810.
        var kindsWidth = KindColumns * (KindSide + 6) - 6;
        gridEnter.MinSize = pnlQueue.MinSize = new(kindsWidth, KindSide);
        AddAll(
            Kit.Picture("ui/plaque").Filling(),
            Kit.Text("Drops", Styles.Light(30).Left, 120, 60).At(-440, 160),
            gridEnter.At(60, 160),
            Kit.Text("Queue: drag to order, drop on ✕ to delete", Styles.Light(28).Left, 760, 56).At(-120, 86),
            Kit.IconButton(Glyph.Plus, OnQueueAdd, Tone.Mint, 72).Named("AddQueue").At(370, 86),
            bin.At(456, 86),
            gridQueue.At(-90, -15),
            pnlQueue.At(60, -150).Hidden()
        );
    }

    void BuildCurtain()
    {
        var rows = new Row(24).With(new ToggleGroup());
        foreach (var color in CurtainColors)
        {
            var hp = Kit.TextField(150, 80).Named($"Hp{color}");
            var toggle = Kit.Choice(Kit.Picture("ui/field", 150).Tinted(Palette.Gold), Kit.Picture("ui/field", 150));
            toggle.Sized(150).With(Kit.Picture($"match/pieces/{Swatch(color)}", 112)).Named($"{color}");
            toggle.Changed += isOn =>
            {
                if (isOn)
                    OnCurtainClick();
            };
            // Writes the hit points of the ticked colour, whichever field was typed in.
            hp.Changed += _ => OnCurtainClick();
            allBoardsCurtain.Add(new(color, toggle, hp));
            rows.Add(Kit.Column(12, toggle, hp));
        }
        AddAll(
            Kit.Picture("ui/plaque").Filling(),
            Kit.Text("Curtain: tap a colour, and type its hit points", Styles.Light(34), 940, 60).At(0, 130),
            rows.At(0, -40)
        );
    }

    static string Swatch(ColorType color) => $"{new ItemBase(ItemType.基础, color)}";

    /// <summary>
    /// Makes a new item on each call, so the kind rows and the queue's choices share none.
    /// </summary>
    static EnterItem Entry(ItemBase kind) => new() { itemType = kind.itemType, colorType = kind.colorType };
}

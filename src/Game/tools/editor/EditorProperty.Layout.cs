namespace LunarCouturier.Game;

partial class EditorProperty
{
    const float PanelWidth = 1040;

    static readonly ColorType[] CurtainColors =
    [
        ColorType.红色,
        ColorType.黄色,
        ColorType.绿色,
        ColorType.蓝色,
        ColorType.粉色,
    ];

    public Grid gridQueue = null!;
    public Grid gridEnter = null!;
    public Node pnlQueue = null!;

    /// <summary>A queue row dropped here is deleted.</summary>
    public Node bin = null!;

    void Build(List<ItemBase> kinds)
    {
        Size = new(PanelWidth, 560);
        Add(Kit.Picture("ui/plaque").Filling());
        if (propertyEditorType == PropertyEditorType.入口点属性)
            BuildEntry(kinds);
        else
            BuildCurtain();
    }

    void BuildEntry(List<ItemBase> kinds)
    {
        gridEnter = new Grid(10, 4);
        foreach (var kind in kinds)
        {
            var row = gridEnter.Add(new EditorEnter(Entry(kind), counted: false));
            row.toggle.Changed += _ => OnEnterClick();
            allEnter.Add(row);
        }
        gridQueue = new Grid(7, 6);
        gridQueue.Attach(new EditorDrop(this));
        pnlQueue = new Grid(10, 4).With(new ToggleGroup());
        foreach (var kind in kinds)
        {
            var choice = pnlQueue.Add(new EditorEnter(Entry(kind), counted: false));
            choice.toggle.Changed += isOn =>
            {
                if (isOn)
                    OnQueuePanelChange();
            };
            allPnlQueueEnter.Add(choice);
        }
        bin = Kit.IconButton(Glyph.Close, null, Tone.Rose, 96).Named("Bin");
        AddAll(
            Kit.Text("Entry cell: what it drops", Styles.Ink(38).Left, 980, 50).Pinned(Anchor.TopLeft, 30, -22),
            gridEnter.Pinned(Anchor.TopLeft, 30, -76),
            Kit.Text("Drops first, in this order", Styles.Ink(34).Left, 700, 46).Pinned(Anchor.TopLeft, 30, -194),
            Kit.IconButton(Glyph.Plus, OnQueueAdd, Tone.Mint, 96).Pinned(Anchor.TopRight, -140, -176),
            bin.Pinned(Anchor.TopRight, -30, -176),
            gridQueue.Pinned(Anchor.TopLeft, 30, -244),
            pnlQueue.Pinned(Anchor.BottomLeft, 30, 22).Hidden()
        );
    }

    void BuildCurtain()
    {
        var rows = new Row(24).With(new ToggleGroup());
        foreach (var color in CurtainColors)
        {
            var hp = Kit.TextField(150, 80).Named($"Hp{color}");
            var toggle = Kit.Choice(Kit.Picture("ui/field", 150).Tinted(Palette.Gold), Kit.Picture("ui/field", 150));
            toggle.Sized(150).With(Kit.Picture($"match/pieces/{Swatch(color)}", 112).Named($"{color}"));
            toggle.Changed += isOn =>
            {
                if (isOn)
                    OnCurtainClick();
            };
            hp.Changed += _ => OnCurtainClick();
            allBoardsCurtain.Add(new(color, toggle, hp));
            rows.Add(Kit.Column(12, toggle, hp));
        }
        AddAll(
            Kit.Text("Curtain: its colour and hit points", Styles.Ink(38).Left, 980, 50)
                .Pinned(Anchor.TopLeft, 30, -22),
            rows.At(0, -30)
        );
    }

    static string Swatch(ColorType color) => $"{new ItemBase(ItemType.基础, color)}";

    static EnterItem Entry(ItemBase kind) => new() { itemType = kind.itemType, colorType = kind.colorType };
}

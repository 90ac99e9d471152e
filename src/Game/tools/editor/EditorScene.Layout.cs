/*
 * Builds the level editor's screen in code: the board of cells with its layers, the tool bar, the
 * row of targets and the tagged palettes below it. The constructor calls Build, which fills the
 * fields that are declared null here, so later methods can rely on them. The helpers each make one
 * portion and wire its events to handlers that change shared state such as curBoard and curLevel.
 * The palette dictionary ties templates to their toggles, and CollectTemplates later copies its
 * keys into boardList, where GetBoard looks templates up.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

partial class EditorScene
{
    /// <summary>
    /// Ten toggles of 96 take 960 of the 1060 that the scrolled list is wide, which leaves 100 for
    /// the gaps; change the two numbers together.
    /// </summary>
    const float PaletteSide = 96;
    const int PaletteColumns = 10;

    /// <summary>Said on the tool bar, so that nobody expects a layout to be kept.</summary>
    public const string NotKept = "The board here is never stored: Play, Save and Upload use the level files.";

    /// <summary>
    /// ToolBar fills the upload dropdown from this array in order, so an option's position there is
    /// its index here.
    /// </summary>
    public static readonly int[] UploadCounts = [1, 50, 100, 500, 1000];

    /// <summary>
    /// Build adds the four layers in the same order in which InitBoard lists them in Layers; keep
    /// the two orders alike.
    /// </summary>
    public readonly Node levelBoard = new("levelBoard");
    readonly Node layerBlock = new("LayerBlock");
    readonly Node layerFloor = new("LayerFloor");
    readonly Node layerItem = new("LayerItem");
    readonly Node layerCurtain = new("LayerCurtain");

    /// <summary>The selection frame.</summary>
    public readonly Box selected = new(Palette.Gold)
    {
        BorderWidth = 8,
        CornerRadius = 14,
        Name = "selected",
    };

    public Node ControlPanel = null!;
    public Dropdown dropdownWinType = null!;
    public Dropdown dropdownRewardMode = null!;
    public Dropdown dropdownUpload = null!;
    public TextField inputMoves = null!;
    public TextField inputLevel = null!;
    public EditorTarget targetsTpl = null!;
    public EditorToolBar toolBar = null!;
    Label chosenTemplate = null!;

    /// <summary>Every template of the palette, with the toggle that chooses it.</summary>
    readonly Dictionary<Board, Toggle> palette = [];

    /// <summary>
    /// Templates may share a panel, as the curtains do. One without an entry has nothing to set,
    /// and PropertyOf gives null for it.
    /// </summary>
    readonly Dictionary<Board, EditorProperty> properties = [];
    public EditorProperty enterProperty = null!;
    public EditorProperty curtainProperty = null!;

    /// <summary>
    /// Null means that the template has no toggle, which OnBlockClick and OnTagClick treat as not
    /// chosen.
    /// </summary>
    public Toggle? ToggleOf(Board template) => palette.GetValueOrDefault(template);

    public EditorProperty? PropertyOf(Board template) => properties.GetValueOrDefault(template);

    void Build()
    {
        // The match scene has to exist before the editor is constructed, because the piece
        // templates come from its list.
        var templates = MatchScene.This.boardList;
        Board[] cells = [.. Enum.GetValues<BlockType>().Select(CellTemplate)];
        defaultBlock = cells[0];
        // Cells are added row by row, and InitBoard later derives their place from that order:
        // with 9 columns, index 13 becomes row 1, column 4. The loop runs once, so raising maxRows
        // or maxColumns afterwards adds no cells.
        for (var i = 0; i < maxRows * maxColumns; i++)
            layerBlock.Add(new EditorBlock { Position = MatchScene.CellCenter(i / maxColumns, i % maxColumns) });

        enterProperty = new EditorProperty(PropertyEditorType.入口点属性, EntryKinds(templates));
        curtainProperty = new EditorProperty(PropertyEditorType.窗帘属性, []);
        // Enum.GetValues sorts by value, so this index holds only while the BlockType values run
        // from 1 without a gap: the member with value 3 stands at cells[2].
        properties[cells[(int)BlockType.普通入口点 - 1]] = enterProperty;
        foreach (var curtain in templates.Where(it => it.itemType == ItemType.窗帘))
            properties[curtain] = curtainProperty;

        ControlPanel = new Node("ControlPanel").Sized(1080, 400);
        var tags = new Row(8).With(new ToggleGroup());
        (string Title, IEnumerable<Board> Templates)[] groups =
        [
            ("Cells", cells),
            ("Pieces", templates.Where(it => it.itemType == ItemType.基础 || it.isTool)),
            (
                "Blockers",
                templates.Where(it => it.layerType == LayerType.物件 && it.itemType != ItemType.基础 && !it.isTool)
            ),
            ("Floors", templates.Where(it => it.layerType == LayerType.地板)),
            ("Covers", templates.Where(it => it.layerType == LayerType.帘子)),
        ];
        foreach (var (title, group) in groups)
            tags.Add(Tag(title, ControlPanel.Add(PaletteGroup(title, group)), edits: false));
        // The Edit tag shows the hint at once, but both property panels start hidden: OnTagClick
        // switches on curEditorProperty only when a cell or a piece is selected.
        var editPanels = ControlPanel.Add(new Node("EditPanels").Sized(1080, 400).Hidden());
        editPanels.AddAll(
            Kit.Text("Tap an entry cell or a curtain to change it.", Styles.Light(34), 1000, 80),
            enterProperty.Hidden(),
            curtainProperty.Hidden()
        );
        tags.Add(Tag("Edit", editPanels, edits: true));

        // The template row must sit in a parent, because TargetRows and RefreshGrid reach the real
        // rows as its siblings. OnEnabled hides it.
        targetsTpl = new EditorTarget();
        var targets = new Row(6, targetsTpl);
        // ToolBar and chosenTemplate are assigned while these arguments are evaluated. The palette
        // handlers made above read chosenTemplate only when a toggle changes, so they may be wired
        // before it exists.
        AddAll(
            Kit.Backdrop(),
            ToolBar(),
            levelBoard.At(0, 192).With(layerBlock, layerFloor, layerItem, layerCurtain),
            new Node("Targets") { Clips = true }
                .Sized(1070, 196)
                .At(0, -340)
                .With(targets),
            tags.At(0, -480),
            chosenTemplate = Kit.Text("", Styles.Light(28), 1040, 40).At(0, -538),
            ControlPanel.At(0, -756),
            selected.Hidden()
        );
    }

    /// <summary>
    /// The type's name serves as both template name and sprite name; a type without a picture of
    /// its own falls back to the plain cell.
    /// </summary>
    Board CellTemplate(BlockType type) =>
        new(default)
        {
            layerType = LayerType.方格,
            blockType = type,
            Name = $"{type}",
            sprite = MatchScene.GetItemSpriteByName($"{type}") ?? GameApp.Stage.Assets.Sprite("match/screen/cell"),
        };

    /// <summary>What an entry can drop: the basic pieces, the specials and whatever else falls.</summary>
    static IEnumerable<ItemBase> EntryKinds(List<Board> templates) =>
        templates
            .Where(it =>
                it.layerType == LayerType.物件
                && it.canFallDown
                && (it.itemType == ItemType.基础 || it.isTool || it.canDrag)
            )
            .Select(it => it.Kind)
            .Distinct()
            .Take(12);

    /// <summary>
    /// Ties a tag to the panel it shows; edits goes into the BoardTag, from which OnTagClick learns
    /// whether to enter edit mode.
    /// </summary>
    Toggle Tag(string title, Node shown, bool edits)
    {
        var tag = Kit.Choice(
                new Image(Tone.Rose.Picture("fill")).Sized(164, 76).With(Kit.Text(title, Styles.Light(32), 150, 60)),
                new Image(Tone.Violet.Picture("fill")).Sized(164, 76).With(Kit.Text(title, Styles.Light(32), 150, 60))
            )
            .Sized(164, 76)
            .Named(title);
        var boardTag = tag.Attach(new BoardTag(edits));
        tag.Changed += isOn =>
        {
            // The panel has to change first: OnTagClick picks curBoard from toggles that are
            // active in the hierarchy, and those of a hidden panel would be passed over.
            shown.Active = isOn;
            OnTagClick(boardTag);
        };
        return tag;
    }

    Node PaletteGroup(string title, IEnumerable<Board> templates)
    {
        // A press on the chosen toggle may switch it off, leaving the group with none.
        var grid = new Grid(PaletteColumns, 8) { Padding = new(0, 24) }.With(new ToggleGroup { AllowsNone = true });
        foreach (var template in templates)
        {
            var toggle = Kit.Choice(
                    Kit.Picture("ui/field", PaletteSide).Tinted(Palette.Gold),
                    Kit.Picture("ui/field", PaletteSide)
                )
                .Sized(PaletteSide)
                .With(new Image(template.Icon ?? template.sprite).Sized(PaletteSide - 22))
                .Named(template.Name);
            toggle.Changed += isOn =>
            {
                // Both handlers check through ToggleOf that the toggle is on, so switching one off
                // leaves curBoard as it was. The description below likewise stays until another
                // template is chosen.
                if (template.layerType == LayerType.方格)
                    OnBlockClick(template);
                else
                    OnItemClick(template);
                if (isOn)
                    chosenTemplate.Text = Describe(template);
            };
            // Without this entry ToggleOf finds nothing, a press chooses nothing, and
            // CollectTemplates leaves the template out of boardList.
            palette[template] = toggle;
            grid.Add(toggle);
        }
        return Kit.Scroll(1060, 400, grid).Named(title).Hidden();
    }

    /// <summary>
    /// The last portion appears only for a template that has a target setting, and names the kind
    /// it counts for, which may differ from the template itself.
    /// </summary>
    static string Describe(Board template) =>
        $"{template.Name} · {template.layerType} · {template.captureType}"
        + (template.targetSetting is { } setting ? $" · counts for {setting.target.Name}" : "");

    Node ToolBar()
    {
        inputLevel = Kit.TextField(150, 96).Named("Level");
        // The text is set before the handler is attached, so filling in the first level number
        // does not run OnLevelChange.
        inputLevel.Text = $"{curLevel}";
        inputLevel.Changed += OnLevelChange;
        dropdownUpload = Kit.Dropdown([.. UploadCounts.Select(count => $"{count}")], 126, 96).Named("UploadCount");
        dropdownUpload.Changed += OnChangeByDropDownLevel;
        // The record has to be made before the rows below, which take its buttons from it.
        toolBar = new EditorToolBar(
            Kit.SmallButton("Load", OnLoadLevelByNetwork, Tone.Sky, 130),
            Kit.SmallButton("Play", OnPlay, Tone.Mint, 130),
            Kit.SmallButton("Save", OnSaveLevelByJson, Tone.Violet, 130),
            dropdownUpload,
            Kit.SmallButton("Upload", OnSaveLevelByNetwork, Tone.Amber, 170),
            inputLevel,
            this
        );
        // Options are the enum's names, while RefreshUIData and Member work with positions in
        // Enum.GetValues. Both lists have the same order, so a dropdown index fits either; sorting
        // or filtering the options would break that.
        dropdownWinType = Kit.Dropdown([.. Enum.GetNames<MatchWinType>()], 270, 90).Named("WinType");
        dropdownWinType.Changed += _ => OnDropDownWinType();
        dropdownRewardMode = Kit.Dropdown([.. Enum.GetNames<MatchRewardMode>()], 270, 90).Named("RewardMode");
        dropdownRewardMode.Changed += _ => OnDropDownRewardMode();
        inputMoves = Kit.TextField(110, 86).Named("Moves");
        // This start value lasts until a level is laid out, which writes its own moves over it.
        inputMoves.Text = "20";
        return Kit.Area(
                1080,
                330,
                Kit.Row(
                        8,
                        Stepper(inputLevel, -1, OnLevelChange),
                        inputLevel,
                        Stepper(inputLevel, 1, OnLevelChange),
                        toolBar.btnLoad,
                        toolBar.btnPlay,
                        toolBar.btnSave,
                        Kit.SmallButton("Save all", SaveAll, Tone.Rose, 170)
                    )
                    .At(0, 105),
                Kit.Row(
                        8,
                        Kit.Text("Upload", Styles.Light(32), 124, 60),
                        dropdownUpload,
                        toolBar.btnUpload,
                        dropdownWinType,
                        dropdownRewardMode
                    )
                    .At(0, 2),
                Kit.Row(
                        8,
                        Kit.Text("Moves", Styles.Light(30), 100, 60),
                        Stepper(inputMoves, -1, null),
                        inputMoves,
                        Stepper(inputMoves, 1, null),
                        Kit.Text(NotKept, Styles.Light(26), 600, 80)
                    )
                    .At(0, -100)
            )
            .At(0, 790);
    }

    /// <summary>
    /// Makes a minus or plus button whose NumChanger holds the field and the signed step. The level
    /// steppers also pass OnLevelChange, which only parses and assigns, so a repeated call with the
    /// same text does no harm. The moves steppers pass null, as no handler here follows that field.
    /// </summary>
    static Node Stepper(TextField field, int step, Action<string>? onChanged) =>
        Kit.IconButton(step < 0 ? Glyph.Minus : Glyph.Plus, null, Tone.Sky, 80)
            .Named(step < 0 ? $"{field.Name}-" : $"{field.Name}+")
            .With(
                new NumChanger
                {
                    input = field,
                    counter = step,
                    onChanged = onChanged,
                }
            );
}

/// <summary>The controls of the tool bar.</summary>
sealed record EditorToolBar(
    PillButton btnLoad,
    PillButton btnPlay,
    PillButton btnSave,
    Dropdown ddUpload,
    PillButton btnUpload,
    TextField inputLevel,
    EditorScene editor
);

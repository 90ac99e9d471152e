namespace LunarCouturier.Game;

partial class EditorScene
{
    const float PaletteSide = 96;
    const int PaletteColumns = 10;

    /// <summary>Said on the tool bar, so that nobody expects a layout to be kept.</summary>
    public const string NotKept = "The board here is never stored: Play, Save and Upload use the level files.";

    public static readonly int[] UploadCounts = [1, 50, 100, 500, 1000];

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

    readonly Dictionary<Board, EditorProperty> properties = [];
    public EditorProperty enterProperty = null!;
    public EditorProperty curtainProperty = null!;

    public Toggle? ToggleOf(Board template) => palette.GetValueOrDefault(template);

    public EditorProperty? PropertyOf(Board template) => properties.GetValueOrDefault(template);

    void Build()
    {
        var templates = MatchScene.This.boardList;
        Board[] cells = [.. Enum.GetValues<BlockType>().Select(CellTemplate)];
        defaultBlock = cells[0];
        for (var i = 0; i < maxRows * maxColumns; i++)
            layerBlock.Add(new EditorBlock { Position = MatchScene.CellCenter(i / maxColumns, i % maxColumns) });

        enterProperty = new EditorProperty(PropertyEditorType.入口点属性, EntryKinds(templates));
        curtainProperty = new EditorProperty(PropertyEditorType.窗帘属性, []);
        properties[cells[(int)BlockType.普通入口点 - 1]] = enterProperty;
        foreach (var curtain in templates.Where(it => it.itemType == ItemType.窗帘))
            properties[curtain] = curtainProperty;

        ControlPanel = new Node("ControlPanel").Sized(1080, 560);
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
        var editPanels = ControlPanel.Add(new Node("EditPanels").Sized(1080, 560).Hidden());
        editPanels.AddAll(enterProperty.Hidden(), curtainProperty.Hidden());
        tags.Add(Tag("Edit", editPanels, edits: true));

        targetsTpl = new EditorTarget();
        AddAll(
            Kit.Backdrop(),
            ToolBar().At(0, 842),
            Settings().At(0, 702),
            levelBoard.At(0, 206).With(layerBlock, layerFloor, layerItem, layerCurtain),
            new Row(14, targetsTpl).Named("Targets").At(0, -330),
            tags.At(0, -468),
            chosenTemplate = Kit.Text("", Styles.Light(30), 1040, 40).At(0, -520),
            ControlPanel.At(0, -740),
            selected.Hidden()
        );
    }

    Board CellTemplate(BlockType type) =>
        new(default)
        {
            layerType = LayerType.方格,
            blockType = type,
            Name = $"{type}",
            sprite = MatchScene.GetItemSpriteByName($"{type}") ?? App.Stage.Assets.Sprite("match/screen/cell"),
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
            .Take(13);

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
            shown.Active = isOn;
            OnTagClick(boardTag);
        };
        return tag;
    }

    Node PaletteGroup(string title, IEnumerable<Board> templates)
    {
        var grid = new Grid(PaletteColumns, 8).With(new ToggleGroup { AllowsNone = true });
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
                if (template.layerType == LayerType.方格)
                    OnBlockClick(template);
                else
                    OnItemClick(template);
                if (isOn)
                    chosenTemplate.Text = Describe(template);
            };
            palette[template] = toggle;
            grid.Add(toggle);
        }
        return Kit.Scroll(1060, 540, grid).Named(title).Hidden();
    }

    static string Describe(Board template) =>
        $"{template.Name} · {template.layerType} · {template.captureType}"
        + (template.targetSetting is { } setting ? $" · counts for {setting.target.Name}" : "");

    Node ToolBar()
    {
        inputLevel = Kit.TextField(150, 96).Named("Level");
        inputLevel.Text = $"{curLevel}";
        inputLevel.Changed += OnLevelChange;
        dropdownUpload = Kit.Dropdown([.. UploadCounts.Select(count => $"{count}")], 150, 96).Named("UploadCount");
        dropdownUpload.Changed += OnChangeByDropDownLevel;
        toolBar = new EditorToolBar(
            Kit.SmallButton("Load", OnLoadLevelByNetwork, Tone.Sky, 130),
            Kit.SmallButton("Play", OnPlay, Tone.Mint, 130),
            Kit.SmallButton("Save", OnSaveLevelByJson, Tone.Violet, 130),
            dropdownUpload,
            Kit.SmallButton("Upload", OnSaveLevelByNetwork, Tone.Amber, 150),
            inputLevel,
            this
        );
        return Kit.Column(
            10,
            Kit.Row(
                10,
                Stepper(inputLevel, -1, OnLevelChange),
                inputLevel,
                Stepper(inputLevel, 1, OnLevelChange),
                toolBar.btnLoad,
                toolBar.btnPlay,
                toolBar.btnSave,
                Kit.SmallButton("Save all", SaveAll, Tone.Rose, 170)
            ),
            Kit.Row(10, Kit.Text("Upload", Styles.Light(32), 120, 60), dropdownUpload, toolBar.btnUpload),
            Kit.Text(NotKept, Styles.Light(28), 1040, 40)
        );
    }

    Node Settings()
    {
        dropdownWinType = Kit.Dropdown([.. Enum.GetNames<MatchWinType>()], 280, 90).Named("WinType");
        dropdownWinType.Changed += _ => OnDropDownWinType();
        dropdownRewardMode = Kit.Dropdown([.. Enum.GetNames<MatchRewardMode>()], 280, 90).Named("RewardMode");
        dropdownRewardMode.Changed += _ => OnDropDownRewardMode();
        inputMoves = Kit.TextField(120, 90).Named("Moves");
        inputMoves.Text = "20";
        return Kit.Row(
            10,
            dropdownWinType,
            dropdownRewardMode,
            Kit.Text("Moves", Styles.Light(32), 110, 60),
            Stepper(inputMoves, -1, null),
            inputMoves,
            Stepper(inputMoves, 1, null)
        );
    }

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

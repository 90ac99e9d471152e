using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

/// <summary>
/// The level editor: a board of cells to paint, pieces to place and targets that follow from them. What is laid out
/// here is never stored; play, save and upload work on the level files, and load lays out the server's copy. The
/// editor and the match screen share one canvas, and a test play hides the one and shows the other.
/// </summary>
sealed partial class EditorScene : Node, IUpdate
{
    public static EditorScene? This { get; private set; }

    public bool isNetworkMode;
    public string? savePath;

    /// <summary>The tag that chooses itself when the editor first starts.</summary>
    public int curTagIndex;

    /// <summary>What a press paints or places.</summary>
    public Board? curBoard;

    /// <summary>The cells that the next placement covers, from the cell that is clicked.</summary>
    public List<BlockPos> curPos = [new(0, 0, false)];

    /// <summary>The look of a revived cell, and of a cell whose kind has no template.</summary>
    public Board defaultBlock = null!;

    /// <summary>The cells, then the floors, the objects and the curtains.</summary>
    public Node[] Layers = new Node[4];

    public readonly List<EditorBlock> blockList = [];
    public Dictionary<int, Dictionary<int, EditorBlock>> blockDic = [];
    public readonly List<Board> boardList = [];
    public readonly List<OutlinePiece> dicLineTpl = [];

    public bool isEditMode;
    public EditorProperty? curEditorProperty;
    public EditorBlock? selectedBlock;
    public EditorItem? selectedItem;

    public int maxColumns = 9;
    public int maxRows = 10;
    public float blockWidth = 85;
    public float blockHeight = 85;

    public MatchWinType winType = MatchWinType.完成目标;
    public MatchRewardMode rewardMode = MatchRewardMode.钻石奖励;

    public readonly List<Target> targetItems = [];
    public readonly List<Target> targetConfig = [];

    public int curLevel = 1;
    public int uploadCount = 1;
    public int loadIndex;

    EditorBlock? startRaycastBlock;
    EditorBlock? lastRaycastBlock;

    /// <summary>Each press with a template of combined cells makes one new group.</summary>
    public int group;

    public delegate T? CallbackFind<T>(IReadOnlyList<T> rows, Target item)
        where T : Node;

    public EditorScene()
    {
        Name = nameof(EditorScene);
        Size = Stage.Size;
        Hittable = true;
        Build();
    }

    protected override PointerEvent Listens => PointerEvent.Tapping | PointerEvent.Dragging;

    protected override void OnEnabled()
    {
        InitBoard();
        This = this;
        targetsTpl.Active = false;
        CollectTemplates();
        if (dicLineTpl.Count == 0)
            dicLineTpl.AddRange(OutlinePiece.All());
        RefreshBlockLine(null);
        RefreshUIData();
    }

    protected override void OnDestroyed()
    {
        if (This == this)
            This = null;
    }

    /// <summary>Indexes the cells: row by row, as many to a row as the board is wide. A short last row is left out.</summary>
    public void InitBoard()
    {
        Layers = [layerBlock, layerFloor, layerItem, layerCurtain];
        blockList.Clear();
        blockList.AddRange(layerBlock.Children.Where(child => child.Active).OfType<EditorBlock>());
        blockDic = [];
        for (var i = 0; i < blockList.Count; i++)
        {
            var (row, column) = (i / maxColumns, i % maxColumns);
            (blockList[i].row, blockList[i].column) = (row, column);
            if (column == maxColumns - 1)
                blockDic[row] = blockList.Skip(row * maxColumns).Take(maxColumns).ToDictionary(cell => cell.column);
        }
    }

    /// <summary>The templates of the palette, each once however often the editor is shown.</summary>
    void CollectTemplates()
    {
        foreach (var template in palette.Keys)
        {
            if (!boardList.Contains(template))
                boardList.Add(template);
        }
    }

    public void Update(float dt) => FollowPointer();

    public EditorBlock? GetBlock(int row, int column) =>
        blockDic.TryGetValue(row, out var cells) && cells.TryGetValue(column, out var cell) ? cell : null;

    /// <summary>The template of a kind, or the last of its type when the colour has none of its own.</summary>
    public Board? GetBoard(ItemType itemType, ColorType colorType)
    {
        Board? last = null;
        foreach (var template in boardList.Where(it => it.layerType != LayerType.方格 && it.itemType == itemType))
        {
            if (template.colorType == colorType)
                return template;
            last = template;
        }
        return last;
    }

    public Board? GetBoard(BlockType blockType) =>
        boardList.Find(it => it.layerType == LayerType.方格 && it.blockType == blockType);

    public static int LayerTypeToIndex(LayerType layerType) =>
        layerType switch
        {
            LayerType.物件 => 1,
            LayerType.帘子 => 2,
            _ => 0,
        };

    public void OnBlockClick(Board template)
    {
        if (ToggleOf(template)?.IsOn == true)
            curBoard = template;
    }

    public void OnItemClick(Board template) => OnBlockClick(template);

    public void OnTagClick(BoardTag tag)
    {
        if (!tag.toggle.IsOn)
            return;
        isEditMode = tag.EnterEditMode;
        if (isEditMode)
        {
            var hasSelection = selectedItem != null || selectedBlock != null;
            selected.Active = hasSelection;
            curEditorProperty?.Active = hasSelection;
        }
        else
        {
            selected.Active = false;
        }
        foreach (var template in boardList)
        {
            if (ToggleOf(template) is { ActiveInHierarchy: true, IsOn: true })
                curBoard = template;
        }
    }

    /// <summary>Takes a level number as it was typed. A text that is no number changes nothing.</summary>
    public void OnLevelChange(string text)
    {
        if (int.TryParse(text, out var level))
            curLevel = Math.Max(level, 1);
    }

    /// <summary>Plays the stored level of that number, not the board on screen.</summary>
    public void OnPlay()
    {
        if (Parent?.All<MatchScene>().FirstOrDefault() is not { } match)
            return;
        match.Active = true;
        match.OnLevelChange($"{curLevel}");
        match.OnLoadLevelByJson(curLevel, MatchSceneMode.编辑器模式);
        Active = false;
    }

    /// <summary>Fills both dropdowns with the members' names, showing the chosen ones.</summary>
    public void RefreshUIData()
    {
        dropdownWinType.Value = Array.IndexOf(Enum.GetValues<MatchWinType>(), winType);
        dropdownRewardMode.Value = Array.IndexOf(Enum.GetValues<MatchRewardMode>(), rewardMode);
    }

    public void OnDropDownWinType() => winType = Member(Enum.GetValues<MatchWinType>(), dropdownWinType, winType);

    public void OnDropDownRewardMode() =>
        rewardMode = Member(Enum.GetValues<MatchRewardMode>(), dropdownRewardMode, rewardMode);

    static T Member<T>(T[] members, Dropdown dropdown, T kept)
        where T : struct, Enum =>
        Enum.TryParse<T>($"{members.ElementAtOrDefault(dropdown.Value)}", out var chosen) ? chosen : kept;

    // What is laid out is never kept, so there is nothing to start anew or to save; a level can be shown, though.

    public void OnNewLevel() { }

    public void OnSaveLevel() { }

    public void OnLoadLevel() { }

    public void OnLoadLevelByJson() { }

    /// <summary>
    /// Lays a level out on the board: its cells, entries, pieces, moves, rules and goals. A cell
    /// that the level lacks is off the board; a kind that the palette lacks is left out, and logged.
    /// </summary>
    public void OnLoadLevelByJson(LevelData data)
    {
        (selectedBlock, selectedItem) = (null, null);
        var hole = GetBoard(BlockType.禁用);
        foreach (var cell in blockList)
        {
            EditorBlock.SetBlock(cell, hole ?? defaultBlock);
            (cell.isExit, cell.isEnter, cell.enterItems, cell.enterQueue) = (false, false, [], []);
        }
        foreach (var block in data.blockList)
        {
            if (GetBlock(block.row, block.column) is not { } cell)
                continue;
            EditorBlock.SetBlock(cell, GetBoard(block.blockType) ?? defaultBlock);
            (cell.isExit, cell.isEnter) = (block.isExit, block.isEnter);
            (cell.enterItems, cell.enterQueue) = ([.. block.enterItems], [.. block.enterQueue]);
        }
        foreach (var block in data.blockList)
        {
            for (var slot = 0; slot < block.items.Length; slot++)
            {
                if (block.items[slot] is { } item && GetBlock(block.row, block.column) is { } cell)
                    Place(cell, slot, item);
            }
        }
        inputMoves.Text = $"{data.moves}";
        (winType, rewardMode) = (data.winType, data.rewardMode);
        RefreshUIData();
        RefreshBlockLine(null);
        RefreshRuleTile();
        // The level's goals are the ticked rows; what the board holds besides joins them unticked.
        targetItems.Clear();
        targetItems.AddRange(data.targets);
        RefreshTargetsEditor(true);
    }

    void Place(EditorBlock cell, int slot, Item item)
    {
        if (GetBoard(item.itemType, item.colorType) is not { } template)
        {
            Log.Warning($"The palette has no {item.Kind.Name}, so the level's one at {cell.Name} is left out.");
            return;
        }
        var offsets = item.pos is [_, ..] covered ? covered : template.pos;
        if (cell.AddItem(template, slot, [.. offsets]) is not { } piece)
            return;
        (piece.colorType, piece.shapeType, piece.MaxHp) = (item.colorType, item.shapeType, item.MaxHp);
        if (template.captureType == CaptureType.组合方格)
            (piece.group, group) = (item.group, Math.Max(group, item.group));
    }
}

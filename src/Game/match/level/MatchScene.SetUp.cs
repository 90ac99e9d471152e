using LunarCouturier.Game.Net;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Match;

// Setting a level up, from nothing that the last one left.
partial class MatchScene
{
    const int LastLevelWithCover = 35;

    // A board with an empty line of the grid on every side is shown larger.
    const float FullZoom = 1.34f;
    const float CloseZoom = 1.6f;

    /// <summary>The running level as it was given. Play never changes it, so a retry starts like the first try.</summary>
    public LevelData levelData = new();

    public int levelNum;
    public MatchSceneMode mode;
    public MatchActionData actionData = new();

    /// <summary>The opening boosters that the player chose, and those that a winning streak earned.</summary>
    public List<ItemBase> beginTool = [];
    public List<ItemBase> beginExtTool = [];

    public bool IsEditing => mode == MatchSceneMode.编辑器模式;

    bool IsMasters => mode == MatchSceneMode.大师赛;

    /// <summary>Sets up the running record's level again.</summary>
    public void OnLoadLevelByJson() => OnLoadLevelByJson(levelData.level, mode);

    /// <param name="extTargets">What a running collect event counts.</param>
    /// <param name="aiDrop">With none, the level table's tuning.</param>
    /// <param name="data">With none, the level's own board.</param>
    public void OnLoadLevelByJson(
        int level,
        MatchSceneMode mode,
        List<Target>? extTargets = null,
        List<ItemBase>? beginTool = null,
        List<ItemBase>? beginExtTool = null,
        int baseRewDiamond = 0,
        int baseRewGold = 0,
        MatchAIDrop? aiDrop = null,
        LevelData? data = null
    )
    {
        Network.instance.IsPauseRequest = true;
        EndLastPlay();
        (levelNum, this.mode, actionData) = (level, mode, new());
        (this.baseRewDiamond, this.baseRewGold) = (baseRewDiamond, baseRewGold);
        this.beginTool = beginTool ?? [];
        this.beginExtTool = IsMasters ? [] : beginExtTool ?? [];
        this.extTargets = IsMasters ? [] : extTargets ?? [];
        AI掉落配置 = aiDrop ?? MatchAIDrop.Of(LevelExc.list.GetValueOrDefault(level));
        AI掉落配置.Clamp();
        levelData = data == null ? GetLevelData(mode, level) : data.Copy();

        SetState(MatchSceneState.未开始);
        PrepareScreen();
        var isCovered = mode == MatchSceneMode.正常关卡 && level <= LastLevelWithCover;
        if (isCovered)
            UIManager.LoadPanel(UIPanelType.UIToLevelLoad, CanvasType.UILoad);
        if (!IsEditing)
            DataMgr.LevelEnter(mode);
        TakeRules();
        // The cover is drawn first, and hides the building that it was put up for.
        if (isCovered)
            boardAwaitsCoverFrom = Stage.Frame;
        else
            BuildBoard();

        if (IsEditing)
            SetState(MatchSceneState.已开始);
        else
            _ = AwakeStartGame();
    }

    /// <summary>Takes a level number as it was typed.</summary>
    public void OnLevelChange(string text) =>
        levelData.level = int.TryParse(text, out var level) ? Math.Max(level, 1) : 1;

    /// <summary>The frame in which the loading cover went up over a board that is still to be built.</summary>
    long? boardAwaitsCoverFrom;

    /// <summary>Builds the board in the first step after its cover went up, before anything on the board moves.</summary>
    void BuildBoardBehindCover()
    {
        if (boardAwaitsCoverFrom is not { } frame || Stage.Frame <= frame)
            return;
        boardAwaitsCoverFrom = null;
        BuildBoard();
    }

    void EndLastPlay()
    {
        Active = true;
        StopRoutines();
        KillTweens();
        foreach (var cell in blockList)
            cell.KillTweens();
        foreach (var layer in Layers[1..])
            layer.DestroyChildren();
        ClearQueues();
        ClearMoveLimit();
        EndGesture();
        onSlient = null;
        boardAwaitsCoverFrom = null;
        isRoundStarting = isDropIteming = isSilent = false;
        roundNum = curMatchBatchID = ActionCount = isRandomSwapAllItem = startActionTime = startGuideTime = 0;
        startDropTime = startDestoryTime = 1;
    }

    void TakeRules()
    {
        (winType, loseType, rewardMode) = (levelData.winType, levelData.loseType, levelData.rewardMode);
        moves = IsMasters ? DataMgr.data.masterMoves : levelData.moves;
        targets = levelData.targets.ConvertAll(target => target.Copy());
        rewTargets = [Reward(ItemType.钻石, baseRewDiamond), Reward(ItemType.金币, baseRewGold)];
        itemTargetList.Clear();
        RefreshTargets();
        RefreshMoves();
        foreach (var template in boardList)
            (template.matchTpl.canGenRound, template.matchTpl.levelTarget) = (0, GetMatchTargetByBoard(template));

        static Target Reward(ItemType kind, int count) =>
            new()
            {
                itemType = kind,
                isCountUp = true,
                Count = count,
            };
    }

    void BuildBoard()
    {
        var records = new Block?[blockList.Count];
        foreach (var record in levelData.blockList)
        {
            if (GetBlock(record.row, record.column) is { } cell)
                records[cell.Index] = record;
        }
        foreach (var cell in blockList)
            SetUpCell(cell, records[cell.Index] ?? new() { blockType = BlockType.禁用, disable = true });
        RefreshBlockLine();
        PlaceBoard();

        var groups = new Dictionary<int, List<MatchItem>>();
        foreach (var cell in blockList)
        {
            foreach (var item in records[cell.Index]?.items ?? [])
            {
                if (item is not (null or { itemType: ItemType.基础, colorType: ColorType.无色 }))
                    PlacePiece(cell, item, groups);
            }
        }
        FillAtRandom();
        for (var column = 0; column < maxColumns; column++)
            RefreshEnter(column);
        foreach (var cell in blockList)
            RefreshRuleTile(cell, withNeighbours: false);
    }

    static void SetUpCell(MatchBlock cell, Block record)
    {
        cell.needInitBase = record.blockType != BlockType.普通空置;
        (cell.disable, cell.isEnter, cell.isExit) = (record.disable, record.isEnter, record.isExit);
        cell.enterItems = record.enterItems.ConvertAll(entry => entry.Copy());
        cell.enterQueue = record.enterQueue.ConvertAll(entry => entry.Copy());
        cell.enterQueue.Reverse();
        (cell.isInfluenceAround, cell.holdCheckDrop, cell.destroyingByTool, cell.batchID) = (false, 0, 0, NoBatch);
        Array.Clear(cell.items);
        MatchBlock.SetBlock(cell, GetBoard(cell.needInitBase ? record.blockType : BlockType.普通));
    }

    void PlacePiece(MatchBlock cell, Item item, Dictionary<int, List<MatchItem>> groups)
    {
        if (GetBoard(item.itemType, item.colorType) is not { } template)
            return;
        if (
            cell.AddItem(template, template.Slot, item.pos, template.listShape.GetValueOrDefault(item.shapeType), item)
            is not { } piece
        )
            return;
        piece.colorType = piece.IsBasic ? template.colorType : item.colorType;
        if (template.captureType == CaptureType.组合方格)
        {
            groups.TryAdd(item.group, []);
            (piece.group, piece.groupItem) = (item.group, groups[item.group]);
            piece.groupItem.Add(piece);
        }
        if (template.isDesByCollect)
            AddCounter(piece, item);
    }

    /// <summary>Centres the cells that the level uses.</summary>
    void PlaceBoard()
    {
        var used = blockList.FindAll(cell => !cell.IsDisabled);
        if (used.Count == 0)
            return;
        var (top, bottom) = (used[0].row, used[^1].row);
        var (left, right) = (used.Min(cell => cell.column), used.Max(cell => cell.column));
        var zoom = top == 0 || left == 0 || bottom == maxRows - 1 || right == maxColumns - 1 ? FullZoom : CloseZoom;
        levelBoard.Scale = new(zoom);
        shakePos = levelBoard.Position =
            levelBoardInitPos - zoom * CellCenter((top + bottom) / 2f, (left + right) / 2f);
    }

    /// <summary>Gives each empty cell one of the colours that the entries drop, if possible one that makes no match.</summary>
    /// <remarks>
    /// Plain loops over sets of colours as bits: the queries that this once was were compiled on the first board's
    /// opening frame, as the image compiled ahead holds no query over the game's own value types.
    /// </remarks>
    void FillAtRandom()
    {
        var dropped = 0u;
        foreach (var cell in blockList)
        {
            if (!cell.IsEntry)
                continue;
            foreach (var entry in cell.enterItems)
            {
                if (entry is { itemType: ItemType.基础, colorType: >= ColorType.红色 and <= ColorType.蓝色 })
                    dropped |= Bit(entry.colorType);
            }
        }
        List<ColorType> colors = [];
        for (var color = ColorType.红色; color <= ColorType.蓝色; color++)
        {
            if ((dropped & Bit(color)) != 0)
                colors.Add(color);
        }
        if (colors.Count == 0)
            return;
        List<ColorType> harmless = [];
        foreach (var cell in blockList)
        {
            if (cell.IsDisabled || !cell.needInitBase || cell.items[MatchBlock.ObjectSlot] != null)
                continue;
            var matching = MatchingColors(cell);
            harmless.Clear();
            foreach (var color in colors)
            {
                if ((matching & Bit(color)) == 0)
                    harmless.Add(color);
            }
            cell.AddItem(ItemType.基础, GameApp.Random.Pick(harmless.Count > 0 ? harmless : colors));
        }
    }

    static uint Bit(ColorType color) => 1u << (int)color;

    /// <summary>The colours, as bits, that a piece in the cell would match into a shape that an opening board must not hold.</summary>
    static uint MatchingColors(MatchBlock cell)
    {
        var matching = 0u;
        foreach (var shape in MatchPatterns.ReadyMade)
        {
            foreach (var offsets in shape.Orientations)
                matching |= Bit(SharedColor(offsets, PieceAt));
        }
        return matching;

        MatchItem? PieceAt(BlockPos offset) => cell[offset]?.items[MatchBlock.ObjectSlot];
    }
}

using System.Diagnostics.CodeAnalysis;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

/// <summary>
/// Anything that stands in a cell. A main piece is placed by its top-left corner and holds a stack of layers, which are
/// pieces too: each has its own template and picture, and hits take them from the top.
/// </summary>
sealed partial class MatchItem : Node
{
    public readonly MatchScene scene;
    public readonly Board board;
    public ColorType colorType;

    // Of a main piece

    /// <summary>The layers, bottom first. Dead ones stay in the list.</summary>
    public readonly List<MatchItem> subs = [];

    public int ItemID;
    public BlockPos startPos;

    /// <summary>The covered cells, as offsets from <see cref="startPos"/>.</summary>
    public readonly List<BlockPos> pos = [];

    /// <summary>For combined cells, all the pieces that go together.</summary>
    public List<MatchItem>? groupItem;

    /// <summary>For combined cells: <see cref="Untouched"/>, <see cref="Struck"/> or <see cref="Going"/>.</summary>
    public int state;

    /// <summary>How many more planes are worth sending here. At -1 a goal piece is never picked.</summary>
    public int FeijiCounter;

    public Tween? twCompose;
    public Tween? twDrop;
    public Tween? twDrag;
    public Tween? twClimb;

    public bool isToolAwake;

    /// <summary>Its firing counts as the player's, whatever set it off.</summary>
    public bool isSwitchTool;

    /// <summary>A running special has claimed it: it can't be swapped, tapped or matched.</summary>
    public bool isFreeze;

    /// <summary>It has reached an exit and is leaving.</summary>
    public bool isExit;

    /// <summary>The counter on a piece that opens after collecting basic pieces.</summary>
    public MatchTarget? matchTarget;

    /// <summary>The game time until which nothing can destroy it.</summary>
    public double holddestory;

    /// <summary>False once a piece that never dies has given all that the goal needs.</summary>
    public bool canDestory = true;
    public bool canPlayDesEffect = true;
    public bool enableDesEffect = true;

    // Of a layer

    /// <summary>The layer's picture. A main piece has none of its own.</summary>
    public readonly Image img = null!;

    /// <summary>Moves the picture, if the layer has clips of its own.</summary>
    public MatchSpineAni? spine => Get<MatchSpineAni>();

    /// <summary>Layers of one group show together. On a main piece, the level's number for its combined cells.</summary>
    public int group = -1;

    /// <summary>It has been counted for a collect event.</summary>
    public bool isCollectExt;

    readonly MatchItem? mainItem;
    readonly PieceLayer layer = null!;

    public MatchItem(MatchScene scene, PieceTemplate template)
    {
        (this.scene, board, colorType) = (scene, template.board, template.board.colorType);
        (Name, Pivot, Size) = (board.Name, Anchor.TopLeft, SizeOf(board.pos));
        FeijiCounter = template.FeijiCounter;
        foreach (var each in template.layers)
            subs.Add(Add(new MatchItem(this, each)));
        for (var i = 0; i < subs.Count; i++)
            subs[i].switchItemByRoundEnd = template.layers[i].switchItemByRoundEnd is { } form ? subs[form] : null;
        Refresh(isValidate: true);
    }

    MatchItem(MatchItem main, PieceLayer layer)
    {
        (mainItem, this.layer, scene, board) = (main, layer, main.scene, layer.kind);
        (Name, colorType, group, Active) = (board.Name, board.colorType, layer.group, false);
        img = Add(new Image(layer.sprite ?? board.sprite ?? board.icon) { Name = "di", Rotation = layer.turn });
        FitTo(main.Size);
        if (board.idle.Length > 0)
            IdleClips.Enliven(this, board.idle);
    }

    public ItemType itemType => board.itemType;

    public bool isMain => mainItem == null;

    /// <summary>One-way. A layer that dies is no longer counted as on the board.</summary>
    public bool isDeath
    {
        get;
        set
        {
            if (field || !value)
                return;
            field = true;
            scene.CountOffBoard(this);
        }
    }

    public bool IsBasic => itemType == ItemType.基础;

    public bool IsFloor => board.layerType == LayerType.地板;

    public bool IsFalling => twDrop is { IsRunning: true };

    public bool IsSwapping => twDrag is { IsRunning: true };

    public bool IsComposing => twCompose is { IsRunning: true };

    public bool IsMoving => IsFalling || IsSwapping || IsComposing || twClimb is { IsRunning: true };

    /// <summary>A special that has fired waits in its cell for its own blast.</summary>
    public bool CanSwap => board.canDrag && !isFreeze && !isToolAwake;

    public bool HasCollectedAll => matchTarget?.target is { Count: < 1 };

    /// <summary>The middle of the piece, in the world.</summary>
    public Vector2 Center => ToWorld(Rect.Center);

    /// <summary>The covered cells that the grid has.</summary>
    public Footprint Cells => new(this);

    public static bool IsNullOrDeath([NotNullWhen(false)] MatchItem? piece) => piece is null or { isDeath: true };

    public bool CanDestory() => scene.Stage.Time > holddestory;

    /// <summary>The hold ends between two frames, so that rounding can't make it depend on how long the game has run.</summary>
    public void HoldDestory(float t) => holddestory = scene.Stage.Time + t + Stage.FrameTime / 4;

    public bool CanFallDown() => !isDeath && board.canFallDown;

    public MatchItem GetMain() => mainItem ?? this;

    public MatchItem? GetTopSub()
    {
        for (var i = subs.Count - 1; i >= 0; i--)
        {
            if (!subs[i].isDeath)
                return subs[i];
        }
        return null;
    }

    public void LockCheckDrop()
    {
        foreach (var cell in Cells)
            cell.LockCheckDrop();
    }

    public void UnlockCheckDrop()
    {
        foreach (var cell in Cells)
            cell.UnlockCheckDrop();
    }

    /// <summary>Gives a new piece its cells. A rectangle stretches over them, and a strip keeps a layer for each.</summary>
    public void Cover(BlockPos start, List<BlockPos> offsets)
    {
        startPos = start;
        pos.AddRange(offsets);
        if (board.captureType == CaptureType.矩形)
        {
            Size = SizeOf(pos);
            foreach (var sub in subs)
                sub.FitTo(Size);
        }
        if (board.captureType == CaptureType.长条形 && subs is [.., { board.isDesToMItemPos: true }])
            LayAlongStrip();
    }

    /// <summary>Takes the piece off the board with no hit and no show.</summary>
    public void Discard()
    {
        isDeath = true;
        Destroy();
    }

    static Vector2 SizeOf(List<BlockPos> offsets)
    {
        var (rows, columns) = BlockPos.Extent(offsets);
        return MatchScene.CellSize * new Vector2(columns, rows);
    }

    void FitTo(Vector2 whole)
    {
        Position = (whole / 2 + layer.at * MatchScene.CellSize) * new Vector2(1, -1);
        img.Size = layer.size * MatchScene.CellSize ?? whole;
    }

    void LayAlongStrip()
    {
        for (; subs.Count > pos.Count; FeijiCounter--)
        {
            subs[^1].DestroyNow();
            subs.RemoveAt(subs.Count - 1);
        }
        foreach (var (sub, offset) in subs.Zip(pos))
            sub.Position += new Vector2(offset.column, -offset.row) * MatchScene.CellSize;
        Refresh(isValidate: true);
    }

    /// <summary>Walks a piece's cells without allocating.</summary>
    public struct Footprint(MatchItem piece)
    {
        int next;

        public MatchBlock Current { get; private set; } = null!;

        public readonly Footprint GetEnumerator() => this;

        public bool MoveNext()
        {
            while (next < piece.pos.Count)
            {
                var offset = piece.pos[next++];
                if (
                    piece.scene.GetBlock(piece.startPos.row + offset.row, piece.startPos.column + offset.column)
                    is not { } cell
                )
                    continue;
                Current = cell;
                return true;
            }
            return false;
        }
    }
}

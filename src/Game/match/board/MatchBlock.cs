using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>A cell of the board, with a slot each for a floor, an object and a curtain.</summary>
sealed partial class MatchBlock : Node
{
    public const int FloorSlot = 0;
    public const int ObjectSlot = 1;
    public const int CurtainSlot = 2;
    public const int Slots = 3;

    public readonly MatchScene scene;
    public readonly int row;
    public readonly int column;

    /// <summary>A piece that covers several cells stands in each of them, and a dead one stays until it is replaced.</summary>
    public readonly MatchItem?[] items = new MatchItem?[Slots];

    public readonly Image img;
    readonly Image exitArrow;

    public BlockType blockType = BlockType.禁用;
    public Board? board;
    public bool disable;
    public bool isEnter;
    public bool isExit;

    /// <summary>Gets a random piece at the start if the level gives it none.</summary>
    public bool needInitBase = true;

    /// <summary>While this is above 0, nothing falls through the cell and nothing is swapped onto it.</summary>
    public int holdCheckDrop;

    /// <summary>The batch of the special that is about to clear this cell, or 0.</summary>
    public int destroyingByTool;

    /// <summary>A batch that the next bomb in this cell shares with others, or -1.</summary>
    public int batchID = MatchScene.NoBatch;

    /// <summary>The special's hit also reaches the four neighbours, as a match would.</summary>
    public bool isInfluenceAround;

    /// <summary>The pieces that an entry drops first. The last one comes next.</summary>
    public List<EnterItem> enterQueue = [];

    /// <summary>The kinds that an entry draws from once its queue is empty.</summary>
    public List<EnterItem> enterItems = [];

    /// <summary>The entry that feeds this cell from above, unless something fixed stands between them.</summary>
    public MatchBlock? enterBlock;

    /// <summary>Hides the part of an entering piece that is still above this entry.</summary>
    public Node? mask;

    public MatchBlock(MatchScene scene, int row, int column)
    {
        (this.scene, this.row, this.column) = (scene, row, column);
        Size = MatchScene.CellSize;
        Position = MatchScene.CellCenter(row, column);
        img = Add(new Image { Size = Size });
        exitArrow = Add(new Image(Art.Get("match/screen/exit")).Sized(44).At(0, -50).Hidden());
    }

    /// <summary>The cell's place in <see cref="MatchScene.blockList"/>.</summary>
    public int Index => row * MatchScene.maxColumns + column;

    public bool IsDisabled => blockType == BlockType.禁用;

    public bool IsEntry => blockType == BlockType.普通入口点;

    public bool IsHeld => holdCheckDrop > 0;

    /// <summary>The cell's area in board space.</summary>
    public Rect rect => new(Position - Size / 2, Position + Size / 2);

    /// <summary>The cell at an offset from this one, if the grid has it.</summary>
    public MatchBlock? this[BlockPos offset] => scene.GetBlock(row + offset.row, column + offset.column);

    /// <summary>Makes the cell one of a template's type, with nothing on it.</summary>
    public static void SetBlock(MatchBlock block, Board boardBlock)
    {
        (block.board, block.blockType) = (boardBlock, boardBlock.blockType);
        block.Refresh();
        for (var slot = 0; slot < Slots; slot++)
            block.RemoveItem(slot, desItem: true);
    }

    /// <summary>The topmost live piece.</summary>
    public MatchItem? GetItem() => Live(CurtainSlot) ?? Live(ObjectSlot) ?? Live(FloorSlot);

    public MatchItem? Live(int slot) => items[slot] is { isDeath: false } piece ? piece : null;

    public MatchItem? GetFallDownItem() => Live(ObjectSlot) is { board.canFallDown: true } piece ? piece : null;

    public bool IsHoldFallDown() =>
        Live(CurtainSlot) is { board.holdFallDown: true } || Live(ObjectSlot) is { board.holdFallDown: true };

    /// <summary>Where a piece stands in this cell: its top-left corner.</summary>
    public Vector2 GetItemPos() => rect.At(Anchor.TopLeft);

    public BlockDir GetDir(int tRow, int tColumn) =>
        tColumn != column ? (tColumn > column ? BlockDir.Right : BlockDir.Left)
        : tRow != row ? (tRow > row ? BlockDir.Down : BlockDir.Up)
        : BlockDir.Left;

    public void LockCheckDrop() => holdCheckDrop++;

    public void UnlockCheckDrop() => holdCheckDrop = Math.Max(holdCheckDrop - 1, 0);

    public void SetDefaultEnterItems() => enterItems = EnterItem.FourColors();

    public void Refresh()
    {
        Name = $"{blockType}{row}x{column}";
        img.Active = !IsDisabled;
        img.Sprite = board?.sprite;
        img.Alpha = (row + column) % 2 == 0 ? 1 : 0.55f;
        exitArrow.Active = isExit && !IsDisabled;
        mask?.DestroyNow();
        mask = IsEntry ? scene.layerItem.Add(NewMask()) : null;
    }

    /// <summary>It reaches down over the whole board, and its origin is the layer's, so pieces keep their positions.</summary>
    Node NewMask()
    {
        var size = MatchScene.CellSize * new Vector2(3, MatchScene.maxRows + 1);
        var corner = rect.At(Anchor.Top) - size * Anchor.Top;
        return new($"Mask_{Name}")
        {
            Clips = true,
            Size = size,
            Pivot = -corner / size,
        };
    }
}

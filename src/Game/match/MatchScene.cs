using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>
/// The match screen, which plays every level. Whatever changes the board only queues the cells it touched and counts its
/// animation as an action; the loop turns the queues into matches, falls and refills until the board is at rest.
/// </summary>
sealed partial class MatchScene : Node
{
    public const int maxColumns = 9;
    public const int maxRows = 10;
    public const float blockWidth = 85;
    public const float blockHeight = 85;

    /// <summary>Piece numbers and the batches of specials lie above this; those of matches lie below.</summary>
    const int FirstItemID = 10_000_000;

    /// <summary>Every cell, row by row from the top left.</summary>
    public readonly List<MatchBlock> blockList = [];

    int curMatchBatchID;

    public MatchScene()
    {
        This = this;
        UIManager.AddUIList(UIPanelType.MatchScene, this);
        LoadTemplates(TemplateReader.ShippedFiles);
        Build();
        Layers = [layerBlock, layerFloor, layerItem, layerCurtain];
        for (var i = 0; i < maxRows * maxColumns; i++)
            blockList.Add(layerBlock.Add(new MatchBlock(this, i / maxColumns, i % maxColumns)));
    }

    public static MatchScene This { get; private set; } = null!;

    /// <summary>The match screen is made once, and waits hidden behind the panels until a level is loaded.</summary>
    public static void WaitIn(ShellScene scene) =>
        scene.Find(nameof(CanvasType.UICanvas))!.Add(new MatchScene().Hidden());

    public static Vector2 CellSize => new(blockWidth, blockHeight);

    /// <summary>The cells' layer, then one for each slot. They all share the board's space.</summary>
    public Node[] Layers { get; }

    /// <summary>In board space, whose origin is the middle of the grid.</summary>
    public static Vector2 CellCenter(float row, float column) =>
        new Vector2(column - (maxColumns - 1) / 2f, (maxRows - 1) / 2f - row) * CellSize;

    public static bool IsInGrid(int row, int column) => (uint)row < maxRows && (uint)column < maxColumns;

    public MatchBlock? GetBlock(int row, int column) =>
        IsInGrid(row, column) ? blockList[row * maxColumns + column] : null;

    public MatchBlock? GetBlock(BlockPos cell) => GetBlock(cell.row, cell.column);

    public int GetNewItemID() => FirstItemID + GetMatchBatchID();

    public int GetMatchBatchID() => ++curMatchBatchID;

    /// <summary>The cells whose top piece is a basic piece.</summary>
    public List<MatchBlock> GetBaseItemList() => blockList.FindAll(HoldsBasic);

    /// <summary>The basic pieces beside specials, each once for every special that it touches.</summary>
    public List<MatchBlock> GetToolItemList(List<MatchBlock>? limit = null)
    {
        BlockPos[] sides = [(0, -1), (1, 0), (-1, 0), (0, 1)];
        return
        [
            .. blockList
                .Where(HoldsSpecial)
                .SelectMany(cell => sides.Select(side => cell[side]))
                .OfType<MatchBlock>()
                .Where(cell => HoldsBasic(cell) && limit?.Contains(cell) != false),
        ];
    }

    public static bool HoldsBasic(MatchBlock cell) => !cell.IsDisabled && cell.GetItem() is { IsBasic: true };

    public static bool HoldsSpecial(MatchBlock cell) => !cell.IsDisabled && cell.GetItem() is { board.isTool: true };
}

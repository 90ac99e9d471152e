using LunarCouturier.Game.Match;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

// The board's outline, drawn piece by piece at the corners of the cells, and the pictures that join like neighbours.
partial class EditorScene
{
    /// <summary>Redraws the outline around one cell, or all of it.</summary>
    public void RefreshBlockLine(EditorBlock? cell)
    {
        for (var row = 0; row <= maxRows; row++)
        {
            for (var column = 0; column <= maxColumns; column++)
            {
                if (cell == null || IsAround(cell, row, column))
                    DrawVertex(row, column);
            }
        }
    }

    /// <summary>
    /// Four characters, one for each cell around the point: below right, below left, above left, above right. A "1" is
    /// a cell that is on the board.
    /// </summary>
    public string VertexCode(int row, int column) =>
        string.Concat(
            new[] { (row, column), (row, column - 1), (row - 1, column - 1), (row - 1, column) }.Select(at =>
                GetBlock(at.Item1, at.Item2) is { IsDisabled: false } ? '1' : '0'
            )
        );

    bool IsAround(EditorBlock cell, int row, int column)
    {
        var (dRow, dColumn) = (Math.Abs(row - cell.row), Math.Abs(column - cell.column));
        if (dRow <= 1 && dColumn <= 1)
            return true;
        var nearLastColumn = cell.column == maxColumns - 2;
        var nearLastRow = cell.row == maxRows - 2;
        return (column == maxColumns && nearLastColumn && dRow <= 1)
            || (row == maxRows && nearLastRow && dColumn <= 1)
            || (row == maxRows && column == maxColumns && nearLastRow && nearLastColumn);
    }

    void DrawVertex(int row, int column)
    {
        GetBlock(row, column)?.DestroyChildren();
        var code = VertexCode(row, column);
        var (onExtraRow, onExtraColumn) = (row == maxRows, column == maxColumns);
        if (onExtraRow != onExtraColumn)
            Log.Info($"{row}x{column}");
        var carrier = GetBlock(onExtraRow ? row - 1 : row, onExtraColumn ? column - 1 : column);
        if (carrier == null)
            return;
        var shift = new Vector2(onExtraColumn ? blockWidth : 0, onExtraRow ? -blockHeight : 0);
        foreach (var template in dicLineTpl.Where(template => template.Fits(code)))
            carrier.Add(template.Copy()).Position = template.Position + shift;
    }

    /// <summary>Gives the pieces of a cell the pictures of their first fitting rule, and those of its neighbours.</summary>
    public void RefreshRuleTile(EditorBlock? cell, bool updateAround)
    {
        if (cell == null)
            return;
        for (var slot = cell.items.Length - 1; slot >= 0; slot--)
        {
            if (cell.items[slot] is { board.ruleTile: { } rules } piece)
                Tile(cell, slot, piece, rules);
        }
        if (!updateAround)
            return;
        BlockPos[] around = [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)];
        foreach (var offset in around)
            RefreshRuleTile(cell.Offset(offset), updateAround: false);
    }

    public void RefreshRuleTile()
    {
        foreach (var cell in blockList)
            RefreshRuleTile(cell, updateAround: true);
    }

    static void Tile(EditorBlock cell, int slot, EditorItem piece, EdgeRule[] rules)
    {
        if (
            Array.Find(rules, rule => rule.Conditions.All(it => IsAlike(cell.Offset(it.Offset)) == it.IsSame)) is
            { } rule
        )
            piece.img.Sprite = rule.Sprite;

        bool IsAlike(EditorBlock? neighbour) =>
            neighbour?.items[slot] is { } other && other.itemType == piece.itemType && other.group == piece.group;
    }
}

/// <summary>
/// A stroke of the outline from a corner of the cells towards one side. Its name is the pattern of corner codes that
/// it belongs to, an "X" taking either character: a stroke lies wherever the two cells beside it differ.
/// </summary>
sealed class OutlinePiece : Box
{
    const float Half = MatchScene.blockWidth / 2;
    const float Thickness = 7;

    static readonly Color Gold = Color.Hex("#f8d277");

    readonly System.Text.RegularExpressions.Regex pattern;

    OutlinePiece(string name, Vector2 toward)
        : base(Gold)
    {
        Name = name;
        pattern = new(name.Replace("X", "[01]"), System.Text.RegularExpressions.RegexOptions.Compiled);
        CornerRadius = Thickness / 2;
        var corner = new Vector2(-Half, Half);
        Position = corner + toward * Half / 2;
        Size = toward.X != 0 ? new(Half + Thickness, Thickness) : new(Thickness, Half + Thickness);
    }

    /// <summary>The strokes towards the right, down, left and up, each for the two ways its cells can differ.</summary>
    public static IEnumerable<OutlinePiece> All() =>
        [
            new("1XX0", new(1, 0)),
            new("0XX1", new(1, 0)),
            new("10XX", new(0, -1)),
            new("01XX", new(0, -1)),
            new("X10X", new(-1, 0)),
            new("X01X", new(-1, 0)),
            new("XX10", new(0, 1)),
            new("XX01", new(0, 1)),
        ];

    public bool Fits(string code) => pattern.IsMatch(code);

    public OutlinePiece Copy() => new(Name, Direction) { Position = Position };

    Vector2 Direction => Vector2.Normalize(Position - new Vector2(-Half, Half));
}

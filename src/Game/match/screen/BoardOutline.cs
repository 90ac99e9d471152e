namespace LunarCouturier.Game.Match;

/// <summary>The rounded frame around a board of any shape, traced from the corners of its cells into one picture.</summary>
static class BoardOutline
{
    /// <summary>How far the frame lies outside the cells, and how it rounds an outer and an inner corner.</summary>
    const float Reach = 8;
    const float OuterRadius = 20;
    const float InnerRadius = 9;

    /// <summary>Room in the picture around the grid, for the frame and its shadow.</summary>
    const float Margin = 28;

    /// <summary>Clockwise, with y growing downward: right, down, left, up.</summary>
    static readonly BlockPos[] Headings = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    /// <summary>The cell ahead and to the right of a grid point, for each heading.</summary>
    static readonly BlockPos[] AheadRight = [(0, 0), (0, -1), (-1, -1), (-1, 0)];

    public static Vector2 Size =>
        MatchScene.CellSize * new Vector2(MatchScene.maxColumns, MatchScene.maxRows) + new Vector2(2 * Margin);

    public static Sprite Around(IEnumerable<MatchBlock> cells) =>
        Around(cells.Where(cell => !cell.IsDisabled).Select(cell => new BlockPos(cell.row, cell.column)));

    /// <summary>The frame of a level's board as it begins, drawn from the level's own cells.</summary>
    public static Sprite Of(LevelData level) =>
        Around(
            level
                .blockList.Where(cell => cell.blockType != BlockType.禁用 && MatchScene.IsInGrid(cell.row, cell.column))
                .Select(cell => new BlockPos(cell.row, cell.column))
        );

    static Sprite Around(IEnumerable<BlockPos> cells)
    {
        var used = cells.ToHashSet();
        return Sprite.FromSvg("board outline", Size, () => Document(string.Concat(Loops(used))));
    }

    /// <summary>Walks along every border with the board on the right. Cells that touch at a corner share one frame.</summary>
    static IEnumerable<string> Loops(HashSet<BlockPos> used)
    {
        var walked = new HashSet<(BlockPos, int)>();
        foreach (var start in used.Where(cell => !used.Contains((cell.row - 1, cell.column))))
        {
            var corners = new List<string>();
            for (var (point, heading) = (start, 0); walked.Add((point, heading)); )
            {
                point = (point.row + Headings[heading].row, point.column + Headings[heading].column);
                var next =
                    Has(point, heading + 3) ? (heading + 3) % 4
                    : Has(point, heading) ? heading
                    : (heading + 1) % 4;
                if (next != heading)
                    corners.Add(Corner(point, heading, next));
                heading = next;
            }
            if (corners.Count > 0)
                yield return $"M{string.Join('L', corners)}Z";
        }

        bool Has(BlockPos point, int heading) =>
            used.Contains((point.row + AheadRight[heading % 4].row, point.column + AheadRight[heading % 4].column));
    }

    static string Corner(BlockPos point, int from, int to)
    {
        var tip = new Vector2(point.column, point.row) * MatchScene.CellSize + Reach * (Way(from + 3) + Way(to + 3));
        var radius = to == (from + 1) % 4 ? OuterRadius : InnerRadius;
        var (start, end) = (tip - radius * Way(from), tip + radius * Way(to));
        return $"{start.X} {start.Y}Q{tip.X} {tip.Y} {end.X} {end.Y}";
    }

    static Vector2 Way(int heading) => new(Headings[heading % 4].column, Headings[heading % 4].row);

    static string Document(string border) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="{-Margin} {-Margin} {Size.X} {Size.Y}"
                 width="{Size.X}" height="{Size.Y}" fill="none">
              <linearGradient id="gold" x2=".5" y2="1">
                <stop stop-color="#fff6cf"/><stop offset=".45" stop-color="#f8d277"/><stop offset="1" stop-color="#dc9d3f"/>
              </linearGradient>
              <linearGradient id="night" x2="0" y2="1">
                <stop stop-color="#1c1752"/><stop offset="1" stop-color="#2c2170"/>
              </linearGradient>
              <path d="{border}" stroke="#120d3d" stroke-opacity=".28" stroke-width="15" transform="translate(0 6)"/>
              <path d="{border}" fill="url(#night)" fill-opacity=".95" stroke="#a86a1c" stroke-width="10"/>
              <path d="{border}" stroke="url(#gold)" stroke-width="6.5"/>
              <path d="{border}" stroke="#b97a26" stroke-width="1.2" stroke-dasharray="5 5" stroke-opacity=".7"/>
            </svg>
            """;
}

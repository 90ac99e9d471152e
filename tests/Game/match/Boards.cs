namespace LunarCouturier.Tests;

/// <summary>Boards that are drawn in a line. Everything here runs inside a journey.</summary>
static class Boards
{
    public static MatchScene Scene => MatchScene.This;

    /// <summary>Runs a test on the match screen, with all the game's statics in reach.</summary>
    public static void OnBoard(Action<Journey> test, int level = 40)
    {
        using var game = Journey.OnBoard(level);
        game.Run(() => test(game));
    }

    public static MatchBlock Cell(string name) => BoardSteps.Cell(name);

    /// <summary>How many layers the top piece of a cell has left; none if that is no blocker.</summary>
    public static int LayersAt(string cell) =>
        Cell(cell).GetItem() is { IsBasic: false, board.isTool: false } piece
            ? piece.subs.Count(sub => !sub.isDeath)
            : 0;

    /// <summary>
    /// A level file. Rows are split by slashes and settings by semicolons. Unless the cells are drawn too, there is no
    /// entry, so nothing comes that the test didn't put there.
    /// </summary>
    public static string Level(
        string pieces,
        string settings = "goal pink 99",
        string? cells = null,
        string? floor = null,
        string? curtain = null
    )
    {
        cells ??= string.Concat(pieces.Select(mark => mark is '/' or '#' ? mark : '_'));
        (string Name, string? Rows)[] layers =
        [
            ("cells", cells),
            ("pieces", pieces),
            ("floor", floor),
            ("curtain", curtain),
        ];
        var drawn = layers.Where(layer => layer.Rows != null).ToList();
        var rows = pieces
            .Split('/')
            .Select((_, row) => string.Join(' ', drawn.Select(layer => layer.Rows!.Split('/')[row])));
        return string.Join(
            '\n',
            [.. settings.Split("; "), string.Join(' ', drawn.Select(layer => layer.Name)), .. rows, "end"]
        );
    }

    public static Journey Blast(this Journey game, string cell)
    {
        BoardSteps.Strike(Cell(cell));
        return game.Settle();
    }

    /// <summary>Whatever is wrong with a board that is supposed to be at rest.</summary>
    public static IEnumerable<string> Flaws() =>
        from cell in Scene.blockList
        let flaw = FlawOf(cell)
        where flaw != null
        select $"{(char)('a' + cell.column)}{cell.row + 1} {flaw}";

    static string? FlawOf(MatchBlock cell)
    {
        if (cell.IsHeld || (cell.destroyingByTool != 0 && !cell.IsDisabled))
            return "is held or claimed";
        if (cell.Live(MatchBlock.ObjectSlot) is not { } piece)
            return MatchScene.CheckCanDrop(cell) && (cell.enterBlock != null || MatchScene.HasColumnFallDown(cell))
                ? "is a gap"
                : null;
        if (piece.isFreeze || piece.isToolAwake || piece.IsMoving)
            return $"holds a busy {piece.board.Kind}";
        if (
            !piece.ActiveInHierarchy
            || piece.Scale != Vector2.One
            || Vector2.Distance(piece.Position, Scene.GetBlock(piece.startPos)!.GetItemPos()) > 0.1f
        )
            return $"doesn't show its {piece.board.Kind}";
        return cell.CheckCanDestroy(out _) ? "is in a standing match" : null;
    }
}

using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// Where planes go. A piece's FeijiCounter says how many more planes may pick it.
partial class MatchScene
{
    /// <summary>The counter of a piece that planes leave alone.</summary>
    const int NeverAimedAt = -1;

    /// <summary>What a plane would rather hit, best first. A spent piece has enough planes on their way.</summary>
    enum Priority
    {
        Explosive = 50,
        Goal = 100,
        BasicGoal = 200,
        Blocker = 300,
        SpentFixture = 400,
        SpentBlocker = 450,
        SpentGoal = 470,
        Basic = 500,
        SpentBasic = 600,
    }

    /// <summary>What a cell is worth to a carried special. A goal is a blocker or a basic piece as well.</summary>
    [Flags]
    enum Worth
    {
        Nothing = 0,
        Basic = 1,
        Blocker = 2,
        Goal = 4,
    }

    /// <summary>Picks and reserves one of the best pieces for a plane. A piece has a chance for each of its cells.</summary>
    public MatchItem? GetAITarget()
    {
        var best = Priority.SpentBasic;
        var candidates = new List<MatchItem>();
        foreach (var cell in blockList)
        {
            if (Offer(cell) is not var (piece, priority) || priority > best)
                continue;
            if (priority < best)
                candidates.Clear();
            best = priority;
            candidates.Add(piece);
        }
        if (candidates.Count == 0)
            return null;
        var target = GameApp.Random.Pick(candidates);
        target.FeijiCounter--;
        return target;
    }

    /// <summary>The cell where a special would hit most goals, or else most blockers, or else most basic pieces.</summary>
    public MatchBlock? GetHuoJianAITarget(ItemType itemType)
    {
        var worth = blockList.Where(cell => !cell.IsDisabled).ToDictionary(cell => cell, WorthOf);
        return BestCentre(Worth.Goal) ?? BestCentre(Worth.Blocker) ?? BestCentre(Worth.Basic);

        MatchBlock? BestCentre(Worth wanted)
        {
            (MatchBlock? Cell, int Count, int Score) best = default;
            foreach (var (centre, own) in worth)
            {
                var count = AreaOf(itemType, centre).Count(cell => worth.GetValueOrDefault(cell).HasFlag(wanted));
                var score = wanted == Worth.Basic ? 0 : int.Min((int)own, (int)Worth.Goal);
                var winsTie =
                    count > 0 && count == best.Count && score >= best.Score && GameApp.Random.Range(0, count) == 0;
                if (count > best.Count || winsTie)
                    best = (centre, count, score);
            }
            return best.Cell;
        }
    }

    IEnumerable<MatchBlock> AreaOf(ItemType special, MatchBlock centre) =>
        special switch
        {
            ItemType.横火箭 => RowOf(centre),
            ItemType.竖火箭 => ColumnOf(centre),
            _ => SquareAround(centre, BombReach),
        };

    (MatchItem Piece, Priority Priority)? Offer(MatchBlock cell)
    {
        if (cell.IsHeld || cell.GetItem() is not { board.isDesByCollect: false } top)
            return null;
        // A piece that must reach an exit is helped by clearing its way.
        var isInTheWay = top.board.isDesByExit;
        if (Prey(isInTheWay ? GetBelowItem(cell.row, cell.column) : top, cell) is not { canDestory: true } piece)
            return null;
        var isGoal = isInTheWay || IsWanted(new(piece.itemType, piece.colorType)) || CountsForGoal(piece);
        return isGoal && piece.FeijiCounter == NeverAimedAt ? null : (piece, PriorityOf(piece, isGoal));
    }

    static Priority PriorityOf(MatchItem piece, bool isGoal) =>
        (isGoal, isBasic: piece.IsBasic, isSpent: piece.FeijiCounter < 1) switch
        {
            (true, _, isSpent: false) when piece.board.isDesToDaBaoZha => Priority.Explosive,
            (true, isBasic: true, isSpent: false) when piece.colorType != ColorType.粉色 => Priority.BasicGoal,
            (true, _, isSpent: false) => Priority.Goal,
            (_, isBasic: false, isSpent: false) => Priority.Blocker,
            (_, isBasic: false, _) => piece.board.isDesByDeath ? Priority.SpentBlocker : Priority.SpentFixture,
            (true, _, _) => Priority.SpentGoal,
            (_, _, isSpent: false) => Priority.Basic,
            _ => Priority.SpentBasic,
        };

    Worth WorthOf(MatchBlock cell)
    {
        if (
            cell.GetItem() is not { canDestory: true, board: { isDesByCollect: false, isDesByExit: false } } top
            || top is { FeijiCounter: NeverAimedAt } or { board.captureType: CaptureType.组合方格, state: > 0 }
            || Prey(top, cell) is not { } piece
        )
            return Worth.Nothing;
        var kind = piece.IsBasic ? Worth.Basic : Worth.Blocker;
        return CountsForGoal(piece) || IsUpperItemDesByExit(cell.row, cell.column) ? kind | Worth.Goal : kind;
    }

    /// <summary>What a hit on a piece is really after: the floor beneath a loose one. Specials are left to the player.</summary>
    static MatchItem? Prey(MatchItem? piece, MatchBlock cell)
    {
        var isLoose = piece is { IsBasic: true } or { board.isTool: true };
        if (isLoose && cell.Live(MatchBlock.FloorSlot) is { } floor)
            piece = floor;
        return piece is { board.isTool: false, IsComposing: false, isFreeze: false } ? piece : null;
    }

    bool CountsForGoal(MatchItem piece) => piece.board.targetSetting is { } setting && IsWanted(setting.target);

    bool IsWanted(ItemBase kind) => targets.Exists(target => target.Kind == kind && !target.IsComplete());
}

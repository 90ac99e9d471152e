/*
 * Checks boards against the rules of the game and returns the faults as text, so that no fault
 * means a sound set. Check loads the files and runs four groups of rules: on single boards, on a
 * board and those before it, on the whole set, and on how a board opens in the real game.
 * CheckRates compares stored rates with the files and their bands. Admits applies the rules for
 * single boards and neighbours to a design that isn't saved yet.
 */
namespace LunarCouturier.Workshop;

/// <summary>What must hold of each board, of the boards side by side, and of their measured rates.</summary>
static class LevelRules
{
    public const int MostGoals = 4;
    public const int FewestMoves = 15;
    public const int MostMoves = 40;

    const int FewestCells = 40;
    const int FewestOutlines = 200;

    /// <summary>An outline doesn't return within so many levels.</summary>
    const int OutlineRest = 15;

    /// <summary>A blocker that has been introduced is in every run of so many levels.</summary>
    const int LongestAbsence = 60;

    // From the first mixed level on, any so many levels in a row show so many blockers.
    const int VarietySpan = 10;
    const int Variety = 6;

    const int FirstLevelOfBlockers = 21;

    static readonly ItemBase Red = ItemBase.Parse("red");

    /// <summary>Every rule that the shipped boards break, by level.</summary>
    public static IEnumerable<string> Check()
    {
        // In ascending order of level, which the rules on runs rely on. Missing files leave no gap
        // here, so a run counts boards rather than level numbers.
        var boards = LevelFiles.Numbers.Where(level => File.Exists(LevelGrid.PathOf(level))).Select(Load).ToList();
        return
        [
            .. LevelFiles
                .Numbers.Except(boards.Select(board => board.Level))
                .Select(level => $"Level {level}: it has no file."),
            .. Check(boards),
            .. FaultsOfAll(boards),
            .. CheckOpenings([.. boards.Select(board => board.Level)]),
        ];
    }

    /// <summary>The rules that some boards break, alone or with those before them.</summary>
    public static IEnumerable<string> Check(List<Survey> boards)
    {
        var layouts = new Dictionary<string, int>();
        foreach (var (index, board) in boards.Index())
        {
            // Up to 59 boards, which make a run of 60 together with this one.
            var before = boards[Math.Max(index - LongestAbsence + 1, 0)..index];
            // The first board with a layout keeps the entry, so later twins all name that one.
            var twin = layouts.TryAdd(board.LayoutKey, board.Level)
                ? null
                : $"it repeats level {layouts[board.LayoutKey]}";
            var faults = FaultsOf(board)
                .Concat(before.SelectMany(other => Clashes(board, other)))
                .Concat(Lapses(board, before));
            foreach (var fault in faults.Append(twin).OfType<string>())
                yield return $"Level {board.Level}: {fault}.";
        }
    }

    /// <summary>The levels whose measured rate is missing, out of date or outside its band.</summary>
    public static IEnumerable<string> CheckRates(Dictionary<int, Rate> rates) =>
        from level in LevelFiles.Numbers
        let fault = rates.GetValueOrDefault(level) is { } rate
        && rate.Board == Rate.Digest(LevelFiles.Read(level) ?? "")
            ? Band.Of(level).Miss(rate)
            : $"it is not measured; run ./workshop generate --levels {level}"
        where fault != null
        select $"Level {level}: {fault}.";

    /// <summary>Whether a design is sound, and differs from the hand-made boards around it.</summary>
    public static bool Admits(int level, LevelData design)
    {
        // The moves aren't part of the drawing, so the design gets a number that passes the rule
        // on moves. The caller's object is changed and keeps it.
        design.moves = FewestMoves;
        var board = new Survey(level, design);
        var near = Enumerable
            .Range(level - OutlineRest, 2 * OutlineRest + 1)
            .Where(other => LevelFiles.IsAuthored(other) && File.Exists(LevelGrid.PathOf(other)));
        return !FaultsOf(board).Any() && !near.Any(other => Clashes(board, Load(other)).Any());
    }

    /// <summary>Only the real board can tell what the random fill makes of a file.</summary>
    static string[] CheckOpenings(int[] levels)
    {
        using var game = Journey.OnBoard();
        // ToArray has to run inside Read: the query is lazy and would otherwise load levels only
        // after the game is disposed.
        return game.Read(() => levels.SelectMany(level => FaultsOfOpening(game, level)).ToArray());
    }

    static IEnumerable<string> FaultsOfOpening(Journey game, int level)
    {
        var scene = MatchScene.This;
        scene.OnLoadLevelByJson(level, MatchSceneMode.编辑器模式);
        // Both conditions are worked out here, before Broken is called, so they judge the board
        // before the next frame. Only the filtering is put off.
        var faults = Broken(
            (new MoveChooser(scene).Choose() != null, $"Level {level}: it opens without a move."),
            (!scene.blockList.Exists(cell => cell.CheckCanDestroy(out _)), $"Level {level}: it opens with a match.")
        );
        game.Frame();
        return faults;
    }

    static Survey Load(int level) => new(level, LevelGrid.Load(LevelGrid.PathOf(level)));

    /// <summary>
    /// The conditions and texts are arguments, so they are all evaluated, even after one has
    /// failed; a rule can't count on an earlier one to shield it.
    /// </summary>
    static IEnumerable<string> Broken(params (bool Holds, string Otherwise)[] rules) =>
        rules.Where(rule => !rule.Holds).Select(rule => rule.Otherwise);

    static IEnumerable<string> FaultsOf(Survey board)
    {
        var (data, isBonus) = (board.Data, Band.Of(board.Level) == Band.Bonus);
        var treasure = Blocker.Named(Band.KindOf(board.Level) == LevelKind.CoinBonus ? "coin" : "diamond").Goal;
        // A bonus level has exactly one goal, the treasure of its kind, which counts up until the
        // moves run out.
        var countsUp =
            data is { winType: MatchWinType.步数用完, targets: [{ isCountUp: true } only] } && only.Kind == treasure;
        var countsDown = data.winType == MatchWinType.完成目标 && !data.targets.Exists(goal => goal.isCountUp);
        // A goal that counts up may have a count of 0, so Math.Max still demands a supply of at
        // least one. Hand-made boards may be asymmetric.
        return Broken(
            (board.Blockers.All(blocker => blocker.Debut <= board.Level), "a blocker comes before its first level"),
            (isBonus || !board.Blockers.Overlaps(Blocker.Treasures), "it holds treasure but is no bonus level"),
            (isBonus ? countsUp : countsDown, "it is not won as a level of its kind is"),
            (data.targets.Count is >= 1 and <= MostGoals, $"it has {data.targets.Count} goals"),
            (data.moves is >= FewestMoves and <= MostMoves, $"it has {data.moves} moves"),
            (board.Cells.Count >= FewestCells, $"it has only {board.Cells.Count} cells"),
            (board.Drops.Contains(Red), "it drops no red"),
            (board.IsSymmetric || LevelFiles.IsHandMade(board.Level), "it is not symmetric"),
            (
                data.targets.TrueForAll(goal => Math.Max(goal.Count, 1) <= board.SupplyOf(goal.Kind)),
                "a goal can't be met"
            ),
            (!board.Blockers.Any(blocker => blocker.NeedsExits) || LeadsToExits(board), "a column leads to no exit"),
            (Refills(board), "a cell is never refilled")
        );
    }

    /// <summary>A drink may be swapped into any column, so each needs an exit at its foot and no fixture above it.</summary>
    static bool LeadsToExits(Survey board) =>
        board
            .Cells.GroupBy(cell => cell.column)
            .All(column => column.Last().isExit && !column.Any(Survey.HoldsFixture));

    /// <summary>
    /// Fed leaves out the dams themselves, so the fed cells must be exactly those without a
    /// fixture. A fixture in mid-column passes only if the cells below it are fed from the side.
    /// </summary>
    static bool Refills(Survey board) =>
        Flow.Fed(board.Cells, Survey.HoldsFixture).SetEquals(board.Cells.Where(cell => !Survey.HoldsFixture(cell)));

    /// <summary>
    /// Outlines are compared up to 15 levels apart, goals only between direct neighbours. Goals are
    /// compared as sets, so the same goals in another order still clash.
    /// </summary>
    static IEnumerable<string> Clashes(Survey board, Survey other)
    {
        var distance = Math.Abs(board.Level - other.Level);
        return distance > OutlineRest
            ? []
            : Broken(
                (board.OutlineKey != other.OutlineKey, $"it has the outline of level {other.Level}"),
                (distance > 1 || !board.Goals.SetEquals(other.Goals), $"it has the goals of level {other.Level}")
            );
    }

    /// <summary>What the run of levels that ends with a board has failed to show.</summary>
    static IEnumerable<string> Lapses(Survey board, List<Survey> before)
    {
        List<Survey> run = [.. before, board];
        foreach (var blocker in Blocker.All)
        {
            // The first level itself isn't counted, only returns after it, and only those within
            // the run.
            var since = run.Count(other => other.Level > blocker.Debut && other.Blockers.Contains(blocker));
            if (board.Level == blocker.Debut && !board.Blockers.Contains(blocker))
                yield return $"it doesn't introduce {blocker.Name}";
            if (board.Level == blocker.Debut + Curriculum.PracticeSpan && since < Curriculum.Practices)
                yield return $"{blocker.Name} has returned only {since} times since its first level";
            // A run shorter than 60 boards, as near the start, proves no absence and isn't judged.
            if (board.Level >= blocker.Debut + LongestAbsence && run.Count == LongestAbsence && since == 0)
                yield return $"{blocker.Name} has been away for {LongestAbsence} levels";
        }
        // Except also removes duplicates, so a blocker on several of the ten boards counts once.
        // The rule below applies only when the oldest of the ten is already at or past the first
        // mixed level.
        var shown = run.TakeLast(VarietySpan).SelectMany(other => other.Blockers).Except(Blocker.Treasures).Count();
        if (run.Count >= VarietySpan && run[^VarietySpan].Level >= Curriculum.FirstMixedLevel && shown < Variety)
            yield return $"the last {VarietySpan} levels show only {shown} blockers";
    }

    static IEnumerable<string> FaultsOfAll(List<Survey> boards)
    {
        return Broken(
            (boards.DistinctBy(board => board.OutlineKey).Count() >= FewestOutlines, "There are too few outlines."),
            (Share(1, board => board.HasFeatureOfFlow) >= 0.25, "Too few boards have a feature of flow."),
            (
                Share(FirstLevelOfBlockers, board => board.Goals.All(goal => goal.itemType == ItemType.基础)) <= 0.1,
                "Too many boards ask for colours only."
            ),
            (
                Share(Curriculum.FirstMixedLevel, board => board.Blockers.Except(Blocker.Treasures).Count() > 1) >= 0.5,
                "Too few boards mix blockers."
            )
        );

        // The part of the boards from a level on that meet a condition, from 0 to 1.
        // DefaultIfEmpty adds a 0 when there are none, because Average would throw; the rules that
        // ask for a least share then report a fault.
        double Share(int firstLevel, Func<Survey, bool> counts) =>
            boards
                .Where(board => board.Level >= firstLevel)
                .Select(board => counts(board) ? 1 : 0)
                .DefaultIfEmpty()
                .Average();
    }
}

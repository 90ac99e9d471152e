namespace LunarCouturier.Workshop;

/// <summary>Draws and plays boards for a level until one lies in its band. The same level always ends with the same board.</summary>
sealed class Tuner(Playtester tester, int level)
{
    const int MostDrafts = 60;
    const int TriesOfEffort = 3;

    /// <summary>A lost play goes on for so many moves, to show how far off it was.</summary>
    const int Overtime = 8;

    /// <summary>The moves that a board is first played with, and that its effort is steered toward.</summary>
    const int UsualMoves = 22;

    /// <summary>By how much one step of effort lengthens a play, roughly.</summary>
    const double GrowthPerEffort = 1.14;

    /// <summary>How far from the aim a measured rate may lie, in points. Any further, and the true one is likely off.</summary>
    const int Tolerance = 14;

    /// <summary>What the first levels give beyond the moves that the bot's worst play needs.</summary>
    const int SpareMoves = 5;

    /// <summary>A few plays weed out the hopeless boards. After each round the moves are set anew.</summary>
    static readonly int[] Rounds = [3, 8, Band.Seeds, Band.Seeds, Band.Seeds];

    readonly Band band = Band.Of(level);

    int FirstEffort =>
        band == Band.Opening ? 5
        : band == Band.Bonus ? 2
        : band.Aim < 50 || level < Curriculum.FirstMixedLevel ? 8
        : 6;

    public (string Board, Rate Rate)? Tune()
    {
        for (var draft = 0; draft < MostDrafts; draft++)
        {
            var tried = new HashSet<int>();
            for (var effort = FirstEffort; tried.Count < TriesOfEffort && tried.Add(effort); )
            {
                if (Designer.Draw(level, draft, effort) is not { } design || !LevelRules.Admits(level, design))
                    break;
                var (rate, steps) = band == Band.Bonus ? TryBonus(design) : Try(design);
                if (rate != null)
                    return (TextOf(design), rate);
                effort = Math.Clamp(effort + steps, 0, Designer.MostEffort);
            }
        }
        return null;
    }

    static string TextOf(LevelData design) => LevelFiles.Mark + LevelGrid.Write(design);

    static int StepsToward(int wanted, int found) =>
        (int)Math.Round(Math.Log((double)wanted / Math.Max(found, 1), GrowthPerEffort));

    /// <summary>The rate of a board that will do, or else by how many steps to change its effort; 0 to give it up.</summary>
    (Rate? Rate, int Steps) Try(LevelData design)
    {
        design.moves = UsualMoves;
        var played = new Dictionary<int, (int Moves, Play Play)>();
        foreach (var seeds in Rounds)
        {
            var plays = PlayRound(design, seeds, played);
            if (plays[^1].IsFaulty)
                return (null, 0);
            var rate = Rate.Of(level, TextOf(design), plays);
            var moves = MovesFor(plays, ifNeverWon: design.moves + 2 * Overtime);
            var isOnAim = band.Miss(rate) == null && Math.Abs(rate.Percent - band.Aim) <= Tolerance;
            if (seeds == Band.Seeds && isOnAim && moves >= LevelRules.FewestMoves)
                return (rate, 0);
            if (moves is < LevelRules.FewestMoves or > LevelRules.MostMoves)
                return (null, StepsToward(UsualMoves, moves));
            // The moves are right and the plays still differ too much, as they do on a cramped board.
            if (seeds == Band.Seeds && moves == design.moves)
                return (null, -2);
            design.moves = moves;
        }
        return (null, 0);
    }

    (Rate? Rate, int Steps) TryBonus(LevelData design)
    {
        design.moves = LevelRules.FewestMoves;
        var played = new Dictionary<int, (int Moves, Play Play)>();
        var rate = Measure(Rounds[0]);
        if (band.Miss(rate) == null)
            rate = Measure(Band.Seeds);
        return band.Miss(rate) == null
            ? (rate, 0)
            : (null, StepsToward((Band.LeastHaul + Band.MostHaul) / 2, rate.Haul));

        Rate Measure(int seeds) => Rate.Of(level, TextOf(design), PlayRound(design, seeds, played));
    }

    /// <summary>The moves with which the band's share of the plays would have been won.</summary>
    int MovesFor(List<Play> plays, int ifNeverWon)
    {
        var needed = plays.Select(play => play.Needed ?? ifNeverWon).Order().ToList();
        var moves = needed[Math.Min(plays.Count * band.Aim / 100, plays.Count - 1)];
        return band == Band.Opening ? Math.Max(moves + SpareMoves, UsualMoves) : moves;
    }

    /// <summary>Stops at the first play that goes wrong.</summary>
    List<Play> PlayRound(LevelData design, int seeds, Dictionary<int, (int Moves, Play Play)> played)
    {
        var (board, plays) = (TextOf(design), new List<Play>());
        for (var seed = 1; seed <= seeds && plays is not [.., { IsFaulty: true }]; seed++)
        {
            var known = played.TryGetValue(seed, out var earlier)
                ? Replay(earlier.Play, earlier.Moves, design.moves)
                : null;
            plays.Add(known ?? tester.Play(level, board, seed, Overtime));
            played[seed] = (design.moves, plays[^1]);
        }
        return plays;
    }

    /// <summary>Only the help in a level's last moves depends on how many it has, so a play won before those stands.</summary>
    Play? Replay(Play play, int hadMoves, int moves)
    {
        if (hadMoves == moves)
            return play;
        var left = play.MovesLeft + moves - hadMoves;
        return play.IsWon && Math.Min(left, play.MovesLeft) > LevelExc.list[level].remainstep
            ? play with
            {
                MovesLeft = left,
            }
            : null;
    }
}

namespace LunarCouturier.LocalServer;

/// <summary>
/// Players of the server's own who race in the level race and the tournament. They are seated in a run's first heat
/// when its board is first asked for, and their scores grow with the run's elapsed time, so that a board looks alive
/// at any hour and a finished run keeps the scores it ended with.
/// </summary>
sealed class Racers(Database db, Calendar calendar, string realm)
{
    public const long RaceBoard = 20001;
    public const long TournamentBoard = 20002;

    const long StageWeight = 1_000_000;

    /// <summary>Name, portrait, and how far they get in a whole run: levels won in the race, stages in the tournament.</summary>
    static readonly (string Name, int Icon, int Race, int Stages)[] Seated =
    [
        ("Colette", 2, 148, 31),
        ("Mireille", 5, 131, 27),
        ("Hoshino", 8, 117, 24),
        ("Odile", 3, 102, 21),
        ("Juniper", 11, 94, 18),
        ("Beatrix", 6, 81, 16),
        ("Sabine", 14, 70, 13),
        ("Rosalind", 9, 58, 11),
        ("Ines", 12, 44, 8),
        ("Tamsin", 4, 33, 6),
        ("Wren", 7, 21, 4),
        ("Aurelie", 10, 12, 2),
    ];

    /// <summary>Brings the rivals of the run that ends then, or of the running one, up to the time asked.</summary>
    public void Seat(long board, long? periodEnd, long now)
    {
        var kind = board switch
        {
            RaceBoard => 1,
            TournamentBoard => 2,
            _ => 0,
        };
        var run =
            kind == 0 ? null
            : periodEnd is { } end ? calendar.RunEndingAt(kind, end)
            : calendar.RunningOf(kind, now);
        if (run == null)
            return;
        var elapsed = Math.Clamp((double)(now - run.Start) / (run.End - run.Start), 0, 1);
        var moves = long.TryParse(run.Entry.Ext2, out var given) ? given : 0;
        for (var i = 0; i < Seated.Length; i++)
        {
            var rival = Seated[i];
            var score =
                kind == 1
                    ? (long)(rival.Race * elapsed)
                    : Tournament((long)(rival.Stages * elapsed), moves, rival.Stages);
            if (score <= 0)
                continue;
            var time = run.Start + (long)((run.End - run.Start) * elapsed) - i;
            db.Run(
                $"""
                INSERT INTO scores VALUES ({realm}, {board}, {run.End}, {"rival-" + (i + 1)}, 1, {score}, {time},
                    {rival.Name}, {rival.Icon}, 1, '', '', '', '')
                ON CONFLICT DO UPDATE SET score = max(score, excluded.score),
                    time = iif(excluded.score > score, excluded.time, time)
                """
            );
        }
    }

    /// <summary>Stages passed first, and then the moves still left, which fall as more stages are played.</summary>
    static long Tournament(long passed, long moves, int stages) =>
        passed == 0 ? 0 : StageWeight * passed + Math.Max(moves - moves * passed / (stages + 4), 0);
}

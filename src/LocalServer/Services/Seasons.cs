namespace LunarCouturier.LocalServer;

/// <summary>
/// The period of each board that the calendar runs, and the rivals who join each when it begins. Only the calendar
/// makes periods for rivals: what a player's request says of a period's end never does.
/// </summary>
sealed class Seasons(Calendar calendar, Rivals? rivals)
{
    /// <summary>The boards of the network test scene, which run by the week.</summary>
    static readonly long[] TestBoards = [1, 20000];

    /// <summary>Each board that an activity runs, with the activity's kind.</summary>
    static readonly Dictionary<long, int> Activities = new()
    {
        [Racers.RaceBoard] = 1,
        [Racers.TournamentBoard] = 2,
        [50001] = 11,
        [50002] = 12,
        [50003] = 13,
        [50004] = 15,
    };

    /// <summary>How far a rival's score may go in each union competition.</summary>
    static readonly Dictionary<long, long> Ranges = new()
    {
        [50001] = 40,
        [50002] = 60,
        [50003] = 220,
        [50004] = 24,
    };

    /// <summary>
    /// A game learns its periods' ends from this server, but keeps one across a change of server, whose days may end
    /// in another time zone. It is never this far out.
    /// </summary>
    const long Nearby = 2 * 86_400;

    /// <summary>The end of the board's period that runs at that time, if the calendar runs one.</summary>
    public long? EndOf(long board, long time) =>
        board switch
        {
            Rivals.LevelBoard or Rivals.CharmBoard => calendar.MonthEnd(time),
            Rivals.UnionBoard => calendar.WeekEnd(time),
            _ when TestBoards.Contains(board) => calendar.WeekEnd(time),
            _ => Activities.TryGetValue(board, out var kind) ? calendar.RunningOf(kind, time)?.End : null,
        };

    /// <summary>
    /// The calendar's period that an upload means: the one running now, or when it was sent, whose end is near the
    /// one given. None when the end is far from both.
    /// </summary>
    public long? PeriodMeant(long board, long end, Call call) =>
        new[] { call.Now, Math.Min(call.SentAt, call.Now) }
            .Select(time => EndOf(board, time))
            .FirstOrDefault(known => known is { } period && Math.Abs(period - end) <= Nearby);

    /// <summary>Enters the rivals in every period of theirs that runs now, unless they are in it already.</summary>
    public void OpenAll(long now)
    {
        foreach (var board in Ranges.Keys.Append(Rivals.LevelBoard).Append(Rivals.CharmBoard).Append(Rivals.UnionBoard))
            Open(board, now);
    }

    /// <summary>Enters the rivals in the board's period that runs now, if they race on it and are not in it already.</summary>
    public void Open(long board, long now)
    {
        if (rivals == null)
            return;
        if (board is Rivals.LevelBoard or Rivals.CharmBoard or Rivals.UnionBoard)
            rivals.Populate(board, EndOf(board, now)!.Value, now);
        else if (Ranges.TryGetValue(board, out var range) && EndOf(board, now) is { } end)
            rivals.Compete(board, end, range, now);
    }
}

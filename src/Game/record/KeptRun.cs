namespace LunarCouturier.Game.Record;

/// <summary>
/// One run of something that the server runs again and again, known by its start and end as the server gave them
/// (Unix seconds). Both 0: no run, as after a run's end.
/// </summary>
sealed record RunTimes
{
    public static RunTimes None => new();

    public long start;
    public long end;

    public RunTimes(long start, long end) => (this.start, this.end) = (start, end);

    public RunTimes() { }

    public bool IsNone => start == 0 && end == 0;

    public override string ToString() => $"{start}-{end}";
}

/// <summary>What a run that the record has left held of its state: each field's JSON by its name.</summary>
sealed class KeptRun(string kind, RunTimes run, Dictionary<string, string> fields)
{
    public string kind = kind;
    public RunTimes run = run;
    public Dictionary<string, string> fields = fields;

    public KeptRun()
        : this("", RunTimes.None, []) { }
}

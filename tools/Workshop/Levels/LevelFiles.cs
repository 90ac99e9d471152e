namespace LunarCouturier.Workshop;

/// <summary>The boards in content/levels, and whose they are.</summary>
static class LevelFiles
{
    /// <summary>The first line of a generated board. Take it away, and the board counts as made by hand.</summary>
    public const string Mark = "// Generated. Remove this line to keep your changes.\n";

    /// <summary>The tutorials, the first bonus boards, the levels that introduce something, and the finale.</summary>
    static readonly HashSet<int> Authored =
    [
        .. Enumerable.Range(1, 10),
        14,
        17,
        19,
        20,
        301,
        .. Blocker.All.Select(blocker => blocker.Debut),
        SampleSave.LastLevel,
    ];

    public static IEnumerable<int> Numbers => Enumerable.Range(1, SampleSave.LastLevel);

    public static bool IsAuthored(int level) => Authored.Contains(level);

    public static bool IsHandMade(int level) => IsAuthored(level) || Read(level)?.StartsWith(Mark) == false;

    public static string? Read(int level) =>
        File.Exists(LevelGrid.PathOf(level))
            ? File.ReadAllText(LevelGrid.PathOf(level)).ReplaceLineEndings("\n")
            : null;
}

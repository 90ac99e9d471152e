/*
 * Reads the sample levels from disk again at each enumeration, named by file and sorted by path.
 */
namespace LunarCouturier.Workshop;

/// <summary>One small level for each blocker.</summary>
static class BlockerSamples
{
    public static IEnumerable<(string Name, string Level)> All =>
        Directory
            .GetFiles(Content.PathOf("samples"), "*.txt")
            .Order()
            .Select(path => (Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)));
}

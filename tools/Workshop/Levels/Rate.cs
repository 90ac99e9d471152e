using System.Security.Cryptography;
using System.Text;

namespace LunarCouturier.Workshop;

/// <summary>What the bot made of a board over the band's seeds.</summary>
/// <param name="MovesLeft">After the median win.</param>
/// <param name="Haul">Of the median play.</param>
/// <param name="Board">The digest of the file that was played.</param>
sealed record Rate(int Level, int Percent, int MovesLeft, int Haul, int Faults, string Board)
{
    const string Header = "level\twon_percent\tmoves_left\thaul\tfaults\tboard";

    static string FilePath => Content.PathOf("levels/rates.tsv");

    public static Rate Of(int level, string board, IReadOnlyList<Play> plays) =>
        new(
            level,
            100 * plays.Count(play => play.IsWon) / plays.Count,
            Median(plays.Where(play => play.IsWon).Select(play => play.MovesLeft)),
            Median(plays.Select(play => play.Haul)),
            plays.Count(play => play.IsFaulty),
            Digest(board)
        );

    /// <summary>Of two middle values, the higher.</summary>
    public static int Median(IEnumerable<int> values) =>
        values.Order().ToList() is { Count: > 0 } sorted ? sorted[sorted.Count / 2] : 0;

    /// <summary>The same on every machine and in every run, unlike a hash code.</summary>
    public static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ReplaceLineEndings("\n"))), 0, 4);

    public static Dictionary<int, Rate> Load() =>
        (File.Exists(FilePath) ? File.ReadLines(FilePath) : []).Skip(1).Select(Parse).ToDictionary(rate => rate.Level);

    public static void Save(IEnumerable<Rate> rates)
    {
        var lines = rates.OrderBy(rate => rate.Level).Select(rate => rate.ToLine());
        File.WriteAllText(FilePath + ".new", string.Join('\n', [Header, .. lines, ""]));
        File.Move(FilePath + ".new", FilePath, overwrite: true);
    }

    static Rate Parse(string line)
    {
        var cells = line.Split('\t');
        var numbers = Array.ConvertAll(cells[..^1], int.Parse);
        return new(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], cells[^1]);
    }

    string ToLine() => string.Join('\t', Level, Percent, MovesLeft, Haul, Faults, Board);
}

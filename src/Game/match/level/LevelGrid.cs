namespace LunarCouturier.Game.Match;

/// <summary>
/// A level as a small text: its goals, a legend, and the board drawn with one character for each cell. The format is
/// described in docs/content.md.
/// </summary>
static partial class LevelGrid
{
    const string CellsGrid = "cells";
    const string End = "end";
    const char Nothing = '.';
    const char Hole = '#';

    /// <summary>A cell that a larger piece reaches into. It is only there for the eye.</summary>
    const char Covered = '+';

    /// <summary>By slot.</summary>
    static readonly string[] PieceGrids = ["floor", "pieces", "curtain"];

    // What every file can draw without a legend
    static readonly Dictionary<char, string> CommonCells = new()
    {
        [Nothing] = "",
        [Hole] = "off",
        ['_'] = "empty",
        ['v'] = "entry",
        ['x'] = "exit",
    };

    static readonly Dictionary<char, string> CommonPieces = new()
    {
        ['R'] = "red",
        ['Y'] = "yellow",
        ['G'] = "green",
        ['B'] = "blue",
        ['P'] = "pink",
        ['@'] = "plane",
        ['-'] = "rocket-row",
        ['|'] = "rocket-column",
        ['*'] = "bomb",
        ['%'] = "stone",
    };

    // The words for the members of each enumeration, in their order
    static readonly string[] CellWords = ["plain", "empty", "off", "entry"];
    static readonly string[] WinWords = ["goals", "moves"];
    static readonly string[] LoseWords = ["moves", "time", "never"];
    static readonly string[] RewardWords = ["diamonds", "none"];

    /// <summary>The built-in board of a level. Level 0 is the one that stands in for a missing board.</summary>
    public static string PathOf(int level) => Content.PathOf($"levels/{level}.txt");

    /// <exception cref="ContentException">The file is malformed; the message gives its name and the line.</exception>
    public static LevelData Load(string path) => Read(File.ReadAllText(path), path);

    /// <inheritdoc cref="Load"/>
    public static LevelData Read(string text, string source = "level") => new Reader(source).Read(text);

    public static string Write(LevelData level) => new Writer(level).Write();
}

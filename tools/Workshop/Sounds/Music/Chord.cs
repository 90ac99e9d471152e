namespace LunarCouturier.Workshop.Sounds;

sealed record Chord(int Root, int[] Intervals)
{
    static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    /// <summary>Reads a symbol such as "F", "Bbm" or "Cmaj7".</summary>
    public static Chord Parse(string symbol)
    {
        var split = symbol is [_, '#' or 'b', ..] ? 2 : 1;
        return new(Pitch.Class(symbol[..split]), Kinds[symbol[split..]]);
    }

    /// <summary>Counts the chord's keys upwards from a floor. Chords voiced from one floor lead smoothly on.</summary>
    public int Key(int floor, int index) =>
        Enumerable.Range(floor, 48).Where(key => Intervals.Contains((key - Root) % 12)).ElementAt(index);

    public int RootAbove(int floor) => Enumerable.Range(floor, 12).First(key => (key - Root) % 12 == 0);
}

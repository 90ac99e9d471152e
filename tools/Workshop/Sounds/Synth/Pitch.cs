namespace LunarCouturier.Workshop.Sounds;

/// <summary>Keys are counted in semitones, with middle C ("C4") at 60.</summary>
static class Pitch
{
    const string Letters = "C D EF G A B";

    public static double Hertz(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);

    public static double Hertz(string note) => Hertz(Key(note));

    /// <summary>The key of a note such as "A4", "F#5" or "Bb3".</summary>
    public static int Key(string note) => Class(note[..^1]) + 12 * (int.Parse(note[^1..]) + 1);

    /// <summary>The semitones from C up to a name such as "A", "F#" or "Bb".</summary>
    public static int Class(string name) =>
        name switch
        {
            [>= 'A' and <= 'G'] => Letters.IndexOf(name[0]),
            [_, '#'] => Class(name[..1]) + 1,
            [_, 'b'] => Class(name[..1]) - 1,
            _ => throw new FormatException($"\"{name}\" is not a note."),
        };
}

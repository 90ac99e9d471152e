/*
 * Composes the looping waltz from chord symbols, written melodies and short accompaniment
 * patterns. Render makes two sections in one metre, mixes their instruments and joins them as
 * theme, middle and reprise; the reprise keeps the theme's tune and adds the flute's answer over
 * flowing harp and strings.
 */
using static LunarCouturier.Workshop.Sounds.Instruments;

namespace LunarCouturier.Workshop.Sounds;

/// <summary>The main screen's music: a slow waltz in F for celesta, flute, harp and strings.</summary>
static class MoonlitAtelier
{
    const string ThemeChords = "F Am Bb F  Gm7 Dm G7 C  F Am Bb Bbm  F C7 F F";
    /// <summary>
    /// The lengths in a bar must add up to the metre's 6, and a note without a number counts 1:
    /// E5:3 D5 C5:2 is 3 + 1 + 2. The sixteen bars match the sixteen chords above.
    /// </summary>
    const string Theme = """
        A4:2 C5:2 F5:2 | E5:3 D5 C5:2   | D5:2 F5:2 Bb5:2 | A5:4 -:2
        Bb5:3 A5 G5:2  | A5:2 F5:2 D5:2 | D5 E5 F5:2 B4:2 | C5:4 -:2
        A4:2 C5:2 F5:2 | E5:3 G5 C6:2   | D6:3 C6 Bb5:2   | Db6:3 Bb5 F5:2
        A5:3 G5 F5:2   | G5:2 Bb4:2 E5:2 | F5:6           | -:6
        """;
    /// <summary>
    /// Played over the theme's chords, so it has to keep to their sixteen bars.
    /// </summary>
    const string Answer = """
        F4:6      | A4:4 G4:2  | F4:4 D4:2  | C4:2 F4:2 A4:2
        D5:4 Bb4:2 | F4:4 A4:2 | G4:6       | E4:2 G4:2 Bb4:2
        F4:4 A4:2 | C5:4 A4:2  | Bb4:4 D5:2 | Db5:6
        C5:4 A4:2 | Bb4:2 G4:4 | A4:6       | -:6
        """;

    const string MiddleChords = "Dm Am Bb F  Gm7 C7 Fmaj7 A7  Dm Am Bbmaj7 G7  F Gm7 Csus C7";
    const string Middle = """
        D5:3 E5 F5:2    | E5:2 A5:4    | F5:3 G5 F5 D5  | C5:5 -
        Bb4:2 D5:2 G5:2 | G5:3 F5 E5:2 | E5:2 F5:2 A5:2 | G5:2 E5:2 C#5:2
        D5:3 E5 F5:2    | A5:2 C6:4    | D6:3 C6 A5:2   | B5:4 G5:2
        A5:2 C6:2 A5:2  | G5:3 F5 D5:2 | F5:4 G5:2      | E5:4 -:2
        """;

    public static Sound Render()
    {
        var waltz = new Metre(BarLength: 6, Tempo: 96);
        var theme = new Section(waltz, ThemeChords);
        var middle = new Section(waltz, MiddleChords);

        var tune = theme.Melody(Celesta, Theme).Pan(0.15) * 0.8 + theme.BassLine("0:6") * 0.8;
        var opening =
            tune
            + theme.Figure(Harp, "A3", "-:2 012:2 12:2").Pan(-0.35) * 0.26
            + theme.Figure(Strings, "F3", "012:6") * 0.06;
        var song =
            middle.Melody(Flute, Middle).Pan(-0.1) * 0.6
            + middle.Figure(Celesta, "A5", "-:4 1 0").Pan(0.5) * 0.12
            + middle.BassLine("0:4 7:2") * 0.75
            + Flowing(middle);
        var reprise = tune + theme.Melody(Flute, Answer).Pan(-0.25) * 0.3 + Flowing(theme);

        // A mix is paired with the section it was written on.
        return Section.Loop(hall: 2.4, wet: 0.3, (theme, opening), (middle, song), (theme, reprise));
    }

    static Sound Flowing(Section section) =>
        section.Figure(Harp, "F3", "0 1 2 3 2 1").Pan(-0.35) * 0.36 + section.Figure(Strings, "A3", "012:6") * 0.08;
}

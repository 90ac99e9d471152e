/*
 * Builds one endless loop of about 96 seconds from four eight-bar sections, two of which return at
 * the end with fuller scoring. Render pairs each chord string with a Section, layers tune and
 * accompaniment as Sounds, and hands the pairs to Section.Loop, which lays them end to end. A
 * Sound never changes, so a finished mix can be reused or added to. A section's length comes from
 * its chords alone, so each chord string needs as many names as its tune has bars.
 */
using static LunarCouturier.Workshop.Sounds.Curve;
using static LunarCouturier.Workshop.Sounds.Foley;
using static LunarCouturier.Workshop.Sounds.Instruments;
using static LunarCouturier.Workshop.Sounds.Sources;

namespace LunarCouturier.Workshop.Sounds;

/// <summary>The board's music: a light swing in C for marimba, flute, plucked strings and brushes.</summary>
static class QuickStitches
{
    const string CallChords = "C Am7 Dm7 G7  C Am7 D7 G7";
    /// <summary>
    /// Each bar must add up to eight eighths, as the first does with 1+1+1+1+2+2, or Score.Read
    /// throws. A blank line would count as an empty bar and throw too.
    /// </summary>
    const string Call = """
        E5 G5 - E5 C6:2 G5:2 | A5 G5 E5 C5:3 -:2  | D5 F5 - D5 A5:2 F5:2    | G5 F5 D5 B4:3 -:2
        E5 G5 - E5 C6:2 D6:2 | E6 D6 C6 A5:3 G5:2 | F#5 A5 - C6:2 A5 F#5:2 | G5:3 F5 - D5 -:2
        """;

    const string ReplyChords = "C C7 F Fm  C Dm7 G7 C";
    const string Reply = """
        E5 G5 - E5 C6:2 G5:2 | Bb5 A5 G5 E5:3 -:2   | F5 A5 - F5 C6:2 A5:2   | Ab5 G5 F5 C5:3 -:2
        E5 G5 - C6:2 G5 E5:2 | D5 F5 - A5:2 F5 D5:2 | B4 D5 F5 A5 G5 F5 D5:2 | C5:4 -:4
        """;

    const string BridgeChords = "Fmaj7 G Em7 Am7  Dm7 G7 Cmaj7 E7";
    const string Bridge = """
        A5:3 G5 A5:2 C6:2 | B5:3 G5:3 D5:2    | G5:3 E5 G5:2 B5:2 | A5:3 E5:3 C5:2
        F5:3 E5 F5:2 A5:2 | G5:2 F5 D5:3 F5:2 | E5:6 G5:2         | G#5:4 B5:2 -:2
        """;

    const string TiptoeChords = "Am Em F C  Dm7 Am D7 G7";
    const string Tiptoe = """
        A5 - C6 - E6 C6 A5:2 | G5 - B5 - E6 B5 G5:2 | F5 A5 C6 A5 D6:2 C6:2 | G5:3 E5:3 -:2
        F5 - A5 - D6 A5 F5:2 | E5 - A5 - C6 A5 E5:2 | D5 F#5 A5 C6:3 A5:2   | B5 - G5 - F5 - D5 -
        """;

    public static Sound Render()
    {
        // An eighth lasts 30 / 120 = 0.25 s and odd ones lag by 0.22 of that, so eighth 1 is due
        // at 0.305 s and eighth 2 at 0.5 s.
        var swing = new Metre(BarLength: 8, Tempo: 120, Swing: 0.22);
        var call = new Section(swing, CallChords);
        var reply = new Section(swing, ReplyChords);
        var bridge = new Section(swing, BridgeChords);
        var tiptoe = new Section(swing, TiptoeChords);

        var called = call.Melody(Marimba, Call).Pan(0.15) + Band(call);
        var replied = reply.Melody(Marimba, Reply).Pan(0.15) + Band(reply) + Cushion(reply);
        var sung =
            bridge.Melody(Flute, Bridge).Pan(-0.15) * 0.55
            + bridge.Figure(Marimba, "E4", "- 0 1 2 - 3 2 1").Pan(0.4) * 0.3
            + Band(bridge);
        var hushed =
            tiptoe.Melody(Celesta, Tiptoe).Pan(0.2) * 0.55
            + tiptoe.Figure(Pizzicato, "G3", "0 2 1 2 0 2 1 3").Pan(-0.4) * 0.4
            + tiptoe.BassLine("0:3 0 7:4") * 0.7
            + Shaker(tiptoe)
            + Cushion(tiptoe);
        var everyone = replied + reply.Melody(Flute, Reply, transpose: -12).Pan(-0.3) * 0.3;

        // Sections play in the order listed, and the reverb left over from the last is folded onto
        // the opening.
        return Section.Loop(
            hall: 1.3,
            wet: 0.2,
            (call, called),
            (reply, replied),
            (bridge, sung),
            (tiptoe, hushed),
            (call, called + Cushion(call)),
            (reply, everyone)
        );
    }

    /// <summary>
    /// The low drum falls on eighths 0 and 4, the noise on 2 and 6.
    /// </summary>
    static Sound Band(Section section) =>
        section.BassLine("0:2 - 0 7:2 12 7") * 0.7
        + section.Figure(Pizzicato, "A3", "-:2 012 - - 123 012 -").Pan(-0.4) * 0.28
        + section.Rhythm(Tone(0.2, Glide(110, 48)).Struck(0.003), "x:4 x:4") * 0.5
        + section.Rhythm(Noise(0.2).BandPass(2600, q: 0.7).Struck(0.004) + Knock(900) * 0.2, "-:2 x:4 x:2") * 0.25
        + Shaker(section);

    static Sound Shaker(Section section) =>
        section.Rhythm(Noise(0.07).BandPass(7500).Swell(0.2), "x x x x x x x x").Pan(0.5) * 0.06;

    /// <summary>
    /// Strings outlast the bar by 0.4 s, so each chord fades out under the next one's entry.
    /// </summary>
    static Sound Cushion(Section section) => section.Figure(Strings, "G3", "012:8") * 0.055;
}

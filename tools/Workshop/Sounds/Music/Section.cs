namespace LunarCouturier.Workshop.Sounds;

/// <summary>A bar's length in eighths, quarter notes a minute, and the share of an eighth that off-beats lag.</summary>
sealed record Metre(int BarLength, double Tempo, double Swing = 0)
{
    public double TimeOf(int eighth) => (eighth + eighth % 2 * Swing) * 30 / Tempo;
}

/// <summary>Some bars of a piece, one chord to each, and the ways in which parts are played over them.</summary>
sealed class Section(Metre metre, string harmony)
{
    static readonly int LowestBass = Pitch.Key("E2");

    readonly Chord[] chords = Array.ConvertAll(Score.Words(harmony), Chord.Parse);

    double Seconds => metre.TimeOf(chords.Length * metre.BarLength);

    /// <summary>Plays sections one after another in a hall, as an endless loop.</summary>
    public static Sound Loop(double hall, double wet, params (Section Section, Sound Sound)[] form)
    {
        List<Sound> placed = [];
        var now = 0.0;
        foreach (var (section, sound) in form)
        {
            placed.Add(sound.At(now));
            now += section.Seconds;
        }
        return Sound.Together(placed).Reverb(hall, wet).Looped(now);
    }

    public Sound Melody(Instrument instrument, string score, int transpose = 0) =>
        Perform(
            Score.Read(score, metre.BarLength),
            (note, seconds) => instrument(Pitch.Hertz(Pitch.Key(note.Name) + transpose), seconds)
        );

    /// <summary>Repeats a bar whose names count the chord's keys up from a floor: "0 1 2" is broken, "012" whole.</summary>
    public Sound Figure(Instrument instrument, string floor, string bar) =>
        Perform(
            EveryBar(bar),
            (note, seconds) =>
                Sound.Together(
                    from digit in note.Name
                    select instrument(Pitch.Hertz(ChordAt(note).Key(Pitch.Key(floor), digit - '0')), seconds)
                )
        );

    /// <summary>Repeats a bar whose names are semitones above the chord's root.</summary>
    public Sound BassLine(string bar) =>
        Perform(
            EveryBar(bar),
            (note, seconds) =>
                Instruments.Bass(Pitch.Hertz(ChordAt(note).RootAbove(LowestBass) + int.Parse(note.Name)), seconds)
        );

    public Sound Rhythm(Sound drum, string bar) => Perform(EveryBar(bar), (_, _) => drum);

    Chord ChordAt(Note note) => chords[note.Start / metre.BarLength];

    List<Note> EveryBar(string bar) => Score.Read(string.Join('|', chords.Select(_ => bar)), metre.BarLength);

    /// <summary>Leans on the beats and is never quite even, as a player would be.</summary>
    Sound Perform(List<Note> notes, Func<Note, double, Sound> play)
    {
        var hand = new Chance(notes.Count);
        Sound Played(Note note)
        {
            var start = metre.TimeOf(note.Start);
            var accent = note.Start % metre.BarLength == 0 ? 1 : 0.88 - note.Start % 2 * 0.1;
            var sound = play(note, metre.TimeOf(note.Start + note.Length) - start);
            return sound.At(start + hand.Range(0.004f, 0.012f)) * (accent * hand.Range(0.9f, 1f));
        }
        return Sound.Together(notes.Select(Played));
    }
}

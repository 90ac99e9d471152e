/*
 * Supplies the vocabulary of everyday sounds that the effect tables mix. Small words are built
 * straight from Noise, Tone, Ring or Buzz, and larger ones from smaller: Click goes into Knock,
 * Pop and Crack, and these into Shatter and Splinter, so retuning a small word changes those built
 * on it. A plain hertz argument sets a centre from which the layers take their own pitches, while
 * a Curve argument lets the pitch move during the sound. Run and Hold do the same service for
 * notes on an instrument.
 */
using static LunarCouturier.Workshop.Sounds.Curve;
using static LunarCouturier.Workshop.Sounds.Instruments;
using static LunarCouturier.Workshop.Sounds.Sources;

namespace LunarCouturier.Workshop.Sounds;

/// <summary>What things sound like: the words from which the effects are put together.</summary>
static class Foley
{
    // The five notes that agree with both pieces of music.
    static readonly string[] Twinkles = ["C7", "D7", "E7", "G7", "A7"];

    /// <summary>
    /// The gain of 2 makes up for what the band filter removes. Knock, Pop, Crack, Crumble, Rip and
    /// Fuse lean on this level.
    /// </summary>
    public static Sound Click(double hertz) => Noise(0.025).BandPass(hertz, q: 2).Struck(0.0003) * 2;

    public static Sound Knock(double hertz) =>
        Ring(hertz, 0.13, (1.58, 0.5, 0.6), (2.71, 0.3, 0.4)) * 0.7 + Click(hertz * 3) * 0.5;

    public static Sound Thud(double hertz) =>
        Tone(0.25, Glide(hertz * 1.5, hertz * 0.7, hertz * 0.5), 0.35, 0.12).Struck(0.003)
        + Noise(0.1).LowPass(hertz * 5).Struck() * 1.5;

    /// <summary>
    /// Rises, where Pop falls, and that tells the two apart: Bubble(420) goes from 315 through 630
    /// to 840 hertz, and Pop(620) from 1116 through 434 to 372.
    /// </summary>
    public static Sound Bubble(double hertz) => Tone(0.11, Glide(hertz * 0.75, hertz * 1.5, hertz * 2)).Struck(0.002);

    public static Sound Pop(double hertz) =>
        Tone(0.08, Glide(hertz * 1.8, hertz * 0.7, hertz * 0.6), 0.2).Struck() + Click(hertz * 4) * 0.4;

    /// <summary>
    /// The number of wobbles grows with the length, so their speed stays at 17 a second: 0.25
    /// seconds hold about four.
    /// </summary>
    public static Sound Boing(double seconds, Curve hertz) =>
        Tone(seconds, hertz.Wobbling(seconds * 17, 0.12), 0.35, 0.15).Struck(0.008);

    public static Sound Glass(double hertz, double seconds = 0.4) =>
        Ring(hertz, seconds, (1.007, 0.4, 0.8), (2.32, 0.5, 0.6), (4.25, 0.25, 0.3)) * 0.5;

    public static Sound Metal(double hertz, double seconds = 0.3) =>
        Ring(hertz, seconds, (1.47, 0.8, 0.8), (2.09, 0.6, 0.7), (2.56, 0.5, 0.5), (3.91, 0.35, 0.3)) * 0.35;

    public static Sound Bell(double hertz, double seconds = 1.2) =>
        Ring(hertz, seconds, (0.5, 0.2, 1), (1.004, 0.4, 0.9), (2, 0.5, 0.6), (2.4, 0.35, 0.5), (3.01, 0.25, 0.3))
        * 0.5;

    public static Sound Crack(double hertz) => Scatter(4, 0.045, size => Click(hertz * size), lastLevel: 0.5) * 1.4;

    /// <summary>
    /// Keeps a density of 70 clicks a second. The cast drops the fraction, so 0.08 seconds get 5
    /// clicks, not 5.6.
    /// </summary>
    public static Sound Crumble(double seconds, double hertz) =>
        Scatter((int)(seconds * 70), seconds, size => Click(hertz * size), lastLevel: 0.08);

    public static Sound Shatter(double seconds, double hertz) =>
        Crack(hertz)
        + Noise(seconds * 0.6).HighPass(hertz * 1.5).Struck() * 0.4
        + Scatter((int)(seconds * 40), seconds, size => Glass(hertz * size, 0.16));

    public static Sound Splinter(double hertz) =>
        Crack(hertz * 4) + Knock(hertz) + Scatter(6, 0.32, size => Knock(hertz * size)).At(0.05) * 0.6;

    /// <summary>
    /// Dividing size by 5 narrows the spread, so the pieces sound like one set: sizes 0.5 and 1.5
    /// give 0.9 and 1.1 times the pitch.
    /// </summary>
    public static Sound Jingle(int count, double seconds, double hertz) =>
        Scatter(count, seconds, size => Metal(hertz * (0.8 + size / 5), 0.22), lastLevel: 0.3);

    /// <summary>
    /// Peak is a share of the length, not a time: 0.85 of 0.45 seconds is loudest near 0.38.
    /// </summary>
    public static Sound Whoosh(double seconds, Curve hertz, double peak = 0.4) =>
        Noise(seconds).BandPass(hertz, q: 2.2).LowPass(5500).Swell(peak);

    public static Sound Puff(double seconds, double hertz) =>
        Noise(seconds).LowPass(Glide(hertz, hertz / 4)).Struck(0.015) * 2;

    public static Sound Hiss(double seconds, double hertz) =>
        Noise(seconds).BandPass(hertz, q: 1).Fade(0.025, seconds / 2) * 0.6;

    /// <summary>
    /// Size sets both length and pitch, so a longer scrap is also a brighter one.
    /// </summary>
    public static Sound Rustle(double seconds, double hertz) =>
        Scatter((int)(seconds * 35), seconds, size => Noise(0.05 * size).BandPass(hertz * size, q: 0.8).Swell(0.3));

    /// <summary>Threads that snap, or teeth that pass, faster and faster.</summary>
    public static Sound Rip(double seconds, Curve hertz) =>
        Repeat(seconds, Glide(70, 190).Wobbling(7, 0.3), share => Click(hertz.At(share))).Swell(0.5)
        + Whoosh(seconds, hertz) * 0.4;

    public static Sound Creak(double seconds, Curve hertz) =>
        Repeat(seconds, Glide(35, 110, 70), share => Ring(hertz.At(share), 0.025, (2.3, 0.6, 0.8))).Swell() * 0.5;

    public static Sound Squelch(double seconds, Curve hertz) =>
        Noise(seconds).BandPass(hertz.Wobbling(4, 0.3), q: 8).Swell(0.2) * 2;

    public static Sound Fuse(double seconds) =>
        Hiss(seconds, 5500).Flutter(Glide(17, 31), 0.4) * 0.6
        + Scatter((int)(seconds * 45), seconds, size => Click(2000 * size), lastLevel: 0.7) * 0.7;

    /// <summary>
    /// Driven works on the tone and noise together, which binds them into one blast; the crumble is
    /// added afterwards and stays undistorted.
    /// </summary>
    public static Sound Boom(double seconds, double hertz) =>
        (
            Tone(seconds * 0.7, Glide(hertz * 2, hertz * 0.7, hertz * 0.5)).Struck(0.002)
            + Noise(seconds).LowPass(Glide(3500, 500, 200, 90)).Struck() * 2.5
        ).Driven(2)
        + Crumble(seconds * 0.6, 1100).At(0.08) * 0.3;

    /// <summary>
    /// Flutter follows the pitch at a seventh of it, so the blades speed up with the motor: 130 to
    /// 260 hertz gives about 19 to 37 beats a second.
    /// </summary>
    public static Sound Propeller(double seconds, Curve hertz) =>
        (Buzz(seconds, hertz).LowPass(1800) * 0.6 + Noise(seconds).BandPass(1400) * 0.6)
            .Flutter(new Curve(share => hertz.At(share) / 7))
            .Swell(0.3);

    public static Sound Whirl(double seconds, Curve hertz, Curve turns) =>
        (Whoosh(seconds, hertz, peak: 0.6) + Tone(seconds, hertz, 0.2).Swell(0.6) * 0.3).Flutter(turns, 0.9);

    /// <summary>An open "ah" in a woman's voice, from a breath (0) to fully voiced (1).</summary>
    public static Sound Throat(double seconds, Curve hertz, double voiced)
    {
        // Trades buzz for breath. At 0 only noise is left, at level 2; at 0.4 buzz is 0.4 and
        // noise 1.4; at 1 they are 1 and 0.5.
        var air = Buzz(seconds, hertz.Wobbling(seconds * 23, 0.008)) * voiced + Noise(seconds) * (2 - 1.5 * voiced);
        // The filters work side by side on the same air: three bands shape the vowel and the low
        // pass gives it body.
        return air.BandPass(Glide(880, 700), q: 6)
            + air.BandPass(Glide(1400, 1150), q: 8) * 0.6
            + air.BandPass(2900, q: 9) * 0.2
            + air.LowPass(350) * 0.25;
    }

    /// <summary>
    /// Picks a note from size itself: 1.23 becomes 123, whose remainder by 5 is 3, so G7. Size must
    /// not be negative, or the index would be too.
    /// </summary>
    public static Sound Sparkle(double seconds) =>
        Scatter(
            (int)(seconds * 20),
            seconds,
            size => Chime(Pitch.Hertz(Twinkles[(int)(size * 100) % Twinkles.Length]), 0)
        ) * 0.22;

    /// <summary>Notes one after another, so many seconds apart. The last is held.</summary>
    public static Sound Run(Instrument instrument, string notes, double step, double hold = 0.2)
    {
        var names = Score.Words(notes);
        // Note i starts at i times step, so four notes at 0.08 start at 0, 0.08, 0.16 and 0.24. A
        // single note counts as the last, so it takes hold and its step has no effect.
        return Sound.Together(
                names.Select(
                    (name, i) => instrument(Pitch.Hertz(name), i == names.Length - 1 ? hold : step).At(i * step)
                )
            ) * 0.5;
    }

    /// <summary>Notes all at once.</summary>
    public static Sound Hold(Instrument instrument, string notes, double seconds) =>
        Sound.Together(Score.Words(notes).Select(name => instrument(Pitch.Hertz(name), seconds))) * 0.3;
}

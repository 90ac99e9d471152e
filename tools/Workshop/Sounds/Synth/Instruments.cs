/*
 * Turns a pitch and a written length into a stereo Sound, using the generators in Sources. Struck
 * and plucked voices go through Ring, directly or by way of String, and decay by themselves; blown
 * and bowed ones hold a tone and shape it with Fade. Methods matching the Instrument delegate are
 * handed to Section, which calls them once per note, and nothing is kept between calls.
 */
using static LunarCouturier.Workshop.Sounds.Curve;
using static LunarCouturier.Workshop.Sounds.Sources;

namespace LunarCouturier.Workshop.Sounds;

/// <summary>Sounds one note. Struck and plucked instruments may ring on after it.</summary>
delegate Sound Instrument(double hertz, double seconds);

static class Instruments
{
    /// <summary>
    /// Ring adds the fundamental itself, so only the upper modes are listed. The one at 1.002 beats
    /// slowly against it: 440 Hz with 440.88 Hz swells 0.88 times a second.
    /// </summary>
    public static Sound Celesta(double hertz, double seconds) =>
        Ring(hertz, 1.7 * seconds + 0.7, (1.002, 0.25, 0.8), (2, 0.2, 0.5), (4, 0.14, 0.2), (6.27, 0.04, 0.08));

    public static Sound Chime(double hertz, double seconds) =>
        Ring(hertz, seconds + 0.45, (2.76, 0.25, 0.4), (5.4, 0.08, 0.2));

    public static Sound Marimba(double hertz, double seconds) =>
        Ring(hertz, 1.5 * seconds + 0.5, (2, 0.08, 0.4), (3.93, 0.35, 0.22), (9.2, 0.08, 0.06));

    public static Sound Harp(double hertz, double seconds) => String(hertz, seconds + 1.5, brightness: 0.45);

    public static Sound Pizzicato(double hertz, double seconds) => String(hertz, seconds / 2 + 0.3, brightness: 0.6);

    /// <summary>
    /// The string is always made 2.5 s long, so its decay does not depend on the note. Cut may not
    /// exceed that length, hence the Min, and the fade hides the edge: a 0.5 s note stops at 0.55
    /// s, while still sounding.
    /// </summary>
    public static Sound Bass(double hertz, double seconds) =>
        String(hertz, 2.5, brightness: 0.55).Cut(Sound.FramesIn(Math.Min(seconds + 0.05, 2.5))).Fade(0.008, 0.08);

    public static Sound Flute(double hertz, double seconds)
    {
        var length = seconds + 0.06;
        var tone = Tone(length, Vibrato(hertz, length), 0.28, 0.12, 0.03);
        var breath = Noise(length).BandPass(hertz * 2, q: 4) * 0.08;
        return (tone + breath).Fade(0.06, 0.14).Shape(time => 0.6 * Math.Exp(-time / 4));
    }

    /// <summary>Two desks, left and right, slightly out of tune with each other.</summary>
    public static Sound Strings(double hertz, double seconds)
    {
        // The fades need 0.45 + 0.55 = 1 s, so a note shorter than 0.6 s never reaches full level.
        var length = seconds + 0.4;
        Sound Desk(int side) => Buzz(length, Vibrato(hertz * (1 + side * 0.002), length), 8).Pan(side * 0.8);
        return (Desk(-1) + Desk(1)).LowPass(1300).Fade(0.45, 0.55);
    }

    /// <summary>
    /// The filter opens to five times the pitch a third of the way through, then closes: 1100,
    /// 2200, 1540, 880 Hz for a 440 Hz note.
    /// </summary>
    public static Sound Horn(double hertz, double seconds) =>
        (Buzz(seconds + 0.08, Vibrato(hertz, seconds)) + Buzz(seconds + 0.08, hertz * 1.003) * 0.4)
            .LowPass(Glide(hertz * 2.5, hertz * 5, hertz * 3.5, hertz * 2))
            .Fade(0.02, 0.07 + seconds / 3);

    /// <summary>A vibrato that sets in gradually, as a player's does.</summary>
    static Curve Vibrato(double hertz, double seconds) =>
        new(share => hertz * (1 + 0.004 * Math.Min(1, share * seconds * 2) * Math.Sin(Math.Tau * 5 * share * seconds)));

    /// <summary>A plucked string: the higher an overtone, the fainter it is and the sooner it dies.</summary>
    static Sound String(double hertz, double seconds, double brightness) =>
        Ring(
            hertz,
            seconds,
            [.. Enumerable.Range(2, 6).Select(n => ((double)n, Math.Pow(brightness, n - 1), Math.Pow(n, -0.7)))]
        ) * 0.7;
}

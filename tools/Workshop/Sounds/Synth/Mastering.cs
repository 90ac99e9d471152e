namespace LunarCouturier.Workshop.Sounds;

/// <summary>Brings sounds to an even loudness and gives effects clean ends.</summary>
static class Mastering
{
    const double EffectDecibels = -18;
    const double MusicDecibels = -26;
    const double Ceiling = 0.8;
    const double Inaudible = 0.001;

    /// <summary>Roughly the time over which the ear gathers loudness.</summary>
    const double EarSeconds = 0.15;

    /// <summary>Sets the loudest moment to the level of all effects, or some decibels off it.</summary>
    public static Sound Effect(Sound raw, double trim)
    {
        var sound = Sound.Together(raw).HighPass(35).LowPass(13_000).Reverb(0.45, wet: 0.1);
        sound = Levelled(sound, EffectDecibels + trim, Loudness(sound, Sound.FramesIn(EarSeconds)));
        var end = Math.Max(LastHeard(sound.Left), LastHeard(sound.Right));
        return sound.Cut(end).Fade(0.001, 0.03).At(0.004) + Sound.Of(end / Sound.Rate + 0.02, _ => 0);
    }

    public static Sound Music(Sound loop) => Levelled(loop, MusicDecibels, Loudness(loop, loop.Frames));

    static int LastHeard(float[] samples) => Array.FindLastIndex(samples, sample => Math.Abs(sample) > Inaudible);

    static Sound Levelled(Sound sound, double decibels, double loudness) =>
        sound * Math.Min(Math.Pow(10, decibels / 20) / loudness, Ceiling / sound.Peak);

    /// <summary>The root mean square of the loudest window, weighted like the ear: less bass and more treble.</summary>
    static double Loudness(Sound sound, int window)
    {
        var heard = sound.HighPass(90) + sound.BandPass(4000, q: 0.5) * 0.5;
        double Power(int i) => i < 0 ? 0 : (heard.Left[i] * heard.Left[i] + heard.Right[i] * heard.Right[i]) / 2;

        double energy = 0;
        double most = 0;
        for (var i = 0; i < heard.Frames; i++)
        {
            energy += Power(i) - Power(i - window);
            most = Math.Max(most, energy);
        }
        return Math.Sqrt(most / window);
    }
}

namespace LunarCouturier.Workshop.Sounds;

/// <summary>The raw material of every sound: tones, noise, ringing bodies, and ways to strew them in time.</summary>
static class Sources
{
    const double HighestHeard = 15_000;

    /// <summary>A sine, with as many overtones as levels are given.</summary>
    public static Sound Tone(double seconds, Curve hertz, params double[] overtones)
    {
        var phase = 0.0;
        return Sound.Of(
            seconds,
            time =>
            {
                var pitch = hertz.At(time / seconds);
                phase += Math.Tau * pitch / Sound.Rate;
                var sum = Math.Sin(phase);
                for (var i = 0; i < overtones.Length && pitch * (i + 2) < HighestHeard; i++)
                    sum += overtones[i] * Math.Sin(phase * (i + 2));
                return sum;
            }
        );
    }

    /// <summary>A sawtooth: the stuff of strings, brass, motors and voices.</summary>
    public static Sound Buzz(double seconds, Curve hertz, int overtones = 14) =>
        Tone(seconds, hertz, [.. Enumerable.Range(2, overtones).Select(number => 1.0 / number)]) * 0.6;

    /// <summary>White noise. Its length is its seed, so that every rendering comes out the same.</summary>
    public static Sound Noise(double seconds)
    {
        var chance = new Chance(Sound.FramesIn(seconds));
        return Sound.Of(seconds, _ => chance.Range(-1f, 1f));
    }

    /// <summary>A struck body. Each mode has a frequency, a level and a life, relative to the lowest.</summary>
    public static Sound Ring(double hertz, double seconds, params (double Ratio, double Level, double Life)[] modes) =>
        Sound.Together(
            modes
                .Prepend((Ratio: 1, Level: 1, Life: 1))
                .Where(mode => hertz * mode.Ratio < HighestHeard)
                .Select(mode => Tone(seconds * mode.Life, hertz * mode.Ratio).Struck() * mode.Level)
        );

    /// <summary>Grains at uneven moments and places, ever fainter. Each is given a random size from 1 to 2.</summary>
    public static Sound Scatter(int count, double seconds, Func<double, Sound> grain, double lastLevel = 0.15)
    {
        var chance = new Chance(count + Sound.FramesIn(seconds));
        Sound Grain(int index)
        {
            var share = index == 0 ? 0 : (index + chance.Range(-0.45f, 0.45f)) / (double)count;
            var level = Math.Pow(lastLevel, share) * chance.Range(0.6f, 1f);
            return grain(chance.Range(1f, 2f)).Pan(chance.Range(-0.6f, 0.6f)).At(share * seconds) * level;
        }
        return Sound.Together(Enumerable.Range(0, count).Select(Grain));
    }

    /// <summary>Beats at a changing rate a second. Each is told how far through the whole it falls, 0 to 1.</summary>
    public static Sound Repeat(double seconds, Curve rate, Func<double, Sound> beat)
    {
        List<Sound> beats = [];
        for (var time = 0.0; time < seconds; time += 1 / rate.At(time / seconds))
            beats.Add(beat(time / seconds).At(time));
        return Sound.Together(beats);
    }
}

namespace LunarCouturier.Workshop.Sounds;

/// <summary>
/// A stretch of stereo sound that begins some frames after time zero. It never changes: <c>a + b</c> sounds two
/// together, <c>a * 0.5</c> is quieter, and every method gives a new sound.
/// </summary>
sealed partial class Sound(float[] left, float[] right, int start = 0)
{
    public const double Rate = Mixer.SampleRate;

    public float[] Left => left;
    public float[] Right => right;
    public int Start => start;
    public int Frames => left.Length;
    public double Seconds => Frames / Rate;
    public float Peak => left.Concat(right).Max(Math.Abs);

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Asks for the sample at each moment in turn, so the function may keep state.</summary>
    public static Sound Of(double seconds, Func<double, double> sampleAt)
    {
        var samples = new float[FramesIn(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)sampleAt(i / Rate);
        return new(samples, samples);
    }

    public static Sound Together(params IEnumerable<Sound> sounds)
    {
        var parts = sounds.ToList();
        var frames = parts.Max(part => part.Start + part.Frames);
        var sum = new Sound(new float[frames], new float[frames]);
        foreach (var part in parts)
            part.AddTo(sum);
        return sum;
    }

    public static Sound operator +(Sound a, Sound b) => Together(a, b);

    public static Sound operator *(Sound sound, double gain) => sound.Shape(_ => gain);

    public Sound At(double seconds) => new(left, right, start + FramesIn(seconds));

    /// <summary>Places the sound from -1 (left) to 1 (right), or moves it along a curve.</summary>
    public Sound Pan(Curve place)
    {
        double Side(double time, int sign) => Math.Sqrt(1 + sign * place.At(time / Seconds));
        return new(Shape(time => Side(time, -1)).Left, Shape(time => Side(time, 1)).Right, start);
    }

    /// <summary>A ring of this length: whatever rings on past the end is heard over the beginning.</summary>
    public Sound Looped(double seconds)
    {
        var ring = new Sound(new float[FramesIn(seconds)], new float[FramesIn(seconds)]);
        AddTo(ring);
        return ring;
    }

    public Sound Cut(int frames) => new(left[..frames], right[..frames], start);

    void AddTo(Sound ring)
    {
        for (var i = 0; i < Frames; i++)
        {
            var at = (start + i) % ring.Frames;
            ring.Left[at] += left[i];
            ring.Right[at] += right[i];
        }
    }

    /// <summary>Runs each channel through a processor of its own, which takes a sample and its time.</summary>
    Sound Through(Func<int, Func<double, double, double>> processorFor)
    {
        float[] Run(float[] samples, int channel)
        {
            var process = processorFor(channel);
            var result = new float[samples.Length];
            for (var i = 0; i < result.Length; i++)
                result[i] = (float)process(samples[i], i / Rate);
            return result;
        }
        return new(Run(left, 0), Run(right, 1), start);
    }
}

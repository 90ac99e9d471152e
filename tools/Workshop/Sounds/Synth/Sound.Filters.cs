namespace LunarCouturier.Workshop.Sounds;

partial class Sound
{
    const double Flat = 0.707;

    // Delays in frames, chosen to share no factors so that their echoes never line up.
    static readonly int[] Walls = [1151, 1237, 1327, 1433, 1511, 1609, 1697, 1801];
    static readonly int[] Diffusers = [587, 431, 313, 211];

    public Sound LowPass(Curve hertz, double q = Flat) => Filter(hertz, q, (low, _, _) => low);

    public Sound BandPass(Curve hertz, double q = 1.5) => Filter(hertz, q, (_, band, _) => band / Math.Sqrt(q));

    public Sound HighPass(Curve hertz) => Filter(hertz, Flat, (_, _, high) => high);

    /// <summary>Rounds off the peaks, which adds the overtones that let small speakers carry a deep sound.</summary>
    public Sound Driven(double drive) => Through(_ => (sample, _) => Math.Tanh(sample * drive));

    /// <summary>Puts the sound in a room whose echoes take this long to die away.</summary>
    public Sound Reverb(double seconds, double wet)
    {
        var dry = this + Of(start / Rate + Seconds + seconds, _ => 0);
        return dry + dry.HighPass(220).Through(channel => Room(seconds, widening: channel * 26)) * wet;
    }

    /// <summary>A state-variable filter, which stays stable however fast its frequency moves.</summary>
    Sound Filter(Curve hertz, double q, Func<double, double, double, double> pick) =>
        Through(_ =>
        {
            double first = 0;
            double second = 0;
            return (sample, time) =>
            {
                var g = Math.Tan(Math.PI * Math.Min(hertz.At(time / Seconds) / Rate, 0.45));
                var band = (first + g * (sample - second)) / (1 + g * (g + 1 / q));
                var low = second + g * band;
                first = 2 * band - first;
                second = 2 * low - second;
                return pick(low, band, sample - band / q - low);
            };
        });

    static Func<double, double, double> Room(double seconds, int widening)
    {
        var walls = Array.ConvertAll(Walls, frames => Echo(frames + widening, seconds));
        var diffusers = Array.ConvertAll(Diffusers, frames => Diffuser(frames + widening));
        return (sample, _) =>
            diffusers.Aggregate(walls.Sum(wall => wall(sample)) / 4, (sound, diffuse) => diffuse(sound));
    }

    /// <summary>A repeating echo that grows duller each time round.</summary>
    static Func<double, double> Echo(int frames, double seconds)
    {
        var line = new Queue<double>(new double[frames]);
        var feedback = Math.Exp(-ToSilence * frames / Rate / seconds);
        var dulled = 0.0;
        return sample =>
        {
            dulled += (line.Dequeue() - dulled) * 0.6;
            line.Enqueue(sample + dulled * feedback);
            return dulled;
        };
    }

    /// <summary>Smears echoes in time without changing their colour.</summary>
    static Func<double, double> Diffuser(int frames)
    {
        var line = new Queue<double>(new double[frames]);
        return sample =>
        {
            var delayed = line.Dequeue();
            var fed = sample + delayed / 2;
            line.Enqueue(fed);
            return delayed - fed / 2;
        };
    }
}

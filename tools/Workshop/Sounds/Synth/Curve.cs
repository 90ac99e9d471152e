namespace LunarCouturier.Workshop.Sounds;

/// <summary>A value that may change over a sound, from its beginning (0) to its end (1). A number stays put.</summary>
readonly record struct Curve(Func<double, double> At)
{
    public static implicit operator Curve(double value) => new(_ => value);

    /// <summary>Passes through evenly spaced frequencies, at a pace that the ear hears as steady.</summary>
    public static Curve Glide(params double[] stops) =>
        new(share =>
        {
            var place = share * (stops.Length - 1);
            var leg = Math.Min((int)place, stops.Length - 2);
            return stops[leg] * Math.Pow(stops[leg + 1] / stops[leg], place - leg);
        });

    public static Curve Line(double from, double to) => new(share => double.Lerp(from, to, share));

    /// <summary>Wavers about this curve by a share of its value, so many times in all.</summary>
    public Curve Wobbling(double times, double depth)
    {
        var centre = At;
        return new(share => centre(share) * (1 + depth * Math.Sin(Math.Tau * times * share)));
    }
}

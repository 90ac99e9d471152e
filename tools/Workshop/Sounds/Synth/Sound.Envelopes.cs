namespace LunarCouturier.Workshop.Sounds;

partial class Sound
{
    /// <summary>Sixty decibels, as a natural logarithm.</summary>
    const double ToSilence = 6.9;

    /// <summary>Multiplies the sound by a gain that depends on the seconds since it began.</summary>
    public Sound Shape(Func<double, double> gainAt) => Through(_ => (sample, time) => sample * gainAt(time));

    /// <summary>Starts at once and dies away over its whole length, like anything that is hit.</summary>
    public Sound Struck(double attack = 0.001) =>
        Shape(time => Math.Exp(-ToSilence * time / Seconds)).Fade(attack, Seconds / 10);

    /// <summary>Grows to a peak at the given share of its length, and sinks again.</summary>
    public Sound Swell(double peak = 0.4) => Fade(Seconds * peak, Seconds * (1 - peak));

    public Sound Fade(double rise, double fall) => Shape(time => Smooth(time / rise) * Smooth((Seconds - time) / fall));

    /// <summary>Pulses so many times a second.</summary>
    public Sound Flutter(Curve rate, double depth = 0.8) =>
        Through(_ =>
        {
            var phase = 0.0;
            return (sample, time) =>
            {
                phase += rate.At(time / Seconds) / Rate;
                return sample * (1 - depth * (0.5 - 0.5 * Math.Cos(Math.Tau * phase)));
            };
        });

    static double Smooth(double share) => share >= 1 ? 1 : share * share * (3 - 2 * share);
}

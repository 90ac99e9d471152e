namespace LunarCouturier.Engine;

/// <summary>Leaves quiet sound untouched, and turns loud sound down so that it never reaches full scale.</summary>
sealed class Limiter
{
    const float Knee = 0.7f;
    const float Headroom = 0.98f - Knee;
    const float ReleaseSeconds = 0.15f;
    const float Release = 1 - 1 / (ReleaseSeconds * Mixer.SampleRate);

    float peak;

    public void Apply(Span<float> output)
    {
        for (var i = 0; i < output.Length; i += Mixer.Channels)
        {
            var loudest = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            peak = Math.Max(loudest, Math.Max(peak * Release, Knee));
            var gain = (Knee + Headroom * MathF.Tanh((peak - Knee) / Headroom)) / peak;
            output[i] *= gain;
            output[i + 1] *= gain;
        }
    }
}

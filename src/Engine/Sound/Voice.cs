namespace LunarCouturier.Engine;

/// <summary>A clip on its way to the device. Its level glides to each new gain, because a jump is heard as a click.</summary>
struct Voice(AudioClip clip)
{
    const float GlideSeconds = 0.012f;
    const float GlideStep = 1 / (GlideSeconds * Mixer.SampleRate);

    int cursor;
    float level;

    public AudioClip? Clip { get; private set; } = clip;

    public readonly bool IsAudible => level > 0;

    public void AddTo(Span<float> output, float gain, bool loop)
    {
        if (Clip == null)
            return;
        // A one-shot begins in silence and keeps its attack; a loop begins in the middle of its own echoes.
        if (cursor == 0 && !loop && !Clip.Decoded.IsEmpty)
            level = gain;

        var samples = Clip.Decoded;
        var end = Clip.Frames * Mixer.Channels;
        for (var i = 0; i < output.Length && cursor < samples.Length; i += Mixer.Channels)
        {
            level += Math.Clamp(gain - level, -GlideStep, GlideStep);
            var scale = level / short.MaxValue;
            output[i] += samples[cursor++] * scale;
            output[i + 1] += samples[cursor++] * scale;
            if (loop && cursor == end)
                cursor = 0;
        }
        if (cursor == end)
            this = default;
    }
}

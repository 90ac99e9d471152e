namespace LunarCouturier.Engine;

/// <summary>
/// Plays one clip at a time. All that can be read here follows game time, so a game runs the same whether or not a
/// device is listening; what the device hears is kept apart, in voices.
/// </summary>
public sealed class AudioSource : IDisposable
{
    readonly Lock gate;
    Voice sounding;
    Voice fading;
    double position;

    internal AudioSource(Lock gate) => this.gate = gate;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set; }

    public float Volume { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip; 0 while stopped.</summary>
    public float Position => (float)position;

    public float Length => Clip?.Length ?? 0;

    internal bool IsDisposed { get; private set; }

    internal bool IsAudible => sounding.IsAudible || fading.IsAudible;

    float Gain => Mute ? 0 : Volume;

    /// <summary>Plays the clip from its beginning, also when it is already playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not { Frames: > 0 })
            return;
        IsPlaying = true;
        lock (gate)
            sounding = new(Clip);
    }

    public void Stop()
    {
        Rewind();
        lock (gate)
        {
            if (sounding.IsAudible)
                fading = sounding;
            sounding = default;
        }
    }

    /// <summary>Stops, and leaves the mixer once the sound has faded.</summary>
    public void Dispose()
    {
        Stop();
        IsDisposed = true;
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying)
            return;
        position += dt;
        if (position < Length)
            return;
        if (Loop)
            position %= Length;
        else
            Rewind(); // The voice is left to reach the end by the device's clock, which runs a little behind.
    }

    /// <param name="started">Gets the decoding of a clip that this call begins.</param>
    internal void AddTo(Span<float> output, Logbook log, List<Task> started)
    {
        if (sounding.Clip is { } clip && clip.Request(log))
            started.Add(clip.Decoding);
        sounding.AddTo(output, Gain, Loop);
        if (fading.IsAudible)
            fading.AddTo(output, gain: 0, Loop);
    }

    void Rewind()
    {
        IsPlaying = false;
        position = 0;
    }
}

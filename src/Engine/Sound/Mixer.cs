namespace LunarCouturier.Engine;

/// <summary>
/// Owns the audio sources. The game moves them on with <see cref="Advance"/>; a device, if there is one, pulls their
/// sound with <see cref="Mix"/>. Without a device nothing is ever decoded.
/// </summary>
public sealed class Mixer(Logbook log)
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    readonly Lock gate = new();
    readonly List<AudioSource> sources = [];
    readonly Limiter limiter = new();
    readonly List<Task> decoding = [];

    public AudioSource CreateSource()
    {
        var source = new AudioSource(gate);
        lock (gate)
            sources.Add(source);
        return source;
    }

    public void Advance(float dt)
    {
        lock (gate)
        {
            sources.RemoveAll(static source => source.IsDisposed && !source.IsAudible);
            foreach (var source in sources)
                source.Advance(dt);
        }
    }

    /// <summary>Fills the buffer with the next whole frames, left and right in turn. Any thread may call this.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var source in sources)
                source.AddTo(output, log, decoding);
            limiter.Apply(output);
        }
    }

    /// <summary>Blocks until every clip that a mix has asked for so far is decoded.</summary>
    public void AwaitDecoding()
    {
        Task[] pending;
        lock (gate)
        {
            decoding.RemoveAll(static task => task.IsCompleted);
            pending = [.. decoding];
        }
        Task.WaitAll(pending);
    }
}

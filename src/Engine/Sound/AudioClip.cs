using System.Buffers.Binary;
using NVorbis;

namespace LunarCouturier.Engine;

/// <summary>
/// A sound in a stereo Ogg Vorbis file at the mixer's rate. Its length is read from the end of the file when first
/// asked for; its samples are decoded only once a device wants to hear them.
/// </summary>
public sealed class AudioClip(string path)
{
    const int LongestOggPage = 65_307;
    const int DecodeChunk = 8192;

    readonly Lazy<int> frames = new(() => CountFrames(path));
    short[] samples = [];
    volatile int decoded;
    bool requested;
    readonly TaskCompletionSource decoding = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public int Frames => frames.Value;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    /// <summary>The interleaved samples decoded so far: a long piece starts to play while the rest is read.</summary>
    internal ReadOnlySpan<short> Decoded => decoded is > 0 and var count ? samples.AsSpan(0, count) : [];

    /// <summary>Done once every sample is decoded, or decoding has failed. It never ends before a request.</summary>
    internal Task Decoding => decoding.Task;

    /// <summary>
    /// Starts decoding, once, and says whether this call started it. It gets a thread of its own, so that a busy pool
    /// cannot make a sound late.
    /// </summary>
    internal bool Request(Logbook log)
    {
        if (Interlocked.Exchange(ref requested, true))
            return false;
        DecodeInBackground(log);
        return true;
    }

    void DecodeInBackground(Logbook log) =>
        new Thread(() =>
        {
            log.Guard(Decode);
            decoding.SetResult();
        })
        {
            IsBackground = true,
        }.Start();

    void Decode()
    {
        using var reader = new VorbisReader(path);
        if (reader is not { Channels: Mixer.Channels, SampleRate: Mixer.SampleRate })
            throw new ContentException($"{path} is not stereo at {Mixer.SampleRate} Hz.");

        samples = new short[Frames * Mixer.Channels];
        var chunk = new float[DecodeChunk];
        while (reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, samples.Length - decoded)) is > 0 and var count)
        {
            var target = samples.AsSpan(decoded, count);
            for (var i = 0; i < count; i++)
                target[i] = (short)(chunk[i] * short.MaxValue);
            decoded += count;
        }
        decoded = samples.Length;
    }

    /// <summary>The last page of a stream holds the number of its last frame, which spares opening a decoder.</summary>
    static int CountFrames(string path)
    {
        using var file = File.OpenHandle(path);
        var size = RandomAccess.GetLength(file);
        Span<byte> tail = new byte[Math.Min(size, LongestOggPage)];
        RandomAccess.Read(file, tail, size - tail.Length);

        var lastPage = "OggS\0\u0004"u8;
        var lastPageContinued = "OggS\0\u0005"u8;
        var page = Math.Max(tail.LastIndexOf(lastPage), tail.LastIndexOf(lastPageContinued));
        if (page < 0 || !BinaryPrimitives.TryReadInt64LittleEndian(tail[(page + lastPage.Length)..], out var count))
            throw new ContentException($"{path} is not a whole Ogg file.");
        return count > 0 ? (int)count : throw new ContentException($"{path} holds no sound.");
    }
}

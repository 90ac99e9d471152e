/*
 * Decodes sounds for tests through a shared cache keyed by id, so a clip asked for again is the
 * same object. A test fails if decoding isn't complete, with the expected number of samples,
 * within a minute.
 */
using System.Collections.Concurrent;

namespace LunarCouturier.Tests;

/// <summary>The game's sounds, decoded once for all tests.</summary>
static class Clips
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    static readonly ConcurrentDictionary<MusicAudio, AudioClip> Known = [];

    public static AudioClip Decoded(MusicAudio id)
    {
        var clip = Known.GetOrAdd(id, _ => new(SoundTable.PathOf(id)));
        clip.Request(new());
        AwaitDecoded(clip);
        return clip;
    }

    public static void AwaitDecoded(AudioClip clip) =>
        Assert.True(clip.Decoding.Wait(Patience) && clip.Decoded.Length == clip.Frames * Mixer.Channels);
}

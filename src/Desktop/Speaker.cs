/*
 * Connects the mixer to an SDL audio stream. The constructor opens and starts the stream; from
 * then on SDL calls Feed whenever it runs short, and Feed mixes chunks until the need is met.
 * Without a working device the stream stays null, and the game runs on silently.
 */
using System.Runtime.InteropServices;

namespace LunarCouturier.Desktop;

/// <summary>Plays a mixer on the machine's audio device, which asks for more sound from a thread of its own.</summary>
sealed unsafe class Speaker : IDisposable
{
    /// <summary>
    /// Counted in floats, one per channel: two channels would make 1024 floats, or 4096 bytes.
    /// </summary>
    const int ChunkSamples = 512 * Mixer.Channels;

    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> mixer;

    public Speaker(Mixer source, Logbook log)
    {
        // Native code holds the mixer only as a number, which the garbage collector cannot see;
        // the handle keeps it alive.
        mixer = new(source);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        // Asked for a sound card that isn't there, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var handle = GCHandle<Mixer>.ToIntPtr(mixer);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, handle);
        }

        // Null both when the audio subsystem did not start and when no device opened, so one test
        // covers both.
        if (stream == null)
            log.Info($"Playing without sound: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, as Feed may use the handle for as long as the stream lives.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Only whole chunks are put, and the surplus waits in the stream: a need of 5000 bytes
        // with chunks of 4096 puts 8192.
        for (; neededBytes > 0; neededBytes -= ChunkSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(handle).Target.Mix(new(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}

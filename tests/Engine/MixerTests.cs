/*
 * Drives one mixer by hand along two separate ways: Advance moves game time, while Mix, called
 * through Hear, pulls the samples that a device would play. Start makes a source and sets it
 * playing, after which a test checks its position or how loud the pulled samples are. xUnit builds
 * a new instance for each test, so no source carries over from one to the next.
 */
namespace LunarCouturier.Tests;

public class MixerTests
{
    readonly Mixer mixer = new(new());

    [Fact]
    public void Without_a_device_sources_follow_game_time_and_nothing_is_decoded_or_allocated()
    {
        var clip = new AudioClip(SoundTable.PathOf(MusicAudio.三消通关庆祝));
        var (once, looping) = (Start(clip), Start(clip, loop: true));
        once.Mute = true;

        // Both stop a quarter second short of the end. The step of 0.75 s below then ends the
        // single one at position 0, and takes the looping one round to 0.75 - 0.25 = 0.5 s.
        mixer.Advance(clip.Length - 0.25f);
        Assert.True(once.IsPlaying);
        Assert.Equal(0.25f, once.Length - once.Position, tolerance: 0.001f);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        mixer.Advance(0.75f);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((false, 0f, true), (once.IsPlaying, once.Position, looping.IsPlaying));
        Assert.Equal(0.5f, looping.Position, tolerance: 0.001f);
        Assert.True(clip.Decoded.IsEmpty);
    }

    [Fact]
    public void A_device_hears_a_clip_to_its_end_without_moving_game_time()
    {
        var clip = new AudioClip(SoundTable.PathOf(MusicAudio.三消通关庆祝));
        var source = Start(clip);
        // The clip is decoded while the test goes on, so this pulls a millisecond at a time until
        // sound arrives.
        Assert.True(SpinWait.SpinUntil(() => Hear(0.001).Max() > 0, Clips.Patience));
        Assert.Equal(0, source.Position);

        Clips.AwaitDecoded(clip);
        mixer.Advance(clip.Length);
        Assert.True(Hear(clip.Length).Max() > 0.1);
        Assert.Equal(0, Hear(0.1).Max());
    }

    [Fact]
    public void Six_of_the_loudest_effect_over_the_music_do_not_clip()
    {
        Start(Clips.Decoded(MusicAudio.三消背景音乐), loop: true);
        var blast = Clips.Decoded(MusicAudio.三消大彩石爆炸);
        for (var i = 0; i < 6; i++)
            Start(blast);

        Assert.InRange(Hear(2).Max(Math.Abs), 0.8, 0.99);
    }

    [Theory]
    [InlineData("stop", true)]
    [InlineData("mute", true)]
    [InlineData("dispose", true)]
    [InlineData("restart", false)]
    public void Cutting_a_sound_short_makes_no_click(string cut, bool silences)
    {
        var source = Start(Clips.Decoded(MusicAudio.背景音乐), loop: true);
        var last = 0f;
        // Pulls one frame at a time until the wave stands at 0.15, where a bare cut to silence
        // would be a step well over the 0.04 allowed below.
        while (last < 0.15)
            last = Hear(1.0 / Mixer.SampleRate)[0];

        Action interrupt = cut switch
        {
            "stop" => source.Stop,
            "mute" => () => source.Mute = true,
            "dispose" => source.Dispose,
            _ => source.Play,
        };
        interrupt();
        mixer.Advance(0.02f);

        // Keeps the first channel, with the last sample heard before the cut in front, so that the
        // step across the cut is measured too.
        var left = Hear(0.02).Where((_, i) => i % Mixer.Channels == 0).Prepend(last).ToList();
        Assert.True(left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.04);
        Assert.Equal(silences, Hear(0.1).Max() == 0);
    }

    [Fact]
    public void A_file_that_is_no_sound_says_which_it_is()
    {
        var fault = Assert.Throws<ContentException>(() => new AudioClip(Content.PathOf("settings.json")).Length);
        Assert.Contains("settings.json", fault.Message);
    }

    AudioSource Start(AudioClip clip, bool loop = false)
    {
        var source = mixer.CreateSource();
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
        return source;
    }

    float[] Hear(double seconds)
    {
        // Rounds to whole frames before multiplying by the channels, so the buffer never ends
        // inside a frame.
        var output = new float[(int)Math.Round(seconds * Mixer.SampleRate) * Mixer.Channels];
        mixer.Mix(output);
        return output;
    }
}

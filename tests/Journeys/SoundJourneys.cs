namespace LunarCouturier.Tests;

public class SoundJourneys
{
    const float Heard = 0.01f;

    [Fact]
    public void The_game_starts_with_music_and_each_switch_silences_only_its_own()
    {
        using var game = Journey.AtHome(3);
        Assert.True(IsHeard(game), "The game starts in silence.");
        Assert.Equal(MusicAudio.背景音乐, game.Read(PlayingMusic));

        game.Tap("Gear").Wait(0.5f).Tap("Music").Wait(1.5f);
        Assert.True(game.Read(FallsSilent), "The music goes on.");
        Assert.True(IsHeard(game.Run(Ring)), "The effects went quiet with the music.");

        game.Tap("Sound").Read(FallsSilent);
        Assert.False(IsHeard(game.Run(Ring)), "The effects go on.");

        Assert.True(IsHeard(game.Tap("Music")), "The music stays off.");
        Assert.Equal(MusicAudio.背景音乐, game.Read(PlayingMusic));

        static void Ring() => AudioMgr.Play(MusicAudio.获取奖励);
    }

    static MusicAudio PlayingMusic() =>
        AudioMgr.This!.audioClipList.Single(entry => entry.clip == AudioMgr.This.bgSource.Clip).name;

    /// <summary>
    /// Listens to the next tenth of a second and, should it be silent, to the one after the next frame, which waits for
    /// the sounds that the first asked for to be decoded.
    /// </summary>
    static bool IsHeard(Journey game) => game.Read(Loudness) >= Heard || game.Frame().Read(Loudness) >= Heard;

    /// <summary>
    /// Whether three seconds of sound, as the speaker would take them, end in silence. A speaker takes them in real time,
    /// in which the sounds that its first tenth asks for are decoded: a click that has played out in the game's time
    /// would otherwise still be sounding at the end, as soon as its decoding began.
    /// </summary>
    static bool FallsSilent()
    {
        Loudness();
        GameApp.Stage.Mixer.AwaitDecoding();
        for (var tenth = 2; tenth < 30; tenth++)
            Loudness();
        return Loudness() < Heard;
    }

    /// <summary>The loudest sample in the next tenth of a second that the speaker would get.</summary>
    static float Loudness()
    {
        var buffer = new float[Mixer.SampleRate / 10 * Mixer.Channels];
        GameApp.Stage.Mixer.Mix(buffer);
        return buffer.Max(Math.Abs);
    }
}

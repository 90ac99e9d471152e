/*
 * Checks how the audio manager shares a fixed set of effect sources, keeps the music on a source
 * of its own, and applies the mutes. Sounds are asked for through the static AudioMgr methods, and
 * the results are read from the sources of the current manager. PlayAll asks for a row of ids
 * within one frame and returns what Effects then finds playing, written as ids in the order of the
 * sources.
 */
using static LunarCouturier.Game.Stagecraft.MusicAudio;

namespace LunarCouturier.Tests;

public sealed class AudioMgrTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own game and
    /// manager; the extra frame lets the attached manager start.
    /// </summary>
    readonly Journey game = Journey.Start().Run(() => GameApp.Stage.Root.Attach(new AudioMgr())).Frame();

    static AudioMgr Audio => AudioMgr.This!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The effects in "before" have ended by the time of the wait's end, but the last one asked for
    /// still counts as a repeat: after "5 5" three of four 5s play, after "2 2" four of five.
    /// Alternating ids all play. In the last row six sources are busy, and 16 takes the place of
    /// the first 2.
    /// </summary>
    [Theory]
    [InlineData("5 5", "5 5 5 5", "5 5 5")]
    [InlineData("2 2", "5 5 5 5 5", "5 5 5 5")]
    [InlineData("5 5", "5 2 5 2 5 2", "5 2 5 2 5 2")]
    [InlineData("5 5", "-1 999", "")]
    [InlineData("5 5", "1000 1005 2 11000 2 24 16", "1000 1005 16 11000 2 24")]
    public void A_frame_limits_repeats_and_a_seventh_effect_replaces_the_one_nearest_its_end(
        string before,
        string asked,
        string heard
    ) => game.Run(() => PlayAll(before)).Wait(1).Run(() => Assert.Equal(heard, PlayAll(asked)));

    [Fact]
    public void Time_already_played_counts_towards_being_replaced() =>
        game.Run(() => PlayAll("1000"))
            .Wait(3)
            .Run(() => Assert.Equal("16 1005 24 1005 24 1005", PlayAll("1005 24 1005 24 1005 16")));

    [Fact]
    public void Stopping_an_effect_stops_every_copy_and_nothing_else() =>
        game.Run(() =>
        {
            PlayAll("11000 2 11000");
            AudioMgr.Stop(转盘);
            Assert.Equal("2", Effects());
            Assert.True(Audio.bgSource.IsPlaying);
        });

    [Fact]
    public void Music_starts_by_itself_restarts_when_asked_again_and_stops_by_either_id() =>
        game.Wait(1)
            .Run(() =>
            {
                var music = Audio.bgSource;
                Assert.Equal((背景音乐, true, true), (IdOf(music), music.Loop, music.Position >= 1));
                AudioMgr.Play(背景音乐);
                Assert.Equal((0, true), (music.Position, music.IsPlaying));
                AudioMgr.Play(三消背景音乐);
                Assert.Equal((三消背景音乐, ""), (IdOf(music), Effects()));
                // The match music is playing now, yet the id of the other music stops it too,
                // because both use the one source.
                AudioMgr.Stop(背景音乐);
                Assert.False(music.IsPlaying);
            });

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Each_mute_silences_only_its_own_and_outlasts_an_advertisement(bool music, bool effects) =>
        game.Run(() =>
        {
            // A fresh save keeps settings from elsewhere out of the comparison below.
            DataMgr.data = new();
            AudioMgr.SetAllMute(true);
            AudioMgr.SilenceMusic(true);
            AudioMgr.SetBGMMute(music);
            AudioMgr.SetSoundMute(effects);
            // The advertisement's silence holds even in the row where the player has just turned
            // the music on; lifting it brings back the player's own setting.
            Assert.True(Audio.bgSource.Mute);
            AudioMgr.SilenceMusic(false);

            Assert.Equal((music, effects), (DataMgr.data.music, DataMgr.data.sound));
            Assert.Equal(music, Audio.bgSource.Mute);
            Assert.All(Audio.sourceList, source => Assert.Equal(effects, source.Mute));
            // A muted source still plays, so the effect is listed in both rows.
            Assert.Equal("2", PlayAll("2"));
        });

    [Fact]
    public void The_music_ends_with_its_scene() =>
        game.Run(() =>
        {
            // The source is fetched before the removal, since Audio looks up the current manager.
            // Asking for music afterwards must neither throw nor wake this source.
            var music = Audio.bgSource;
            Audio.Remove();
            AudioMgr.Play(背景音乐);
            Assert.False(music.IsPlaying);
        });

    /// <summary>Plays the ids, and lists what the effect sources are then playing.</summary>
    static string PlayAll(string ids)
    {
        foreach (var id in ids.Split(' '))
            AudioMgr.Play((MusicAudio)int.Parse(id));
        return Effects();
    }

    static string Effects() =>
        string.Join(' ', Audio.sourceList.Where(source => source.IsPlaying).Select(source => (int)IdOf(source)));

    /// <summary>
    /// Single throws unless exactly one entry holds the clip, so two ids sharing a clip would fail
    /// here.
    /// </summary>
    static MusicAudio IdOf(AudioSource source) => Audio.audioClipList.Single(entry => entry.clip == source.Clip).name;
}

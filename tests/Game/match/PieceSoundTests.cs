/*
 * Checks the sounds of pieces twice: in the data, where a template in Scene.boardList may name
 * only sounds from SoundTable or MusicAudio.无, and in play, where a struck piece must be heard. In
 * play the piece in a1 is struck, and Plays looks through the sources of AudioMgr before the board
 * settles.
 */
using LunarCouturier.Workshop;
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public class PieceSoundTests
{
    [Fact]
    public void Every_template_names_sounds_that_are_shipped() =>
        OnBoard(_ =>
            Assert.All(
                Scene.boardList,
                template =>
                    Assert.Subset(
                        new HashSet<MusicAudio>([.. SoundTable.Ids, MusicAudio.无]),
                        new HashSet<MusicAudio>([
                            template.breakSound,
                            template.collectSound,
                            template.hitSound,
                            template.showSound,
                            .. template.makeSounds,
                        ])
                    )
            )
        );

    [Fact] // A piece that breaks sounds as its template says, and one that flies to its goal as the goal's template says.
    public void A_struck_piece_plays_its_own_template_s_sound() =>
        OnBoard(game =>
            Assert.All(
                [
                    ("goal cake1 9; piece a mirror", MusicAudio.三消镜子破碎),
                    ("goal cake1 9; piece a bear2", MusicAudio.三消熊娃娃破碎),
                    ("goal clothes1 9; piece a clothes1", MusicAudio.三消收集衣服),
                    ("goal flower 9; piece a flower-box", MusicAudio.三消收集花朵),
                ],
                row =>
                {
                    game.Play(Level("a##/###", row.Item1));
                    BoardSteps.Strike(Cell("a1"));
                    // The sources are read straight after the strike, since one that has finished
                    // no longer counts.
                    Assert.True(Plays(row.Item2), $"{row.Item1} is silent.");
                    game.Settle();
                }
            )
        );

    /// <summary>
    /// A source knows only its clip, so its name is found through audioClipList; Single throws if a
    /// playing clip has no entry there or more than one.
    /// </summary>
    static bool Plays(MusicAudio sound) =>
        AudioMgr.This!.sourceList.Any(source =>
            source.IsPlaying && AudioMgr.This.audioClipList.Single(entry => entry.clip == source.Clip).name == sound
        );
}

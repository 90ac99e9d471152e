using LunarCouturier.Workshop;
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

/// <summary>What a piece's template says of it beyond its rules: its sounds, and the way it flies to its goal.</summary>
public class PieceTemplateTests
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
                    Assert.True(Plays(row.Item2), $"{row.Item1} is silent.");
                    game.Settle();
                }
            )
        );

    [Fact] // The sweet that a stocking gives hops out of it before it flies; a goal that is struck itself flies at once.
    public void A_goal_hops_out_before_it_flies_only_where_its_template_says_so() =>
        OnBoard(game =>
            Assert.All(
                [("goal candy 9; piece a stocking", MatchCollect.CandyMode), ("goal clothes1 9; piece a clothes1", 0)],
                row =>
                {
                    game.Play(Level("a##/###", row.Item1));
                    BoardSteps.Strike(Cell("a1"));
                    Assert.Equal([row.Item2], Scene.All<MatchCollect>().Select(flight => flight.mode).Distinct());
                    game.Settle();
                }
            )
        );

    static bool Plays(MusicAudio sound) =>
        AudioMgr.This!.sourceList.Any(source =>
            source.IsPlaying && AudioMgr.This.audioClipList.Single(entry => entry.clip == source.Clip).name == sound
        );
}

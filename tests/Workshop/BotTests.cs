/*
 * Checks the bot that plays levels, on whole level files through Playtester and on tiny boards
 * spelled out as text through OnBoard. The first test asks for the same play from the same seed,
 * the second for the right choice when there is one move.
 */
using LunarCouturier.Workshop;
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public class BotTests
{
    [Fact]
    public void The_bot_follows_tutorials_and_a_seed_plays_alike_whatever_came_before()
    {
        using var tester = new Playtester();
        int[] levels = [1, 8, 19, 181, 1201];
        var plays = Array.ConvertAll(levels, level => tester.Play(level, LevelFiles.Read(level)!, seed: 1));

        Assert.All(plays[..3], play => Assert.Equal(Verdict.Won, play.Verdict));
        // The same tester replays the levels backwards, so anything a play left behind would meet
        // a different successor. Ticks is levelled on both sides and takes no part in the
        // comparison.
        foreach (var (level, play) in levels.Zip(plays).Reverse())
            Assert.Equal(
                play with
                {
                    Ticks = 0,
                },
                tester.Play(level, LevelFiles.Read(level)!, seed: 1) with
                {
                    Ticks = 0,
                }
            );
    }

    [Theory]
    [InlineData("RRBR/YGYG", "moves 1; goal red 3", nameof(Verdict.Won))]
    [InlineData("RRBR/YGYG", "moves 1; goal red 4", nameof(Verdict.Lost))]
    [InlineData("RYGB", "moves 1; goal red 3", nameof(Verdict.Stuck))]
    // Of two matches it takes the one that hits the goal, and it fires a rocket from where that reaches it.
    [InlineData("cGGBG/RRBRY", "moves 1; goal clothes1 1; piece c clothes1", nameof(Verdict.Won))]
    [InlineData("-YGB/RGBm", "moves 1; goal mirror 1; piece m mirror", nameof(Verdict.Won))]
    public void The_bot_plays_for_the_goal(string pieces, string settings, string verdict) =>
        OnBoard(game => Assert.Equal(verdict, $"{game.Play(Level(pieces, settings)).PlayOut()}"));
}

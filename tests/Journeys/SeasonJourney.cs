using LunarCouturier.Workshop;
using static LunarCouturier.Game.DataMgr;

namespace LunarCouturier.Tests;

/// <summary>
/// The first days of a season from no save, a restart a day. <c>./workshop season</c> plays the whole month; here a
/// few days show that every day's round still holds together.
/// </summary>
public class SeasonJourney
{
    [Fact]
    public void Three_days_from_no_save_check_in_buy_the_pass_and_keep_everything_across_the_restarts()
    {
        var plan = new SeasonPlan { Days = 3, LevelsPerDay = 6 };
        using var game = Season.Open(plan);
        var season = new Season(game, plan);
        season.Play();

        Assert.Equal([1, 2, 3], season.Diary.Select(day => day.Day));
        Assert.True(season.LevelsWon >= 12, $"Three days of play won {season.LevelsWon} levels.");
        Assert.Equal(
            (Claimed, Claimed, Claimed, true),
            game.Read(() =>
                (
                    GetNewcomerCheckInState(1),
                    GetNewcomerCheckInState(2),
                    GetNewcomerCheckInState(3),
                    data.isFashionPassAdvanced
                )
            )
        );
        Assert.Equal(0, game.Read(() => ClaimablePass()));
    }

    static int ClaimablePass() =>
        Enumerable
            .Range(0, data.fashionPassLevel)
            .Count(level =>
                GetFashionPassFreeState(level) == Unclaimed || GetFashionPassAdvancedState(level) == Unclaimed
            );
}

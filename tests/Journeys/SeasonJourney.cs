using LunarCouturier.Workshop;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

/// <summary>
/// The first days of a season from no save, a restart a day. <c>./workshop season</c> plays the whole month; here four
/// days show that every day's round still holds together: each day ends with a restart that must keep all she holds.
/// </summary>
public class SeasonJourney
{
    [Fact]
    public void Four_days_from_no_save_check_in_join_a_team_open_valentines_day_and_buy_the_pass()
    {
        var plan = new SeasonPlan { Days = 4 };
        using var game = Season.Open(plan);
        var season = new Season(game, plan);
        season.Play();

        Assert.Equal([1, 2, 3, 4], season.Diary.Select(day => day.Day));
        Assert.True(season.LevelsWon >= 30, $"Four days of play won {season.LevelsWon} levels.");
        Assert.Equal(
            (true, true, true),
            game.Read(() =>
                (
                    Enumerable.Range(1, 4).All(day => GetNewcomerCheckInState(day) == Claimed),
                    data.isFashionPassAdvanced,
                    data.isFirstJoinUnion
                )
            )
        );
        Assert.Equal((3, 4), (season.JoinedOnDay, season.HolidayOpenedOnDay));
        Assert.Equal(0, game.Read(() => WaitingPassRewards()));
        Assert.True(game.Read(() => Game.Player.Holiday.Valentine.FreeState(1) == Claimed));
    }

    static int WaitingPassRewards() =>
        Enumerable
            .Range(0, data.fashionPassLevel)
            .Count(level =>
                GetFashionPassFreeState(level) == Unclaimed || GetFashionPassAdvancedState(level) == Unclaimed
            );
}

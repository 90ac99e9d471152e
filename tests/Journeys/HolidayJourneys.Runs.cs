using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

// A holiday's state belongs to its run: a trip ahead past the run's end and back loses none of it and pays none twice.
public partial class HolidayJourneys
{
    /// <summary>A morning of the last days of a Valentine's Day, which the server runs to the 3rd.</summary>
    static readonly JourneyOptions LateInValentine = new() { Now = new(2027, 1, 1, 10, 0, 0, TimeSpan.Zero) };

    /// <summary>The purse, the hearts, the day reached and unlocked, the pass, and day 1 on both tracks.</summary>
    static string ValentineHeld() =>
        $"coins {data.coin}, diamonds {data.diamonds}, hearts {data.valentineNum}, "
        + $"day {data.valentineDayCheckInDay} ({data.valentineDayAddCheckInDay} unlocked), pass {data.isvalentineDayAdvanced}, "
        + $"day 1 {GetValentineDayFreeState(1)} {GetValentineDayAdvancedState(1)}, day 2 {GetValentineDayFreeState(2)}";

    [Theory]
    [InlineData(3)] // the day after the run's end
    [InlineData(12)] // between two runs
    [InlineData(4037)] // to 2038-01-20, into another run
    public void Back_from_a_trip_past_the_end_the_pass_the_hearts_the_claims_and_the_day_unlocked_are_as_left(int days)
    {
        using var game = Journey.AtHome(31, LateInValentine).Run(() => data.isNoTipsDisabelAds = true);
        game.Tap(nameof(MainIconType.情人节活动)).WaitFor(nameof(UIValentinesActivity)).Wait(0.5f);
        var (coins, diamonds, hearts) = game.Read(() => (data.coin, data.diamonds, data.valentineNum));
        Claim(game, Cell(game, 1, 0));
        game.Tap("BuyAdvanced").Tap("Buy").Wait(1);
        Claim(game, Cell(game, 1, 2));
        game.Tap("UnlockNextDay").WaitFor(nameof(UIUnlockHolidaySingin)).Tap("SpendDiamonds");
        game.WaitUntilGone(nameof(UIUnlockHolidaySingin)).Run(SaveAndWait);
        var left = game.Read(ValentineHeld);
        Assert.Equal(
            $"coins {coins + 100}, diamonds {diamonds + 500 - 200}, hearts {hearts + 2 + 3}, day 2 (1 unlocked), "
                + $"pass True, day 1 {Claimed} {Claimed}, day 2 {Unclaimed}",
            left
        );
        var run = game.Read(() => Valentine.Activity!.End);

        var trip = TimeSpan.FromDays(days);
        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").SkipPopUps().Wait(2);
        Assert.NotEqual(run, game.Read(() => Valentine.Activity?.End));
        game.RestartWithDateSetBy(-trip).WaitUntilGone("UILoading").SkipPopUps().Wait(2);
        Assert.Equal(run, game.Read(() => Valentine.Activity?.End));
        Assert.Equal(left, game.Read(ValentineHeld));

        // The pass shows as bought, day 1 has nothing more to pay, and day 2 is open on both tracks.
        game.Tap(nameof(MainIconType.情人节活动)).WaitFor(nameof(UIValentinesActivity)).Wait(0.5f);
        Assert.True(game.Sees("Activated"));
        Assert.DoesNotContain(
            game.Read(() => Valentine.Unclaimed().Select(item => item.rewardName).ToList()),
            id => id is ItemId.Coins or ItemId.Diamonds
        );
        Claim(game, Cell(game, 2, 0));
        Claim(game, Cell(game, 2, 2));
        Assert.Equal(hearts + 5 + 2 + 3, game.Read(() => data.valentineNum));
        Assert.Empty(game.Read(() => Valentine.Unclaimed()));
    }
}

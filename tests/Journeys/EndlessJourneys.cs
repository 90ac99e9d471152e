/*
 * Plays the endless treasure, a list of 23 steps that are free, bought, or paid for by watching
 * advertisements. Open waits for the step data and shows the list, Step tells how a step is paid
 * for, Button finds what to tap on it, and TakeRewards closes the screen that follows a claim.
 * Steps unlock one after another, so a journey has to claim them by rising id or set Progress
 * itself.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class EndlessJourneys
{
    /// <summary>
    /// Ids start at 1, so step id sits at index id - 1.
    /// </summary>
    static (EndlessPayType Kind, int Ads, int Rewards) Step(Journey game, int id) =>
        game.Read(() =>
        {
            var step = EndlessController.singleton.endlessData[id - 1];
            return (step.type, step.AdsNeeded, step.strList.Count);
        });

    /// <summary>
    /// The "is var" pattern always matches and only names the row; the choice between lock and
    /// button depends on locked alone.
    /// </summary>
    static Node Button(Journey game, int id, bool locked = false) =>
        game.Read<Node>(() =>
            game.Matches($"Step{id}").OfType<EndlessItem>().Single() is var row && locked ? row.imgLock : row.buyEvent
        );

    static Journey TakeRewards(Journey game) =>
        game.WaitFor("Tap to claim").Tap("Tap to claim").WaitUntilGone("Tap to claim");

    static Journey Open(Journey game) =>
        game.WaitUntil(() => EndlessController.singleton.endlessData.Count > 0).Tap("无尽宝藏").WaitFor("Step1");

    [Fact]
    public void All_23_steps_are_claimed_in_order_each_its_own_way_and_then_the_icon_goes()
    {
        using var game = Journey.AtHome(45).Run(() => DataMgr.data.isNoTipsDisabelAds = true);
        Open(game);
        Assert.Equal(23, game.Read(() => EndlessController.singleton.endlessData.Count));
        Assert.Equal(
            [EndlessPayType.Free, EndlessPayType.Pay, EndlessPayType.Ads],
            game.Read(() =>
                EndlessController.singleton.endlessData.Select(step => step.type).Distinct().Order().ToList()
            )
        );
        for (var id = 1; id <= 23; id++)
        {
            var (kind, ads, _) = Step(game, id);
            Assert.True(game.Sees($"Step{id}"), $"Step {id} is not on show.");
            var watched = ads;
            // Runs once for a free or bought step, and once per advertisement otherwise: with 3
            // needed, watched falls to 2, 1 and 0, which makes three rounds.
            do
            {
                game.Tap(Button(game, id));
                if (kind == EndlessPayType.Pay)
                    game.Tap("Buy");
                if (kind == EndlessPayType.Ads)
                    game.Tap("Collect").Wait(0.3f);
            } while (kind == EndlessPayType.Ads && --watched > 0);
            TakeRewards(game);
            // The activity's record is gone after the last step, so null counts as 23.
            Assert.Equal(id, game.Read(() => GetActInfo(ActityType.无尽宝藏)?.Progress ?? 23));
        }
        Assert.False(game.Sees("无尽宝藏"));
    }

    [Fact]
    public void A_locked_step_says_so_first_and_a_skipped_advertisement_changes_nothing()
    {
        using var game = Journey.AtHome(45).Run(() => DataMgr.data.isNoTipsDisabelAds = true);
        Open(game);
        var coins = game.Read(() => data.coin);
        game.Tap(Button(game, 2, locked: true)).WaitFor("claim previous offer to unlock");
        Assert.False(game.Sees("Skip"));
        TakeRewards(game.Tap(Button(game, 1))).Wait(0.5f);
        game.Tap(Button(game, 2)).Tap("Skip").Wait(0.5f);
        // Progress stays at the 1 claimed step, and the skipped advertisement is not counted.
        Assert.Equal(
            (1, 0),
            game.Read(() => (GetActInfo(ActityType.无尽宝藏)!.Progress, GetActInfo(ActityType.无尽宝藏)!.curAdsCount))
        );
        Assert.True(game.Sees("Step4"));
        Assert.Equal(coins + 500, game.Read(() => data.coin));
    }

    [Fact]
    public void A_step_paid_for_is_granted_and_kept_even_when_the_activity_ends_meanwhile()
    {
        using var game = Journey.AtHome(45).Run(() => DataMgr.data.isNoTipsDisabelAds = true);
        Open(game);
        var paid = game.Read(() =>
            EndlessController.singleton.endlessData.First(step => step.type == EndlessPayType.Pay)
        );
        // Makes the first bought step the next one due; the panel is then reopened to show it.
        game.Run(() => GetActInfo(ActityType.无尽宝藏)!.Progress = paid.id - 1);
        game.Tap("Close").Wait(0.5f).Tap("无尽宝藏").WaitFor($"Step{paid.id}");
        var before = game.Read(() => (data.coin, data.diamonds));
        game.Tap(Button(game, paid.id)).WaitFor("Store");
        // The activity is removed after the store has opened but before the purchase.
        game.Run(() => RemoveActivity(ActityType.无尽宝藏, isAll: true));
        TakeRewards(game.Tap("Buy"));
        var (coins, diamonds) = game.Read(() =>
            (
                paid.Rewards.Where(reward => reward.rewardName == ItemId.Coins).Sum(reward => (long)reward.number),
                paid.Rewards.Where(reward => reward.rewardName == ItemId.Diamonds).Sum(reward => (long)reward.number)
            )
        );
        // Read after a restart, so the amounts come from what was saved.
        Assert.Equal(
            (before.coin + coins, before.diamonds + diamonds),
            game.Restart().SkipPopUps().Read(() => (data.coin, data.diamonds))
        );
    }
}

using LunarCouturier.Workshop;
using static LunarCouturier.Game.DataMgr;

namespace LunarCouturier.Tests;

public class PassJourneys
{
    /// <summary>The keys of levels 0 to 8 of the season's table: 0, four of 1 and four of 5.</summary>
    const int KeysOfNineLevels = 24;

    /// <summary>A reward of a level: its claim button, or the reward itself.</summary>
    static Node Item(Journey game, int level, bool free, bool claim = false) =>
        game.Read<Node>(() =>
        {
            var row = game.Matches($"PassLevel{level}").OfType<ItemPassParent>().Single();
            var item = free ? row.passFree : row.passAdvanced;
            return claim ? item.btnClaim : item.btnself;
        });

    static Journey OpenThePass(Journey game, int keys, bool guideDone = true)
    {
        game.Run(() => (data.fashionPassKeys, data.isFinishPassGuide) = (keys, guideDone));
        return game.Tap("通行证").WaitFor("PassLevel0");
    }

    static void Claim(Journey game, int level, bool free)
    {
        game.Tap(Item(game, level, free, claim: true)).WaitFor("Tap to claim").Tap("Tap to claim").Wait(0.6f);
        game.WaitFor("PassLevel0");
    }

    [Fact]
    public void Nine_levels_claim_with_24_keys_and_the_bought_pass_opens_what_was_reached()
    {
        using var game = Journey.AtHome(45);
        OpenThePass(game, KeysOfNineLevels);
        Assert.Equal(9, game.Read(() => data.fashionPassLevel));
        for (var level = 0; level <= 8; level++)
            Claim(game, level, free: true);
        Assert.Equal(
            Enumerable.Repeat(Claimed, 9),
            game.Read(() => Enumerable.Range(0, 9).Select(level => GetFashionPassFreeState(level)).ToList())
        );
        Assert.Equal(Locked, game.Read(() => GetFashionPassFreeState(9)));
        Assert.False(Item(game, 9, free: true, claim: true).ActiveInHierarchy);

        var minutes = game.Read(() => data.infinitePhysical);
        game.Tap("Activate").Tap("BuyPass").Tap("Buy").WaitFor("Purchased Successfully");
        Assert.True(game.Read(() => data.isFashionPassAdvanced));
        Assert.Equal(minutes + 180 * 60, game.Read(() => Math.Max(data.infinitePhysical, minutes)));
        game.Tap("Tap to continue").Wait(0.6f).WaitFor("Activated");
        Assert.Equal(Claimed, game.Read(() => GetFashionPassAdvancedState(0)));
        Assert.All(
            Enumerable.Range(1, 8),
            level => Assert.Equal(Unclaimed, game.Read(() => GetFashionPassAdvancedState(level)))
        );
        Claim(game, 6, free: false);
        Assert.Equal(Claimed, game.Restart().SkipPopUps().Read(() => data.fashionPassAdvanced[6]));
    }

    [Fact]
    public void A_claimed_single_reward_says_so_and_a_locked_one_says_how_to_reach_it()
    {
        using var game = Journey.AtHome(45);
        OpenThePass(game, KeysOfNineLevels);
        Claim(game, 1, free: true);
        foreach (
            var (level, free, answer) in (ValueTuple<int, bool, string>[])
                [
                    (1, true, "Rewards have been claimed."),
                    (9, true, "Collect more keys to unlock this stage and get this reward!"),
                    (9, false, "Activate the Fashion Pass to get this reward!"),
                ]
        )
            game.Tap(Item(game, level, free)).WaitFor(answer).WaitUntilGone(answer);
    }
}

/*
 * Takes a pass season through nine levels of keys, claims, a purchase and its end. Both tests
 * start from the outer class's OpenThePass with 24 keys, act through taps, and compare counts and
 * states taken from the player's data by game.Read. EndTheSeason only moves the end time into the
 * past, so the game still has to notice it, by a message or a restart.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class PassJourneys
{
    /// <summary>A season's keys over many levels, and what its end hands out.</summary>
    public class Seasons
    {
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void An_ended_season_hands_out_what_it_owes_once_and_the_next_starts_at_no_keys(bool panelOpen)
        {
            using var game = Journey.AtHome(45);
            var bombs = game.Read(Bombs);
            OpenThePass(game, KeysOfNineLevels);
            // The end is met in two ways: by a running game with the pass open, or by a fresh
            // start after leaving it.
            if (panelOpen)
                game.Run(EndTheSeason).Run(UIManager.SendMsg);
            else
                game.Tap("Back").Run(EndTheSeason).Restart();
            game.WaitFor(nameof(UIGiveOutRewards)).Tap("Claim").WaitUntilGone(nameof(UIGiveOutRewards));
            // Levels 0 and 7 give a bomb each.
            Assert.Equal(
                (bombs + 2, 0, 0),
                game.Read(() => (Bombs(), data.fashionPassKeys, data.fashionPassFree.Count))
            );
            // A second start must neither show the rewards again nor add a third bomb, so the
            // payout has to be remembered in the save.
            game.Restart().SkipPopUps().Wait(1);
            Assert.False(game.Sees(nameof(UIGiveOutRewards)));
            Assert.Equal(bombs + 2, game.Read(Bombs));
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
            game.Tap("Activate").Tap("BuyPass").Tap("Cancel").Wait(0.5f);
            Assert.False(game.Read(() => data.isFashionPassAdvanced));
            game.Wait(10).Tap("BuyPass").Tap("Buy").WaitFor("Purchased Successfully");
            Assert.True(game.Read(() => data.isFashionPassAdvanced));
            // The purchase must add exactly 180 * 60 = 10,800. Math.Max only lifts a value that
            // fell below the starting one, and that fails the comparison as well.
            Assert.Equal(minutes + 180 * 60, game.Read(() => Math.Max(data.infinitePhysical, minutes)));
            game.Tap("Tap to continue").Wait(0.6f).WaitFor("Activated");
            Assert.Equal(Claimed, game.Read(() => GetFashionPassAdvancedState(0)));
            Assert.All(
                Enumerable.Range(1, 8),
                level => Assert.Equal(Unclaimed, game.Read(() => GetFashionPassAdvancedState(level)))
            );
            Claim(game, 6, free: false);
            // Read after a restart, so the claim of level 6 has to come from the save.
            Assert.Equal(Claimed, game.Restart().SkipPopUps().Read(() => data.fashionPassAdvanced[6]));
        }
    }
}

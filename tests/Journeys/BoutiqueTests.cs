/*
 * Plays through the boutique as a player would, buying one suit for each kind of price and
 * checking the balance and the ownership after each. Show brings up a suit, Current keeps its
 * offer for the later sums, and Celebrated clears the success panel before the next tap. The
 * purchases build on one another within a single game, which is restarted at the end to see that
 * they were saved.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class BoutiqueTests
{
    static DreamDressController Boutique => DreamDressController.instance;

    /// <summary>
    /// Picks the first suit of this price type not yet owned, so a suit the player already has
    /// can't make a purchase look successful. FindIndex gives -1 when there is none, which fails
    /// here with the price type named.
    /// </summary>
    static Journey Show(Journey game, string priceType)
    {
        var index = game.Read(() =>
            Boutique.suitData.FindIndex(offer => offer.PriceType == priceType && !offer.IsOwned)
        );
        Assert.True(index >= 0, $"The boutique offers no suit for price type {priceType}.");
        return game.Run(() => Boutique.RefreshUI(index)).Wait(0.5f);
    }

    static SuitOffer Current(Journey game) => game.Read(() => Boutique.Current!);

    static Journey Celebrated(Journey game) =>
        game.WaitFor(nameof(UIWardrobeSuccess))
            .Wait(1)
            .Tap("Close")
            .WaitUntilGone(nameof(UIWardrobeSuccess))
            .Wait(0.5f);

    [Fact]
    public void Suits_are_bought_for_coins_diamonds_and_money_and_then_read_owned_and_a_cancelled_payment_changes_nothing()
    {
        using var game = Journey.AtHome(45);
        // Known balances, so that each price can be subtracted exactly.
        game.Run(() => (data.coin, data.diamonds) = (900_000, 90_000));
        game.Tap("Wardrobe").Wait(1).Tap("Velvet Reverie").Wait(1.5f);

        var coins = Current(Show(game, SuitOffer.ForCoins));
        Celebrated(game.Tap("Pay"));
        Assert.Equal(900_000 - coins.Amount!.Value, game.Read(() => data.coin));
        Assert.True(game.Read(() => Boutique.Current!.IsOwned) && game.Sees("Owned"));

        var diamonds = Current(Show(game, SuitOffer.ForDiamonds));
        Celebrated(game.Tap("Pay"));
        Assert.Equal(90_000 - diamonds.Amount!.Value, game.Read(() => data.diamonds));
        Assert.True(game.Read(() => Boutique.Current!.IsOwned) && game.Sees("Owned"));

        var money = Current(Show(game, SuitOffer.ForMoney));
        Assert.True(game.Sees("$9.99"));
        game.Tap("Pay").WaitFor("Store").Wait(0.5f).Tap("Cancel").Wait(1);
        Assert.False(game.Read(() => Boutique.Current!.IsOwned));
        // Cancelling leaves both balances as the two earlier purchases left them.
        Assert.Equal(
            (900_000 - coins.Amount!.Value, 90_000 - diamonds.Amount!.Value),
            game.Read(() => (data.coin, data.diamonds))
        );
        Celebrated(game.Tap("Pay").WaitFor("Store").Wait(0.5f).Tap("Buy"));
        Assert.True(game.Read(() => Owns(suitExc.list.Values.First(row => row.suit == money.Suit))));

        // After the restart ownership comes from the save, keyed by the suit's number as text.
        game.Restart().WaitFor("Daily Task").Wait(0.5f);
        Assert.All(
            [coins, diamonds, money],
            offer => Assert.True(game.Read(() => data.ownSuit.ContainsKey($"{offer.Suit}")))
        );
    }
}

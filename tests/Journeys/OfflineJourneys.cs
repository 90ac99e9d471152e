/*
 * Takes the phone's network away and gives it back in the middle of play, and checks what waits
 * for it. One long journey goes from the teams tab to the masters, where playing offline needs a
 * vip, and on to the store, which needs the network to sell one. The order matters, because the
 * purchase made online is what allows the last level to start offline.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

/// <summary>The phone says that it has no network, as on a train, and later finds it again.</summary>
public class OfflineJourneys
{
    [Fact]
    public void Offline_the_teams_tab_waits_for_the_network_and_the_masters_let_only_a_vip_play_on()
    {
        using var game = Journey.AtHome(45).Run(() => data.isNoTipsDisabelAds = true).Wait(2);
        game.LoseNetwork().Tap("Teams").WaitFor(nameof(UIUnionNoConnect)).Tap("Refresh").Wait(1);
        Assert.True(game.Sees("Connection Lost"));
        game.FindNetwork().Tap("Refresh").WaitUntilGone(nameof(UIUnionNoConnect));
        game.Tap("Main").WaitFor(nameof(UIMain)).Wait(1);

        game.Tap(nameof(MainIconType.大师赛)).WaitFor(nameof(UIMasterOpen)).Tap("Play").WaitFor(nameof(UIMasterRank));
        game.LoseNetwork()
            .Tap("Play")
            .WaitFor(nameof(UIMasterReady))
            .Tap("Play")
            .WaitFor("Become a vip to play offline!");
        Assert.False(game.Sees(nameof(MatchScene)));
        // A store needs the network too: the offer waits for it.
        game.Tap("Vip").WaitFor(nameof(UIVip)).Tap("$14.99").Wait(1);
        // The tap on the price had no network, so no purchase is offered. The same tap is repeated
        // once it is back.
        Assert.False(game.Sees("Buy"));
        game.FindNetwork().Tap("$14.99").Tap("Buy").WaitUntilGone(nameof(UIVip));
        game.WaitFor("Tap to continue").Wait(1.1f).Tap("Tap to continue").WaitUntilGone(nameof(UIPanelType.recharge));

        Assert.True(game.Read(IsVip));
        // The same Play that was refused offline before now starts the level, as the player is a
        // vip.
        game.LoseNetwork().Tap("Play").WaitForPlay();
        Assert.Equal(MatchSceneMode.大师赛, game.Read(() => MatchScene.This.mode));
    }
}

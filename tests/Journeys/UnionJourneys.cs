/*
 * Plays through team life and the ranking as a player meets them: entering the team tab with and
 * without a server, joining, asking for lives, founding and running a team, and the rank panel's
 * taps and uploads. Each test opens a Journey, drives the interface, and checks both the screen
 * and the game's own data through Read. Where two players meet, the second Journey is given the
 * first one's server. Search and TakeJoinReward pass on to Journey and are shared with the nested
 * list tests, while Member starts a player who already belongs to a team.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class UnionJourneys
{
    static Journey Search(Journey game, string name) => game.SearchTeam(name);

    static Journey TakeJoinReward(Journey game) => game.TakeJoinReward();

    [Fact]
    public void Without_a_connection_the_teams_tab_says_so_and_refresh_lets_in_once_the_server_answers()
    {
        using var game = Journey.AtHome(Balance.UnionTabLevel, new() { ServerRuns = false });
        game.Tap("Teams").WaitFor(nameof(UIUnionNoConnect)).Tap("Refresh").Wait(1);
        // Refreshing with no server must leave the notice standing, so a tap alone does not let
        // the player in.
        Assert.True(game.Sees(nameof(UIUnionNoConnect)));

        game.Server.Start();
        // The wait comes before the tap, giving the game time to reach the restarted server; a
        // Refresh tapped at once could still find no connection.
        game.Wait(60).Tap("Refresh").WaitFor("Submit");
        Assert.False(game.Sees(nameof(UIUnionNoConnect)));
    }

    [Fact]
    public void A_player_finds_views_and_joins_a_team_and_lands_in_its_chat_paid_once()
    {
        using var game = Journey.AtHome(Balance.UnionTabLevel);
        // Taken before any joining, this is the base against which both the first reward and the
        // missing second one are measured.
        var diamonds = game.Read(() => data.diamonds);

        game.Tap("Teams").WaitFor("Submit").Tap("Enter your name").Type("Zoë").Tap("Submit");
        game.WaitFor("Union Couture Cats");
        // Two refusals, for level and for a full team, come before the join that succeeds, so they
        // also show that a refused player can go on searching.
        Search(game, "Rose Atelier").Tap("View").WaitFor("Team Info").Wait(0.5f).Tap("Join");
        game.WaitFor("You didn't meet the level requirement.").WaitUntilGone("You didn't meet the level requirement.");
        game.Tap("Close").WaitUntilGone("Team Info");
        Search(game, "Moonlit Muses").Tap("View").WaitFor("50/50").Wait(0.5f).Tap("Join").WaitFor("The Team is full");
        game.Tap("Close").WaitUntilGone("Team Info");
        Search(game, "Velvet Hour").Tap("View").Wait(0.5f).Tap("Join").WaitFor("My Team").WaitFor("Chat");
        TakeJoinReward(game);

        game.WaitUntil(() => game.Texts.Any(text => text.EndsWith("joined the team!")));
        Assert.Equal(diamonds + FirstJoinDiamonds, game.Read(() => data.diamonds));

        game.Tap("Team Info").Tap("Leave").Tap("Yes").WaitFor("Union Couture Cats");
        Search(game, "Velvet Hour").Tap("View").Wait(0.5f).Tap("Join").WaitFor("My Team").Wait(1);
        // The wait of one second above gives a second reward time to appear; its absence could not
        // be awaited directly.
        Assert.False(game.Sees(nameof(UIPanelType.recharge)));
        Assert.Equal(diamonds + FirstJoinDiamonds, game.Read(() => data.diamonds));
    }

    internal static Journey Member(string union, JourneyOptions? options = null) =>
        Journey.AtHome(22, options).JoinTeam(union);

    [Fact]
    public void A_life_given_pays_twenty_coins_and_the_lives_asked_for_arrive_after_a_four_hour_wait()
    {
        using var game = Member("Velvet Hour");
        var coins = game.Read(() => data.coin);
        // Help can be tapped only because the team's chat already holds a request for lives.
        game.WaitFor("Ask for lives").Tap("Help").WaitUntil(() => game.Read(() => data.coin) == coins + 20);
        Assert.Equal(1, game.Read(() => data.helpCount));

        game.Tap("Request").WaitFor("3H59M");
        game.Tap("Main")
            .Wait(0.5f)
            .Run(() => HelpListGuildID(null))
            .WaitUntil(() => game.Read(() => UnionController.ins.helpList.Count) == 3);
        game.Tap(game.Read<Node>(() => game.Stage.Root.All<Physical>().First().AddButton)).Wait(0.5f);
        // SubPhysical runs three times before Add is tapped, and the count awaited afterwards is
        // three, like the entries awaited in helpList.
        game.Tap("Free Lives")
            .Wait(0.5f)
            .Run(() => Enumerable.Range(0, 3).ToList().ForEach(_ => SubPhysical()))
            .Tap("Add")
            .WaitUntil(() => game.Read(() => data.curPhysical) == 3);

        // The limit itself still counts as waiting. With a limit of four hours, a request 14,400
        // seconds old is refused and one of 14,401 seconds is allowed.
        game.Run(() => data.requestTime = Network.instance.cursertime - LimitHouse * 3_600);
        Assert.False(game.Read(isCanReQuest));
        game.Run(() => data.requestTime--);
        Assert.True(game.Read(isCanReQuest));
    }

    [Fact]
    public void A_vip_founds_a_team_that_a_second_player_joins_chats_in_and_is_promoted_demoted_and_removed_from()
    {
        using var leader = Journey.AtHome(60);
        leader.Tap("Teams").WaitFor("Union Couture Cats").Tap("Create").Wait(0.3f).Tap("CreateUnion");
        leader.WaitFor("Become VIP to start a TEAM!").WaitUntilGone("Become VIP to start a TEAM!");
        // VIP is granted while the form is still open, so the same form that was refused now goes
        // through.
        leader.Run(() => data.getVip = true).Tap("NameField").Type("Moonbeams").Tap("Choose").Wait(0.5f);
        leader.Tap("Emblem57").Tap("Close").Wait(0.5f).Tap("UnionLanguage").Wait(0.5f).Tap("Français").Wait(0.3f);
        leader.Tap("CreateUnion").WaitFor("My Team");
        // The language chosen belongs to the team alone: the team holds Français while the game
        // stays in English.
        Assert.Equal(
            (57, "Français", LanguageType.EN),
            leader.Read(() =>
                (UnionController.ins.guildData.icon, UnionController.ins.guildData.lang, Utility.CurrentLanguage)
            )
        );

        // The member plays on the leader's server. As the leader is declared first, she is
        // disposed last, after the member.
        using var member = Journey.AtHome(30, new() { Server = leader.Server });
        member.Tap("Teams").WaitFor("Union Couture Cats");
        TakeJoinReward(Search(member, "Moonbeams").Tap("View").Wait(0.5f).Tap("Join").WaitFor("My Team"));
        // The quotes and the angle bracket would show up altered if the text were escaped or read
        // as markup on its way to either player.
        member.Tap("Message").Type("Hi \"all\" <3").Press(Key.Enter).WaitFor("Line Hi \"all\" <3");
        var name = member.Read(() => data.name);

        leader.Tap("Main").Wait(0.3f).Tap("Teams").WaitFor("Line Hi \"all\" <3").Tap("Team Info").Wait(0.6f);
        leader.Tap("Setting").Wait(0.2f).Tap("Make Co-Leader").WaitFor("Co-Leader");
        leader.Tap("Setting").Wait(0.2f).Tap("Demote Co-Leader").WaitUntilGone("Co-Leader");
        leader.Tap("Setting").Wait(0.2f).Tap("kick out!").WaitUntilGone($"Member {name}");
        // Only the leader is left, so the removal reached the team's data and not just the visible
        // list.
        Assert.Equal(1, leader.Read(() => UnionController.ins.guildData.players.Count));
    }

    [Fact] // The leader's settings reach the team only when saved: an editor closed unsaved changes nothing.
    public void A_leader_saves_her_teams_settings_and_an_editor_closed_unsaved_changes_nothing()
    {
        using var leader = Journey.AtHome(120);
        leader.Run(() => data.getVip = true).Tap("Teams").WaitFor("Union Couture Cats").Tap("Create").Wait(0.3f);
        leader.Tap("NameField").Type("Stitchery").Tap("CreateUnion").WaitFor("My Team");
        (int, int, int, string?) Held() =>
            leader.Read(() =>
            {
                var union = UnionController.ins.guildData;
                return (union.icon, union.joinType, union.limit, union.desc);
            });
        // Held returns a tuple of the values themselves, so this snapshot stays as it is when
        // guildData changes later.
        var before = Held();

        leader.Tap("Team Info").Wait(0.6f).Tap("Edit").Wait(0.5f);
        // The type and the level are both moved before closing, so an editor that wrote straight
        // into the team would be caught.
        leader.Tap("TypeRight").Tap("LevelRight").Tap("LevelRight").Tap("LevelRight").Tap("Close").Wait(0.5f);
        Assert.Equal(before, Held());

        leader.Tap("Edit").Wait(0.5f).Tap("TypeLeft").Tap("LevelRight").Tap("LevelRight").Tap("LevelRight");
        leader.Tap("DescriptionField").Type("Hems at dawn").Tap("Logo").Wait(0.5f).Tap("Emblem12").Tap("Close");
        // The editor's closing is awaited first, and a further second passes before the team's
        // data is read.
        leader.Wait(0.5f).Tap("Save").WaitUntil(() => leader.Read(() => UIManager.Find<UIEditUnion>() == null));
        leader.Wait(1);
        Assert.Equal((12, 1, 100, "Hems at dawn"), Held());
    }

    [Fact]
    public void Offline_the_team_tab_says_so_and_refresh_lets_the_player_in_once_the_server_answers()
    {
        using var game = Journey.AtHome(22, new() { ServerRuns = false });
        game.Tap("Teams").WaitFor("Connection Lost").Tap("Refresh").WaitFor("Connection Lost");
        game.Server.Start();
        // Refresh waits for a uid, which shows that the server has answered this player.
        game.WaitUntil(() => game.Read(() => Network.instance.userdata.uid) != "", within: 60);
        game.Tap("Refresh").WaitFor("Union Couture Cats");
    }

    [Fact] // Friends are not ranked yet: the tab says so and leaves the players' list in place.
    public void The_friends_tab_says_coming_soon_and_hands_back_to_the_players()
    {
        using var game = Journey.AtHome(30);
        game.Tap("Rank").WaitFor("Rank 1").Tap("Friends").WaitFor("Coming soon..");
        Assert.True(game.Sees("Rank 1"));
        // The second tab, index 1, must be selected, and the panel must show the very same list
        // object as before.
        Assert.Equal(
            (1, true),
            game.Read(() =>
            {
                var panel = ListRankContronller.instance.uiListRank!;
                return (panel.All<TabBar>().First().Selected, panel.Shown == ListRankContronller.instance.list_Info);
            })
        );
    }

    [Fact]
    public void A_tap_on_a_player_row_or_a_heroine_previews_that_outfit_and_a_team_row_opens_nothing()
    {
        using var game = Journey.AtHome(30);
        UINewPreview? Preview() => game.Read(() => UIManager.Find<UINewPreview>());
        // The preview is opened from a row and from a heroine, and closed by both its button and
        // its caption; each round waits for the panel to go before the next tap.
        game.Tap("Rank").WaitFor("Rank 2").Tap("Rank 2").WaitUntil(() => Preview() != null);
        game.Tap("Close").WaitUntil(() => Preview() == null);
        game.Tap("Preview").WaitUntil(() => Preview() != null);
        game.Tap("Close").WaitUntil(() => Preview() == null);
        game.Tap("Preview").WaitUntil(() => Preview() != null);
        game.Tap("Tap to close").WaitUntil(() => Preview() == null);

        // The half second gives a preview time to open, since the check that follows can only look
        // once.
        game.Tap("Team").WaitFor("Rank 2").Tap("Rank 2").Wait(0.5f);
        Assert.Null(Preview());
    }

    [Fact]
    public void The_level_entry_packs_levels_and_crowns_and_gm_mode_uploads_nothing()
    {
        using var game = Journey.AtHome(30);
        long? Own()
        {
            // The list is reset before it loads, so the score comes from the board as it is now
            // and not from an earlier read.
            game.Run(() => ListRankContronller.instance.ListRankInit());
            game.Run(() => ListRankContronller.instance.list_Info.LoadNext(() => { })).Wait(1);
            return game.Read(() => ListRankContronller.instance.list_Info.own?.Score);
        }

        game.Run(() => (data.curLevel, data.cupNumber) = (120, 35)).Run(UnLoadRank).Wait(0.5f);
        // The entry is (120 - 1) × 1,000,000 + 35: levels fill the millions and crowns the digits
        // below.
        Assert.Equal(119_000_035, Own());
        game.Run(() => (GMEntry.isGMMode, data.cupNumber) = (true, 36)).Run(UnLoadRank).Wait(0.5f);
        // An upload would have made this 119,000,036; the old value shows that GM mode sent
        // nothing.
        Assert.Equal(119_000_035, Own());
    }
}

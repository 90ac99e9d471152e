using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class UnionJourneys
{
    static Journey Search(Journey game, string name) =>
        game.Tap("Clean")
            .WaitFor("Union Couture Cats")
            .Tap("SearchField")
            .Type(name)
            .Tap("Search")
            .WaitFor($"Union {name}");

    /// <summary>A first join shows its diamonds in a pop-up, which a tap sends away.</summary>
    static Journey TakeJoinReward(Journey game) =>
        game.WaitFor(nameof(UIPanelType.recharge))
            .WaitFor("Rewards")
            .Wait(1.1f)
            .Tap("Tap to continue")
            .WaitUntilGone(nameof(UIPanelType.recharge));

    [Fact]
    public void Without_a_connection_the_teams_tab_says_so_and_refresh_lets_in_once_the_server_answers()
    {
        using var game = Journey.AtHome(UITab.UnionTabLevel, new() { ServerRuns = false });
        game.Tap("Teams").WaitFor(nameof(UIUnionNoConnect)).Tap("Refresh").Wait(1);
        Assert.True(game.Sees(nameof(UIUnionNoConnect)));

        game.Server.Start();
        game.Wait(60).Tap("Refresh").WaitFor("Submit");
        Assert.False(game.Sees(nameof(UIUnionNoConnect)));
    }

    [Fact]
    public void A_player_finds_views_and_joins_a_team_and_lands_in_its_chat_paid_once()
    {
        using var game = Journey.AtHome(UITab.UnionTabLevel);
        var diamonds = game.Read(() => data.diamonds);

        game.Tap("Teams").WaitFor("Submit").Tap("Enter your name").Type("Zoë").Tap("Submit");
        game.WaitFor("Union Couture Cats");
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
        Assert.False(game.Sees(nameof(UIPanelType.recharge)));
        Assert.Equal(diamonds + FirstJoinDiamonds, game.Read(() => data.diamonds));
    }

    [Fact]
    public void The_join_list_keeps_its_teams_while_a_search_is_under_way_or_fails()
    {
        using var game = Journey.AtHome(22);
        game.Tap("Teams").WaitFor("Union Couture Cats");
        game.Server.Stop();
        game.Tap("SearchField").Type("Nobody").Tap("Search");
        for (var notches = 0; notches < 30; notches++)
            game.Scroll("UnionList", 3).Frame();
        game.WaitUntil(() => game.Read(() => !isGetGuildList), within: 60);
        for (var notches = 0; notches < 30; notches++)
            game.Scroll("UnionList", -3).Frame();
        game.WaitFor("Union Couture Cats");

        game.Server.Start();
        game.Tap("Clean");
        for (var notches = 0; notches < 30; notches++)
            game.Scroll("UnionList", -3).Frame();
        game.WaitFor("Union Couture Cats");
    }

    internal static Journey Member(string union, JourneyOptions? options = null)
    {
        var game = Journey.AtHome(22, options);
        game.Tap("Teams").WaitFor("Union Couture Cats");
        Search(game, union).Tap("View").Wait(0.5f).Tap("Join").WaitFor("My Team");
        return TakeJoinReward(game);
    }

    [Fact]
    public void A_life_given_pays_twenty_coins_and_the_lives_asked_for_arrive_after_a_four_hour_wait()
    {
        using var game = Member("Velvet Hour");
        var coins = game.Read(() => data.coin);
        game.WaitFor("Ask for lives").Tap("Help").WaitUntil(() => game.Read(() => data.coin) == coins + 20);
        Assert.Equal(1, game.Read(() => data.helpCount));

        game.Tap("Request").WaitFor("3H59M");
        game.Tap("Main")
            .Wait(0.5f)
            .Run(() => HelpListGuildID(null))
            .WaitUntil(() => game.Read(() => UnionController.ins.helpList.Count) == 3);
        game.Tap(game.Read<Node>(() => game.Stage.Root.All<Physical>().First().AddButton)).Wait(0.5f);
        game.Tap("Free Lives")
            .Wait(0.5f)
            .Run(() => Enumerable.Range(0, 3).ToList().ForEach(_ => SubPhysical()))
            .Tap("Add")
            .WaitUntil(() => game.Read(() => data.curPhysical) == 3);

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
        leader.Run(() => data.getVip = true).Tap("NameField").Type("Moonbeams").Tap("Choose").Wait(0.5f);
        leader.Tap("Emblem57").Tap("Close").Wait(0.5f).Tap("UnionLanguage").Wait(0.5f).Tap("Français").Wait(0.3f);
        leader.Tap("CreateUnion").WaitFor("My Team");
        Assert.Equal(
            (57, "Français", LanguageType.EN),
            leader.Read(() =>
                (UnionController.ins.guildData.icon, UnionController.ins.guildData.lang, Utility.CurrentLanguage)
            )
        );

        using var member = Journey.AtHome(30, new() { Server = leader.Server });
        member.Tap("Teams").WaitFor("Union Couture Cats");
        TakeJoinReward(Search(member, "Moonbeams").Tap("View").Wait(0.5f).Tap("Join").WaitFor("My Team"));
        member.Tap("Message").Type("Hi \"all\" <3").Press(Key.Enter).WaitFor("Line Hi \"all\" <3");
        var name = member.Read(() => data.name);

        leader.Tap("Main").Wait(0.3f).Tap("Teams").WaitFor("Line Hi \"all\" <3").Tap("Team Info").Wait(0.6f);
        leader.Tap("Setting").Wait(0.2f).Tap("Make Co-Leader").WaitFor("Co-Leader");
        leader.Tap("Setting").Wait(0.2f).Tap("Demote Co-Leader").WaitUntilGone("Co-Leader");
        leader.Tap("Setting").Wait(0.2f).Tap("kick out!").WaitUntilGone($"Member {name}");
        Assert.Equal(1, leader.Read(() => UnionController.ins.guildData.players.Count));
    }

    [Fact] // A member who has left meanwhile cannot be removed, and the leader's list then shows her gone.
    public void Removing_a_member_who_has_left_meanwhile_reads_the_team_afresh()
    {
        using var leader = Journey.AtHome(60);
        leader.Run(() => data.getVip = true).Tap("Teams").WaitFor("Union Couture Cats").Tap("Create").Wait(0.3f);
        leader.Tap("NameField").Type("Seamsters").Tap("CreateUnion").WaitFor("My Team");
        using var member = Journey.AtHome(30, new() { Server = leader.Server });
        member.Tap("Teams").WaitFor("Union Couture Cats");
        TakeJoinReward(Search(member, "Seamsters").Tap("View").Wait(0.5f).Tap("Join").WaitFor("My Team"));
        var name = member.Read(() => data.name);

        leader.Tap("Main").Wait(0.3f).Tap("Teams").WaitFor("My Team").Tap("Team Info").WaitFor($"Member {name}");
        member.Tap("Team Info").Tap("Leave").Tap("Yes").WaitFor("Union Couture Cats");
        leader.Tap("Setting").Wait(0.2f).Tap("kick out!").WaitUntilGone($"Member {name}");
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
        var before = Held();

        leader.Tap("Team Info").Wait(0.6f).Tap("Edit").Wait(0.5f);
        leader.Tap("TypeRight").Tap("LevelRight").Tap("LevelRight").Tap("LevelRight").Tap("Close").Wait(0.5f);
        Assert.Equal(before, Held());

        leader.Tap("Edit").Wait(0.5f).Tap("TypeLeft").Tap("LevelRight").Tap("LevelRight").Tap("LevelRight");
        leader.Tap("DescriptionField").Type("Hems at dawn").Tap("Logo").Wait(0.5f).Tap("Emblem12").Tap("Close");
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
        game.WaitUntil(() => game.Read(() => Network.instance.userdata.uid) != "", within: 60);
        game.Tap("Refresh").WaitFor("Union Couture Cats");
    }

    [Theory]
    [InlineData("World", "Level")]
    [InlineData("Country", "Level")]
    [InlineData("World", "Charm")]
    [InlineData("World", "Team")]
    public void A_rank_list_scrolls_past_row_100_with_each_row_once_in_order(string scope, string kind)
    {
        using var game = Journey.AtHome(30);
        game.Tap("Rank").WaitFor("Rank 1");
        game.Tap(kind).Wait(0.2f);
        game.Tap(scope).WaitFor("Rank 1");
        var list = kind == "Team" ? "TeamList" : "PlayerList";
        for (var notches = 0; notches < 400 && !game.Sees("Rank 101"); notches++)
            game.Scroll(list, 3).Frame();
        game.WaitFor("Rank 101");
        var places = game.Read(() =>
            ListRankContronller.instance.uiListRank!.Shown.rows.Select(row => row.Place).ToList()
        );
        Assert.Equal(Enumerable.Range(1, places.Count), places);
        Assert.True(places.Count > 100);
    }

    [Theory] // A level list or the teams, chosen again, start again from their first page.
    [InlineData("Level", "PlayerList")]
    [InlineData("Team", "TeamList")]
    public void A_list_chosen_again_is_read_again_from_its_first_page(string kind, string list)
    {
        using var game = Journey.AtHome(30);
        game.Tap("Rank").WaitFor("Rank 1");
        if (kind == "Team")
            game.Tap("Team").WaitFor("Rank 1");
        int Held() => game.Read(() => ListRankContronller.instance.uiListRank!.Shown.rows.Count);
        for (var notches = 0; notches < 400 && Held() <= RankPageSize; notches++)
            game.Scroll(list, 3).Frame();
        Assert.True(Held() > RankPageSize);

        if (kind == "Team")
            game.Tap("Players").Wait(0.2f).Tap("Team");
        else
            game.Tap("Country").WaitFor("Rank 1").Tap("World");
        game.WaitFor("Rank 1").Wait(0.5f);
        Assert.Equal(RankPageSize, Held());
    }

    [Fact] // Friends are not ranked yet: the tab says so and leaves the players' list in place.
    public void The_friends_tab_says_coming_soon_and_hands_back_to_the_players()
    {
        using var game = Journey.AtHome(30);
        game.Tap("Rank").WaitFor("Rank 1").Tap("Friends").WaitFor("Coming soon..");
        Assert.True(game.Sees("Rank 1"));
        Assert.Equal(
            (1, true),
            game.Read(() =>
            {
                var panel = ListRankContronller.instance.uiListRank!;
                return (panel.All<TabBar>().First().Selected, panel.Shown == ListRankContronller.instance.list_Info);
            })
        );
    }

    [Fact] // While the list moves the heroines are nameless shadows; once it rests they wear the rows now on top.
    public void The_showcase_waits_for_the_list_to_rest_and_then_dresses_the_new_top_rows()
    {
        using var game = Journey.AtHome(30);
        game.Tap("Rank").WaitFor("Rank 3");
        string[] Plates() =>
            game.Read(() =>
                ListRankContronller
                    .instance.uiListRank!.All<RankHeroine>()
                    .Select(heroine => heroine.All<Caption>().First().Text)
                    .ToArray()
            );
        string[] TopRows(int top) =>
            game.Read(() =>
                ListRankContronller.instance.list_Info.rows.Skip(top).Take(3).Select(row => row.Name).ToArray()
            );
        Assert.Equal(TopRows(0), Plates());

        game.Scroll("PlayerList", 6).Frame();
        Assert.Equal(["???", "???", "???"], Plates());
        game.Wait(3);
        var top = game.Read(() =>
            ListRankContronller.instance.uiListRank!.All<RecyclingList<RankItem>>().First().Shown.Keys.Min()
        );
        Assert.True(top > 0);
        Assert.Equal(TopRows(top), Plates());
    }

    [Theory] // The platform hears of a place among the world's fifty most charming, and of none further down.
    [InlineData(true)]
    [InlineData(false)]
    public void A_place_among_the_fifty_most_charming_is_reported(bool isTopFifty)
    {
        using var game = Journey.AtHome(30);
        var charm = isTopFifty ? 1_000_000_000 : 1;
        game.Run(() => Network.instance.UploadPM((int)Rank.glamour, charm, data.mendUpdate, "", "1&1&False", null))
            .Wait(0.5f);
        game.Tap("Rank").WaitFor("Rank 1").Tap("Charm").WaitFor("Rank 1").Wait(0.5f);
        var (place, reported) = game.Read(() =>
            (ListRankContronller.instance.charmWorld.own?.Place, data.limitJfq.isMlLimity)
        );
        Assert.NotNull(place);
        Assert.Equal((isTopFifty, isTopFifty), (place <= UIListRank.CharmMilestonePlace, reported));
    }

    [Fact]
    public void A_tap_on_a_player_row_or_a_heroine_previews_that_outfit_and_a_team_row_opens_nothing()
    {
        using var game = Journey.AtHome(30);
        UINewPreview? Preview() => game.Read(() => UIManager.Find<UINewPreview>());
        game.Tap("Rank").WaitFor("Rank 2").Tap("Rank 2").WaitUntil(() => Preview() != null);
        game.Tap("Close").WaitUntil(() => Preview() == null);
        game.Tap("Preview").WaitUntil(() => Preview() != null);
        game.Tap("Close").WaitUntil(() => Preview() == null);
        game.Tap("Preview").WaitUntil(() => Preview() != null);
        game.Tap("Tap to close").WaitUntil(() => Preview() == null);

        game.Tap("Team").WaitFor("Rank 2").Tap("Rank 2").Wait(0.5f);
        Assert.Null(Preview());
    }

    [Fact]
    public void The_team_list_in_the_country_holds_only_that_countrys_teams()
    {
        using var game = Journey.AtHome(30);
        game.Tap("Rank").WaitFor("Rank 1").Tap("Team").WaitFor("Rank 1");
        var world = game.Read(() => ListRankContronller.instance.gdList.rows.Count);
        game.Tap("Country").WaitFor("Rank 1").Wait(0.5f);
        var (countries, places) = game.Read(() =>
        {
            var rows = ListRankContronller.instance.gdCity.rows;
            return (rows.Select(row => row.Country).Distinct().ToList(), rows.Select(row => row.Place).ToList());
        });
        Assert.Equal([game.Read(() => Network.instance.userdata.country)], countries);
        Assert.Equal(Enumerable.Range(1, places.Count), places);
        Assert.InRange(places.Count, 1, world - 1);
    }

    [Fact]
    public void The_level_entry_packs_levels_and_crowns_and_gm_mode_uploads_nothing()
    {
        using var game = Journey.AtHome(30);
        long? Own()
        {
            game.Run(() => ListRankContronller.instance.ListRankInit());
            game.Run(() => ListRankContronller.instance.list_Info.LoadNext(() => { })).Wait(1);
            return game.Read(() => ListRankContronller.instance.list_Info.own?.Score);
        }

        game.Run(() => (data.curLevel, data.cupNumber) = (120, 35)).Run(UnLoadRank).Wait(0.5f);
        Assert.Equal(119_000_035, Own());
        game.Run(() => (GMEntry.isGMMode, data.cupNumber) = (true, 36)).Run(UnLoadRank).Wait(0.5f);
        Assert.Equal(119_000_035, Own());
    }

    [Fact]
    public void The_own_row_shows_her_as_she_is_now_and_not_as_she_was_last_uploaded()
    {
        using var game = Journey.AtHome(30);
        game.Run(UnLoadRank).Wait(0.5f);
        // No upload follows, so the board still has her as she was before she became a VIP.
        game.Run(() => (GMEntry.isGMMode, data.getVip) = (true, true));
        game.Tap("Rank").WaitFor("Rank 1").WaitUntil(() => ListRankContronller.instance.list_Info.own != null);
        var (board, shown) = game.Read(() =>
        {
            var own = ListRankContronller.instance.list_Info.own!;
            var row = ListRankContronller
                .instance.uiListRank!.All<RankItem>()
                .Single(it => it.Shown?.Place == own.Place);
            return (own.IsVip, row.Shown!.IsVip);
        });
        Assert.Equal((false, true), (board, shown));
    }

    [Fact]
    public void A_server_that_dies_in_mid_list_loses_no_rows_and_paging_resumes_once_it_is_back()
    {
        using var game = Journey.AtHome(30);
        game.Tap("Rank").WaitFor("Rank 1");
        game.Server.Stop();
        for (var notches = 0; notches < 60; notches++)
            game.Scroll("PlayerList", 3).Frame();
        game.Wait(30);
        Assert.Equal(50, game.Read(() => ListRankContronller.instance.uiListRank!.Shown.rows.Count));

        game.Server.Start();
        for (var notches = 0; notches < 400 && !game.Sees("Rank 101"); notches++)
            game.Scroll("PlayerList", 3).Frame();
        var places = game.Read(() =>
            ListRankContronller.instance.uiListRank!.Shown.rows.Select(row => row.Place).ToList()
        );
        Assert.Equal(Enumerable.Range(1, places.Count), places);
        Assert.True(places.Count > 100);
    }
}

/*
 * Plays through the team join list and the rank lists in a running game, and checks what the
 * player sees against the rows the lists hold. A test opens its own Journey, drives it with taps,
 * scrolls and waits, and takes state out through game.Read before asserting on it. Reads of
 * ListRankContronller's lists come after a wait for a rank row, since the panel and its first page
 * must be there first. The tests of a dying server stop and restart game.Server around the
 * scrolling. The class is nested in UnionJourneys, so it can call that class's private Search and
 * TakeJoinReward.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class UnionJourneys
{
    /// <summary>The join, team and rank lists: their pages and rows, and a server that fails under them.</summary>
    public class Lists
    {
        [Fact]
        public void The_join_list_keeps_its_teams_while_a_search_is_under_way_or_fails()
        {
            using var game = Journey.AtHome(22);
            game.Tap("Teams").WaitFor("Union Couture Cats");
            // The server stops before the search is sent, so the search cannot be answered while
            // the list is scrolled.
            game.Server.Stop();
            game.Tap("SearchField").Type("Nobody").Tap("Search");
            for (var notches = 0; notches < 30; notches++)
                game.Scroll("UnionList", 3).Frame();
            // Only now is the end of the search awaited: the loop above ran first, so that the
            // list was also moved while isGetGuildList could still be set.
            game.WaitUntil(() => game.Read(() => !isGetGuildList), within: 60);
            for (var notches = 0; notches < 30; notches++)
                game.Scroll("UnionList", -3).Frame();
            game.WaitFor("Union Couture Cats");

            game.Server.Start();
            game.Tap("Clean");
            // Scrolling back up puts the first teams in view again, since WaitFor needs the team
            // on screen and not just in the list.
            for (var notches = 0; notches < 30; notches++)
                game.Scroll("UnionList", -3).Frame();
            game.WaitFor("Union Couture Cats");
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
            // Names come from the rows the list holds, not from its cells, so they are an
            // independent measure for the plates. With top at 4 they are rows 4, 5 and 6, counted
            // from zero.
            string[] TopRows(int top) =>
                game.Read(() =>
                    ListRankContronller.instance.list_Info.rows.Skip(top).Take(3).Select(row => row.Name).ToArray()
                );
            Assert.Equal(TopRows(0), Plates());

            // A single frame is let pass, so the plates are read while the list still moves; a
            // longer wait here would find them dressed again.
            game.Scroll("PlayerList", 6).Frame();
            Assert.Equal(["???", "???", "???"], Plates());
            game.Wait(3);
            // The keys of Shown serve as row indices, so the smallest is the topmost row that has
            // a cell.
            var top = game.Read(() =>
                ListRankContronller.instance.uiListRank!.All<RecyclingList<RankItem>>().First().Shown.Keys.Min()
            );
            // Without this check a list that had sprung back to the top would pass, as the plates
            // would match the first three rows again.
            Assert.True(top > 0);
            Assert.Equal(TopRows(top), Plates());
        }

        [Fact] // The chosen Rank tab, which rises above the bar, lay over the foot of the player's own row.
        public void The_own_rank_row_stands_clear_of_the_chosen_tab()
        {
            using var game = Journey.AtHome(30);
            game.Tap("Rank").WaitFor("Rank 1").Wait(1);

            var gap = game.Read(() =>
            {
                // The player's own row is the RankItem with no recycling list around it; the
                // others lie inside one.
                var own = ListRankContronller
                    .instance.uiListRank!.All<RankItem>()
                    .Single(row => row.IsSeen && row.Nearest<RecyclingList<RankItem>>() == null);
                var tab = UIManager.Find<UITab>()!.All<Image>().Where(picture => picture.IsSeen);
                // Y grows upwards, so this is the row's foot less the highest top in the tab bar.
                // A foot at -400 over a top at -420 gives 20 and passes; a top at -390 gives -10
                // and fails.
                return own.WorldRect.Min.Y - tab.Max(picture => picture.WorldRect.Max.Y);
            });
            Assert.True(gap > 0, $"The own row lies {-gap} pixels into the tab.");
        }

        [Fact]
        public void The_team_list_in_the_country_holds_only_that_countrys_teams()
        {
            using var game = Journey.AtHome(30);
            game.Tap("Rank").WaitFor("Rank 1").Tap("Team").WaitFor("Rank 1");
            // The world's count is taken before the switch and later serves as the bound the
            // country's list must stay under.
            var world = game.Read(() => ListRankContronller.instance.gdList.rows.Count);
            game.Tap("Country").WaitFor("Rank 1").Wait(0.5f);
            var (countries, places) = game.Read(() =>
            {
                var rows = ListRankContronller.instance.gdCity.rows;
                return (rows.Select(row => row.Country).Distinct().ToList(), rows.Select(row => row.Place).ToList());
            });
            // Comparing with a list of one also fails on an empty list, not only on a foreign
            // country.
            Assert.Equal([game.Read(() => Network.instance.userdata.country)], countries);
            // Places must count from 1 within the country; places carried over from the world's
            // list would leave gaps.
            Assert.Equal(Enumerable.Range(1, places.Count), places);
            Assert.InRange(places.Count, 1, world - 1);
        }

        [Fact]
        public void The_own_row_shows_her_as_she_is_now_and_not_as_she_was_last_uploaded()
        {
            using var game = Journey.AtHome(30);
            // The upload must come before the VIP flag is set, or the board and the player would
            // agree and the test could not tell them apart.
            game.Run(UnLoadRank).Wait(0.5f);
            // No upload follows, so the board still has her as she was before she became a VIP.
            game.Run(() => (GMEntry.isGMMode, data.getVip) = (true, true));
            game.Tap("Rank").WaitFor("Rank 1").WaitUntil(() => ListRankContronller.instance.list_Info.own != null);
            var (board, shown) = game.Read(() =>
            {
                var own = ListRankContronller.instance.list_Info.own!;
                // Single needs exactly one RankItem to carry her place, so it throws if a list row
                // shows it too.
                var row = ListRankContronller
                    .instance.uiListRank!.All<RankItem>()
                    .Single(it => it.Shown?.Place == own.Place);
                return (own.IsVip, row.Shown!.IsVip);
            });
            Assert.Equal((false, true), (board, shown));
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
            // A missing place compares as false with any number and would pass for the case below
            // the fifty, so it is ruled out first.
            Assert.NotNull(place);
            Assert.Equal((isTopFifty, isTopFifty), (place <= UIListRank.CharmMilestonePlace, reported));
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
            // The cap of 400 keeps a list that stops growing from looping forever; the WaitFor
            // below then reports the failure.
            for (var notches = 0; notches < 400 && !game.Sees("Rank 101"); notches++)
                game.Scroll(list, 3).Frame();
            game.WaitFor("Rank 101");
            var places = game.Read(() =>
                ListRankContronller.instance.uiListRank!.Shown.rows.Select(row => row.Place).ToList()
            );
            // One comparison catches gaps, repeats and wrong order: a page read twice would give
            // 50, 1 where 50, 51 is due.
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
            // More than one page must be held first, or the final count would prove nothing.
            Assert.True(Held() > RankPageSize);

            if (kind == "Team")
                game.Tap("Players").Wait(0.2f).Tap("Team");
            else
                game.Tap("Country").WaitFor("Rank 1").Tap("World");
            game.WaitFor("Rank 1").Wait(0.5f);
            // Rows that were kept, or a first page added to them, would both give more than one
            // page.
            Assert.Equal(RankPageSize, Held());
        }

        [Fact]
        public void A_server_that_dies_in_mid_list_loses_no_rows_and_paging_resumes_once_it_is_back()
        {
            using var game = Journey.AtHome(30);
            game.Tap("Rank").WaitFor("Rank 1");
            game.Server.Stop();
            for (var notches = 0; notches < 60; notches++)
                game.Scroll("PlayerList", 3).Frame();
            // The long wait gives the failed requests time to play out before the rows are
            // counted.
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

            // The leader opens the team's list while the member still belongs to it; only then
            // does the member leave, so the leader acts on a stale row.
            leader.Tap("Main").Wait(0.3f).Tap("Teams").WaitFor("My Team").Tap("Team Info").WaitFor($"Member {name}");
            member.Tap("Team Info").Tap("Leave").Tap("Yes").WaitFor("Union Couture Cats");
            leader.Tap("Setting").Wait(0.2f).Tap("kick out!").WaitUntilGone($"Member {name}");
        }
    }
}

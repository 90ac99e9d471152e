/*
 * Plays the treasure, crazy match and assist panels of a team member and checks what they show,
 * pay and list. Most tests start from Competing, which returns a game with the activities opened
 * and the reward sheets requested. Steps go through game.Run or taps, values come back through
 * game.Read, and waits between them let panels and server answers arrive. Each test owns its game
 * and disposes of it, so scores and claims don't carry over.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class CompetitionJourneys
{
    /// <summary>The treasure and the crazy match: their boxes, chests and scores, and the list of teams.</summary>
    public class Prizes
    {
        [Fact] // The crazy match rewards places 1 to 10 only; a box further down opens nothing rather than another's rewards.
        public void A_crazy_match_box_opens_the_rewards_of_its_own_band_only()
        {
            using var game = Competing();
            game.Run(() => UIManager.LoadPanel(UIPanelType.UICrazy, CanvasType.UITips)).WaitFor("Place 3");
            // Place 12 has to be asked before place 5: a box opened for 5 could still be showing
            // and make the refusal of 12 look like a success.
            bool Opened(int pm) =>
                game.Run(() => UnionCrazyController.singleton.SetRewardBox(0, 0, 0, pm))
                    .Wait(0.2f)
                    .Read(() => UIManager.Find<UICrazy>()!.IsRewardBoxShown);

            Assert.False(Opened(12));
            Assert.True(Opened(5));
            Assert.True(game.Sees("600") && game.Sees("30M"));
        }

        [Theory] // The tip shows the first chest still out of reach; once all four are reached there is none to show.
        [InlineData(10, null)]
        [InlineData(100, 1)]
        [InlineData(500, 3)]
        [InlineData(100_000, null)]
        public void The_treasure_shows_what_the_first_chest_out_of_reach_holds(int total, int? shown)
        {
            using var game = Competing();
            game.Run(() => UIManager.LoadPanel(UIPanelType.UIGuildTreasure, CanvasType.UITips))
                .WaitFor("Place 1")
                .Wait(1);
            // The tip is switched off first, so finding it active afterwards proves that
            // SetTreasureProgress turned it on. AssTofId counts from 0: a total of 100 gives 1,
            // the second chest, and 500 gives 3, the fourth. A total of 10 leaves the tip off,
            // just as 100,000 does.
            var (active, box) = game.Read(() =>
            {
                var tip = game.Stage.Root.All<BoxRewardTip>().First();
                tip.Active = false;
                game.Stage.Root.All<PreGress>().First().SetTreasureProgress(total);
                return (tip.Active, tip.AssTofId);
            });
            // The index counts only while the tip is active; a hidden tip may still hold an
            // earlier one.
            Assert.Equal(shown, active ? box : null);
        }

        [Fact] // Joining in mid-run bars the chests; a member from the start takes each reached one once.
        public void A_reached_treasure_chest_pays_once_and_not_to_a_member_who_joined_midway()
        {
            using var game = Competing();
            // "false" in data3 marks the member as having joined midway. It is set before the
            // panel loads, so the panel is built with the bar in place.
            game.Run(() => GetActInfo(ActityType.公会宝藏)!.data3 = "false");
            game.Run(() => UIManager.LoadPanel(UIPanelType.UIGuildTreasure, CanvasType.UITips)).WaitFor("Place 1");
            game.WaitUntil(() =>
                game.Read(() => GuildTreasure.ins.uiGuildTreasure!.Exists && DataMgr.TreasureData != null)
            );
            game.Run(() => GetActInfo(ActityType.公会宝藏)!.Progress = 0);
            var coins = game.Read(() => data.coin);
            bool Invited() => game.Read(() => game.Stage.Root.All<ProgressBox>().First().Claim.Active);
            Assert.False(Invited());
            // With two chests reached, the panel shows what the third holds.
            DismissNextChest(game, expected: 2);

            game.Tap("Box 1").WaitFor("Members who join in midway can NOT claim the chest").WaitFor("BoxRewardTip");
            game.Tap(new Vector2(0, 600)).WaitUntilGone("BoxRewardTip");
            // data5 holds one flag per chest, parted by asterisks. The refused tap must leave all
            // four at 1, so the chest can still be claimed below.
            Assert.Equal("1*1*1*1", game.Read(() => GetActInfo(ActityType.公会宝藏)!.data5));

            // Clearing data3 turns her into a member from the start, and SendMsg has the open
            // panel take up the change without being loaded again.
            game.Run(() => GetActInfo(ActityType.公会宝藏)!.data3 = "").Run(() => UIManager.SendMsg()).Wait(2.5f);
            Assert.True(Invited());
            DismissNextChest(game, expected: 2);
            game.Tap("Box 1").WaitFor("Rewards").Wait(0.5f).Tap("Tap to continue").WaitFor("Place 1").Wait(1);
            DismissNextChest(game, expected: 2);
            // This second tap on a claimed chest must pay nothing: the coins stay 300 above the
            // start, not 600, and only the first flag has dropped to 0.
            game.Tap("Box 1").Wait(0.5f);
            Assert.Equal(coins + 300, game.Read(() => data.coin));
            Assert.Equal("0*1*1*1", game.Read(() => GetActInfo(ActityType.公会宝藏)!.data5));
        }

        [Fact]
        public void Wins_raise_the_race_crazy_match_and_treasure_scores_on_the_team_boards()
        {
            using var game = UnionJourneys.Member("Velvet Hour");
            game.Run(() => GetServerActivity()).Wait(0.5f).Run(() => OpenActivity());
            game.WaitUntil(() => game.Read(() => GetActInfo(ActityType.公会宝藏) != null));
            MatchActionData play = new()
            {
                useHuoJian = 1,
                useShenShi = 1,
                useChuiZi = 1,
                useShuaZi = 1,
            };

            // Two equal wins show the gain of each: 1 for the race, 6 for the crazy match and 3
            // for the treasure, hence 2, 12 and 6. The same sums are then checked on the server's
            // boards and in the local activities.
            game.Run(() => AddUnionScores(play)).Run(() => AddUnionScores(play)).Wait(0.5f);
            Assert.Equal([2L, 12, 6], OwnScores(game, Rank.Race, Rank.Crizy, Rank.Treasure));
            Assert.Equal(["2", "12", "6"], game.Read(() => Competitions.Select(kind => GetActInfo(kind)!.activ_Info)));
        }

        [Fact] // A cancelled payment costs nothing; a paid pack is counted and raises the team's bar on the server.
        public void An_assist_pack_counts_when_paid_and_raises_the_team_bar()
        {
            using var game = Competing();
            game.Run(() => UIManager.LoadPanel(UIPanelType.UIUnionAssist, CanvasType.UITips)).WaitFor("$0.99");
            // The total must have loaded before it is kept, or the later comparison with total +
            // 10 would start from zero.
            game.WaitUntil(() => game.Read(() => AssistController.single.uiUnionAssist!.Total > 0));
            var total = game.Read(() => AssistController.single.uiUnionAssist!.Total);

            game.Tap("$0.99").WaitFor("Buy").Tap("Cancel").Wait(1);
            // The second value is what remains of the pack: 3 after the cancelled payment, 2 after
            // the paid one.
            Assert.Equal((true, 3), game.Read(() => GetAssist_isPay(1)));

            game.Tap("$0.99").WaitFor("Buy").Tap("Buy").WaitFor("Purchased Successfully").Wait(1);
            Assert.Equal((true, 2), game.Read(() => GetAssist_isPay(1)));
            game.Run(() => UIManager.SendMsg());
            // The wait is itself the check that the bar rose by 10. The panel is looked up afresh
            // on each try and must be live.
            game.WaitUntil(() =>
                game.Read(() =>
                    AssistController.single.uiUnionAssist is { IsLive: true } panel && panel.Total == total + 10
                )
            );
        }

        [Theory] // The team list passes a page; the crazy match once asked its second page for ever.
        [InlineData(nameof(UIPanelType.UIUnionRace))]
        [InlineData(nameof(UIPanelType.UICrazy))]
        public void A_competition_lists_every_team_once_in_order_past_its_first_page(string board)
        {
            var panel = Enum.Parse<UIPanelType>(board);
            using var game = Competing();
            game.Run(() => UIManager.LoadPanel(panel, CanvasType.UITips)).WaitFor("Place 3");
            // Three notches a frame give the list time to ask for its next page; the limit of 300
            // ends the loop if Place 60 never appears.
            for (var notches = 0; notches < 300 && !game.Sees("Place 60"); notches++)
                game.Scroll("TeamRankList", 3).Frame();
            game.Wait(2);
            var rows = game.Read(() =>
                (panel == UIPanelType.UIUnionRace ? RaceRankData : CrizyRankData)
                    .Select(row => (row.leaderName, row.unionNumber, row.unionPm))
                    .ToList()
            );
            // More rows than one page holds proves that a further page arrived, without which the
            // checks for repeats and order would say little.
            Assert.True(rows.Count > CompetitionPageSize, $"{rows.Count} teams");
            Assert.Equal(rows.Count, rows.Select(row => row.leaderName).Distinct().Count());
            Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(row => row.unionPm));
            // Only the scores are compared, so teams with equal scores may stand in either order.
            Assert.Equal(
                rows.OrderByDescending(row => row.unionNumber).Select(row => row.unionNumber),
                rows.Select(row => row.unionNumber)
            );
        }
    }
}

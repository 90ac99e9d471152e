/*
 * Tests the rank boards through the client's own calls: uploads, pages, history, heats, the cached
 * page and the rivals that the server adds. Each test starts its own game and moves its clock
 * instead of waiting. Several players share that one game by signing in one after another, so the
 * last SignIn decides whose row and heat a page shows. Scores reduces a page to its numbers in the
 * order the server sent them.
 */
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using static LunarCouturier.Tests.Requests;

namespace LunarCouturier.Tests;

public class RankBoardTests
{
    // The network test scene's board, which runs by the week and which the server's own rivals leave alone.
    const int Board = 1;

    [Fact]
    public void A_board_has_pages_countries_an_own_row_and_a_history()
    {
        using var game = Player("Ada");
        var end = game.End("wend");
        // Stops 60 seconds before the period ends, so that the wait of 61 further down crosses the
        // end.
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(end - 60 - game.Now)));
        foreach (var score in Enumerable.Range(1, 7))
        {
            // The even scores, 20, 40 and 60, come from FR and the odd ones from US.
            game.SignIn($"P{score}").Run(() => Net.userdata.country = score % 2 == 0 ? "FR" : "US");
            game.Get(reply => Net.UploadPM(Board, score * 10, end, reply));
        }
        // P3 has 30 points and so stands fifth, behind 70, 60, 50 and 40.
        game.SignIn("P3");

        // Skips the first three rows, 70, 60 and 50.
        var page = game.Get(reply => Net.GetPM(Board, "", "", reply, count: 3, start: 3));
        Assert.Equal([40, 30, 20], Scores(page));
        Assert.Equal(5, (int)page["data"]!["pm_paiming"]!);
        var top = game.Get(reply => Net.GetPM(Board, "", "", reply, count: 2));
        Assert.Equal([70, 60], Scores(top));
        // The own place is reported even when the page does not reach down to it.
        Assert.Equal(5, (int)top["data"]!["pm_paiming"]!);
        // The sum covers the whole board, 10 + 20 + ... + 70, and not just the two rows of the
        // page.
        Assert.Equal(280, (int)game.Get(reply => Net.GetPM(Board, "", "", reply, needsum: true, count: 2))["sum"]!);
        Assert.Equal([60, 40, 20], Scores(game.Get(reply => Net.GetPM(Board, "FR", "", reply))));
        // The neighbours of 32 are 40 and 20; the 30 between them is P3's own and is left out.
        Assert.Equal([40, 20], Scores(game.Get(reply => Net.GetMatch(Board, 32, "", "", reply, 2))));

        // An upload that a level held back past the end still counts; a new one does not.
        game.Run(() => Net.IsPauseRequest = true).Run(() => Net.UploadPM(Board, 99, end, null));
        game.Wait(61).Run(() => Net.IsPauseRequest = false).Wait(0.1f);
        Assert.Equal(ErrorCode.Fail, game.Failure(reply => Net.UploadPM(Board, 100, end, reply)));

        // A new period has begun, so the current board is empty and the old scores are found only
        // in the history.
        Assert.Empty(Scores(game.Get(reply => Net.GetPM(Board, "", "", reply))));
        // The 99 that was held back has replaced P3's 30 and leads the finished period.
        Assert.Equal([99, 70], Scores(game.Get(reply => Net.GetPMHist(Board, end, "", "", reply, count: 2))));
        Assert.Equal(1, game.Read(() => Net.GetTempRankDataHist(Board, "", "")!.myRank.pm));
        // A second earlier is no period's end, so there is no history to show, and the client
        // drops the page it had kept.
        Assert.Equal(ErrorCode.Fail, game.Failure(reply => Net.GetPMHist(Board, end - 1, "", "", reply)));
        Assert.True(game.Read(() => Net.GetTempRankDataHist(Board, "", "") == null));
    }

    [Fact]
    public void A_period_that_ends_after_2038_takes_scores_until_its_own_end()
    {
        // Seconds since 1970 pass the largest int, 2,147,483,647, in January 2038, so the end must
        // be kept and read as a long.
        using var game = Player("Ada", Idle with { Now = new(2040, 5, 1, 10, 0, 0, TimeSpan.Zero) });
        var end = game.End("wend");
        game.Get(reply => Net.UploadPM(Board, 50, end, reply));

        var page = game.Get(reply => Net.GetPM(Board, "", "", reply));
        Assert.Equal([50], Scores(page));
        Assert.Equal(end, (long)page["data"]!["pm_end"]!);
    }

    [Fact] // Then a page is read from the ranking's order, and not found by sorting the whole board.
    public void A_board_keeps_each_group_in_the_order_of_its_ranking()
    {
        using var game = Player("Ada");
        using var database = new SqliteConnection($"Data Source={game.DataFolder}/server/server.db;Pooling=False");
        database.Open();
        // The ORDER BY has to match the ranking's own order, or this checks nothing of use.
        // Explaining a query only plans it, so the board needs no rows.
        using var plan = new SqliteCommand(
            """
            EXPLAIN QUERY PLAN SELECT uid FROM scores WHERE realm = 'game' AND board = 1 AND period = 1 AND grp = 0
            ORDER BY score DESC, time, uid
            """,
            database
        );
        using var steps = plan.ExecuteReader();
        List<string> details = [];
        // The fourth column of a plan holds the description of the step.
        while (steps.Read())
            details.Add(steps.GetString(3));
        // SQLite names a temporary B-tree in its plan when it has to sort the rows itself.
        Assert.DoesNotContain(details, step => step.Contains("B-TREE"));
    }

    [Fact]
    public void A_limit_splits_a_board_into_heats()
    {
        using var game = Player("Ada");
        var end = game.End("wend");
        // P1 and P2 fill the first heat of two, and P3 opens the second. P1 then uploads again and
        // stays in the first without taking another place.
        foreach (var score in new[] { 1, 2, 3, 1 })
            game.SignIn($"P{score}").Get(reply => Net.UploadPM(Board, score, end, "", "", reply, limit: 2));
        Assert.Equal([2, 1], Scores(game.Get(reply => Net.GetPM(Board, "", "", reply))));
        Assert.Equal([3], Scores(game.SignIn("P3").Get(reply => Net.GetPM(Board, "", "", reply))));
    }

    [Fact]
    public void A_cached_page_answers_at_once_and_is_refreshed_once_an_interval()
    {
        var wire = new Wiretap();
        // A name that changes if it is decoded once too often: the plus would become a space and
        // %41 an A.
        using var game = Player("A+b %41", Idle with { Wiretap = wire });
        var end = game.End("wend");
        game.Get(reply => Net.UploadPM(Board, 1, end, reply));
        Assert.Equal([1], Cached());
        game.Get(reply => Net.UploadPM(Board, 2, end, reply));

        Assert.Equal([1], Cached());
        game.Wait(61);
        // Past the interval of 60 seconds the old page is still handed out at once, while a new
        // one is fetched for the next call.
        Assert.Equal([1], Cached());
        game.Frame();
        Assert.Equal([2], Cached());
        // Five calls made only two requests: the first page and one refresh.
        Assert.Equal(2, wire.Count("getpm2"));
        Assert.Equal("A+b %41", game.Read(() => Net.GetTempRankData(Board, "", "")!.rankList.Single().nickname));

        int[] Cached() => Scores(game.Get(reply => Net.GetPMCache(60, Board, "", "", reply)));
    }

    [Fact]
    public void Rivals_race_on_the_activity_boards_and_keep_their_final_scores()
    {
        using var game = Player("Ada");
        var race = game.Get(reply => Net.GetPM(RaceBoard, "", "", reply));
        // The end is kept now because the history is asked for by it once the race is over.
        var (early, end) = (Scores(race), (long)race.Rows("list").First()["pm_end"]!);
        game.Run(() => game.Clock.Advance(TimeSpan.FromHours(20)));
        var later = Scores(game.Get(reply => Net.GetPM(RaceBoard, "", "", reply)));

        Assert.Equal(12, later.Length);
        Assert.Equal(later.OrderDescending(), later);
        Assert.True(later.Sum() > early.Sum());
        // The millions of a tournament score are the stage: 3,000,045 would be stage 3.
        var stages = Scores(game.Get(reply => Net.GetPM(TournamentBoard, "", "", reply))).Select(s => s / 1_000_000);
        Assert.Contains(stages, stage => stage > 0);

        game.Run(() => game.Clock.Advance(TimeSpan.FromDays(3)));
        var final = Scores(game.Get(reply => Net.GetPMHist(RaceBoard, end, "", "", reply)));
        // An exact number, so a change in how the rivals score shows up here.
        Assert.Equal(148, final[0]);
        // The race running now began later, so its rivals have less than the finished ones.
        Assert.True(Scores(game.Get(reply => Net.GetPM(RaceBoard, "", "", reply))).Sum() < final.Sum());
    }

    const int RaceBoard = 20001;
    const int TournamentBoard = 20002;

    /// <summary>
    /// Does not sort, so the comparisons above also check the server's order.
    /// </summary>
    static int[] Scores(JObject page) => [.. page.Rows("list").Select(row => (int)row["pm_ceng"]!)];
}

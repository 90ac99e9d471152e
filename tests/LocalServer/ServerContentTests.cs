/*
 * Checks what the local server makes of its content files: sheets, calendar, stage pool, server
 * settings and the clock they are read by. Each test starts a game of its own and sends requests
 * through the helpers of Requests, where Get insists on success, Failure on a refusal, and Ask
 * takes either. A test that needs other content builds an EditedContent and hands its Options to
 * the journey; a later With changes a file while the server runs, so that the next reply can be
 * compared with it.
 */
using static LunarCouturier.Tests.Requests;

namespace LunarCouturier.Tests;

public class ServerContentTests
{
    [Fact]
    public void Every_shipped_file_is_sound_and_every_sheet_is_served()
    {
        using var game = Journey.Start(Idle);
        game.Server.Running!.CheckContent();
        var sheets = Directory
            .GetFiles(Content.PathOf("server/sheets"))
            .Select(Path.GetFileNameWithoutExtension)
            .ToList();
        // Assert.All passes on an empty list, so without this line a folder with no files would
        // let the test succeed having asked for nothing.
        Assert.NotEmpty(sheets);
        Assert.All(sheets, name => Assert.NotNull(game.Get(reply => Net.GetExcel(name!, reply))["data"]));
    }

    [Fact]
    public void A_sheet_is_cached_until_it_changes_and_a_damaged_one_is_reported_by_name()
    {
        // Name and text are picked to suffer from careless escaping: decoded once too often as a
        // query, the text would come back as "1 1 = 100A".
        using var content = new EditedContent().With(
            "sheets/试 a.json",
            """{ "data": [{ "text": "1+1 = 100%41" }] }"""
        );
        using var game = Journey.Start(content.Options);
        var cache = Path.Combine(game.DataFolder, "试 a");
        Assert.Equal("1+1 = 100%41", Fetch(game));
        // Backdating the cached file makes a rewrite visible: if the unchanged sheet were saved
        // again, the file would carry the present time.
        File.SetLastWriteTimeUtc(cache, DateTime.UnixEpoch);
        Assert.Equal("1+1 = 100%41", Fetch(game));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(cache));

        content.With("sheets/试 a.json", """{ "data": [{ "text": "new" }] }""");
        Assert.Equal("new", Fetch(game));

        // The JSON ends before its value, so it cannot be parsed, yet the request must still
        // succeed with the last sound text.
        content.With("sheets/试 a.json", """{ "data": [{ "text": """);
        Assert.Equal("new", Fetch(game.ExpectError("试 a.json")));
        Assert.Contains(game.Log, entry => entry.Message.StartsWith("试 a.json cannot be read"));
        // Joined to the sheets folder as it stands, this name would lead to server.json one level
        // up, so it must be refused.
        Assert.Equal(-1, game.Ask(reply => Net.GetExcel("../server", reply)).Reply.Code);

        static string Fetch(Journey game) =>
            game.Get(reply => Net.GetExcel("试 a", reply)).Rows("data").Single().Text("text");
    }

    [Fact]
    public void The_calendar_repeats_for_ever_with_a_new_id_for_each_run()
    {
        using var content = new EditedContent().With(
            "calendar.json",
            """[{ "Slot": 7, "Kind": 16, "Offset": 1, "Days": 3, "Every": 7, "Data3": [1] }]"""
        );
        using var game = Journey.Start(content.Options with { Now = At(2026, 3, 4) });
        var list = game.Get(reply => Net.GetHuodong(0, reply));
        var (run, last) = (list.Rows("data").Single(), (long)list["last"]!);
        var id = (long)run["id"]!;
        Assert.Equal((Unix(2026, 3, 3), Unix(2026, 3, 6)), ((long)run["starttime"]!, (long)run["endtime"]!));
        Assert.Equal("没有新的活动数据", game.Ask(reply => Net.GetHuodong(last, reply)).Reply.Text("info"));

        // Two days on from the 4th is midnight of the 6th, the run's endtime itself, so the end is
        // exclusive.
        game.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(-1, game.Ask(reply => Net.GetHuodong(0, reply)).Reply.Code);
        // With the two days above this makes 501 whole weeks, which lands on the same weekday
        // inside a much later run.
        game.Clock.Advance(TimeSpan.FromDays(5 + 7 * 500));
        Assert.NotEqual(id, (long)game.Get(reply => Net.GetHuodong(last, reply))["data"]![0]!["id"]!);
        Assert.Equal(run, game.Get(reply => Net.GetHuodongById(id, reply)).Rows("data").Single());
    }

    [Fact]
    public void An_edited_calendar_is_served_at_once_and_a_damaged_one_as_none()
    {
        using var content = new EditedContent().With("calendar.json", Entry(kind: 16));
        using var game = Journey.Start(content.Options with { Now = At(2026, 3, 4) });
        Assert.Equal(16, Kind(game));
        Assert.Equal(16, Kind(game));

        content.With("calendar.json", Entry(kind: 17));
        Assert.Equal(17, Kind(game));

        // A damaged calendar has no older version to fall back on, unlike a sheet: the request
        // fails.
        content.With("calendar.json", "[{");
        Assert.Equal(-1, game.ExpectError("calendar.json").Ask(reply => Net.GetHuodong(0, reply)).Reply.Code);

        // Three dollar signs mean that only triple braces interpolate, so the single braces of the
        // JSON stand as they are.
        static string Entry(int kind) =>
            $$$"""[{ "Slot": 7, "Kind": {{{kind}}}, "Offset": 1, "Days": 3, "Every": 7, "Data": { "stages": [1, 2] } }]""";
        static long Kind(Journey game)
        {
            var run = game.Get(reply => Net.GetHuodong(0, reply)).Rows("data").Single();
            Assert.Equal([1L, 2L], run["data"]!["stages"]!.Select(stage => (long)stage));
            return (long)run["hdtype"]!;
        }
    }

    [Fact]
    public void A_tournament_gives_everyone_the_same_stages_from_the_pool_and_the_next_one_others()
    {
        var content = Idle with { ServerContent = Content.Root };
        using var ann = Player("Ann", content);
        using var bob = ann.Neighbour("Bob");
        static List<(long, long)> Stages(Journey game) =>
            [
                .. game.Get(reply => Net.GetLevelConfig("3", 1, 30, 1, reply))
                    .Rows("list")
                    .Select(stage => ((long)stage["levelnum"]!, (long)stage["levelid"]!)),
            ];
        var stages = Stages(ann);
        Assert.Equal(Enumerable.Range(1, 30).Select(stage => (long)stage), stages.Select(stage => stage.Item1));
        Assert.All(stages, stage => Assert.Contains(LevelExc.list[stage.Item2].type, new double[] { 1, 2 }));
        Assert.All(stages, stage => Assert.True(stage.Item2 > 100));
        // Thirty draws may repeat a level, but not so often that 20 or fewer different ones
        // remain.
        Assert.True(stages.Select(stage => stage.Item2).Distinct().Count() > 20);
        Assert.Equal(stages, Stages(bob));

        ann.Clock.Advance(TimeSpan.FromDays(7));
        Assert.NotEqual(stages, Stages(ann));
    }

    [Fact]
    public void Days_weeks_and_months_end_at_local_midnight_in_summer_time_too()
    {
        using var game = Journey.Start(Idle with { Now = At(2026, 3, 29).AddHours(12) });
        // Summer time runs from 20 March to 20 October and adds an hour to the zone's own one, so
        // on 29 March local time is two hours ahead of UTC.
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new(2026, 1, 1),
            new(2026, 12, 31),
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new(1, 1, 1, 2, 0, 0), 3, 20),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new(1, 1, 1, 3, 0, 0), 10, 20)
        );
        // The zone changes while the server is down, so the server that answers below has started
        // under it.
        game.Server.Stop();
        game.Clock.SetLocalTimeZone(
            TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(1), "", "", "", [summer])
        );
        game.Server.Start();

        var date = game.Get(reply => Net.GetServerTime(reply));
        Assert.Equal((29, 31, true), ((int)date["mday"]!, (int)date["mdays"]!, (bool)date["isDayReset"]!));
        const long Ahead = 2 * 3600;
        // Local midnight comes 7200 seconds before midnight UTC. 29 March 2026 is a Sunday, so the
        // day and the week end at the same moment, and the month two days later.
        Assert.Equal(
            [Unix(2026, 3, 30) - Ahead, Unix(2026, 3, 30) - Ahead, Unix(2026, 4, 1) - Ahead],
            game.Read(() => new[] { Net.day_end, Net.week_end, Net.month_end })
        );
        game.Wait(10.1f);
        Assert.Equal(game.Now, game.Read(() => Net.GetCurTime()));
        Assert.InRange(game.Read(() => Net.cursertime), game.Now - 1, game.Now + 1);
        Assert.False((bool)game.Get(reply => Net.GetServerTime(reply))["isDayReset"]!);
    }

    [Fact]
    public void An_older_version_is_asked_to_update()
    {
        using var content = new EditedContent().Setting(
            "Update",
            new
            {
                Version = "99.0.0",
                StoreId = "new.app",
                Level = 12,
            }
        );
        using var game = Journey.Start(content.Options).WaitUntil(() => Net.needUpdate);
        Assert.Equal(("new.app", 12), game.Read(() => (Net.storeid, Net.updatelevel)));
        // The level set above is the last that may go on: 12 gives 0, and 13 gives 1.
        Assert.Equal(
            [0, 1],
            new[] { 12, 13 }.Select(level =>
                game.Answer<int>(done => Net.CheckVersion(level, (_, newer) => done(newer)))
            )
        );
    }

    [Fact]
    public void A_server_that_cannot_start_says_why_and_leaves_the_game_offline()
    {
        // This JSON is well formed, so the refusal to start comes from what it says, not from its
        // syntax.
        using var content = new EditedContent().With("server.json", """{ "Servers": ["s2"], "GMCodee": "" }""");
        using var game = Journey.Start(content.Options with { ExpectedErrors = ["server.json"] });
        Assert.Equal(ErrorCode.NoNetwork, game.Failure(reply => Net.GetMail(0, reply)));
        Assert.Contains(game.Log, entry => entry.Message.Contains("offline. server.json cannot be read"));
    }

    static DateTimeOffset At(int year, int month, int day) => new(year, month, day, 0, 0, 0, TimeSpan.Zero);

    static long Unix(int year, int month, int day) => At(year, month, day).ToUnixTimeSeconds();
}

/*
 * Plays unions through several real clients on one server: founding, joining, chat, help, posts,
 * and the boards that rank members and unions. Player starts the first game with its server, and
 * Neighbour signs further players in to the same one. The small helpers at the end each wrap one
 * union request and give back its code or result, where 1 is success and a negative number tells
 * why it was refused. Requests run one after another, so later expectations rest on the state that
 * earlier lines left behind.
 */
using static LunarCouturier.Tests.Requests;

namespace LunarCouturier.Tests;

public class UnionTests
{
    const int LevelBoard = 40002;
    const int RaceBoard = 50001;
    const int AssistBoard = 50002;
    /// <summary>
    /// In these tests a founder holds post 1 and a newcomer post 3; this one lies between them.
    /// </summary>
    const int CoLeader = 2;

    [Fact]
    public void Two_players_share_a_union_and_a_board_across_a_restart_of_the_server()
    {
        // Both lines must come back letter for letter. The first holds the mark that parts a reply
        // from its signature, besides quotes, SQL and Thai; the second is a string that Json.NET
        // by default reads as a date and would print differently.
        const string Line = "100% +1 |&&| \"สวัสดี\" '; DROP TABLE unions; --";
        const string Date = "2026-03-04T10:00:00Z";
        using var ada = Player("Ada");
        using var bea = ada.Neighbour("Bea");
        var id = Found(ada, "Moonlight");
        var found = bea.Union<List<GuildData>>(done => Net.GetGHList("moon", "US", done, 50, 0, 50)).Result!;
        Assert.Equal(1, Join(bea, found.Single().id));
        Say(ada, id, Line);
        Say(bea, id, Date);
        Say(bea, id, "123", GuildMessageType.体力请求);
        var request = Chat(ada, id).Single(line => line.type == GuildMessageType.体力请求).msgid;
        Assert.Equal([ada.Uid], Help(ada, request).Result!.sender);
        var end = ada.End("mend");
        // A score holds the level in its millions: 29_000_000 is 29 and 119_000_035 is 119, the
        // rest dropped. The member list below shows one more, 30 and 120, while the union's score
        // adds the bare 29 and 119.
        ada.Get(reply => Net.UploadPM(LevelBoard, 29_000_000, end, reply));
        bea.Get(reply => Net.UploadPM(LevelBoard, 119_000_035, end, reply));

        // Whatever is read after this restart must come from what the server has stored.
        ada.Server.Stop();
        ada.Server.Start();

        // Messages run from the newest to the oldest, but the request for help stands last
        // although it was sent after both lines.
        Assert.Equal([Date, Line, "Bea", "Ada", "123"], Chat(bea, id).Select(line => line.msg));
        Assert.Equal(
            [("Ada", 1, 1, 30), ("Bea", 3, 0, 120)],
            Own(bea)!.players.Select(p => (p.name, p.identity, p.helps, p.level))
        );
        var gift = Gifts(bea).Single();
        Assert.Equal("Ada", gift.msg);
        // The gift belongs to Bea, who asked for help: Ada, who gave it, cannot claim it, and Bea
        // can do so once.
        Assert.Equal([-1, 1, -1], new[] { ada, bea, bea }.Select(who => Claim(who, gift.helpid)));
        Assert.Empty(Gifts(bea));
        var board = ada.Get(reply => Net.GetPM(LevelBoard, "", "", reply));
        Assert.Equal(["Bea", "Ada"], board.Rows("list").Select(row => row.Text("pm_nickname")));
        Assert.Equal(2, (int)board["data"]!["pm_paiming"]!);
        var ranking = ada.Union<GuildPM>(done => Net.GetGHPM("US", done, 50, 0)).Result!;
        Assert.Equal((1, 29 + 119), (ranking.myPaiming, ranking.myGuild!.score));
    }

    [Fact]
    public void Posts_decide_who_may_edit_appoint_and_expel()
    {
        using var content = new EditedContent().Setting("UnionCapacity", 3);
        using var leader = Player("Ada", content.Options);
        using var deputy = leader.Neighbour("Bea");
        using var member = leader.Neighbour("Cleo");
        using var outsider = leader.Neighbour("Dot");
        var id = Found(leader, "Moonlight", limit: 20);
        // The calls run in this order. Level 19 is under the limit of 20; then Bea and Cleo, at
        // the default 25, fill the three places that Ada began, and Dot finds the union full.
        Assert.Equal(
            [-6, 1, 1, -5],
            new[] { Join(deputy, id, level: 19), Join(deputy, id), Join(member, id), Join(outsider, id) }
        );
        Assert.Equal(-2, outsider.Union(done => Net.GHCreate("MOONLIGHT", 1, "", 0, "English", 0, done)));
        Assert.Equal(-1, outsider.Union<List<GuildMessage>>(done => Net.GHMsgList($"{id}", done)).Code);
        // From here on Dot leads a union of her own, so her refusals below show that a post counts
        // only within its own union.
        Found(outsider, "Rivals");

        Assert.Equal(
            [-1, -1, -1, 1],
            new[]
            {
                Appoint(member, deputy, CoLeader),
                Appoint(outsider, deputy, CoLeader),
                Appoint(leader, deputy, 1),
                Appoint(leader, deputy, CoLeader),
            }
        );
        // Bea passes only because the last appointment above made her co-leader.
        Assert.Equal(
            [-1, 1],
            new[] { member, deputy }.Select(who => who.Union(done => Net.GHSetting(7, "Closed!", 1, "", 0, done)))
        );
        Assert.Equal(
            [-1, -1, -1, 1],
            new[] { Expel(member, deputy), Expel(deputy, leader), Expel(outsider, member), Expel(deputy, member) }
        );
        // Two of three places are taken now, so this is not the refusal of a full union, and it
        // has a code of its own.
        Assert.Equal(-4, Join(member, id));

        Assert.Equal(1, leader.Union(done => Net.GHExit(done)));
        Assert.Equal([("Bea", 1)], Own(deputy)!.players.Select(player => (player.name, player.identity)));
        Assert.Equal(
            [GuildMessageType.退出提示, GuildMessageType.踢出提示],
            Chat(deputy, id).Take(2).Select(line => line.type)
        );
        // Bea inherited post 1 when Ada left. When she goes too, nobody is left, and the union can
        // no longer be found or joined.
        Assert.Equal(1, deputy.Union(done => Net.GHExit(done)));
        Assert.Null(Own(deputy));
        Assert.Equal(-1, Join(member, id));
    }

    [Fact]
    public void A_repeated_request_counts_once_and_a_helper_helps_once()
    {
        // Only Ada's game gets the wiretap, as Neighbour starts from Idle, so her requests reach
        // the server twice and Bea's once.
        var wire = new Wiretap();
        wire.Stutter();
        using var ada = Player("Ada", Idle with { Wiretap = wire });
        using var bea = ada.Neighbour("Bea");
        var id = Found(ada, "Moonlight");
        Join(bea, id);
        Say(ada, id, "Once");
        Say(bea, id, "123", GuildMessageType.体力请求);
        var request = Chat(ada, id).Last().msgid;

        // The first help arrives twice and must still answer 1. The same call two seconds later is
        // a new request and gets -2, and Bea cannot help herself.
        Assert.Equal(
            [1, -2, -1],
            new[] { Help(ada, request).Code, Help(ada.Wait(2), request).Code, Help(bea, request).Code }
        );
        Assert.Single(Gifts(bea));
        Assert.Single(Chat(bea, id), line => line.msg == "Once");
    }

    [Fact]
    public void A_union_board_sums_members_for_group_0_and_lists_them_for_a_union()
    {
        using var ada = Player("Ada");
        using var bea = ada.Neighbour("Bea");
        using var cleo = ada.Neighbour("Cleo");
        var id = Found(ada, "Moonlight");
        Join(bea, id);
        Found(cleo, "Rivals");
        var end = ada.Now + 3600;
        // Bea's closing 0 must not wipe out her 5, so Moonlight stands at 4 + 5 = 9.
        foreach (var (who, score) in new[] { (ada, 4), (bea, 5), (cleo, 7), (bea, 0) })
            who.Get(reply => Net.UploadPM(RaceBoard, score, end, reply));

        Assert.Equal([("Moonlight", "Ada", "9"), ("Rivals", "Cleo", "7")], Board(group: 0));
        Assert.Equal([("", "Bea", "5"), ("", "Ada", "4")], Board(group: id));
        Assert.Equal(2, (int)cleo.Get(reply => Net.GetPM(RaceBoard, "", "", reply))["data"]!["pm_paiming"]!);
        // A member's score leaves with her: 9 - 5 = 4, which puts Moonlight behind Rivals.
        bea.Union(done => Net.GHExit(done));
        Assert.Equal([("Rivals", "Cleo", "7"), ("Moonlight", "Ada", "4")], Board(group: 0));

        IEnumerable<(string, string, string)> Board(long group) =>
            ada.Get(reply => Net.GetPM(RaceBoard, "", "", reply, group: group))
                .Rows("list")
                .Select(row => (row.Text("pm_ext1"), row.Text("pm_nickname"), row.Text("pm_ceng")));
    }

    [Fact]
    public void Paid_assist_packs_make_the_assist_board_and_its_sum()
    {
        var wire = new Wiretap();
        wire.Stutter();
        // Days equals Every, so one run follows another without a gap and the test needs no fixed
        // date.
        using var content = new EditedContent().With(
            "calendar.json",
            """[{ "Slot": 1, "Kind": 12, "Days": 7, "Every": 7 }]"""
        );
        using var ada = Player("Ada", content.Options with { Wiretap = wire });
        using var bea = ada.Neighbour("Bea");
        var id = Found(ada, "Moonlight");
        Join(bea, id);
        foreach (var row in Enumerable.Range(62, 8))
            Buy(ada, row, "a", paid: true);
        Buy(bea, 63, "b", paid: true);
        Buy(bea, 68, "b", paid: false);

        var members = bea.Get(reply => Net.GetPM(AssistBoard, "", "", reply, group: id));
        var total = bea.Get(reply => Net.GetPM(AssistBoard, "", "", reply, needsum: true, group: id));
        // Ada's eight paid packs come to 1620 and Bea's row 63 to 10; her row 68 was ordered but
        // not paid, and adds nothing.
        Assert.Equal([1620, 10], members.Rows("list").Select(row => (int)row["pm_ceng"]!));
        Assert.Equal(
            [10, 1630, 1630],
            new[] { members["data"]!["pm_ceng"], total["data"]!["pm_ceng"], total["sum"] }.Select(n => (int)n!)
        );
        Assert.Equal(ErrorCode.Resubmit, bea.Failure(reply => Net.NewPayOrder(Order(63, "b"), reply)));

        // Reads Net.userdata, so it must be called inside the request, which runs in the buyer's
        // game.
        static Network.Order Order(int row, string buyer) =>
            new()
            {
                scode = Net.userdata.scode,
                username = Net.userdata.uid,
                order = buyer + row,
                proid = pricetable.list[row].itemID,
            };

        static void Buy(Journey who, int row, string buyer, bool paid)
        {
            who.Get(reply => Net.NewPayOrder(Order(row, buyer), reply));
            if (paid)
                who.Get(reply => Net.ReportPaidOrder(buyer + row, reply));
        }
    }

    static int Found(Journey who, string name, int limit = 0)
    {
        Assert.Equal(1, who.Union(done => Net.GHCreate(name, 3, "Welcome", 0, "English", limit, done)));
        return Own(who)!.id;
    }

    /// <summary>
    /// Null when the player is in no union. Answer still ends then, because it waits for the boxed
    /// pair of code and result, not for the result.
    /// </summary>
    static GuildData? Own(Journey who) => who.Union<GuildData>(done => Net.GetGHInfo(0, done)).Result;

    static int Join(Journey who, int id, int level = 25) => who.Union(done => Net.GHApply(id, level, done));

    static int Appoint(Journey who, Journey whom, int post)
    {
        // Uid is itself a read in the other player's game, so it is taken before the request
        // starts in this one.
        var uid = whom.Uid;
        return who.Union(done => Net.GHCommission(uid, post, done));
    }

    static int Expel(Journey who, Journey whom)
    {
        var uid = whom.Uid;
        return who.Union(done => Net.GHExit(done, uid));
    }

    static void Say(Journey who, int id, string text, GuildMessageType type = GuildMessageType.玩家发言) =>
        Assert.Equal(1, who.Union(done => Net.GHSendMsg($"{id}", text, type, 5, done)));

    static List<GuildMessage> Chat(Journey who, int id) =>
        who.Union<List<GuildMessage>>(done => Net.GHMsgList($"{id}", done)).Result!;

    static (int Code, GuildMessage? Result) Help(Journey who, int request) =>
        who.Union<GuildMessage>(done => Net.GHSendHelp(request, GuildHelpType.体力, done));

    static List<GuildHelp> Gifts(Journey who) =>
        who.Union<List<GuildHelp>>(done => Net.GHHelpList(GuildHelpType.体力, done)).Result!;

    static int Claim(Journey who, int help) => who.Union(done => Net.GHHelpGet(help, done));
}

namespace LunarCouturier.Tests;

public class UnionRulesTests
{
    static GuildMessage Line(int id, GuildMessageType kind = GuildMessageType.玩家发言, params string[] givers) =>
        new()
        {
            msgid = id,
            type = kind,
            sender = [.. givers],
        };

    [Fact] // The chat reads the latest five lines newest first, then the requests that the player has not answered.
    public void The_chat_keeps_the_last_five_lines_last_first_and_the_requests_not_yet_answered()
    {
        List<GuildMessage> reply =
        [
            .. Enumerable.Range(1, 8).Select(id => Line(id)),
            Line(9, GuildMessageType.体力请求, "me", "ann"),
            Line(10, GuildMessageType.体力请求, "ann"),
        ];
        Assert.Equal([8, 7, 6, 5, 4, 10], DataMgr.ChatOrder(reply, "me").Select(message => message.msgid));
        Assert.Equal([2, 1], DataMgr.ChatOrder([Line(1), Line(2)], "me").Select(message => message.msgid));
    }

    [Theory] // A team's name may hold commas, so the counts are read from the back.
    [InlineData("12,Moon,Stars,7,50", 12, "Moon,Stars", 7, 50)]
    [InlineData("3,Plain,1,30", 3, "Plain", 1, 30)]
    [InlineData("x,,2,50", 1, "", 2, 50)]
    [InlineData("broken", 1, "broken", 0, 0)]
    public void A_team_row_reads_its_emblem_from_the_front_and_its_counts_from_the_back(
        string ext1,
        int emblem,
        string name,
        int members,
        int most
    ) => Assert.Equal((emblem, name, members, most), ListRankInfoItem.UnionOf(ext1));

    [Theory]
    [InlineData("Ab", false)]
    [InlineData("Abc", true)]
    [InlineData("  Abc  ", true)]
    [InlineData("ดาวพราวดาว", true)]
    [InlineData("Abcdefghijk", false)]
    public void A_team_name_has_three_to_ten_characters(string name, bool accepted) =>
        Assert.Equal(accepted, UIUnion.IsGoodName(name));
}

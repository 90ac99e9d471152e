/*
 * Checks that a correctly signed reply with members of the wrong kind is logged under its request
 * and does not stop the game. The Wiretap answers the one act under test with a forged reply and
 * passes the rest on, and the player at level 30 must still reach the Play button.
 */
using System.Web;

namespace LunarCouturier.Tests;

public class MalformedReplyTests
{
    [Theory] // Signed as the server signs, so that only their members are wrong.
    [InlineData(
        "gameexcel",
        """{"code":1,"updtime":5,"data":[{"Level":"seven"}]}""",
        "The sheet 飞行礼包配置 is malformed"
    )]
    [InlineData("gameexcel", """{"code":1,"updtime":99999999999999999999,"data":[]}""", "The sheet 飞行礼包配置")]
    [InlineData("getlevel", """{"code":1,"list":[{"levelnum":"seven"}]}""", "?act=getlevel could not be read")]
    public void A_reply_whose_members_are_of_the_wrong_kind_is_reported_by_its_request_and_the_game_goes_on(
        string act,
        string json,
        string reported
    )
    {
        var wire = new Wiretap();
        wire.Meddle = (request, send) =>
        {
            var query = HttpUtility.ParseQueryString(request.RequestUri!.Query);
            if (query["act"] != act)
                return send();
            // The digest covers the JSON, the time from the request and the key. Were it wrong,
            // the reply would be turned down before its members are read, and the test would show
            // nothing.
            var signed = $"{json}|&&|{SignedClient.md5(json + query["time"] + Config.Key)}";
            return Task.FromResult(new HttpResponseMessage { Content = new StringContent(signed) });
        };
        using var game = Journey
            .AtLevel(30, new() { Wiretap = wire, ExpectedErrors = ["could not be read", "cannot be read"] })
            .Wait(5);

        Assert.Contains(game.Log, entry => entry.Message.Contains(reported));
        Assert.DoesNotContain(game.Log, entry => entry.Level >= LogLevel.Assert);
        Assert.True(game.Sees("Play"));
    }
}

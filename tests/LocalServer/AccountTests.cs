/*
 * Sends the client's own Net calls to a local game server and checks the answers, the error codes
 * and what is stored. Player gives a signed-in journey, and a save is refused until Load has been
 * called. Ask exposes the raw reply, Failure the error code and Get the content of an answer.
 * Several journeys can share one server, which is how the tests set sessions and accounts against
 * each other.
 */
using System.Text;
using LunarCouturier.LocalServer;
using static LunarCouturier.Tests.Requests;

namespace LunarCouturier.Tests;

public class AccountTests
{
    [Fact]
    public void The_gateway_knows_an_account_by_its_password_and_the_database_gives_away_neither()
    {
        using var game = Player("Ada");
        game.Load();
        // Registering a name that is taken answers -2, and a wrong password answers -1.
        Assert.Equal(-2, game.Ask(reply => Net.Register("guest-of-Ada", "other", reply)).Reply.Code);
        Assert.Equal(-1, game.Ask(reply => Net.Login("guest-of-Ada", "other", reply)).Reply.Code);
        game.Run(() => Net.SendErrorLog("A report names the account."));
        game.Frame().Server.Stop();

        // Latin1 turns each byte into one character, so a binary file can be searched for plain
        // text. Finding the report first proves that the search works, which gives the missing
        // secrets their meaning.
        var stored = File.ReadAllText(Path.Combine(game.DataFolder, "server", "server.db"), Encoding.Latin1);
        Assert.Contains("A report names the account.", stored);
        Assert.All(
            game.Read(() => new[] { Net.userdata.pwd, Net.userdata.secret, Net.userdata.savepwd }),
            secret => Assert.DoesNotContain(secret, stored)
        );
    }

    [Fact]
    public void A_player_has_the_same_id_on_every_installation_and_another_on_another_game_server()
    {
        using var here = Player("Ada");
        using var there = Player("Bea").SignIn("Ada");
        Assert.Equal(here.Uid, there.Uid);
        there.Get(reply => Net.Login_Server("s4", reply));
        // The id is the server's name followed by a part that belongs to the account, so only the
        // prefix changes from s2 to s4.
        Assert.Equal("s4" + here.Uid["s2".Length..], there.Uid);
        Assert.Equal(ErrorCode.NotExist, there.Failure(reply => Net.Login_Server("s9", reply)));
    }

    [Fact]
    public void A_save_comes_back_and_neither_an_older_one_nor_a_stranger_replaces_it()
    {
        using var ada = Player("Ada");
        using var thief = ada.Neighbour("Bea");
        // Nothing has been loaded yet, so the save is refused. The load that follows succeeds
        // without a copy, as the account is new.
        Assert.Equal(ErrorCode.Resubmit, ada.Failure(Save(1)));
        Assert.Equal((true, null, null), ada.Load());
        ada.Get(Save(60));

        // Setting the version back makes the next save look older than the stored one.
        ada.Run(() => Net.userdata.savever -= 2);
        Assert.NotEqual(ErrorCode.OK, ada.Ask(Save(59)).Reply.Code);
        thief.Load();
        // Bea claims Ada's name with a high version, so the refusal cannot come from an outdated
        // save.
        thief.Run(() => (Net.userdata.username, Net.userdata.savever) = ("guest-of-Ada", 99));
        Assert.Equal(ErrorCode.Resubmit, thief.Failure(Save(1)));
        Assert.False(thief.Load().Ok);

        Assert.Equal(60, ada.Load().Copy!.curLevel);
    }

    [Fact]
    public void A_login_on_another_device_ends_the_session_but_a_late_retry_does_not()
    {
        using var first = Player("Ada");
        first.Load();
        // This login bears a time one minute before the first, like a retry that arrives late, so
        // the first session can still save.
        using var late = Player("Ada", Idle with { Server = first.Server, Now = Idle.Now.AddMinutes(-1) });
        first.Get(Save(2));
        // A login one minute later takes over: the save of level 3 is refused and level 2 remains.
        using var second = Player("Ada", Idle with { Server = first.Server, Now = Idle.Now.AddMinutes(1) });
        Assert.Equal(ErrorCode.Resubmit, first.Failure(Save(3)));
        Assert.Equal(2, second.Load().Copy!.curLevel);
    }

    [Fact]
    public void Only_a_mark_recalls_a_save_or_bans()
    {
        using var game = Player("Ada");
        game.Load();
        game.Get(Save(5));
        game.Server.Running!.Mark(game.Uid, AccountMark.Reload);
        // The mark answers one save with -5. The next gets 0 but is not kept either, since level 5
        // comes back until she signs in again.
        Assert.Equal([-5, 0], new[] { game.Ask(Save(6)), game.Ask(Save(7)) }.Select(answer => answer.Reply.Code));
        Assert.Equal(5, game.SignIn("Ada").Load().Copy!.curLevel);
        game.Get(Save(6));

        game.Server.Running!.Mark(game.Uid, AccountMark.Banned);
        Assert.Equal(ErrorCode.Ban, game.Failure(reply => Net.Login_Server("s2", reply)));
    }

    [Fact]
    public void Each_letter_arrives_once_in_the_players_language_even_within_one_second()
    {
        using var content = new EditedContent();
        using var game = Player("Ada", content.Options);
        var first = game.Get(reply => Net.GetMail(0, "PT", reply));
        var cursor = (long)first["lasttime"]!;
        var welcome = new EmailData(first.Rows("data").Single());
        Assert.Equal("Olá!", welcome.title);
        Assert.NotEmpty(welcome.gift!);

        // Letter 1 has already arrived and letter 3 is addressed to someone else, so only letter 2
        // is new. It has no Portuguese title, so the English one is used.
        content.With(
            "mail.json",
            """
            [
              { "Id": 1, "Title": { "EN": "Hello!" }, "Content": {} },
              { "Id": 2, "Title": { "EN": "News" }, "Content": {} },
              { "Id": 3, "Title": { "EN": "Private" }, "Content": {}, "To": ["s21"] }
            ]
            """
        );
        var second = game.Get(reply => Net.GetMail(cursor, "PT", reply));
        Assert.Equal("News", second.Rows("data").Single().Text("mail_title"));
        cursor = (long)second["lasttime"]!;
        var third = game.Get(reply => Net.GetMail(cursor, reply));
        Assert.Empty(third.Rows("data"));
        // With nothing new, the cursor stays where it was.
        Assert.Equal(cursor, (long)third["lasttime"]!);
    }

    [Fact]
    public void Gift_codes_and_the_gm_code_are_settings()
    {
        using var content = new EditedContent()
            .Setting("GmCode", "open sesame")
            .Setting("GiftCodes", new { MOON = "i_10001_500" });
        var wire = new Wiretap();
        wire.Stutter();
        using var game = Player("Ada", content.Options with { Wiretap = wire });
        using var unset = Player("Ada");
        // An empty code opens nothing, whether or not a code is set.
        Assert.Equal(
            [true, false, false],
            new[] { EntersGm(game, "open sesame"), EntersGm(game, ""), EntersGm(unset, "") }
        );

        Assert.Equal("i_10001_500", game.Get(reply => Net.LibaoCard("MOON", reply)).Text("gift"));
        // A gift code works once for a player; using it again answers Ban, while an unknown code
        // answers NotExist.
        Assert.Equal(ErrorCode.Ban, game.Wait(2).Failure(reply => Net.LibaoCard("MOON", reply)));
        Assert.Equal(ErrorCode.NotExist, game.Failure(reply => Net.LibaoCard("SUN", reply)));

        static bool EntersGm(Journey game, string code) => game.Answer<bool>(done => Net.GMEntry(code, done));
    }

    /// <summary>
    /// Builds the request without sending it, so the same save can go to Get, Ask or Failure. The
    /// level serves to tell which save was kept.
    /// </summary>
    static Action<Reply> Save(int level) => reply => Net.SaveData(new NetWorkPlayData { curLevel = level }, reply);
}

using System.Net;
using LunarCouturier.LocalServer;
using static LunarCouturier.Tests.Requests;

namespace LunarCouturier.Tests;

/// <summary>Wrong passwords, however many, cost the other players nothing and find no password.</summary>
public class LoginTests
{
    [Fact]
    public async Task A_password_is_hashed_without_holding_up_anyone_else()
    {
        using var data = new TempFolder();
        // So many iterations keep the hash running long after the other request has been answered.
        using var content = new EditedContent().Setting("PasswordIterations", 3_000_000);
        using var server = await GameServer.Start(new() { DataFolder = data.Path, ContentFolder = content.Root });
        using var mallory = new Intruder(server.Address, TimeProvider.System);
        using var ada = new Intruder(server.Address, TimeProvider.System, IPAddress.Loopback);
        mallory.Send("member", "user.html", "reg", Account("guest-of-Mallory", "right"));

        // Send blocks until its reply comes, so the guess needs a thread of its own.
        var guess = Task.Run(() => mallory.Send("member", "user.html", "login", Account("guest-of-Mallory", "wrong")));
        // Gives the guess time to reach the server and start hashing before Ada asks.
        await Task.Delay(100);
        ada.Send("api", "api/date.php", "", []);

        // Ada already has her answer here, so she did not wait for the hash.
        Assert.False(guess.IsCompleted);
        Assert.Equal(-1, (int)(await guess)["code"]!);
    }

    [Fact]
    public void Wrong_passwords_pause_their_account_and_their_address_but_nobody_else()
    {
        using var ada = Player("Ada");
        using var mallory = new Intruder(ada);
        string[] others = ["Bea", "Cleo", "Dot", "Eve", "Fay"];
        foreach (var name in others)
            ada.Neighbour(name).Dispose();
        Assert.Equal(1, Code(mallory.Send("member", "user.html", "reg", Account("guest-of-Mallory", "m"))));

        Assert.All(Guesses("guest-of-Ada", 6), code => Assert.Equal(-1, code));
        // Even the right password from Ada's own address is refused now, so it is the account that
        // is paused.
        Assert.Equal(-1, Login(ada, "guest-of-Ada", "guest-of-Ada"));
        ada.Run(() => ada.Clock.Advance(TimeSpan.FromSeconds(2)));
        Assert.Equal(1, Login(ada, "guest-of-Ada", "guest-of-Ada"));

        // Five guesses at each of five accounts, after the six at Ada's, make 31 failures from one
        // address.
        foreach (var name in others)
            Guesses($"guest-of-{name}", 5);
        // Nobody guessed at this account and the password is right, so the refusal is due to the
        // address.
        Assert.Equal(-1, Code(mallory.Send("member", "user.html", "login", Account("guest-of-Mallory", "m"))));
        // Five wrong guesses from elsewhere leave Bea's account open to her.
        Assert.Equal(1, Login(ada, "guest-of-Bea", "guest-of-Bea"));

        // The collection expression runs the guesses at once; a lazy query would send none where
        // the result is dropped.
        IEnumerable<int> Guesses(string account, int count) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(guess => Code(mallory.Send("member", "user.html", "login", Account(account, $"{guess}")))),
            ];
    }

    static int Login(Journey game, string name, string password) =>
        game.Ask(reply => Net.Login(name, password, reply)).Reply.Code;

    static int Code(Newtonsoft.Json.Linq.JObject reply) => (int)reply["code"]!;

    static Fields Account(string name, string password) => new() { ["mname"] = name, ["pass"] = password };
}

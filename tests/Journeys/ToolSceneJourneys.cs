/*
 * Drives the tool scenes for sign-in, requests, downloads, unions and garment lookup, and judges
 * them mostly by the game's log. SignedIn takes the steps that the request and union tests need
 * first: account, server list, then game server. Replies counts logged answers, so a test can
 * compare the count before and after a tap. Other tests start their scene directly and check
 * files, labels or the wording of log entries.
 */
namespace LunarCouturier.Tests;

public class ToolSceneJourneys
{
    /// <summary>
    /// Matches the JSON key with its quotes, so an entry that merely mentions a code is not
    /// counted.
    /// </summary>
    static int Replies(Journey game) => game.Log.Count(entry => entry.Message.Contains("\"code\""));

    /// <summary>
    /// The order matters: the server login is refused until the server list has been fetched. The
    /// caller disposes the returned game.
    /// </summary>
    static Journey SignedIn()
    {
        var game = Journey.Start(new() { Scene = "NetworkTest" }).Wait(0.3f);
        game.Tap("Account").Type("lace-tester").Tap("Password").Type("lace-tester").Tap("Login").Wait(2);
        return game.Tap("Server list").Wait(1).Tap("Server login").Wait(1);
    }

    [Fact]
    public void The_sign_in_test_reaches_game_server_s4()
    {
        using var game = Journey.Start(new() { Scene = "demoLogin" }).WaitFor("Load data...", within: 30);
        Assert.StartsWith("s4", game.Read(() => KorvelFW.Network.instance.userdata.uid));
        // The log is searched for the secret that this session really received, so the check holds
        // whatever its value.
        Assert.DoesNotContain(
            game.Log,
            entry => entry.Message.Contains(game.Read(() => KorvelFW.Network.instance.userdata.secret))
        );
    }

    [Fact]
    public void Server_login_and_rank_uploads_wait_for_the_list_and_the_clock()
    {
        using var game = Journey.Start(new() { Scene = "NetworkTest" }).Wait(0.3f);
        // Both buttons are tapped before any list or time has been fetched. Each must log what to
        // fetch first, and no reply may appear.
        game.Tap("Server login").Tap("Upload ranks").Wait(1);
        Assert.Contains(game.Log, entry => entry.Message == "请先获取服务器列表");
        Assert.Contains(game.Log, entry => entry.Message == "请先获取服务器时间");
        Assert.Equal(0, Replies(game));
    }

    [Fact]
    public void A_game_server_that_refuses_is_asked_again_once_a_second()
    {
        // The server list holds s2 only, so the login to s4 keeps being refused.
        using var content = new EditedContent().Setting("Servers", new[] { "s2" });
        using var game = Journey.Start(new() { Scene = "demoLogin", ServerContent = content.Options.ServerContent });
        game.WaitFor("Get server success...", within: 30).Wait(5);
        var tries = game.Log.Count(entry => entry.Message.StartsWith("Game server s4 did not let us in"));
        // Five seconds at one try a second give about five, and one either way allows for where
        // the wait begins and ends.
        Assert.InRange(tries, 4, 6);
    }

    [Fact]
    public void Every_request_button_gets_its_reply_and_no_secret_reaches_the_log()
    {
        using var game = SignedIn();
        Assert.Contains(game.Log, entry => entry.Message == "注册并登陆成功");
        string[] buttons =
        [
            "Server time",
            "Upload ranks",
            "Get ranks",
            "Mail",
            "Sheet",
            "Activities",
            "Levels",
            "Save / name",
        ];
        foreach (var button in buttons)
        {
            var before = Replies(game);
            game.Tap(button).Wait(2);
            // The button's name is the assertion's message, so a failure tells which request went
            // unanswered.
            Assert.True(Replies(game) > before, button);
        }
        // The first tap readies the field for the code, and the second sends it.
        game.Tap("Gift card").Type("MOONLIGHT").Tap("Gift card").Wait(2);
        Assert.Contains(game.Log, entry => entry.Message.Contains("\"code\":1"));
        // Read after the last request, so the log of all of them is searched.
        var secret = game.Read(() => KorvelFW.Network.instance.userdata.secret);
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains(secret));
    }

    [Fact]
    public void A_download_pauses_and_resumes_to_an_identical_file_and_bundles_arrive()
    {
        using var game = Journey.Start(new() { Scene = "NetworkTest" }).Wait(0.3f);
        var target = Path.Combine(game.DataFolder, "moonlight-reel.bin");
        var original = File.ReadAllBytes(Content.PathOf("server/uploadfiles/moonlight-reel.bin"));
        // The pause must come after the first bytes are on disk and before the last, which the
        // range check below confirms.
        game.Tap("Download")
            .WaitUntil(() => File.Exists(target) && new FileInfo(target).Length > 0)
            .Tap("pauseBtn")
            .Wait(1);
        var paused = new FileInfo(target).Length;
        Assert.InRange(paused, 1, original.Length - 1);
        Assert.True(game.Sees("继续下载"));

        // The same button resumes. The bytes are compared as well as the length, since a resume at
        // the wrong offset could still end at the right size.
        game.Tap("pauseBtn").WaitUntil(() => new FileInfo(target).Length == original.Length).Wait(0.2f);
        Assert.Equal(original, File.ReadAllBytes(target));
        Assert.Equal("100%", game.Read(() => game.Stage.Root.All<NetworkTest>().Single().SliderValue.Text));

        // The escaped slash decodes to ../escape.bin, a path outside the data folder. The download
        // must be refused in the log, and no file may appear there.
        game.Run(() =>
            game.Stage.Root.All<NetworkTest>().Single().Url.Text = KorvelFW.Config.staticUrl + "..%2Fescape.bin"
        );
        game.Tap("Download").Wait(1);
        Assert.Contains(
            game.Log,
            entry => entry.Message.EndsWith("is no file name of the data folder, so nothing is downloaded.")
        );
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "..", "escape.bin")));

        game.Tap("Bundles").WaitUntil(() => game.Log.Any(entry => entry.Message == "全部下载完毕"));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "ribbons.bundle")));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "lace.bundle")));
    }

    [Fact]
    public void The_union_scene_creates_finds_and_leaves_a_union()
    {
        using var game = SignedIn();
        // The scene changes within the running game, so the session from the sign-in must carry
        // over to the union requests.
        game.Stage.LoadScene("NetworkGHTest");
        game.Wait(0.3f).Tap("Union name").Type("Lace Ring").Tap("Create").Wait(2);
        game.Tap("Search").Type("Lace Ring").Tap("Find unions").Wait(2);
        var found = game.Read(() => game.Stage.Root.All<NetworkGHTest>().Single().txtGid.Text);
        Assert.True(int.Parse(found) > 0);
        Assert.Contains(game.Log, entry => entry.Message == "1: 1 unions");
        game.Tap("Leave").Wait(2);
        // Only the newest reply counts here, as earlier ones may also hold code 1.
        Assert.Contains("\"code\":1", game.Log.Last(entry => entry.Message.Contains("\"code\"")).Message);
        game.Tap("Find unions").Wait(2);
        // Its only member gone, the union is no more.
        Assert.Contains(game.Log, entry => entry.Message == "-1: 0 unions");
    }

    [Fact]
    public void The_garment_lookup_lists_the_pieces_of_suit_3011()
    {
        using var game = Journey.Start(new() { Scene = "Test" }).Wait(0.5f);
        game.Tap("Suit").Type("3011").Tap("Look up").Wait(0.3f);
        // The expected icons come from the garment table itself, so the test follows changes to
        // the suit. They must not be empty, because Assert.All passes on an empty array.
        var expected = game.Read(() =>
            spineExc.list.Values.Where(row => row.suit == 3011).Select(row => row.icon).ToArray()
        );
        Assert.NotEmpty(expected);
        Assert.All(expected, icon => Assert.True(game.Sees(icon), icon));
        // End puts the caret behind 3011 and four backspaces remove its four digits, so the lookup
        // gets x alone and must clear the old results.
        game.Tap("Suit")
            .Press(Key.End)
            .Press(Key.Backspace)
            .Press(Key.Backspace)
            .Press(Key.Backspace)
            .Press(Key.Backspace)
            .Type("x")
            .Tap("Look up");
        Assert.False(game.Sees(expected[0]));
    }
}

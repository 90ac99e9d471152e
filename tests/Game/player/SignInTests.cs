/*
 * Plays whole game sessions against a local server and checks what sign-in leaves in the player's
 * record, in the save folder and on the wire. A Journey starts or restarts the game, Read and Run
 * reach into DataMgr's static state, and a Wiretap counts, forges or cuts requests. SignedIn is
 * the shared gate: it waits for a record and for mail, so what follows it sees a finished sign-in.
 * PlayToLevel60AndLoseTheSave leaves a folder whose progress survives on the server alone, and the
 * next Journey must be started on that same folder.
 */
using System.Runtime.CompilerServices;
using LunarCouturier.LocalServer;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class SignInTests
{
    const string Loading = nameof(UILoading);
    const string Garment = "dress_10001";

    [Fact]
    public void The_first_start_registers_and_gets_the_welcome_mail_and_the_second_does_neither()
    {
        var wire = new Wiretap();
        using var game = SignedIn(Journey.Start(new() { Wiretap = wire }));
        Assert.Equal((1, 1), (wire.Count("reg"), wire.Count("save4")));
        Assert.StartsWith("s2", game.Read(() => data.uid));
        Assert.NotEqual(0, game.Read(() => data.s_Time));

        // WaitFor has to come before WaitUntilGone: straight after a restart the loading screen
        // may not be up yet, and waiting for its absence alone could pass before loading has
        // begun.
        game.Restart().WaitFor(Loading).WaitUntilGone(Loading);

        // The same wiretap listens across both starts, so these are totals: "reg" still standing
        // at 1 means that the second start did not register again.
        Assert.Equal((1, 2), (wire.Count("reg"), wire.Count("check")));
        // Single throws unless there is exactly one mail, so this also shows that the second start
        // brought no second welcome.
        Assert.Equal("Hello!", game.Read(() => data.allMailData.Single().title));
    }

    [Fact]
    public void A_deleted_save_returns_from_the_server_during_loading()
    {
        // Using declarations are disposed in reverse order, so the folder declared first outlives
        // the game that writes in it.
        using var folder = new TempFolder();
        PlayToLevel60AndLoseTheSave(folder);

        using var game = Journey.Start(new() { DataFolder = folder.Path }).WaitFor(Loading).WaitUntilGone(Loading);

        // Both local files are gone, so these values can come from nowhere but the server. They
        // must match what PlayToLevel60AndLoseTheSave set.
        Assert.Equal((60, 4321, true), game.Read(() => (data.curLevel, data.coin, data.ownDress[Garment])));
        Assert.False(game.Read(() => SigninGame.HasConflict()));
    }

    [Fact] // The prompt said that a new game had begun, and the look she wore went back to the default.
    public void A_half_cut_save_comes_back_from_the_server_with_the_look_she_wore_and_the_prompt_says_so()
    {
        using var folder = new TempFolder();
        var options = new JourneyOptions { DataFolder = folder.Path };
        string[] look;
        // The block closes the first game before its save is cut below. Otherwise the running game
        // could write the file again.
        using (var game = SignedIn(Journey.AtLevel(20, options)))
            look = game.Read(() =>
            {
                // Takes, for the shoe and the dress, the first row of that part whose icon is not
                // worn yet. The look therefore differs from the one the game started with, and a
                // fall back to that one would be noticed.
                string[] worn =
                [
                    .. from part in (dressTab[])[dressTab.shoe, dressTab.dress]
                    select spineExc
                        .list.Values.First(row => row.parts == (int)part && !data.usePlotDressDic.Contains(row.icon))
                        .icon,
                ];
                (data.usePlotDressDic, data.curLevel) = ([.. worn], 21);
                return worn;
            });
        var saved = File.ReadAllBytes(folder["Data.txt"]);
        // Keeps the first half, rounded down: 1001 bytes would leave 500. The file still exists,
        // so this takes a different path from a deleted save.
        File.WriteAllBytes(folder["Data.txt"], saved[..(saved.Length / 2)]);

        using var again = Journey.Start(options).WaitFor(Loading).WaitUntilGone(Loading);

        // The journey began at level 20 and was moved to 21 by hand, so 21 proves that the last
        // state came back and not the starting one.
        Assert.Equal(21, again.Read(() => data.curLevel));
        Assert.Equal(look, again.Read(() => data.usePlotDressDic.ToArray()));
        Assert.Contains(again.Texts, text => text.StartsWith("Your save could not be read here, so your progress"));
        // Zero-width spaces are taken out of the shown text first, as one inside the path would
        // keep it from equalling the plain file name.
        Assert.Contains(again.Texts, text => text.Replace("\u200B", "") == folder["Data.txt"] + ".damaged1");
    }

    [Fact]
    public void A_late_copy_waits_untouched_until_the_player_takes_it_and_then_backs_it_up()
    {
        using var folder = new TempFolder();
        PlayToLevel60AndLoseTheSave(folder);
        var wire = new Wiretap();
        using var game = Journey.Start(
            new()
            {
                DataFolder = folder.Path,
                ServerRuns = false,
                Wiretap = wire,
            }
        );
        // The server starts after loading has ended without it. By then a new game is running at
        // level 1, and the level 60 copy arrives too late to be taken silently.
        game.WaitFor(Loading).WaitUntilGone(Loading).Server.Start();

        // These changes are made and saved while the copy waits. They are the local values looked
        // for again after the copy has been taken.
        SignedIn(game)
            .Run(() =>
            {
                SetLanague(LanguageType.KR);
                data.saveTextureList["3"].diamonds = 0;
                SaveAndWait();
            });
        Assert.Equal((1, true), game.Wait(1).Read(() => (data.curLevel, SigninGame.HasConflict())));
        // No upload may go out while the choice is open, as it could overwrite the level 60 copy
        // with the new game.
        Assert.Equal(0, wire.Count("save4"));

        game.Run(SigninGame.TakeWaitingCopy).WaitFor(Loading).WaitUntilGone(Loading);

        // Level 60 comes from the server's copy, while the language and the zeroed diamonds are
        // the ones set on this device before it was taken.
        Assert.Equal(
            (60, 3, 0),
            game.Read(() => (data.curLevel, data.currLanague, data.saveTextureList["3"].diamonds))
        );
        Assert.False(game.Read(() => SigninGame.HasConflict()));
        // Reads the backup file itself: it must hold the copy just taken, not the level 1 game
        // that was running before.
        Assert.Equal(60, game.Read(() => LoadDataByBF(InformationManager.SavePath + ".bak")!.curLevel));
    }

    [Fact]
    public void With_the_server_dead_the_game_opens_and_saves_and_later_signs_in_by_itself()
    {
        using var game = Journey
            .Start(new() { ServerRuns = false })
            .WaitFor(Loading)
            .WaitUntilGone(Loading, within: 11);
        // The first start may spend up to 11 seconds on loading without a server, the restart no
        // more than 3. The further 60 seconds give sign-in time to be tried, and the empty uid
        // below shows that it has not succeeded.
        game.Run(() => data.coin = 77).Restart().WaitFor(Loading).WaitUntilGone(Loading, within: 3).Wait(60);
        Assert.Equal((77, ""), game.Read(() => (data.coin, data.uid)));

        game.Server.Start();

        // There is no restart between starting the server and this wait, so the running game has
        // to sign in on its own and keep its 77 coins.
        Assert.Equal(77, SignedIn(game).Read(() => data.coin));
    }

    [Fact] // The game-server login was refused for ever, for the gateway login before it had grown too old.
    public void A_game_server_login_long_after_the_gateway_login_proves_the_password_again()
    {
        // The handler reads this flag at each request, so clearing it later mends the route while
        // the game keeps running.
        var isCut = new StrongBox<bool>(true);
        var wire = new Wiretap
        {
            Meddle = (request, send) =>
                isCut.Value && request.RequestUri!.AbsolutePath == "/server.html"
                    ? Task.FromException<HttpResponseMessage>(new HttpRequestException("cut"))
                    : send(),
        };
        using var game = Journey.Start(new() { Wiretap = wire }).Wait(10);
        // Makes sure that sign-in got as far as the cut request. Without this the test could pass
        // with no earlier login there to grow old.
        Assert.Contains(wire.Sent, address => address.AbsolutePath == "/server.html");

        // The clock moves on before the cut is lifted. In the other order a retry could get
        // through while the gateway login was still fresh.
        game.Clock.Advance(TimeSpan.FromMinutes(20));
        isCut.Value = false;

        Assert.Equal("", game.Read(() => data.uid));
        SignedIn(game);
    }

    [Fact]
    public void A_record_that_may_not_be_uploaded_still_gets_the_clock_and_its_mail()
    {
        var wire = new Wiretap();
        using var game = Journey.Start(new() { Wiretap = wire }).Frame().Run(() => data.uid = "s9elsewhere");

        // This wait is itself the check on the mail: it runs out after 60 seconds if none arrives
        // for the foreign uid.
        SignedIn(game);

        Assert.Equal(0, wire.Count("save4"));
    }

    [Fact]
    public void The_server_can_recall_its_copy_and_can_ban()
    {
        using var game = SignedIn(Journey.AtLevel(20));
        var uid = game.Read(() => data.uid);

        game.Server.Running!.Mark(uid, AccountMark.Reload);
        // The mark is set before the save, so the save meets it. Loading then comes up without a
        // call to Restart, and the local 999 gives way to the server's 20.
        game.Run(() => data.curLevel = 999).Run(SaveAndWait).WaitFor(Loading).WaitUntilGone(Loading);
        Assert.Equal(20, game.Read(() => data.curLevel));

        game.Server.Running!.Mark(uid, AccountMark.Banned);
        game.Restart().WaitFor(Loading).WaitUntilGone(Loading);
        Assert.Equal(1, game.Read(() => data.curLevel));
        // The pattern also matches names such as Data.txt.bak, so no backup may be left from which
        // the banned record could return.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "Data.txt*"));
    }

    [Fact]
    public void A_malformed_mail_reply_leaves_the_mail_clock_alone()
    {
        var wire = new Wiretap();
        using var game = SignedIn(Journey.Start(new() { Wiretap = wire })).ExpectError("no \"data\"");
        var clock = game.Read(() => data.getEmailLastTime);

        // The second reply is the telling one: it has a code of 1 and a lasttime of 99999 but no
        // data. Taking that time would move the clock on for mail that was not received.
        foreach (var reply in (string[])["""{"code":-1}""", """{"code":1,"lasttime":99999}"""])
        {
            wire.Forge(reply);
            Assert.Equal(clock, game.Run(() => GetEmail()).Wait(0.1f).Read(() => data.getEmailLastTime));
        }
    }

    [Fact]
    public void The_action_log_drains_in_batches_and_removes_only_what_was_sent()
    {
        using var game = SignedIn(Journey.AtLevel(3)).Run(() => SendActionLog(99)).Wait(1);
        game.Run(() => Write(25)).Wait(1);
        Assert.Empty(game.Read(() => data.actionLog));

        // The list is replaced between two writes of ten. A batch gathered from the old list must
        // not take entries from the new one, so ten are still there a frame later, and a second
        // after that they have been sent too.
        game.Run(() =>
        {
            Write(10);
            data.actionLog = [];
            Write(10);
        });
        Assert.Equal(10, game.Frame().Read(() => data.actionLog.Count));
        Assert.Empty(game.Wait(1).Read(() => data.actionLog));

        static void Write(int entries)
        {
            for (var i = 0; i < entries; i++)
                AddActionLog(ActionType.金币, "test");
        }
    }

    [Fact]
    public void A_newer_name_ends_the_retries_of_an_older_one()
    {
        var wire = new Wiretap();
        using var game = SignedIn(Journey.AtLevel(3, new() { Wiretap = wire }));
        wire.Forge("""{"code":-1}""");
        game.Run(() => SetNickName("Older")).Wait(3);
        Assert.Equal(2, wire.Count("setnickname"));

        // Clearing Meddle lifts the forged refusal as well, so the next request gets the server's
        // real answer.
        wire.Meddle = null;
        game.Run(() => SetNickName("Newer")).Wait(10).Restart().WaitFor(Loading).WaitUntilGone(Loading);

        // The ten seconds before the restart leave room for a late retry of "Older" to show
        // itself. The rename counter stands at 1, so the refused name was not counted.
        Assert.Equal(("Newer", 1), game.Read(() => (data.name, data.marks[MarksType.改名次数])));
    }

    [Fact]
    public void The_server_has_every_array_of_every_sheet_that_the_game_fetches()
    {
        using var game = Journey.Start();
        var arrived = new StrongBox<int>();

        game.Run(() =>
        {
            Action<Action>[] fetches =
            [
                GetWardrobeExcel,
                GetGiftLevel,
                GetvipGiftLevel,
                GetWishMerchantData,
                GetDrawCard,
                GetPushGiftExc,
                GetRaceRewardExc,
                GetAssistRewardExc,
                GetCrazyRewardExc,
                GetEndlessExc,
                GetInsAdsTime,
            ];
            Array.ForEach(fetches, fetch => fetch(() => arrived.Value++));
        });

        // The Wait inside this assertion gives the replies time to arrive, so it has to run before
        // the counter is read. The 11 below is the length of the list above and must change with
        // it.
        Assert.NotEmpty(game.Wait(1).Read(() => ShowAdsEvent.channelAdsTime));
        Assert.Equal(11, arrived.Value);
    }

    [Fact]
    public void A_sheet_that_arrives_without_its_rows_is_passed_over()
    {
        var wire = new Wiretap();
        using var game = Journey.Start(new() { Wiretap = wire });
        var arrived = new StrongBox<int>();

        wire.Forge("""{"code":-1}""");
        game.Run(() => GetDrawCard(() => arrived.Value++)).Wait(2);

        // The request count shows that the sheet was really asked for. Without it, zero callbacks
        // could just mean that nothing was sent.
        Assert.Equal((true, 0), (wire.Count("gameexcel") > 0, arrived.Value));
    }

    /// <summary>Mail is the chain's last step.</summary>
    static Journey SignedIn(Journey game) => game.WaitUntil(() => HasRecord && data.allMailData.Count > 0, within: 60);

    static void PlayToLevel60AndLoseTheSave(TempFolder folder)
    {
        // Closing the game here ends the session before the files are deleted. The callers rely on
        // the coins and the garment having reached the server by then.
        using (var game = SignedIn(Journey.AtLevel(60, new() { DataFolder = folder.Path })))
            game.Run(() => (data.coin, data.ownDress[Garment]) = (4321, true));
        // Both files must go: with the backup left, a later start could recover from it and prove
        // nothing about the server.
        File.Delete(folder["Data.txt"]);
        File.Delete(folder["Data.txt.bak"]);
    }
}

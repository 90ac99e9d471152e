/*
 * Drives the hidden GM panel through the settings screen, from the seven taps on GMEntry and the
 * code dialog to the panel's fields and switches. The tests open settings with InSettings, bring
 * up the dialog with TapSeven, submit a code that is checked against the server content's GmCode
 * setting, and then read the player's data back. GMEntry.isGMMode is the flag they share with the
 * game: once it is set, the panel opens without the code, and nothing is saved or uploaded.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class GmJourneys
{
    /// <summary>
    /// Both sides use this: it goes into the server content as GmCode, and a test types it into the
    /// dialog.
    /// </summary>
    const string Code = "moon-key";

    /// <summary>
    /// The content must outlive the game started on it. Callers declare the content first, since
    /// using variables are disposed in reverse order.
    /// </summary>
    static Journey InSettings(EditedContent content) =>
        Journey.AtHome(31, new() { ServerContent = content.Options.ServerContent }).Tap("Gear").Wait(0.5f);

    static Journey TapSeven(Journey game)
    {
        // The 0.4 between taps stays well under the three seconds at which the count starts again.
        for (var tap = 0; tap < 7; tap++)
            game.Tap("GMEntry").Wait(0.4f);
        return game;
    }

    static Journey Retype(Journey game, string field, string text)
    {
        // End puts the caret behind the old value so that the Backspaces eat all of it. Twelve
        // presses clear up to twelve characters; a longer value would keep its head in front of
        // the new text.
        game.Tap(field).Press(Key.End);
        for (var i = 0; i < 12; i++)
            game.Press(Key.Backspace);
        return game.Type(text);
    }

    [Fact]
    public void The_right_code_opens_the_panel_whose_changes_show_in_the_game_and_a_restart_undoes_them()
    {
        using var content = new EditedContent().Setting("GmCode", Code);
        using var game = InSettings(content);
        var before = game.Read(() => (data.curLevel, data.diamonds, data.coin));

        TapSeven(game).WaitFor("Developer mode").Tap("input").Type(Code).Tap("Submit").WaitFor("Apply");
        Retype(game, "inputLevel", "40");
        Retype(game, "inputDiamond", "777");
        Retype(game, "inputGold", "888");
        // Read before the taps, because "New day" moves dayUpdate back by 86400, the seconds of
        // one day, and the expected value is worked out from this one.
        var dayEnd = game.Read(() => data.dayUpdate);
        // The garments arrive with a delay after their switch is tapped, so the wait has to
        // outlast it before ownDress is counted.
        game.Tap("VIP").Tap("Apply").Tap("New day").Tap("Own every garment").Wait(1.2f);

        var changed = game.Read(() => (data.curLevel, data.diamonds, data.coin, IsVip(), data.dayUpdate));
        Assert.Equal((40, 777L, 888L, true, dayEnd - 86400), changed);
        // Owned garments are keyed by icon, so rows that share an icon count once.
        Assert.Equal(
            game.Read(() => spineExc.list.Values.Select(row => row.icon).Distinct().Count()),
            game.Read(() => data.ownDress.Count)
        );
        Assert.True(game.Read(() => GMEntry.isGMMode));
        // The point lies outside the panel, and a tap there puts the panel away; the currencies
        // are then looked for on the main screen.
        game.Tap(new Vector2(0, 900)).Wait(0.5f).Tap("Close").Wait(1);
        Assert.True(game.Sees("777") && game.Sees("888"));
        // The level shows the next time the main screen is drawn anew.
        game.Tap("Wardrobe").Wait(1).Tap("Main").Wait(1);
        Assert.True(game.Sees("777") && game.Sees("888") && game.Sees("LV.40"), string.Join(" | ", game.Texts));

        // GM mode writes no save, so the restart loads the values from before the panel was used.
        game.Restart();
        Assert.Equal(before, game.Read(() => (data.curLevel, data.diamonds, data.coin)));
    }

    [Fact]
    public void A_wrong_code_closes_the_dialog_and_an_unset_code_refuses_everything()
    {
        using var content = new EditedContent().Setting("GmCode", Code);
        using var game = InSettings(content);
        TapSeven(game).WaitFor("Developer mode").Tap("input").Type("guess").Tap("Submit").Wait(1);
        Assert.False(game.Sees("Developer mode"));
        Assert.False(game.Read(() => GMEntry.isGMMode));

        // This content has no GmCode setting, and nothing is typed before Submit; the refusal must
        // hold there too.
        using var unset = new EditedContent();
        using var other = InSettings(unset);
        TapSeven(other).WaitFor("Developer mode").Tap("Submit").Wait(1);
        Assert.False(other.Sees("Developer mode") || other.Read(() => GMEntry.isGMMode));
    }

    [Fact]
    public void Without_an_answer_the_dialog_stays_until_its_close_button()
    {
        using var content = new EditedContent().Setting("GmCode", Code);
        using var game = Journey.AtHome(
            31,
            new() { ServerContent = content.Options.ServerContent, ServerRuns = false }
        );
        // A minute without a reply must neither close the dialog nor let the code through.
        TapSeven(game.Tap("Gear").Wait(0.5f)).WaitFor("Developer mode").Tap("input").Type(Code).Tap("Submit").Wait(60);
        // The same tap puts the opened panel away, but the dialog has to withstand it.
        Assert.True(game.Tap(new Vector2(0, 900)).Sees("Developer mode"));
        game.Tap("Close").Wait(0.5f);
        Assert.False(game.Sees("Developer mode"));
    }

    [Fact]
    public void A_submit_stops_at_the_first_field_that_is_no_whole_number()
    {
        using var content = new EditedContent().Setting("GmCode", Code);
        using var game = InSettings(content);
        TapSeven(game).WaitFor("Developer mode").Tap("input").Type(Code).Tap("Submit").WaitFor("Apply");
        Retype(game, "inputLevel", "-5");
        // One more than the largest int, 2147483647, so this field fails to parse, while -5 before
        // it is a valid whole number. Fields are applied in order and not rolled back: the level
        // becomes -5, and the coins after the failing field stay as they were.
        Retype(game, "inputDiamond", "2147483648");
        var coins = game.Read(() => data.coin);
        game.Tap("Apply").Wait(0.5f);
        Assert.Equal((-5, coins), game.Read(() => (data.curLevel, data.coin)));

        // Switched off before the delayed fill, the wardrobe stays as the switch says.
        game.Tap("Own every garment").Tap("Own every garment").Wait(1.5f);
        Assert.Equal((0, 0), game.Read(() => (data.ownDress.Count, data.ownSuit.Count)));

        // Once GM mode is open, one tap brings the panel back, without the code.
        game.Tap(new Vector2(0, 900)).Wait(0.5f);
        Assert.False(game.Sees("Apply"));
        game.Tap("GMEntry").Wait(0.5f);
        Assert.True(game.Sees("Apply") && !game.Sees("Developer mode"));
    }

    [Fact]
    public void Taps_less_than_three_seconds_apart_count_and_a_gap_of_three_starts_again()
    {
        using var content = new EditedContent();
        using var game = InSettings(content).Wait(3);
        // Six taps 2.9 apart all count. The further 0.1 makes the gap before the seventh 3.0, so
        // that tap counts as the first of a new run and no dialog opens.
        for (var tap = 0; tap < 6; tap++)
            game.Tap("GMEntry").Wait(2.9f);
        game.Wait(0.1f).Tap("GMEntry").Wait(0.2f);
        Assert.False(game.Sees("Developer mode"));

        // Together with the tap that began the new run, these six make seven, each less than three
        // seconds after the last.
        for (var tap = 0; tap < 6; tap++)
            game.Tap("GMEntry").Wait(2.9f);
        Assert.True(game.Sees("Developer mode"));
    }

    [Fact]
    public void In_GM_mode_no_save_and_no_score_leaves_the_game()
    {
        var wire = new Wiretap();
        using var game = Journey.AtHome(31, new() { Wiretap = wire }).Wait(1);
        // The save's bytes and the upload count are both taken before GM mode is switched on, as
        // the state that must not change.
        var onDisk = File.ReadAllBytes(game.Read(() => InformationManager.SavePath));
        int Uploads() => wire.Count("uploadpm3") + wire.Count("save4");
        var before = Uploads();
        game.Run(() =>
        {
            // The flag goes first so that every call below runs under it. The level and coins are
            // then changed so that a save written by mistake would differ from the bytes on disk.
            GMEntry.isGMMode = true;
            (data.curLevel, data.coin) = (99, 1);
            UnLoadRank();
            UnLoadGuildRank();
            UnLoadMlRank();
            UnLoadAct(Rank.FinishRank, 5, network.week_end);
            SetRaceRankData(5);
            UnLoadUnionAssist(5, network.week_end);
            SetCrizyRankData(5);
            SetTreasureRankData(5);
            SaveServerData();
            Save(forceSave: true);
            SaveAndWait();
        });
        // Gives an upload or save that runs late the time to show before the comparison.
        game.Wait(2);
        Assert.Equal(before, Uploads());
        Assert.Equal(onDisk, File.ReadAllBytes(game.Read(() => InformationManager.SavePath)));
    }
}

/*
 * Plays the settings, rank, hint, support, rating and update panels as a player would, by taps and
 * typing. Each test starts its own Journey, held by a using declaration, and reaches into game
 * state through Run and Read. The checks then compare saved data, or ask with Sees and WaitFor
 * what is on the screen.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class SystemPanelTests
{
    const string NameLength = "The name should be 2 to 10 characters";

    static Journey Retype(Journey game, string name)
    {
        game.Tap("InputField");
        // Each round deletes one character before the caret and one after it, so twelve rounds
        // clear the longest name tried here, of 11 characters, wherever the tap put the caret.
        for (var letter = 0; letter < 12; letter++)
            game.Press(Key.Backspace).Press(Key.Delete);
        return game.Type(name);
    }

    [Fact]
    public void The_profile_the_language_and_the_switches_survive_a_restart()
    {
        using var game = Journey.AtHome(3);
        game.Run(() =>
        {
            (data.noInsAds, data.dicIconBg[4]) = (true, Forever);
            GrantSuit(1004);
        });
        game.Tap("Gear").Wait(0.5f).Tap("Music").Tap("Vibration").Tap("Edit").Wait(1).Tap("Head2").Tap("Frame4");
        // One and 11 characters lie just outside the range of 2 to 10. The notice must vanish each
        // time, or the second name could pass on the notice of the first.
        foreach (var bad in (string[])["A", "Abcdefghijk"])
            Retype(game, bad).Tap("Submit").WaitFor(NameLength).WaitUntilGone(NameLength);
        Retype(game, "月のLuna").Tap("Submit").WaitFor("Save succeeded").Tap("Language").Wait(0.5f).Tap("Français");

        game.Restart()
            .WaitFor("LV.3")
            .Run(() =>
            {
                Assert.Equal(("月のLuna", 2, 4), (data.name, data.icon, data.iconbg));
                // Music and Vibration were tapped and the sound was not, so it alone is expected
                // to be off.
                Assert.Equal((true, false, true), (data.music, data.sound, data.shake));
                Assert.Equal(LanguageType.FR, Utility.CurrentLanguage);
            });
    }

    [Fact]
    public void The_rank_tab_asks_for_a_name_and_closing_that_leads_home()
    {
        using var game = Journey.AtHome(3);
        game.Tap("Rank").Wait(0.5f).Tap("Close").WaitForQuiet();
        // No name was given on the first visit, so the tab has to ask again.
        game.Tap("Rank").Wait(0.5f).Type("Al").Press(Key.Enter);
        Assert.Equal(("Al", false), (game.Read(() => data.name), game.Sees("Daily Task")));
    }

    [Fact]
    public void A_refresh_leaves_each_variant_its_own_texts()
    {
        using var game = Journey.AtHome(3);
        game.Run(() =>
        {
            UIManager.LoadPanel<UIHint>(CanvasType.UITips).SetInfo(1, 3, hintType.obtain);
            UIManager.LoadPanel<UINoConnect>(CanvasType.UITips).SetType(NoConnectType.VipPanel);
            UIManager.SendMsg();
        });
        // The hint lies behind, veiled, with its words all the same.
        Assert.True(game.Read(() => Reads<UIHint>("Congratulations")) && game.Sees("Vip"));
        Assert.False(game.Wait(0.5f).Tap("Close").Sees(nameof(UINoConnect)));
        Assert.True(game.Sees("Congratulations"));
    }

    [Theory]
    [InlineData(true, "Save succeeded")]
    [InlineData(false, "No network！")]
    public void Support_tells_whether_the_request_arrived(bool serverRuns, string toast)
    {
        using var game = Journey.AtHome(3, new() { ServerRuns = serverRuns });
        game.Tap("Gear").Tap("Support").Wait(0.5f).Tap("MessageField").Type("Help").Tap("Submit");
        game.WaitFor(toast, within: 60);
    }

    [Theory]
    [InlineData("Star3 Star5", "OK")]
    [InlineData("Star5 Star5", nameof(UIFeedback))]
    public void Only_five_stars_lead_to_the_store(string taps, string next)
    {
        using var game = Journey.AtHome(3).Run(() => UIManager.LoadPanel<UIRateus>(CanvasType.UILoad));
        // Star3 and then Star5 must end at OK, but Star5 tapped twice must end at the feedback
        // panel, so a repeated tap does not count as a single one.
        foreach (var star in taps.Split(' '))
            game.Wait(0.6f).Tap(star);
        game.Tap("Submit").WaitFor(next);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_update_prompt_comes_past_its_level_and_cannot_be_closed(int level, bool isShown)
    {
        // With Level set to 4, the cases pin the edge: no prompt at 5, a prompt at 6.
        using var content = new EditedContent().Setting(
            "Update",
            new
            {
                Version = "9.0.0",
                StoreId = "x",
                Level = 4,
            }
        );
        using var game = Journey.AtLevel(level, new() { ServerContent = content.Options.ServerContent });
        Assert.Equal(isShown, game.Wait(2).Tap(new Vector2(-500, 0)).Sees(nameof(UIGameUpdate)));
    }

    /// <summary>
    /// Compares the whole text of each label and ignores whether it can be seen, unlike Sees. The
    /// panel must be open, or Find gives null and this throws.
    /// </summary>
    static bool Reads<P>(string text)
        where P : Node => UIManager.Find<P>()!.Subtree().OfType<Label>().Any(label => label.PlainText == text);
}

using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class SystemPanelTests
{
    const string NameLength = "The name should be 2 to 10 characters";

    static Journey Retype(Journey game, string name)
    {
        game.Tap("InputField");
        for (var letter = 0; letter < 12; letter++)
            game.Press(Key.Backspace).Press(Key.Delete);
        return game.Type(name);
    }

    [Fact]
    public void A_mail_grants_its_readable_gifts_once_and_a_suit_unlocks_its_portrait()
    {
        using var content = new EditedContent().With(
            "mail.json",
            """
            [{ "Id": 1, "Gift": "i_10001_500;i_x_1;s_1004_1;t_3_60;f_1_1",
               "Title": { "EN": "Seven77" }, "Content": { "EN": "For you" } }]
            """
        );
        using var game = Journey.AtHome(31, new() { ServerContent = content.Options.ServerContent });
        var coins = game.Read(() => data.coin);

        game.Tap("Email").Tap("Seven7...").Tap("Claim");
        Assert.False(game.Sees("Email"));
        game.Restart().SkipPopUps().Tap("Gear").Tap("Email").Tap("Seven7...").Wait(0.5f);

        Assert.False(game.Sees("Claim"));
        Assert.Equal((coins + 500, true), game.Read(() => (data.coin, HasIconBg(IconBgType.转盘1))));
        Assert.False(game.Tap("ok").Tap("Edit").Wait(0.5f).Tap("Head2").Sees(nameof(UIHint)));
    }

    [Fact]
    public void Stored_mail_is_listed_with_the_server_dead()
    {
        using var game = Journey.AtHome(3, new() { ServerRuns = false });
        game.Tap("Gear").Tap("Email").WaitFor("The mail box is empty").Tap("Close").Wait(0.5f);
        game.Run(() => data.allMailData.Add(new() { title = "Old" })).Tap("Email").Tap("Old");
        Assert.Equal(1, game.Read(() => data.allMailData[0].state));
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
        foreach (var bad in (string[])["A", "Abcdefghijk"])
            Retype(game, bad).Tap("Submit").WaitFor(NameLength).WaitUntilGone(NameLength);
        Retype(game, "月のLuna").Tap("Submit").WaitFor("Save succeeded").Tap("Language").Wait(0.5f).Tap("Français");

        game.Restart()
            .WaitFor("LV.3")
            .Run(() =>
            {
                Assert.Equal(("月のLuna", 2, 4), (data.name, data.icon, data.iconbg));
                Assert.Equal((true, false, true), (data.music, data.sound, data.shake));
                Assert.Equal(LanguageType.FR, Utility.CurrentLanguage);
            });
    }

    [Fact]
    public void The_rank_tab_asks_for_a_name_and_closing_that_leads_home()
    {
        using var game = Journey.AtHome(3);
        game.Tap("Rank").Wait(0.5f).Tap("Close").WaitForQuiet();
        game.Tap("Rank").Wait(0.5f).Type("Al").Press(Key.Enter);
        Assert.Equal(("Al", false), (game.Read(() => data.name), game.Sees("Daily Task")));
    }

    [Theory]
    [InlineData(6, "The Diamond Bank hasn't started yet")]
    [InlineData(12, "The Masters Tournament hasn't started yet")]
    public void A_hint_whose_source_is_shut_says_so_and_stays(int frame, string toast)
    {
        using var game = Journey.AtHome(35, new() { ServerRuns = false });
        game.Run(() => UIManager.LoadPanel<UIHint>(CanvasType.UITips).SetInfo(1, frame, hintType.unLock));
        Assert.True(game.Tap("I want it").WaitFor(toast).Sees(nameof(UIHint)));
    }

    [Theory] // A portrait from the wheel leaves the wardrobe on the suits; the newcomer's week opens over the main screen.
    [InlineData(8, nameof(UITurntable), true, false)]
    [InlineData(20, nameof(UINewComerRewards), false, true)]
    public void A_portraits_hint_leads_to_where_it_is_won(int head, string place, bool onSuits, bool homeShown)
    {
        using var game = Journey.AtHome(35);
        game.Run(() =>
        {
            (data.plotData.isOver, UIDress.useTab) = (true, dressTab.hairUp);
            UIMain.SetShown(false);
            UIManager.LoadPanel<UIHint>(CanvasType.UITips).SetIconInfo(1, head);
        });
        game.Tap("I want it").WaitFor(place).WaitUntilGone(nameof(UIHint));
        Assert.Equal(
            (onSuits, homeShown),
            game.Read(() => (UIDress.useTab == dressTab.suit, UIManager.GetUI(UIPanelType.UIMain)!.Active))
        );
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
        Assert.True(game.Sees("Congratulations") && game.Sees("Vip"));
        Assert.False(game.Wait(0.5f).Tap("Close").Sees(nameof(UINoConnect)));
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
        foreach (var star in taps.Split(' '))
            game.Wait(0.6f).Tap(star);
        game.Tap("Submit").WaitFor(next);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_update_prompt_comes_past_its_level_and_cannot_be_closed(int level, bool isShown)
    {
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
}

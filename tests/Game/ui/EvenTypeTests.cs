namespace LunarCouturier.Tests;

/// <summary>Words that a reader found wrapped with room to spare, shrunk alone among their neighbours, or bare on art.</summary>
public class EvenTypeTests
{
    public static TheoryData<string> Languages => ["EN", "ES", "FR", "JP", "PT", "RU", "VN"];

    static Journey AtHome(string language, int level = 45)
    {
        var game = Journey.AtHome(level);
        return game.Run(() => Workshop.Stagehand.Prepare(Enum.Parse<LanguageType>(language)));
    }

    [Theory] // "Больше не показывать" and "No volver a mostrar" took two lines, which touched their pill's edges.
    [MemberData(nameof(Languages))]
    public void A_tips_dont_show_again_words_keep_to_one_line_inside_their_pill(string language)
    {
        using var game = AtHome(language);
        game.Run(() => DataMgr.data.failcount = 1).OfferLevel().WaitFor(nameof(UIGuideinfo)).Wait(1);

        var (lines, outside) = game.Read(() =>
        {
            var toggle = game.Stage.Root.All<UIGuideinfo>().Single().All<Toggle>().Single(toggle => toggle.IsSeen);
            var (words, pill) = (toggle.All<Label>().Single(), toggle.All<Box>().Single().WorldRect);
            var clear = new Rect(
                pill.Min + new Vector2(pill.Size.Y / 2, 8),
                pill.Max - new Vector2(pill.Size.Y / 2, 8)
            );
            return (words.Lines.Count(), words.GlyphRectsOnStage.Count(glyph => !clear.Contains(glyph.Center)));
        });
        Assert.Equal((1, 0), (lines, outside));
    }

    [Theory] // "Больше не / показывать", "Не показывать / сегодня" and "Ne plus afficher / aujourd'hui" took two lines.
    [InlineData("RU")]
    [InlineData("FR")]
    [InlineData("ES")]
    [InlineData("VN")]
    public void An_offers_dont_show_again_words_keep_to_one_line_on_its_card(string language)
    {
        using var game = AtHome(language);
        foreach (var panel in (UIPanelType[])[UIPanelType.UIVip, UIPanelType.UIFirstRecharge, UIPanelType.UIDisableAds])
        {
            game.Run(() => UIManager.LoadPanel(panel, CanvasType.UITips)).Wait(1);
            var (lines, outside) = game.Read(() =>
            {
                var popup = UIManager.GetUI(panel)!.All<Popup>().Single();
                var words = popup.All<Toggle>().Single(toggle => toggle.IsSeen).All<Label>().Single();
                var card = popup.Card.WorldRect;
                return (words.Lines.Count(), words.GlyphRectsOnStage.Count(glyph => !card.Contains(glyph.Center)));
            });
            Assert.Equal((panel, 1, 0), (panel, lines, outside));
            game.Run(() => UIManager.RemovePanel(panel));
        }
    }

    [Fact] // "Осталось: / 4/5" wrapped in the header of the day's tasks.
    public void The_days_tasks_left_keep_to_one_line()
    {
        using var game = AtHome("RU");
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIDailyTask, CanvasType.UITips)).Wait(1);
        var left = game.Read(() =>
            UIManager.Find<UIDailyTask>()!.All<Label>().Single(label => label.Text.EndsWith("/5")).Lines.ToList()
        );
        Assert.Single(left);
    }

    [Theory] // "Boutique" shrank beside "Quitter" and "Terminer", which kept their full size.
    [MemberData(nameof(Languages))]
    public void The_dress_tasks_buttons_set_their_words_alike_and_whole(string language)
    {
        using var game = AtHome(language);
        game.Run(() =>
            {
                DressRoutes.GoDressing();
                DressController.instance.uiDress!.PoltTaskSetDress(new() { Style = "1&8", NecessaryPart = "" });
            })
            .Wait(1);

        var words = game.Read(() =>
        {
            var texts = new[] { TextId.Leave, TextId.Shop, TextId.Finish }
                .Select(id => Utility.GetLanguage(id))
                .ToList();
            var buttons = UIManager.Find<UIDress>()!.All<PillButton>().Where(button => button.IsSeen);
            return buttons
                .Where(button => texts.Contains(button.Label.Text))
                .Select(button => (Share: button.Label.TypeSize / button.FullWordsSize, button.Label.Overflows))
                .ToList();
        });
        Assert.Equal(3, words.Count);
        Assert.DoesNotContain(words, button => button.Overflows);
        Assert.InRange(words.Max(button => button.Share) - words.Min(button => button.Share), 0, 0.03f);
    }

    [Fact] // "Использовать волшебную палочку" shrank alone, beneath names on one line and names on two.
    public void A_days_task_names_share_one_type_size()
    {
        using var game = AtHome("RU", 14);
        game.Run(() => UIManager.LoadPanel(UIPanelType.UINewComerRewards, CanvasType.UITips)).Wait(1.5f);

        var sizes = game.Read(() =>
            UIManager
                .Find<UINewComerRewards>()!
                .All<ItemDailyTask>()
                .Where(row => row.Active)
                .SelectMany(row => row.All<Caption>().Take(1))
                .Select(name => (name.TypeSize, name.Overflows))
                .ToList()
        );
        Assert.Equal(8, sizes.Count);
        Assert.Single(sizes.Select(name => name.TypeSize).Distinct());
        Assert.DoesNotContain(sizes, name => name.Overflows);
    }

    [Fact] // It showed "100", a small "20" beneath it and a chevron pointing down, which read as nothing.
    public void The_more_diamonds_offer_reads_from_the_reward_struck_out_to_five_times_it()
    {
        using var game = AtHome("EN");
        game.Run(() =>
                UIManager
                    .LoadPanel<UIMoreDiamonds>(CanvasType.UILoad)
                    .SetLevelWinScript(null!, 20, EuiMoreMoneyType.钻石)
            )
            .Wait(1);

        var (before, after, strike) = game.Read(() =>
        {
            var labels = UIManager.Find<UIMoreDiamonds>()!.All<Label>().Where(label => label.IsSeen).ToList();
            var (twenty, hundred) = (labels.Single(l => l.Text == "20"), labels.Single(l => l.Text == "100"));
            return (twenty.WorldRect, hundred.WorldRect, twenty.All<Box>().SingleOrDefault()?.WorldRect);
        });
        Assert.True(before.Max.X < after.Min.X, $"20 at {before} lies left of 100 at {after}");
        Assert.InRange(before.Center.Y - after.Center.Y, -12, 12);
        Assert.NotNull(strike);
        Assert.True(strike.Value.Size.X >= before.Size.X && before.Contains(strike.Value.Center));
    }

    [Theory] // "Tap to close" and "Tap to continue" stood bare on the rug's gold rim, where other screens give a plate.
    [InlineData("Tap to close")]
    [InlineData("Tap to continue")]
    public void Words_at_the_foot_of_the_main_screen_stand_on_a_plate(string hint)
    {
        using var game = AtHome("EN", 3);
        if (hint == "Tap to close")
        {
            game.Run(() => UIManager.Find<UIMain>()!.CreatCurTask(3)).Wait(1);
            game.Tap(game.Matches(nameof(MainItem)).Last()).Wait(1);
            game.Run(() => MainController.instance.UnLockDressSuccess()).Wait(1);
        }
        else
        {
            // The makeover's score as the task list starts it, which skips to its end by itself.
            var makeover = TaskExc.list.Values.First(task => task.type == Plot_Task.Reveal);
            game.Run(() => UIManager.Find<UIMain>()!.Reveal((int)makeover.ID, () => { })).Wait(15);
        }

        var (shown, plates) = game.Read(() =>
        {
            var words = game.Stage.Root.All<Label>().Single(label => label.IsSeen && Plain(label) == hint);
            var glyphs = words.GlyphRectsOnStage.ToList();
            // A plate beside the words that holds them, not a shade over the whole screen behind them.
            var plates = words
                .Parent!.Children.OfType<Box>()
                .Where(box => box.WorldRect.Size.Y < 3 * words.WorldRect.Size.Y)
                .Where(box => glyphs.All(glyph => box.WorldRect.Contains(glyph.Center)));
            return (Plain(words), plates.Count());
        });
        Assert.Equal((hint, 1), (shown, plates));
    }

    /// <summary>A label's words with the spaces that hold them together read as spaces.</summary>
    static string Plain(Label label) => label.Text.Replace('\u00A0', ' ');
}

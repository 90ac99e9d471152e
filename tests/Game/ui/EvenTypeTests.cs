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

    [Fact] // "Tap to close" stood bare on the rug's gold rim, where the other screens give it a plate.
    public void Her_line_after_a_task_says_tap_to_close_on_a_plate()
    {
        using var game = AtHome("EN", 3);
        game.Run(() => UIManager.Find<UIMain>()!.CreatCurTask(3)).Wait(1);
        game.Tap(game.Matches(nameof(MainItem)).Last()).Wait(1);
        game.Run(() => MainController.instance.UnLockDressSuccess()).Wait(1);

        var (hint, plates) = game.Read(() =>
        {
            var words = game.Stage.Root.All<Label>().Single(label => label.IsSeen && Plain(label) == "Tap to close");
            var glyphs = words.GlyphRectsOnStage.ToList();
            var plates = words
                .Parent!.All<Box>()
                .Where(box => glyphs.All(glyph => box.WorldRect.Contains(glyph.Center)));
            return (Plain(words), plates.Count());
        });
        Assert.Equal(("Tap to close", 1), (hint, plates));
    }

    /// <summary>A label's words with the spaces that hold them together read as spaces.</summary>
    static string Plain(Label label) => label.Text.Replace('\u00A0', ' ');
}

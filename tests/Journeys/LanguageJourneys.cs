/*
 * Plays the game in different languages and checks that texts are translated, use the right
 * typeface and fit their places. The language comes from a tap in the list, from the device's
 * locale at the start, or from DataMgr.SetLanague in a running game. Tests that go through
 * LanguageExc.Columns keep one game running and, for each language, set it, remove the panel and
 * load it anew before they read. Cell supplies expected wording from the language table, and World
 * and Inside turn glyphs and boxes into stage rectangles that can be compared.
 */
using static LunarCouturier.Driver.GuideSteps;

namespace LunarCouturier.Tests;

public class LanguageJourneys
{
    /// <summary>
    /// Each name stands in its own script, so this one list needs glyphs from several font families
    /// at the same time.
    /// </summary>
    static readonly string[] OwnNames =
    [
        "English",
        "简体中文",
        "繁体中文",
        "日本語",
        "한국인",
        "Español",
        "Français",
        "Português",
        "Русский язык",
        "Tiếng Việt",
        "ไทย",
    ];

    /// <summary>
    /// The table writes a line break as the two characters "/n" and may hold no-break spaces; both
    /// are converted, so that "a/nb" compares equal to a text of two lines. An id without an entry
    /// throws here.
    /// </summary>
    static string Cell(int id, LanguageType language) =>
        LanguageExc.Find(id, language)!.Replace("/n", "\n").Replace('\u00A0', ' ');

    /// <summary>
    /// Gives a text read from the screen the same plain spaces as Cell, so that a no-break space
    /// cannot fail the comparison.
    /// </summary>
    static string Spoken(string text) => text.Replace('\u00A0', ' ');

    /// <summary>
    /// Judges a label by its first cluster alone, so the label must not be empty. It is laid out
    /// first because the shaped clusters are read straight afterwards.
    /// </summary>
    static string FaceOf(Label label)
    {
        label.LayOut();
        return label.Shaped.Clusters[0].Face.Typeface.FamilyName;
    }

    /// <summary>
    /// Needs the main screen in front. It leaves the language list open above the settings, and the
    /// waits give each panel time to come up before the next tap.
    /// </summary>
    static Journey ToTheList(Journey game) => game.Tap("Gear").Wait(0.5f).Tap("Language").Wait(0.5f);

    [Fact]
    public void The_list_names_every_language_in_its_own_script_and_French_turns_the_open_panels_at_once()
    {
        using var game = ToTheList(Journey.AtHome(3));
        Assert.All(OwnNames, name => Assert.True(game.Sees(name), name));
        // Several CJK families can draw the Han characters in these names, so only the family's
        // name tells whether the face for the right region was picked.
        Assert.Equal(
            ["Noto Sans CJK JP", "Noto Sans CJK TC", "Noto Sans CJK KR", "Noto Sans Thai"],
            ((string[])["日本語", "繁体中文", "한국인", "ไทย"]).Select(name =>
                FaceOf((Label)game.Matches(name).First())
            )
        );

        // Choosing a language closes only the list. The settings and the main screen stay open, so
        // their captions have to change in place, without being loaded again.
        game.Tap("Français").WaitUntilGone(nameof(UILanagueSelect));
        // The first set is the one that must be contained; whatever else is on the screen does not
        // matter.
        Assert.Superset(
            new HashSet<string> { Cell(TextId.Settings, LanguageType.FR), Cell(TextId.Play, LanguageType.FR) },
            game.Texts.ToHashSet()
        );
        // A label that missed the change would still carry the English title beside the French
        // one.
        Assert.DoesNotContain(Cell(TextId.Settings, LanguageType.EN), game.Texts);
    }

    [Fact]
    public void After_Thai_and_then_English_the_usual_font_is_back()
    {
        using var game = ToTheList(Journey.AtHome(3));
        game.Tap("ไทย").WaitUntilGone(nameof(UILanagueSelect));
        // Thai replaces the default font of the whole stage. This is the state that the return to
        // English has to undo.
        Assert.Equal(
            ("Noto Sans Thai", LanguageType.TH),
            game.Read(() => (GameApp.Stage.Typesetter.DefaultFont?.Family, Utility.CurrentLanguage))
        );

        // The settings are still open beneath the closed list, so the way back needs no tap on the
        // gear.
        game.Tap("Language")
            .Wait(0.5f)
            .Tap("English")
            .WaitUntilGone(nameof(UILanagueSelect))
            .WaitFor(Cell(TextId.Settings, LanguageType.EN));
        var title = (Label)game.Matches(Cell(TextId.Settings, LanguageType.EN)).First();
        // Every cluster is looked at here, unlike in FaceOf: a single one still drawn in the Thai
        // face would add a second name to the array.
        var faces = game.Read(() =>
        {
            title.LayOut();
            return title.Shaped.Clusters.Select(cluster => cluster.Face.Typeface.FamilyName).Distinct().ToArray();
        });
        Assert.Equal(["Quicksand"], faces);
        // Null means that no language has put its own font in place of the usual one.
        Assert.Null(game.Read(() => GameApp.Stage.Typesetter.DefaultFont));
    }

    /// <summary>
    /// German is not among the languages in the list, so a device set to it is expected to get
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "JP")]
    [InlineData("de-DE", "EN")]
    public void A_new_player_meets_the_prologue_and_the_first_lesson_in_the_devices_language(
        string locale,
        string column
    )
    {
        var language = Enum.Parse<LanguageType>(column);
        using var game = Journey.Start(new() { Locale = locale }).WaitUntilGone("UILoading", 20);
        // The wait is itself the check on the prologue: the text from the expected column has to
        // appear within the time given.
        game.WaitFor(Cell(TextId.HelpHer, language), 10).Tap("Help her").WaitForPlay();

        // The guide's panel has to be up before its text is read, as Find is taken to return one.
        game.WaitUntil(IsGuiding, 10);
        Assert.Equal(
            Cell(TextId.GuideMatchThree, language),
            game.Read(() => Spoken(UIManager.Find<UIGuideinfo>()!.ms.Text))
        );
    }

    [Fact]
    public void A_daily_dress_task_in_Russian_colours_its_style_word_and_shows_no_tag()
    {
        using var game = Journey.AtHome(30);
        game.Run(() =>
        {
            // The language is set before the task starts, so that the talk is built from Russian
            // texts from its first line.
            DataMgr.SetLanague(LanguageType.RU);
            DressRoutes.StartDailyTask(DailyTaskExc.list[1], UserTask.Task1);
        });
        game.TalkThrough();

        var (plain, colours) = game.Read<(string, int)>(() =>
        {
            // Text still holds the colour tag and so finds the line, while PlainText is what the
            // player reads once the tags are taken out.
            var line = GameApp.Stage.Root.All<Label>().First(label => label.Active && label.Text.Contains("<color="));
            return (line.PlainText, line.Shaped.Clusters.Select(cluster => cluster.Color).Distinct().Count());
        });
        Assert.DoesNotContain("<", plain);
        Assert.Contains("ПРОСТОЙ", plain);
        // One colour for the style word and one for the rest. A single colour would mean that the
        // tag was dropped without taking effect.
        Assert.Equal(2, colours);
    }

    [Fact]
    public void A_newcomer_task_shows_its_counts_in_every_language()
    {
        using var game = Journey.AtHome(3);
        foreach (var language in LanguageExc.Columns)
        {
            var captions = game.Read(() =>
            {
                // The panel is loaded after the language is set, so its captions are filled in
                // anew for each round.
                DataMgr.SetLanague(language);
                UIManager.RemovePanel(UIPanelType.UINewComerRewards);
                UIManager.LoadPanel<UINewComerRewards>(CanvasType.UITips);
                GameApp.Stage.Root.LayOut();
                return UIManager
                    .Find<UINewComerRewards>()!
                    .All<ItemDailyTask>()
                    .SelectMany(task => task.All<Label>())
                    .Select(label => label.Text)
                    .ToArray();
            });
            // Without this, a panel with no tasks would pass the next check, which holds for an
            // empty array.
            Assert.NotEmpty(captions);
            // A "$" left in a caption marks a count that was never filled in.
            Assert.All(captions, caption => Assert.DoesNotContain("$", caption));
        }
    }

    [Theory] // "Histoire principale" and "メイン ストーリー" take two lines, which grow over their medallions.
    [InlineData("fr-FR")]
    [InlineData("ja-JP")]
    public void The_main_screens_long_names_grow_up_and_break_between_words(string locale)
    {
        using var game = Journey.AtHome(10, new() { Story = SavedStory.AtLevel, Locale = locale });
        // The step task is switched on by hand, so the test does not depend on whether this save
        // would show it.
        game.Wait(1).Run(() => MainController.instance.uimain!.stepTask.Active = true).Wait(0.5f);
        var (tag, capsule, lines) = game.Read(() =>
        {
            var tag = MainController.instance.uimain!.stepTask.Subtree().OfType<NameTag>().Single();
            var name = tag.All<Label>().Single();
            name.LayOut();
            // A zero-width space marks where a line may break and stays at the line's end;
            // trimmed, "メイン" compares equal to the plain word.
            return (tag.WorldRect, tag.All<Image>().First().WorldRect, name.Lines.Select(line => line.Trim('\u200B')));
        });
        Assert.True(capsule.Size.Y > tag.Size.Y, "The name takes two lines.");
        // The lower edges agree to within 1, so the height that the second line adds has gone
        // upwards.
        Assert.Equal(tag.Min.Y, capsule.Min.Y, 1f);
        // The first line has to be a whole word; a break inside it would leave a piece such as
        // "メイ".
        Assert.Contains(lines.First(), new[] { "Histoire", "メイン" });
    }

    [Fact] // "Rêverie de velours" needs more than a third of the wardrobe's tab bar.
    public void A_tab_whose_title_is_long_takes_the_room_of_shorter_ones_and_keeps_it_on_one_line()
    {
        using var game = Journey.AtHome(45, new() { Locale = "fr-FR" });
        game.Tap("Wardrobe").Wait(2);
        var title = (Label)game.Matches("Velvet Reverie").First();
        var (lines, size) = game.Read(() =>
        {
            title.LayOut();
            return (title.Lines.Count(), title.TypeSize);
        });
        // The size is checked along with the line count, since a title could also be kept on one
        // line by shrinking it.
        Assert.Equal((1, 42f), (lines, size));
    }

    [Fact] // "Récompenses d'équipe" is too long for a quarter of the pop-up's width; "エネルギーを集める" for a third.
    public void The_team_competitions_name_their_steps_in_whole_words_in_every_language()
    {
        int[] steps =
        [
            TextId.LevelPassed,
            TextId.TeamBattleCollectEnergy,
            TextId.CollectEnergy,
            TextId.UseABooster,
            TextId.GetTreasureMap,
            TextId.PromoteRanking,
            TextId.TeamRewards,
        ];
        // Japanese may part between any two signs, so its words end where a line may end only where they are marked.
        static bool BreaksInsideAWord(Label label, LanguageType language) =>
            label.Overflows
            || language == LanguageType.JP && label.Lines.SkipLast(1).Any(line => !line.EndsWith('\u200B'));

        using var game = Journey.AtHome(30);
        // The query is lazy: panels are loaded and measured while ToList runs through it, three
        // for each language. Going through it a second time would play all of that again.
        var named =
            from language in LanguageExc.Columns
            from panel in new[]
            {
                UIPanelType.UIUnionRaceOpen,
                UIPanelType.UICrazyOpen,
                UIPanelType.UIGuildTreasureOpen,
            }
            from text in game.Read(() =>
            {
                DataMgr.SetLanague(language);
                UIManager.RemovePanel(panel);
                var shown = UIManager.LoadPanel(panel, CanvasType.UITips)!;
                GameApp.Stage.Root.LayOut();
                // The captions are looked up after the language is set, because labels are
                // recognised by their translated text.
                var texts = steps.Select(id => Utility.GetLanguage(id)).ToHashSet();
                // Whether a word is cut is settled here, while this panel is laid out; the next
                // round may remove it.
                return shown
                    .All<Label>()
                    .Where(label => texts.Contains(label.Text))
                    .Select(label => (label.PlainText, Cut: BreaksInsideAWord(label, language)))
                    .ToArray();
            })
            select (language, panel, text.PlainText, text.Cut);
        var labels = named.ToList();

        // The three panels together show eleven of these captions, so ten languages would make
        // 110. A caption that is missing or not recognised fails here instead of slipping past the
        // check for cut words.
        Assert.Equal(LanguageExc.Columns.Count * 11, labels.Count);
        var cut = labels.Where(label => label.Cut).ToList();
        Assert.Empty(cut);
    }

    [Theory] // "สิ้นสุดแล้ว" and "Завершено" are wider than a capsule of the usual width.
    [InlineData("EN")]
    [InlineData("FR")]
    [InlineData("JP")]
    [InlineData("RU")]
    [InlineData("TH")]
    public void The_main_screens_times_show_whole_inside_the_screen_and_clear_of_a_toast(string column)
    {
        using var game = Journey.AtHome(45);
        // The toast is raised along with the language and given time to appear, as its rectangle
        // is measured below.
        game.Run(() =>
            {
                DataMgr.SetLanague(Enum.Parse<LanguageType>(column));
                UIManager.LoadTipe(TextId.DressStyleNotMet);
            })
            .Wait(0.5f);
        // One icon more than a column holds starts a second column beside the first.
        var (outer, further, cut, toast) = game.Read(() =>
        {
            var columns = MainController.instance.uimain!.All<IconColumns>().ToArray();
            // With a capacity of 4, five icons are taken: the first four fill the outer column and
            // the fifth opens the further one.
            var icons = columns.Select(icons => icons.Children.OfType<MainIcon>().Take(icons.Capacity + 1).ToArray());
            foreach (var icon in icons.SelectMany(icon => icon))
            {
                // Icons are shown whatever the save says, and a time of 0 gives them the caption
                // for something that has ended, which is the wide one.
                icon.Active = true;
                icon.SetTimeOut(0);
            }
            // Laid out only once all the icons are on, since the number shown decides where each
            // one stands.
            GameApp.Stage.Root.LayOut();
            Rect Capsule(MainIcon icon) => icon.timeBg.WorldRect;
            return (
                icons.SelectMany(column => column.SkipLast(1)).Select(Capsule).ToArray(),
                icons.Select(column => Capsule(column[^1])).ToArray(),
                icons
                    .SelectMany(icon => icon)
                    .Where(icon => icon.txtTime.Overflows)
                    .Select(icon => icon.txtTime.PlainText)
                    .Distinct()
                    .ToArray(),
                UIManager.Find<UIGameTips>()!.All<Column>().First().WorldRect
            );
        });

        // The stage has its origin in the middle, so a size of 1000 by 2000 reaches from -500 to
        // 500 across and from -1000 to 1000 upwards.
        var screen = new Rect(-Stage.Size / 2, Stage.Size / 2);
        Assert.Empty(cut);
        Assert.All(outer, capsule => Assert.True(Inside(screen, capsule), $"{capsule} leaves the screen"));
        Assert.All(outer, capsule => Assert.False(toast.Overlaps(capsule), $"{capsule} lies under the toast"));
        // An icon in the second column is compared with the capsules of both groups, not only with
        // those of its own.
        Assert.All(further, capsule => Assert.DoesNotContain(outer, beside => beside.Overlaps(capsule)));
    }

    [Fact] // "Récompenses ×3 pour les VIP sans pub" took three lines, from its tile's top rim to its bottom one.
    public void The_VIP_offers_perks_keep_their_words_clear_of_their_tiles_rims_in_every_language()
    {
        const float Rim = 10;
        using var game = Journey.AtHome(30);
        // Nothing is opened until Assert.Empty goes through the query; a failure then names the
        // language and the perks that touch a rim.
        var touching =
            from language in LanguageExc.Columns
            from perk in game.Run(() =>
                {
                    DataMgr.SetLanague(language);
                    UIManager.RemovePanel(UIPanelType.UIVip);
                    UIVip.Open(CanvasType.UITips, watchAds: true);
                })
                .Wait(1)
                .Read(() =>
                {
                    var tiles = UIManager.Find<UIVip>()!.All<Grid>().Single().Children.OfType<Image>().ToArray();
                    // Fixes the number of tiles, so that a grid without any cannot pass for one
                    // whose words all fit.
                    Assert.Equal(6, tiles.Length);
                    // Each tile is shrunk by the rim on all sides: one from (0, 0) to (200, 100)
                    // leaves (10, 10) to (190, 90). A label is reported if even one glyph's ink
                    // reaches outside that.
                    return (
                        from tile in tiles
                        let inner = new Rect(
                            tile.WorldRect.Min + new Vector2(Rim),
                            tile.WorldRect.Max - new Vector2(Rim)
                        )
                        from label in tile.All<Label>()
                        where label.GlyphRects.Any(glyph => !Inside(inner, World(label, glyph)))
                        select label.PlainText
                    ).ToArray();
                })
            select (language, perk);
        Assert.Empty(touching);
    }

    /// <summary>Where a glyph's ink lies on the stage, without the room that its line keeps above and below it.</summary>
    static Rect World(Node node, Rect cell)
    {
        // A fifth of the height comes off at each end, so a cell 50 high counts as 30 of ink.
        var room = new Vector2(0, cell.Size.Y * 0.2f);
        var (a, b) = (node.ToWorld(cell.Min + room), node.ToWorld(cell.Max - room));
        // The corners are sorted again because the transform may swap which of them is the lower
        // one.
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Edges that coincide still count as inside.
    /// </summary>
    static bool Inside(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;
}

namespace LunarCouturier.Tests;

/// <summary>Words on badges, ribbons, tabs and rows that a clip, a neighbour or a piece of art once cut or covered.</summary>
public class WholeWordsTests
{
    static readonly string[] Looked = ["EN", "FR", "JP", "RU", "TH", "VN", "KR"];

    public static TheoryData<string> Languages => [.. Looked];

    static Journey AtHome(string language)
    {
        var game = Journey.AtHome(45);
        return game.Run(() => Workshop.Stagehand.Prepare(Enum.Parse<LanguageType>(language)));
    }

    [Theory] // "NOUVEAU" hung further out than "NEW", and the drawer's edge cut its first letter.
    [MemberData(nameof(Languages))]
    public void Every_tab_of_the_dress_up_drawer_shows_its_new_mark_whole(string language)
    {
        using var game = AtHome(language);
        game.Run(() =>
            {
                foreach (var tab in Enum.GetValues<dressTab>())
                    DataMgr.SetTemporaryInfo(tab, "1", isClear: false);
                DressRoutes.GoDressing();
            })
            .Wait(1);

        var cut = game.Read(() =>
        {
            var drawer = game.Stage.Root.All<UIDressTab>().First().Nearest<ScrollView>()!.WorldRect;
            var marks = game.Stage.Root.All<UIDressTab>().SelectMany(tab => tab.All<Badge>()).Where(b => b.IsSeen);
            return (
                Count: marks.Count(),
                Cut: marks.Where(mark => Glyphs(mark.Label).Any(glyph => !Holds(drawer, glyph))).Count()
            );
        });
        Assert.Equal((8, 0), cut);
    }

    [Theory] // The "-60%" lay under the next card, and "최고의 혜택" over "평생".
    [MemberData(nameof(Languages))]
    public void The_vip_terms_badges_lie_over_the_cards_beside_them_and_off_their_words(string language)
    {
        using var game = AtHome(language);
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIVipPanel, CanvasType.UITips)).Wait(1);

        var faults = game.Read(() =>
        {
            var panel = game.Stage.Root.All<UIVipPanel>().Single();
            var badges = panel.All<Badge>().ToList();
            return (
                Count: badges.Count,
                Faults: badges.SelectMany(badge => Covering(game.Stage, panel, badge)).ToList()
            );
        });
        Assert.Equal(2, faults.Count);
        Assert.Empty(faults.Faults);
    }

    [Theory] // "Cadeau de bienvenue[2/5]" wrapped in its ribbon, and the close button sat on the ribbon's tail.
    [MemberData(nameof(Languages))]
    public void A_pop_ups_title_keeps_to_one_line_in_its_ribbon_and_its_close_button_beneath_the_tails(string language)
    {
        using var game = AtHome(language);
        game.Run(() =>
            {
                (DataMgr.data.plotData.dressTask, DataMgr.data.plotData.taskID) = (3, []);
                DressRoutes.Open(UIPanelType.UITask);
            })
            .Wait(1);

        var (lines, overflows, ribbon, close) = game.Read(() =>
        {
            var popup = game.Stage.Root.All<UITask>().Single().All<Popup>().First(popup => popup.IsSeen);
            return (
                popup.Title.Lines.Count(),
                popup.Title.Overflows,
                popup.Ribbon.WorldRect,
                popup.CloseButton!.WorldRect
            );
        });
        Assert.Equal((1, false), (lines, overflows));
        Assert.True(
            close.Max.Y < ribbon.Min.Y,
            $"The close button reaches {close.Max.Y - ribbon.Min.Y:0} into the ribbon"
        );
    }

    [Theory] // The catalogue's "Boucles d'oreilles" rose up to the middle of its tab, where the ">" lay.
    [MemberData(nameof(Languages))]
    public void The_catalogues_tab_arrows_lie_on_no_tabs_name(string language)
    {
        using var game = AtHome(language);
        game.Run(() => DressRoutes.Open(UIPanelType.UIWardrobe)).Wait(1);

        var (arrows, covered) = game.Read(() =>
        {
            var strip = game.Stage.Root.All<WardrobeTab>().First().Nearest<ScrollView>()!;
            var shown = strip.All<ScrollMarks>().Single().Children.Where(arrow => arrow.IsSeen).ToList();
            var names = strip.All<WardrobeTab>().SelectMany(tab => tab.All<Label>()).Where(name => name.IsSeen);
            return (
                shown.Count,
                names
                    .Where(name => Glyphs(name).Any(glyph => shown.Any(arrow => arrow.WorldRect.Overlaps(glyph))))
                    .Select(name => name.Text)
                    .ToList()
            );
        });
        Assert.Equal(1, arrows);
        Assert.Empty(covered);
    }

    [Theory] // The settings button of a member whom the player outranks lay on "ago" of "1M ago".
    [MemberData(nameof(Languages))]
    public void A_team_members_settings_button_lies_on_none_of_the_rows_words(string language)
    {
        using var game = AtHome(language);
        var covered = game.Read(() =>
            new[] { 60L, 6 * 86_400, 30 * 86_400 }
                .SelectMany(away =>
                {
                    var row = GameManager.UITips.Add(new ItemUnionPlayer(_ => { }));
                    var member = new GuildPlayer
                    {
                        name = "Player0789",
                        level = 45,
                        helps = 57,
                        identity = 2,
                        atime = Network.instance.cursertime - away,
                    };
                    row.SetInfo(16, member, isOwn: false);
                    row.LayOut();
                    var gear = row.All<KrvButton>().Single(button => button.Name == "Setting").WorldRect;
                    return row.All<Label>()
                        .Where(label => label.IsSeen && Glyphs(label).Any(glyph => glyph.Overlaps(gear)))
                        .Select(label => label.Text);
                })
                .ToList()
        );
        Assert.Empty(covered);
    }

    [Theory] // Japanese suit names, long and unbroken, ran into the scrolls at the cards' lower corners.
    [MemberData(nameof(Languages))]
    public void The_catalogues_suit_names_lie_clear_of_their_cards_ornaments(string language)
    {
        using var game = AtHome(language);
        game.Run(() =>
            {
                UIDress.useTab = dressTab.suit;
                DressRoutes.Open(UIPanelType.UIWardrobe);
            })
            .Wait(1);

        var busy = game.Read(() =>
        {
            var cells = game.Stage.Root.All<WardrobeItem>().Where(cell => cell.IsSeen).ToList();
            return (
                cells.Count,
                cells.SelectMany(cell => BusyUnder(cell.All<GarmentCard>().Single(), cell.suitName)).ToList()
            );
        });
        Assert.True(busy.Count >= 6);
        Assert.Empty(busy.Item2);
    }

    [Theory] // The tip's bubble lay across "Hard Level" and "Rewards X3", halfway up their letters.
    [MemberData(nameof(Languages))]
    public void The_booster_tips_bubble_cuts_no_words_of_the_panel_beneath_in_two(string language)
    {
        using var game = AtHome(language);
        game.Run(() => DataMgr.data.failcount = 1).OfferLevel().Wait(1);

        var cut = game.Read(() =>
        {
            var bubble = game.Stage.Root.All<UIGuideinfo>().Single().kunag.All<Image>().First().WorldRect;
            return game
                .Stage.Root.All<UIBattleReady>()
                .Single()
                .All<Label>()
                .Where(label => label.IsSeen && Cells(label).Any(cell => Straddles(bubble, cell)))
                .Select(label => label.Text)
                .ToList();
        });
        Assert.Empty(cut);
    }

    [Theory] // "Encouragem|ents de Danny", "Кевин встречаетс|я" and "Ánimo de parte de Denny" broke inside a word.
    [InlineData("ES")]
    [MemberData(nameof(Languages))]
    public void The_story_parts_on_the_dress_tasks_thread_break_their_titles_between_words(string language)
    {
        using var game = AtHome(language);
        var split = new List<string>();
        foreach (var task in new[] { 3, 41 })
        {
            game.Run(() =>
                {
                    UIManager.RemovePanel(UIPanelType.UITask);
                    (DataMgr.data.plotData.dressTask, DataMgr.data.plotData.taskID) = (task, []);
                    DressRoutes.Open(UIPanelType.UITask);
                })
                .Wait(1);
            split.AddRange(
                game.Read(() =>
                    game
                        .Stage.Root.All<UITaskItemMiaoshu>()
                        .SelectMany(card => card.All<Label>())
                        .Where(title => title.IsSeen)
                        .Where(title =>
                            title.Overflows || Words(title.PlainText).Any(word => !Words(title.Lines).Contains(word))
                        )
                        .Select(title => string.Join("|", title.Lines))
                        .ToList()
                )
            );
        }
        Assert.Empty(split);
    }

    public static TheoryData<string, string> HolidaysAndLanguages =>
        [
            .. from holiday in new[] { "Halloween", "Thanksgiving", "Christmas", "Valentine" }
            from language in Looked
            select (holiday, language),
        ];

    [Theory] // The tree stood under "う" of クリスマスを祝おう, a bauble and a snowflake under "Отпразднуйте".
    [MemberData(nameof(HolidaysAndLanguages))]
    public void A_holiday_banners_art_is_plain_under_its_title(string holiday, string language)
    {
        using var game = AtHome(language);
        var busy = game.Read(() =>
        {
            var season = (Holiday)typeof(Holiday).GetField(holiday)!.GetValue(null)!;
            Workshop.HolidayStage.Run(season);
            var hub = UIManager.GetUI<HolidayHub>(season.Hub, CanvasType.UITips);
            game.Wait(0.5f);
            var banner = hub.All<Image>().Single(image => image.Sprite?.Name.EndsWith("-banner") == true);
            return BusyUnder(banner, banner.Children.OfType<Label>().First());
        });
        Assert.Empty(busy);
    }

    /// <summary>
    /// The letters under which a picture, drawn alone, is not plain: where a row of its pixels changes colour, as it
    /// does at the edge of an ornament, where a gradient of the sky does not.
    /// </summary>
    static List<string> BusyUnder(Image picture, Label words)
    {
        const float MostChange = 0.16f;
        var hidden = picture.Children.Where(child => child.Active).ToList();
        hidden.ForEach(child => child.Active = false);
        var camera = picture.Add(new Camera().Filling());
        var (width, height) = ((int)picture.Width, (int)picture.Height);
        var pixels = camera.Capture(width, height, picture);
        camera.Destroy();
        hidden.ForEach(child => child.Active = true);
        var corner = new Vector2(picture.WorldRect.Min.X, picture.WorldRect.Max.Y);
        var letters = words.PlainText.Where(letter => !char.IsWhiteSpace(letter)).ToArray();
        return
        [
            .. Glyphs(words)
                .Select((glyph, index) => (glyph, index))
                .Where(each => RowsChange(each.glyph))
                .Select(each => $"{letters.ElementAtOrDefault(each.index)} at {each.glyph.Center}"),
        ];

        bool RowsChange(Rect glyph)
        {
            var (left, right) = ((int)(glyph.Min.X - corner.X), (int)(glyph.Max.X - corner.X));
            var (top, bottom) = ((int)(corner.Y - glyph.Max.Y), (int)(corner.Y - glyph.Min.Y));
            for (var y = Math.Max(top, 0); y < Math.Min(bottom, height); y++)
            {
                var row = Enumerable
                    .Range(Math.Max(left, 0), Math.Max(Math.Min(right, width) - Math.Max(left, 0), 0))
                    .Select(x => pixels[x, y])
                    .ToList();
                if (
                    row.Count > 0
                    && Spread(row, color => color.R) + Spread(row, color => color.G) + Spread(row, color => color.B)
                        > MostChange * 3
                )
                    return true;
            }
            return false;
        }

        static float Spread(List<Color> row, Func<Color, float> channel) => row.Max(channel) - row.Min(channel);
    }

    /// <summary>
    /// What drawn after a badge lies on it, and what words of its screen it lies on, but for its own: a badge is read
    /// whole, and reads over nothing that is read.
    /// </summary>
    static IEnumerable<string> Covering(Stage stage, Node screen, Badge badge)
    {
        var drawn = stage.Drawing();
        var rect = badge.WorldRect;
        var from = drawn.FindIndex(item => item.Graphic.IsWithin(badge));
        foreach (var item in drawn.Skip(from).Where(item => !item.Graphic.IsWithin(badge)))
        {
            if (item.Alpha > 0.05f && item.Graphic.WorldRect.Overlaps(rect) && item.Graphic.IsWithin(screen))
                yield return $"\"{badge.Label.Text}\" lies under {item.Graphic.Path}";
        }
        foreach (var label in screen.All<Label>().Where(label => label.IsSeen && !label.IsWithin(badge)))
        {
            if (Glyphs(label).Any(glyph => glyph.Overlaps(rect)))
                yield return $"\"{badge.Label.Text}\" lies on \"{label.Text}\"";
        }
    }

    static HashSet<string> Words(params IEnumerable<string> lines) =>
        [.. lines.SelectMany(line => line.Split([' ', '\u00A0', '\u200B'], StringSplitOptions.RemoveEmptyEntries))];

    /// <summary>The glyphs' whole cells on the stage.</summary>
    static IEnumerable<Rect> Cells(Label label) => label.GlyphRectsOnStage;

    /// <summary>Whether an edge of the cover runs across the cell, hiding some of it and leaving the rest.</summary>
    static bool Straddles(Rect cover, Rect cell) =>
        cover.Overlaps(cell) && !Holds(cover, cell) && !(cell.Min.Y > cover.Max.Y - 1 || cell.Max.Y < cover.Min.Y + 1);

    /// <summary>The glyphs' ink on the stage, without the room above and below the letters.</summary>
    static IEnumerable<Rect> Glyphs(Label label) =>
        label.GlyphRectsOnStage.Select(cell => new Rect(
            cell.Min + new Vector2(0, cell.Size.Y * 0.2f),
            cell.Max - new Vector2(0, cell.Size.Y * 0.2f)
        ));

    static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 1
        && inner.Min.Y >= outer.Min.Y - 1
        && inner.Max.X <= outer.Max.X + 1
        && inner.Max.Y <= outer.Max.Y + 1;
}

/*
 * Checks the small parts that screens are built of: buttons, labels, links, grids, animators, the
 * carousel and the choice of language. Nearly all of it runs through ShellRig's Play, which hands
 * the test a game; nodes are added to a canvas, laid out or given time, and then measured. Tests
 * of wording set the language before building anything, then ask the labels for their lines,
 * glyphs and overflow. Tests of motion step the clock with Wait and compare positions at chosen
 * moments.
 */
using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class ControlTests
{
    [Fact]
    public void A_guarded_button_ignores_a_click_that_follows_too_soon() =>
        Play(game =>
        {
            var clicks = 0;
            var button = GameManager.UICanvas.Add(new KrvButton(() => clicks++) { 重复触碰间隔 = 1 }.Sized(200));

            // The taps fall at 2, 2.5 and 3.2 seconds. The second is too soon. The third comes
            // only 0.7 seconds after that ignored tap but 1.2 after the first, so it counts: an
            // ignored click does not start the interval again.
            game.Wait(2).Tap(button).Wait(0.5f).Tap(button).Wait(0.7f).Tap(button);

            Assert.Equal(2, clicks);
        });

    [Fact]
    public void A_click_through_the_catcher_fires_the_button_beneath_once() =>
        Play(game =>
        {
            var (clicks, presses) = (0, 0);
            // The catcher is added last and so lies over the button. It has to note the press and
            // still let it through, once each.
            GameManager.UICanvas.AddAll(new Button(() => clicks++).Sized(200), new EventCT(() => presses++));

            game.Tap(Vector2.Zero);

            Assert.Equal((1, 1), (clicks, presses));
        });

    [Fact] // Russian words that ran a few pixels past what these held, each at the smallest type.
    public void Buttons_and_the_close_hint_hold_long_Russian_words_whole() =>
        Play(game =>
        {
            // The language is set before the buttons exist, because their words are looked up
            // while they are being built.
            Workshop.Stagehand.Prepare(LanguageType.RU);
            var price = Kit.PriceButton(ItemId.Coins, 0, width: 230, height: 112);
            // The price button is tried with a word in place of a price and without its icon.
            price.ShowsIcon = false;
            price.Text = Utility.GetLanguage(TextId.Go);
            Node[] shown =
            [
                Kit.SmallButton(TextId.Go, width: 164),
                Kit.Button(TextId.Skip, null, Tone.Violet, 260, 112),
                price,
                Popup.CloseHint(TextId.TapToContinue),
            ];
            GameManager.UICanvas.Add(Kit.Column(10, shown)).LayOut();

            var broken = shown.SelectMany(node => node.All<Label>()).Where(label => label.Overflows);
            // Comparing the texts rather than the labels makes a failure name the words that did
            // not fit.
            Assert.Empty(broken.Select(label => label.Text));
        });

    [Theory] // "Cửa hàng" and "Hoàn thành" stood on two squeezed lines in the dress task's buttons.
    [InlineData("VN")]
    [InlineData("RU")]
    [InlineData("FR")]
    public void A_buttons_words_keep_to_one_line_while_the_smallest_type_holds_them(string language) =>
        Play(game =>
        {
            Workshop.Stagehand.Prepare(Enum.Parse<LanguageType>(language));
            PillButton[] buttons =
            [
                Kit.Button(TextId.Shop, null, Tone.Amber, 230, 120).OnOneLine(),
                Kit.MainButton(TextId.Finish, null, 310).OnOneLine(),
                Kit.SmallButton(TextId.Go, width: 164).OnOneLine(),
            ];
            GameManager.UICanvas.Add(Kit.Column(10, buttons)).LayOut();

            // The lines must equal the whole text as a single entry, so both a wrapped and a
            // shortened text would fail.
            Assert.All(buttons, button => Assert.Equal([button.Text], button.Label.Lines));
            Assert.DoesNotContain(buttons, button => button.Label.Overflows);
        });

    [Fact] // Words too long for one line at the smallest type still wrap rather than run out of the pill.
    public void A_buttons_words_wrap_where_one_line_cannot_hold_them() =>
        Play(game =>
        {
            var button = Kit.Button("Moonlight gowns for every couturier", null, Tone.Violet, 300, 142).OnOneLine();
            GameManager.UICanvas.Add(button).LayOut();

            // Both halves matter: wrapping alone could still run out of the pill, and fitting
            // alone could mean that the words were kept on one line after all.
            Assert.True(button.Label.Lines.Count() > 1);
            Assert.False(button.Label.Overflows);
        });

    [Theory] // The holiday's free pack had its advertisement's icon laid over the first letter of "Obtenir".
    [InlineData("FR")]
    [InlineData("JP")]
    [InlineData("RU")]
    public void A_free_packs_icon_stands_beside_its_words(string language) =>
        Play(game =>
        {
            Workshop.Stagehand.Prepare(Enum.Parse<LanguageType>(language));
            Workshop.HolidayStage.Run(Holiday.Valentine);
            var hub = UIManager.GetUI<HolidayHub>(Holiday.Valentine.Hub, CanvasType.UITips);
            // The hub and then its packs view are each given time to appear before anything is
            // measured.
            game.Wait(0.3f);
            hub.ShowView(HolidayView.Packs);
            game.Wait(0.3f);

            var free = hub.All<ItemPreferential>().Select(pack => pack.btnClaim).Where(button => button.Icon!.Active);
            Assert.All(
                free,
                button =>
                    Assert.DoesNotContain(
                        button.Label.GlyphRects,
                        glyph => glyph.Transform(button.Label.World).Overlaps(button.Icon!.WorldRect)
                    )
            );
            // Without this the check above would pass with no free pack on show, as Assert.All
            // accepts an empty list.
            Assert.NotEmpty(free);
            Assert.DoesNotContain(free, button => button.Label.Overflows);
        });

    [Fact] // Japanese lines broke inside 稼ごう and 切れました, where a kanji met its kana.
    public void A_Japanese_line_parts_between_words() =>
        Play(game =>
        {
            Workshop.Stagehand.Prepare(LanguageType.JP);
            Node[] panels =
            [
                UIManager.LoadPanel<UICoinNotEnough>(CanvasType.UITips)!,
                UIManager.LoadPanel<UINoConnect>(CanvasType.UITips)!,
            ];
            game.Wait(0.5f);

            // Only labels that are visible and really broken over several lines say anything about
            // where a break falls.
            var lines = panels
                .SelectMany(panel => panel.All<Label>())
                .Where(label => label.ActiveInHierarchy && label.Lines.Count() > 1)
                .SelectMany(label => label.Lines)
                .ToList();
            // The set given first must be contained in the second, so other broken lines on these
            // panels are allowed. The zero-width space marks a permitted break and stays at the
            // end of the line it closes.
            Assert.Superset(
                new HashSet<string>
                {
                    "レベルをクリアして\u200B",
                    "コインを稼ごう！",
                    "おっと、\u200B",
                    "ネットワークが切れました！",
                },
                lines.ToHashSet()
            );
        });

    [Fact] // A life's note and the wish task's words, and the no-ads item's name, were cut to the English.
    public void Rows_and_cells_hold_long_Russian_words_whole() =>
        Play(game =>
        {
            Workshop.Stagehand.Prepare(LanguageType.RU);
            var wish = new WishPoolTaskState();
            wish.SetInfo(DailyTask.list.Values.Last());
            var advert = UIManager.LoadPanel<UIDisableAds>(CanvasType.UITips)!;
            Node[] shown = [new ItemFressPhysical(new GuildHelp { msg = "Mira" }), wish];
            GameManager.UICanvas.Add(Kit.Column(10, shown)).LayOut();
            // The panel already has a parent of its own, so it is laid out apart from the column.
            advert.LayOut();

            var broken = shown.Append(advert).SelectMany(node => node.All<Label>()).Where(label => label.Overflows);
            Assert.Empty(broken.Select(label => label.Text));
        });

    [Theory]
    [InlineData("https://example.org/", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void Only_a_link_to_the_web_opens(string target, int opened) =>
        Play(game =>
        {
            var text = GameManager.UICanvas.Add(
                new KrvRichText($"<color=red>Tap</color> <a href={target}>right\nhere</a> now")
            );
            game.Frame();
            var boxes = text.BoxesOf(text.Links[0]).ToArray();

            // The first two taps hit the first and last letters, which lie outside the link. Only
            // the third is on it, so one opened address means that the plain words opened nothing.
            game.Tap(text.GlyphRects.First().Center).Tap(text.GlyphRects.Last().Center).Tap(boxes[1].Center);

            // The link's range counts drawn glyphs, without spaces or the line break: "Tap" takes
            // 0 to 2, "right" and "here" take 3 to 11, and 12 is the end.
            Assert.Equal((new HyperlinkInfo(target, 3, 12), 2), (text.Links[0], boxes.Length));
            Assert.Equal(opened, game.OpenedAddresses.Count);
        });

    /// <summary>
    /// Cells are 100 wide in a grid of 300. Two left over in the second row start at (300 - 200) /
    /// 2 = 50. With a gap of 20 the start is still 50, as the gap is left out of the centring, and
    /// the second cell stands at 50 + 100 + 20 = 170.
    /// </summary>
    [Theory]
    [InlineData(6, 0, new float[] { 0, 100, 200, 0, 100, 200 })]
    [InlineData(5, 0, new float[] { 0, 100, 200, 50, 150 })]
    [InlineData(2, 20, new float[] { 50, 170 })]
    public void A_short_last_row_is_centred_without_its_gaps(int count, float gap, float[] lefts)
    {
        var grid = new MatchGridLayoutGroup
        {
            constraint = MatchGridLayoutGroup.Constraint.FixedColumnCount,
            constraintCount = 3,
            spacing = new(gap),
        }.Sized(300);
        grid.AddAll([.. Enumerable.Range(0, count).Select(_ => new Node())]);

        grid.LayOut();

        // Positions are measured from the grid's left edge.
        Assert.Equal(lefts, grid.Children.Select(cell => cell.WorldRect.Min.X - grid.Rect.Min.X));
    }

    [Fact]
    public void An_entrance_ends_in_the_same_place_every_time() =>
        Play(game =>
        {
            // The position and the alpha of 0.8 are the resting state that the entrance must
            // return to, whatever the exit did in between.
            var (card, calls) = (new Node().Sized(200).At(100, 50).Faded(0.8f), 0);
            var exit = new UIAnimator(
                new UIEffect(card, UIAnimatorType.从下淡出, 0.3f)
                {
                    completeTime = 0.5f,
                    onComplete = UIAnimatorCallbackType.Callback,
                }
            );
            var entrance = new UIAnimator(new UIEffect(card, UIAnimatorType.从左淡入, 0.3f)) { 自动播放 = true };
            var panel = GameManager.UICanvas.Add(new Node(card).With(entrance).With(exit));
            // The entrance puts the card at its starting point as soon as the panel is added,
            // before a frame can show it in place.
            Assert.Equal((new Vector2(-740, 50), 0), (card.Position, card.Alpha));

            game.Wait(0.4f);
            exit.StartEffect(() => calls++);
            game.Wait(0.4f);
            // The exit's motion of 0.3 seconds is over, but its callback waits for completeTime,
            // 0.5 seconds, so nothing has been called yet. The next wait passes that mark.
            Assert.Equal((new Vector2(100, -1160), 0), (card.Position, calls));
            game.Wait(0.2f);
            panel.Active = false;
            // Switching the panel off and on plays the entrance again. It starts from a card that
            // the exit left off the screen and transparent, and must still end at the first
            // resting place.
            panel.Active = true;
            game.Wait(0.4f);

            Assert.Equal((new Vector2(100, 50), 0.8f, 1), (card.Position, card.Alpha, calls));
        });

    [Fact]
    public void A_flip_book_shows_each_picture_for_whole_frames_and_stops_on_the_last() =>
        Play(game =>
        {
            Sprite?[] pages = [.. GameApp.Stage.Assets.NamesIn("items").Take(4).Select(Art.Get)];
            var (book, passes) = (new FrameAnimator(pages) { 自动播放 = true }, 0);
            book.OnComplete(() => passes++);
            var image = GameManager.UICanvas.Add(new Image().With(book));

            game.Wait(0.24f);
            // At 0.24 seconds no picture has been set; a single frame later the first one is
            // there.
            Assert.Null(image.Sprite);
            game.Frame();
            Assert.Same(pages[0], image.Sprite);
            game.Wait(3);
            // Three seconds are more than the four pages need, so a book that looped would show
            // another page or count more than one pass.
            Assert.Equal((pages[3], 1, true), (image.Sprite, passes, book.isStop));
        });

    [Fact]
    public void The_carousel_comes_to_rest_with_a_picture_in_front() =>
        Play(game =>
        {
            // Six empty pictures are enough, since only their places, sizes and alpha are checked.
            var carousel = GameManager.UICanvas.Add(new DragImage(new Sprite?[6]));
            game.Wait(1.1f);
            // After the opening the fifth picture stands in front, full size and opaque; its neighbours smaller and
            // a little see-through; the three behind out of sight.
            Assert.Equal(
                [(0.7f, 0), (0.7f, 0), (0.7f, 0), (0.7f, 0.8f), (1, 1), (0.7f, 0.8f)],
                carousel.Pictures.Select(picture => (MathF.Round(picture.Scale.X, 2), MathF.Round(picture.Alpha, 2)))
            );
            game.Tap("Previous").Wait(0.4f);
            Assert.Equal(30, carousel.Turn);
            game.Tap(Vector2.Zero).Wait(0.3f).Drag(Vector2.Zero, new(90, 0), frames: 3).Wait(0.3f);
            // The turn is compared exactly, so a drag that left the ring a little short of its
            // resting place would fail.
            Assert.Equal(0, carousel.Turn);
        });

    [Fact]
    public void Thai_brings_its_font_and_takes_it_away_again() =>
        Play(game =>
        {
            LanagueCtroller.instace.SetLanagueType(OpenLanageType.userLanague);
            // Thai comes first and French second, so that the second round shows the Thai font
            // being taken away: the default is then null.
            foreach (var (language, font) in new[] { (LanguageType.TH, Font.Thai), (LanguageType.FR, null!) })
            {
                var list = Open(UIPanelType.UILanagueSelect);
                game.Tap(list.Add(new LanagueItem(language)));
                // One tap must do three things: store the language in the save, switch the
                // typesetter's default font and close the list.
                Assert.Equal(
                    ((int)language, font, false),
                    (DataMgr.data.currLanague, GameApp.Stage.Typesetter.DefaultFont, list.Exists)
                );
            }
        });
}

/*
 * Drives the main screen as a player would: returning home, starting levels, meeting pop-ups,
 * dressing the model for tasks and losing the server. The tests change the record through
 * game.Run, tap and wait on the Journey, and then read the record or look for words and controls
 * on the stage. Home gives them the current screen, Reopen shows it afresh after a change of data,
 * and AfterRestart does so with a new start of the game.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class MainScreenTests
{
    /// <summary>
    /// Looked up at each use, so it follows the screen that a restart creates. It throws if there
    /// is none yet.
    /// </summary>
    static UIMain Home => MainController.instance.uimain!;

    /// <summary>
    /// Hiding and showing the screen makes it decide again what to display, which a change of data
    /// alone may not do.
    /// </summary>
    static Journey Reopen(Journey game) =>
        game.Run(() => UIMain.SetShown(false)).Run(() => UIMain.SetShown(true)).Wait(0.15f);

    /// <summary>
    /// With away left out, no time passes between the two runs. A longer span lets the clock move
    /// on, as over a midnight.
    /// </summary>
    static Journey AfterRestart(Journey game, TimeSpan away = default) =>
        game.Restart(away).WaitFor("Daily Task").Wait(0.15f);

    [Fact]
    public void A_returning_player_is_home_in_two_seconds_and_plays_a_level_and_back()
    {
        // The tenth of a second over the promised two is slack for the wait.
        using var game = Journey.AtHome(12).Restart().WaitFor("Daily Task", within: 2.1f).WaitForQuiet();

        // Opening the level's pop-up and closing it again must leave the model showing.
        game.Tap("Play").Wait(0.5f).Tap("Close").WaitForQuiet().Run(() => Assert.True(Home.model.Active));
        // The first Play opens the pop-up and the second starts the level.
        game.Tap("Play").Wait(0.5f).Tap("Play").WaitForPlay();
        Assert.False(game.Sees("Daily Task") || game.Sees("Teams"));
        game.WinLevel().LeaveWin().WaitFor("LV.13").Wait(3);

        // The expected text is made by the game's own formatter, so the check holds for however
        // many coins the win paid.
        Assert.True(game.Sees(game.Read(() => Utility.Interface.MoneyText(data.coin))));
    }

    [Fact] // The daily tasks' moon lay on the coin counter, and the win's on a count in the level's header.
    public void A_pop_ups_moon_lies_over_no_word_of_the_screen_behind_it()
    {
        using var game = Journey.AtHome(12).WaitForQuiet().Tap("Daily Task").WaitFor(nameof(UIDailyTask)).Wait(1);
        AssertMoonsCoverNoWords(game);
        game.Tap("Close").WaitForQuiet().OfferLevel().Wait(1);
        AssertMoonsCoverNoWords(game);
        game.PlayLevel().WinLevel().Wait(1);
        AssertMoonsCoverNoWords(game);
    }

    /// <summary>
    /// Compares the moon of every visible pop-up with the visible words on the stage. Words on the
    /// pop-up's own ribbon are left out, as the moon may touch them.
    /// </summary>
    static void AssertMoonsCoverNoWords(Journey game) =>
        game.Run(() =>
        {
            foreach (var popup in game.Stage.Root.All<Popup>().Where(popup => popup.Moon.IsSeen))
            {
                var moon = popup.Moon.WorldRect;
                // Glyph rectangles are used and not the label's own, which may be larger than its
                // text.
                var covered = game
                    .Stage.Root.All<Label>()
                    .Where(label => label.IsSeen && !label.IsWithin(popup.Ribbon))
                    .Where(label => label.GlyphRectsOnStage.Any(moon.Overlaps));
                // The hits are turned into sentences, so that a failure names the words and the
                // pop-up.
                Assert.Empty(covered.Select(label => $"{label.Text} under the moon of {popup.Title.PlainText}"));
            }
        });

    [Fact]
    public void Pop_ups_come_one_at_a_time_by_priority_and_play_waits_for_quiet()
    {
        using var game = Journey.AtHome(3);
        game.Run(() =>
        {
            // UIRateus is queued first but expected second, which shows that the event's priority
            // decides and not the order of the calls.
            EventManager.AddUICallBack(EventName.自然量评价, () => UIManager.LoadPanel<UIRateus>(CanvasType.UITips));
            EventManager.AddUICallBack(EventName.心愿商人, () => UIManager.LoadPanel<UIFeedback>(CanvasType.UITips));
            UIManager.LoadTipe("A toast holds nothing back");
        });

        // Three seconds with the first pop-up left open prove that the second waits for it to
        // close.
        Assert.False(game.WaitFor(nameof(UIFeedback), within: 0.3f).Wait(3).Sees(nameof(UIRateus)));
        game.Tap("Submit").WaitFor(nameof(UIRateus), within: 0.3f).Wait(1).Tap(new Vector2(0, -900));

        // A tenth of a second after the last pop-up the screen is not yet quiet, and Play does
        // nothing. The same tap works 0.2 seconds later.
        Assert.False(game.Wait(0.1f).Tap("Play").Sees(nameof(UIBattleReady)));
        Assert.True(game.Wait(0.2f).Tap("Play").Sees(nameof(UIBattleReady)));
    }

    [Fact]
    public void The_servers_midnight_resets_the_allowances_once_and_takes_back_a_lent_frame()
    {
        using var game = Journey.AtHome(12);
        game.Run(() =>
        {
            // The frame is lent for a limited time, which is long over after the five days away.
            SetIconbg(IconBgType.转盘1, 3600);
            (data.iconbg, data.day_lookAdsPhy, data.valentineDayTaskCheckInDay) = (3, 0, 0);
        });
        // The check-in day moves to 1 but the spent allowance stays 0, so reopening on the same
        // day gives nothing back.
        Assert.Equal((0, 1), Reopen(game).Read(() => (data.day_lookAdsPhy, data.valentineDayTaskCheckInDay)));

        AfterRestart(game, TimeSpan.FromDays(5)).WaitFor("Your frame of profile expired").Tap("ok");
        // After five days the allowance is back at 5 and the player wears frame 1 in place of the
        // lent one.
        Assert.Equal((5, 1, 5), game.Read(() => (data.day_lookAdsPhy, data.iconbg, data.checkInNewDay)));

        // An allowance of 2 survives a reopening on the day that was already reset. A second reset
        // would bring it back to 5.
        Assert.Equal(2, Reopen(game.Run(() => data.day_lookAdsPhy = 2)).Read(() => data.day_lookAdsPhy));
    }

    [Fact]
    public void An_unreadable_activity_is_left_unsettled_and_the_rest_are_still_decided()
    {
        // The bad end time set below is reported as an error, which has to be announced here as
        // expected.
        using var game = Journey.AtHome(41).ExpectError("soon");
        game.Run(() =>
        {
            // Nine keys are at stake: settling the ended pass would clear them. Its data is
            // cut-off JSON and its end time is long past, so it is due but can't be read.
            data.fashionPassKeys = 9;
            (GetActInfo(ActityType.通行证)!.data, GetActInfo(ActityType.通行证)!.activ_EndTime) = ("{", "1");
            // This end time is no number, so whether the activity has ended can't be decided.
            GetActInfo(ActityType.大师赛)!.activ_EndTime = "soon";
            (data.isNotipsFirstRecharge, Home.钻石秘宝.Active) = (false, false);
        });

        Reopen(game).Wait(2);

        // The treasure was switched off by hand above, so seeing it again proves that the screen
        // got past the two broken activities.
        Assert.True(game.Sees("首充") && game.Sees("钻石秘宝"));
        Assert.Equal(9, game.Read(() => data.fashionPassKeys));
    }

    [Fact]
    public void Broadcasts_cause_no_endless_round_of_requests()
    {
        var wire = new Wiretap();
        // The round that a broadcast starts may hold a save back for a few seconds; then all is quiet.
        using var game = Journey.AtHome(80, new() { Wiretap = wire }).Run(UIManager.SendMsg).Wait(8);
        // Requests up to here belong to the start and the broadcast. Those of the next five
        // seconds are the ones that must not exist.
        var sent = wire.Sent.Count;
        game.Wait(5);
        // Comparing the list with an empty one makes a failure print the queries. Math.Min is
        // needed because a range past the end of a shorter query would throw.
        Assert.Empty(wire.Sent.Skip(sent).Select(address => address.Query[..Math.Min(80, address.Query.Length)]));
    }

    [Theory] // A hair is shown at its own size, on a square card; a hat, earrings or a dress on a tall, narrow one.
    [InlineData(2, 300, 300, true)]
    [InlineData(4, 140, 300, false)]
    [InlineData(11, 140, 300, false)]
    [InlineData(3, 140, 300, false)]
    [InlineData(10, 140, 300, false)]
    public void A_dress_tasks_cards_are_sized_by_the_slot_they_offer(int task, int width, int height, bool native)
    {
        using var game = Journey.AtHome(2);
        game.Run(() => Home.CreatCurTask(task)).Wait(1);
        game.Run(() =>
        {
            var cards = Home.All<MainItem>().Where(card => card.ActiveInHierarchy).ToList();
            Assert.Equal(3, cards.Count);
            Assert.All(cards, card => Assert.Equal(new Vector2(width, height), card.Size));
            // A card holds several images, so the garment's is picked by its sprite, which is
            // either the icon or the hair card made from it.
            var pictures = cards.Select(card =>
                (
                    Card: card.WorldRect,
                    Picture: card.All<Image>()
                        .Single(image =>
                            image.Sprite is { } sprite
                            && (
                                sprite == DressController.GetSprite(card.icon)
                                || sprite == WardrobePictures.HairCard(card.icon)
                            )
                        )
                )
            );
            // At its own size the picture equals its sprite. On a narrow card it must have been
            // scaled, so the two must differ.
            Assert.All(pictures, it => Assert.Equal(native, it.Picture.Size == it.Picture.Sprite!.Size));
            // A garment's drawing on a narrow card, as a dress, fills its height or, as a hat, its width.
            foreach (var (card, picture) in native ? [] : pictures)
            {
                var drawing = Drawing(picture);
                // The share of the card that the drawing takes in each direction. A drawing of 112
                // by 150 on a card of 140 by 300 gives 0.8 and 0.5, and passes by its width.
                var filled = Vector2.Max(drawing.Size / card.Size, Vector2.Zero);
                Assert.True(filled.X > 0.75f || filled.Y > 0.75f, $"{picture.Sprite} fills only {filled} of its card.");
                Assert.True(Within(drawing, card), $"{picture.Sprite}, drawn over {drawing}, leaves its card {card}.");
            }
            // The frame is drawn in its own proportions, so it has those of the card, or it would be shorter.
            var frames = cards.Select(card =>
                card.All<Image>()
                    .Single(image =>
                        image.Sprite?.Name.StartsWith("main/card-") == true && !image.Sprite.Name.EndsWith("chosen")
                    )
            );
            Assert.All(frames, frame => Assert.Equal(new Vector2(width, height), frame.Sprite!.Size));
            // A locked garment's price, as "1000", stands on its badge within the card.
            foreach (var card in cards.Where(card => card.All<Label>().Any(label => label.IsSeen)))
            {
                var price = card.All<Label>().Single(label => label.IsSeen);
                // The badge is the grandparent of the price's label.
                var badge = price.Parent!.Parent!.WorldRect;
                Assert.True(Within(badge, card.WorldRect), $"The badge {badge} leaves its card {card.WorldRect}.");
                Assert.All(price.GlyphRectsOnStage, glyph => Assert.True(Within(glyph, badge), $"{price.Text}"));
            }
        });

        // Where on the stage the garment itself is drawn, without the empty margin of its icon.
        static Rect Drawing(Image picture)
        {
            var sprite = picture.Sprite!;
            var ink = sprite.MeasureInk(GameApp.Stage.Assets.Pictures);
            // The picture keeps its proportions, in the middle of its rectangle.
            var box = picture.WorldRect;
            // The smaller ratio makes the whole sprite fit. One of 280 by 300 in a box of 140 by
            // 300 gets 0.5 and is drawn at 140 by 150.
            var scale = Math.Min(box.Size.X / sprite.Size.X, box.Size.Y / sprite.Size.Y);
            // The sprite's top left corner: half its width to the left of the centre and half its
            // height up, as y grows upwards on the stage.
            var corner = box.Center + sprite.Size * scale * new Vector2(-0.5f, 0.5f);
            // Ink is measured downwards from the sprite's top, so its y is negated, and its
            // largest y gives the rectangle's lowest.
            return new(
                corner + new Vector2(ink.Min.X, -ink.Max.Y) * scale,
                corner + new Vector2(ink.Max.X, -ink.Min.Y) * scale
            );
        }

        // Half a unit on every side is allowed for rounding.
        static bool Within(Rect inner, Rect outer) =>
            inner.Min.X >= outer.Min.X - 0.5f
            && inner.Min.Y >= outer.Min.Y - 0.5f
            && inner.Max.X <= outer.Max.X + 0.5f
            && inner.Max.Y <= outer.Max.Y + 0.5f;
    }

    [Fact] // A makeover's list of scores lay over the screen's Main Story.
    public void A_makeovers_scores_stand_clear_of_the_screens_buttons_which_come_back_after_them()
    {
        using var game = Journey.AtLevel(12, new() { Story = SavedStory.AtLevel }).WaitFor("Main Story", 10);
        // The first task of the Reveal type is looked up, so that the test doesn't depend on a
        // fixed id.
        var makeover = game.Read(() => (int)TaskExc.list.Values.First(task => task.type == Plot_Task.Reveal).ID);
        game.Run(() =>
        {
            // The tab bar is hidden before the reveal and brought back by its callback. Without
            // that call the buttons would not return after the scores.
            DressRoutes.ShowTabBar(false);
            Home.Reveal(makeover, () => DressRoutes.ShowTabBar(true));
        });
        game.Wait(2).Tap("SKIP").Wait(2);
        Assert.True(game.Sees("TOTAL"));
        Assert.False(game.Sees("Main Story"), "The screen's buttons show beside the scores.");
        Assert.True(game.Sees("Gear"));

        // A tap in the middle of the stage dismisses the scores.
        game.Tap(Vector2.Zero).Wait(1);
        // The next task's list opens over the screen, with the coins on its own purse.
        Assert.False(game.Sees("TOTAL"));
        Assert.True(game.Sees("Main Story") && game.Sees(game.Read(() => Utility.Interface.MoneyText(data.coin))));
    }

    [Fact]
    public void A_card_task_tries_a_dress_on_and_grants_it_once_it_is_free()
    {
        using var game = Journey.AtHome(2);
        game.Run(() => Home.CreatCurTask(3)).Wait(1);
        // Three cards are offered, and one of them is locked at a price of 500.
        Assert.Equal(
            (3, 1, true),
            (game.Matches(nameof(MainItem)).Count(), game.Matches("Lock").Count(), game.Sees("500"))
        );

        // Tapping the locked card puts its dress on the model and notes its price, but buys
        // nothing.
        game.Tap("500")
            .Run(() =>
            {
                Assert.Contains("3050_skirt", Home.model.Shown);
                Assert.Equal(
                    (EPoltDressState.diamond, 500),
                    (MainController.instance.state, MainController.instance.unLockPrice)
                );
            });
        // The first card is free, so Check accepts it and the task goes on.
        game.Tap(game.Matches(nameof(MainItem)).First()).Tap("Check").WaitFor("wumanDubai");

        game.Run(() =>
        {
            Assert.True(Owns(SpineManager.GetExcFromResoure("2008_skirt")!));
            // The dress that was merely tried on must not have been granted along with the chosen
            // one.
            Assert.False(Owns(SpineManager.GetExcFromResoure("3050_skirt")!));
            Assert.True(game.Sees(Utility.GetLanguage((int)TaskExc.list[3].soliloquy, spaceType: false)));
        });
    }

    [Fact]
    public void With_the_server_dead_online_icons_say_so_and_retry_waits_for_it()
    {
        using var game = Journey.AtHome(20, new() { ServerRuns = false });
        // The first message has to be gone before the second icon is tried, or it would be taken
        // for the second one's.
        game.Run(() => Home.许愿池活动.callback!()).WaitFor("Connection Lost").WaitUntilGone("Connection Lost");
        game.Run(() => Home.无尽宝藏.callback!()).WaitFor("Connection Lost");
        Assert.False(game.Sees(nameof(UIWishPool)) || game.Sees(nameof(UIEndlessTreasure)));
        // Setting the coins to 7 leaves a trace by which the last check knows that the callback
        // ran.
        game.Run(() => UIManager.LoadPanel<UINoConnect>(CanvasType.UITips).SetCallback(() => data.coin = 7));

        // A retry against the dead server must leave the pop-up standing, even after a minute.
        Assert.True(game.Tap("Retry").Wait(60).Sees(nameof(UINoConnect)));
        game.Server.Start();
        game.Tap("Retry").WaitUntilGone(nameof(UINoConnect));

        Assert.Equal(7, game.Read(() => data.coin));
    }

    [Fact]
    public void A_late_server_copy_is_offered_once_and_replaces_the_record()
    {
        using var game = Journey.AtHome(3);
        game.Run(() =>
        {
            SigninGame.cacheData = new();
            // The server's copy starts out equal to the record and then differs in its level, so
            // LV.9 on the screen can come from the copy alone.
            Tool.Clone(data, SigninGame.cacheData);
            SigninGame.cacheData.curLevel = 9;
        });
        game.Tap("Continue").WaitFor("LV.9");
        // Once the copy is accepted, the offer must not come back.
        Assert.False(game.Wait(2).Sees(nameof(UINoConnect2)));
    }

    [Fact]
    public void A_tap_anywhere_closes_a_guide_runs_its_action_and_lowers_its_subject()
    {
        using var game = Journey.AtHome(3);
        game.Run(() =>
        {
            // The guide raises the button above the rest, and its action leaves one coin as a
            // trace.
            Home.MainPlot(Home.ToLevelBtn, TextId.GuideEarnCoins, () => data.coin = 1, true);
        });
        game.Wait(0.5f).Tap(new Vector2(0, 700));
        // Sorting without a value means that the button is back in its usual place.
        Assert.Equal((1, false), game.Read(() => (data.coin, Home.ToLevelBtn.Sorting.HasValue)));
        Assert.False(game.Sees(nameof(UIGuideinfo)));
    }
}

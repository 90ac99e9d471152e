/*
 * Checks how panels are opened, stacked, refreshed and closed, and how pop-ups share the screen.
 * UIManager keeps the register of open panels and their refresh list, while EventManager holds
 * queued actions and the pop-ups waiting for their turn. The tests of looks add nodes straight to
 * the canvases, wait for the fades to end, and then compare screenshots or ask which ribbons,
 * counters and shades are seen. Each pop-up's state depends on what stands in front of it, so
 * these tests also take the front one away and check that the rest comes back.
 */
using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class PanelTests
{
    [Fact]
    public void A_panel_exists_once_and_is_refreshed_only_while_shown() =>
        Play(game =>
        {
            var panel = Open(UIPanelType.UITest);
            game.Frame();
            Assert.Equal(["lay out", "fill", "listen"], panel.Calls);

            // The record is cleared so that what follows shows only the calls made after the panel
            // was hidden.
            panel.Calls.Clear();
            UIManager.ActivePanel(UIPanelType.UITest, false);
            UIManager.SendMsg();
            Assert.Empty(panel.Calls);

            // Opening the type again gives back the same panel, and it stays on its first canvas
            // although another was asked for.
            Assert.Same(panel, Open(UIPanelType.UITest, CanvasType.UITips));
            UIManager.SendMsg();
            game.Frame();
            // Being shown again and being refreshed only fill the panel; it is neither laid out
            // nor made to listen a second time.
            Assert.Equal(["fill", "fill"], panel.Calls);
            Assert.Same(GameManager.UICanvas, panel.Parent);

            panel.Close();
            // Closing must take the panel off the refresh list as well as out of the register, or
            // later refreshes would still call it.
            Assert.Empty(UIManager.uiRefreshList);
            Assert.Equal(0, UIManager.GetUICount());
        });

    [Fact]
    public void Panels_may_come_and_go_during_a_refresh_and_take_the_place_freed_last() =>
        Play(game =>
        {
            var (first, second) = (Open(UIPanelType.UITest), Open(UIPanelType.UIPreview));
            Open(UIPanelType.UIQuit);
            Open(UIPanelType.UITab);
            first.OnUpdate = () =>
            {
                // One panel is closed and another opened while the refresh is going through the
                // list, so the walk must stand changes to what it walks over.
                second.Close();
                Open(UIPanelType.UIHint);
            };

            UIManager.SendMsg();
            UIManager.UpdataeText();

            // The second panel was closed before its turn and so was not filled again. No frame
            // has passed either, so it has not begun to listen.
            Assert.Equal(["lay out", "fill"], second.Calls);
            // UIHint was opened last but does not count as last in the list, because it took the
            // place that UIPreview left.
            Assert.Equal(UIPanelType.UIQuit, UIManager.GetUIListLast());
        });

    [Fact]
    public void A_panel_never_opens_unseen_behind_the_one_that_opened_it() =>
        Play(game =>
        {
            Assert.Same(GameManager.UITips, Open(UIPanelType.UIPreview, CanvasType.UITips).Parent);
            Open(UIPanelType.UITest, CanvasType.UILoad);
            // UIHint is asked for on a lower canvas than the one in use. It is moved up to UILoad
            // and added as the last child, in front of the panel already there.
            Assert.Same(Open(UIPanelType.UIHint, CanvasType.UITips), GameManager.UILoad.Children[^1]);
        });

    [Fact]
    public void A_missing_template_is_logged_and_registers_nothing() =>
        Play(game =>
        {
            // The error is announced before the call that logs it.
            game.ExpectError("UIPrefab/NULL");
            Assert.Null(UIManager.LoadPanel(UIPanelType.NULL));
            Assert.Equal(0, UIManager.GetUICount());
            Assert.Contains(game.Log, entry => entry.IsFault);
        });

    [Fact] // Names that stand in the list for screens this game has none of; every other one opens a panel.
    public void Every_panel_type_has_its_panel_but_the_few_that_name_no_screen()
    {
        using var game = Journey.Start(new() { Scene = Journey.EmptyScene });
        var withoutPanel = game.Read(() =>
            Enum.GetValues<UIPanelType>()
                .Where(type => !GameApp.Stage.Templates.Contains(UIManager.TemplateFolder + type))
                .Select(type => type.ToString())
                .ToArray()
        );
        // The match screen and its target overlay are part of the scene and register themselves.
        Assert.Equal(
            [
                "NULL",
                "Plot_Plan1",
                "MatchScene",
                "UILevelTargets",
                "UITest",
                "UIrecharge",
                "UIDoubleAni",
                "UIAddFinishInfo",
            ],
            withoutPanel
        );
    }

    [Fact]
    public void A_second_toast_is_dropped_until_the_first_has_gone() =>
        Play(game =>
        {
            UIManager.LoadTipe("one");
            game.Wait(1.9f);
            // The first toast is still up at 1.9 seconds, so this one is refused rather than
            // queued: at 2.1 seconds the first has gone and "two" does not follow it.
            UIManager.LoadTipe("two");
            Assert.Equal(["one"], game.Texts);

            game.Wait(0.2f);
            UIManager.LoadTipe("three");
            Assert.Equal(["three"], game.Texts);
        });

    [Fact]
    public void The_queue_runs_one_action_a_frame_whatever_the_last_one_threw() =>
        Play(game =>
        {
            var runs = 0;
            EventManager.AddCallBack(() => throw new InvalidOperationException("foreseen"));
            EventManager.AddCallBack(() => runs++);
            EventManager.AddCallBack(() => runs++);

            game.ExpectError("foreseen").Frame().Frame();

            // The first frame went to the action that throws and the second to the next one. A
            // count of 2 would mean that two actions had shared a frame.
            Assert.Equal(1, runs);
        });

    [Fact]
    public void Pop_ups_come_in_order_and_one_that_is_held_back_blocks_the_rest() =>
        Play(game =>
        {
            var fired = new List<string>();
            string[] due =
            [
                EventName.通关收集钻石,
                EventName.时尚达人参加,
                EventName.关卡引导,
                EventName.情人节活动开启,
            ];
            // The pop-ups are registered in reverse, so the order in which they fire must come
            // from their own ranking and not from when they were added.
            foreach (var key in Enumerable.Reverse(due))
                EventManager.AddUICallBack(key, () => fired.Add(key));
            var (main, reward) = (OpenMain(), Open(UIPanelType.UIActReward));

            main.HasFocus = false;
            // While the main screen lacks focus even a pop-up asked for by name is refused, and it
            // stays registered for later.
            Assert.False(EventManager.EventBack("", EventName.关卡引导));
            main.HasFocus = true;
            // EventBack fires one pop-up a call and returns false when none may come. With the
            // reward panel open, the first fires and the second is held back, which also stops the
            // two behind it.
            while (EventManager.EventBack("")) { }
            Assert.Equal(due[..1], fired);

            // Closing the reward frees the one that was held back, and the rest follow in their
            // order.
            reward.Close();
            while (EventManager.EventBack("")) { }
            Assert.Equal(due, fired);
        });

    [Fact] // The pop-up behind vanished, card and all, and the wheel's chances stood over a bare screen.
    public void A_pop_up_over_another_leaves_the_one_behind_seen_dimmed_once_and_without_chrome_of_its_own() =>
        Play(game =>
        {
            Popup Tall() => Kit.Popup("Behind", () => { }, Kit.Gap(1100));
            Popup Short() => Kit.Popup("In front", () => { }, Kit.Gap(200));
            // Photographs a pop-up with no other over or under it, as a reference for the stacked
            // screen. DestroyNow removes it at once, so that it does not appear in the next
            // picture.
            Bitmap Alone(Func<Popup> make)
            {
                var popup = GameManager.UITips.Add(make());
                game.Wait(1);
                var screen = game.Stage.Screenshot(108, 192);
                popup.DestroyNow();
                return screen;
            }
            // The backdrop goes in first, so that the reference pictures and the stacked ones
            // share the same background.
            GameManager.UIMain.Add(Kit.Backdrop());
            var (behind, inFront) = (Alone(Tall), Alone(Short));
            // The screenshots are a tenth of the stage's size and count rows from the top, so the
            // stage point (0, -900) becomes pixel (54, 186) and the centre becomes (54, 96).
            var (screen, frontCard) = (Pixel(0, -900), Pixel(0, 0));

            var back = GameManager.UITips.Add(Tall());
            game.Wait(1);
            // This point lies just above the foot of the tall card, where the short card in front
            // does not cover it.
            var backCard = Pixel(0, back.Card.WorldRect.Min.Y + 100);
            var front = GameManager.UITips.Add(Short());
            // The screen beside the cards keeps its darkness while the front one's fades in, and while it fades out.
            for (var frame = 0; frame < 8; frame++, game.Wait(0.05f))
                AssertNear(behind[screen.X, screen.Y], game.Stage.Screenshot(108, 192), screen);
            var stacked = game.Stage.Screenshot(108, 192);

            Assert.True(back.Card.IsSeen);
            Assert.Equal(["In front"], SeenRibbons(game));
            Assert.False(back.Moon.IsSeen || back.CloseButton!.IsSeen);
            Assert.True(front.Moon.IsSeen && front.CloseButton!.IsSeen);
            // Each pop-up has a shade, but only one of them may draw its darkness.
            Assert.Single(game.Stage.Root.All<Shade>(), shade => shade.IsLive && ShowsItsDarkness(shade));
            AssertNear(inFront[frontCard.X, frontCard.Y], stacked, frontCard);
            AssertNear(Dimmed(behind[backCard.X, backCard.Y]), stacked, backCard);

            // Destroy is passed as what to do once the pop-up has gone, so that it fades out first
            // and the handover of the darkness can be watched.
            front.Dismiss(front.Destroy);
            for (var frame = 0; frame < 8; frame++, game.Wait(0.05f))
                AssertNear(behind[screen.X, screen.Y], game.Stage.Screenshot(108, 192), screen);
            game.Wait(1);
            // Afterwards the whole picture must match the tall pop-up alone, so whatever was
            // hidden behind the front one has to be shown again.
            AssertLooksLike(behind, game.Stage.Screenshot(108, 192));
        });

    [Fact] // The developer prompt's moon sat over the player's name on the settings card dimmed behind it.
    public void The_front_pop_ups_moon_keeps_off_the_words_of_the_one_behind() =>
        Play(game =>
        {
            Popup Short() => Kit.Popup("In front", () => { }, Kit.Gap(200));
            var alone = GameManager.UITips.Add(Short());
            game.Wait(1);
            // The place of the moon is measured from a pop-up that stands alone, and the words are
            // then put exactly there on the card behind.
            var moonAt = alone.Moon.WorldRect.Center;
            alone.DestroyNow();

            var back = GameManager.UITips.Add(Kit.Popup("Behind", () => { }, Kit.Gap(1100)));
            back.Add(Kit.Text("Player0890", Styles.Ink(40), 300, 60).At(moonAt.X, moonAt.Y));
            game.Wait(1);
            var front = GameManager.UITips.Add(Short());
            game.Wait(1);
            Assert.False(front.Moon.IsSeen);
            // Only the moon gives way; the ribbon and the close button of the front pop-up stay.
            Assert.True(front.Ribbon.IsSeen && front.CloseButton!.IsSeen);
        });

    /// <summary>Where a point of the stage falls in a screenshot of 108 by 192.</summary>
    static (int X, int Y) Pixel(float x, float y) => ((int)((x + 540) / 10), (int)((960 - y) / 10));

    /// <summary>A colour under a pop-up's darkness.</summary>
    static Color Dimmed(Color colour)
    {
        // The darkness keeps 28 parts in a hundred of the lit colour and takes 72 from the night
        // colour, so a channel of 1 over a night of 0 comes out at 0.28.
        const float Darkness = 0.72f;
        static float Mix(float lit, float night) => lit * (1 - Darkness) + night * Darkness;
        return new(Mix(colour.R, Palette.Night.R), Mix(colour.G, Palette.Night.G), Mix(colour.B, Palette.Night.B));
    }

    static void AssertNear(Color expected, Bitmap screen, (int X, int Y) at)
    {
        var actual = screen[at.X, at.Y];
        // The channel that is furthest off decides, so a change of hue counts even where the
        // brightness is right.
        var off = Math.Max(
            Math.Abs(expected.R - actual.R),
            Math.Max(Math.Abs(expected.G - actual.G), Math.Abs(expected.B - actual.B))
        );
        Assert.True(off < 0.03f, $"At {at} the screen shows {actual}, where {expected} was wanted.");
    }

    [Fact] // A prompt raised above the pop-ups was hidden by the first one to open after it, and its button still took taps.
    public void The_pop_up_drawn_last_stays_in_front_of_one_that_opens_later_and_nothing_behind_shows_again() =>
        Play(game =>
        {
            var answered = 0;
            var prompt = new Node(Kit.Popup("Answer first", null, Kit.MainButton("Go on", () => answered++)))
            {
                // The prompt's own sorting lifts it above pop-ups on any canvas, so the order of
                // opening does not decide which is in front.
                Sorting = new(UIManager.NoticeLayer),
                HitReceiver = true,
            };
            GameManager.UITips.Add(prompt.Filling());
            game.Wait(1);
            var later = GameManager.UICanvas.Add(Kit.Popup("Opened later", () => { }, Kit.Gap(900)));
            game.Wait(1);
            // The covered card plays a motion of its own, as a pulse or an entrance that starts again would.
            later.Card.Alpha = 0.5f;
            // The fade runs while the card is covered. When it ends at full alpha, the hidden
            // parts of the card must not have come back with it.
            later.Card.FadeTo(1, 0.2f);
            game.Wait(1);

            Assert.Equal(["Answer first"], SeenRibbons(game));
            Assert.False(later.CloseButton!.IsSeen);
            Assert.Single(game.Stage.Root.All<Shade>(), shade => shade.IsLive && ShowsItsDarkness(shade));
            // Being out of sight is not enough: a tap must not reach the covered button either.
            Assert.False(game.CanReach(later.CloseButton));
            game.Tap("Go on");
            Assert.Equal(1, answered);

            prompt.Destroy();
            game.Wait(1);
            // With the prompt gone, the later pop-up gets back its ribbon and a close button that
            // can be tapped.
            Assert.Equal(["Opened later"], SeenRibbons(game));
            Assert.True(game.CanReach(later.CloseButton));
        });

    [Fact] // The wish's moon sat under the diamond counter of its purse.
    public void A_tall_pop_up_keeps_its_moon_below_its_purse() =>
        Play(game =>
        {
            var popup = GameManager.UITips.Add(
                Kit.Popup("Wish", () => { }, new Node().Sized(600, 1250)).With(Kit.Purse(new Diamond()))
            );
            game.Wait(1);
            // The purse was added to the finished pop-up and is therefore its last child.
            var purse = popup.Children[^1];
            // Heights grow upwards, so the top edge of the moon may touch the foot of the purse
            // but not rise above it.
            Assert.True(
                popup.Moon.WorldRect.Max.Y <= purse.WorldRect.Min.Y,
                $"The moon reaches {popup.Moon.WorldRect.Max.Y}, the purse's foot is at {purse.WorldRect.Min.Y}."
            );
        });

    [Fact] // A score's screen wore its own ribbon, which showed beside the ribbon of the failure over it.
    public void A_screen_beneath_a_pop_up_loses_its_own_ribbon_until_the_pop_up_goes() =>
        Play(game =>
        {
            GameManager.UIMain.Add(new Node(Kit.Backdrop(), Kit.Ribbon("Total").At(0, 600)));
            var popup = GameManager.UITips.Add(Kit.Popup("Failed", null, Kit.Gap(200)));
            game.Wait(1);
            Assert.Equal(["Failed"], SeenRibbons(game));
            // The ribbon of the screen is only hidden, so it must return once nothing covers it.
            popup.Destroy();
            game.Wait(1);
            Assert.Equal(["Total"], SeenRibbons(game));
        });

    // A booster's purse lay half over the main screen's counters and showed its diamonds a second time. The newcomer's
    // gift keeps its purse beside its pop-up rather than in it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_front_most_pop_up_with_counters_shows_them_in_place_of_those_behind_it_until_it_goes(
        bool besideThePopup
    ) =>
        Play(game =>
        {
            var bar = GameManager.UIMain.Add(Kit.Purse(new Physical(), new Gold(), new Diamond()));
            // The counter gets a name of its own, to tell it apart from the diamond counter in the
            // main screen's bar.
            var (popup, purse) = (Kit.Popup("Wish", () => { }, Kit.Gap(600)), Kit.Purse(new Diamond().Named("Wished")));
            // The purse is either beside the pop-up on a shared screen or inside the pop-up; both
            // must hide the bar behind in the same way.
            var wish = GameManager.UITips.Add(besideThePopup ? Kit.Screen(popup, purse) : popup.With(purse));
            game.Wait(1);
            Assert.Equal(["Wished"], SeenCounters(game));
            // An offer without counters in front leaves the wish's in place of the screen's.
            var offer = GameManager.UILoad.Add(Kit.Popup("Offer", () => { }, Kit.Gap(200)));
            game.Wait(1);
            Assert.Equal(["Wished"], SeenCounters(game));
            // A screen that opens in front of them keeps its own, whatever pop-up comes or goes.
            var shop = GameManager.UILoad.Add(new Node(Kit.Backdrop(), new Gold().Named("Shop's").At(0, 600)));
            // Removing the offer makes the counters be chosen anew. The shop's must survive that,
            // as they belong to a screen and not to a pop-up.
            offer.Destroy();
            game.Wait(1);
            Assert.Equal(["Wished", "Shop's"], SeenCounters(game));
            shop.Destroy();
            wish.Destroy();
            game.Wait(1);
            // The bar was hidden and not removed, so the same node shows all its counters again.
            Assert.True(bar.IsSeen);
            Assert.Equal(["Physical", "Gold", "Diamond"], SeenCounters(game));
        });

    [Fact] // A card over a dimmer of its own panel once veiled both darknesses, and the screen behind shone.
    public void A_pop_up_over_its_panels_own_dimmer_is_dimmed_once() =>
        Play(game =>
        {
            GameManager.UITips.Add(Kit.Screen(Kit.Dimmer(), Kit.Popup("Card", null, Kit.Gap(200))));
            game.Wait(1);
            Assert.Single(game.Stage.Root.All<Shade>(), shade => shade.IsLive && ShowsItsDarkness(shade));
        });

    static string[] SeenRibbons(Journey game) =>
        [.. game.Stage.Root.All<Ribbon>().Where(ribbon => ribbon.IsSeen).Select(ribbon => ribbon.Title.Text)];

    static string[] SeenCounters(Journey game) =>
        [.. game.Stage.Root.All<CounterPill>().Where(counter => counter.IsSeen).Select(counter => counter.Name)];

    /// <summary>
    /// A shade can be live and yet draw nothing, so only a box that is actually seen counts as
    /// darkness.
    /// </summary>
    static bool ShowsItsDarkness(Shade shade) => shade.Node.Children.Any(part => part is Box && part.IsSeen);

    static void AssertLooksLike(Bitmap expected, Bitmap actual)
    {
        var worst = 0f;
        for (var y = 0; y < expected.Height; y++)
        for (var x = 0; x < expected.Width; x++)
        {
            var (a, b) = (expected[x, y], actual[x, y]);
            // One bad pixel is enough to fail, whereas an average over the picture would hide a
            // small part that was missing.
            worst = Math.Max(worst, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))));
        }
        Assert.True(worst < 0.02f, $"A pixel differs by {worst:0.00}.");
    }

    [Fact]
    public void A_highlight_lifts_a_button_above_the_dimming_until_it_is_removed() =>
        Play(game =>
        {
            var (button, doomed) = (
                GameManager.UIMain.Add(new Button().Sized(200)),
                GameManager.UIMain.Add(new Node())
            );
            GameManager.UITips.Add(Kit.Dimmer());

            GuideManager.SetCanvas(button);
            // SetCanvas alone does not lift the button over the dimmer; the call to SetCanvas3
            // does.
            Assert.False(game.CanReach(button));
            GuideManager.SetCanvas3(button);
            GuideManager.SetRenderer(doomed);
            Assert.True(game.CanReach(button));

            // A highlighted node is destroyed before the highlights are removed, and RemoveCanvas
            // has to cope with one that no longer exists.
            doomed.DestroyNow();
            GuideManager.RemoveCanvas();
            Assert.False(game.CanReach(button));
            // The button had no sorting of its own, so removing the highlight must leave none
            // behind.
            Assert.Null(button.Sorting);
        });

    [Fact]
    public void A_delay_outlives_the_scene_and_a_nodes_timer_does_not() =>
        Play(game =>
        {
            var heard = new List<string>();
            TimeManager.instance.DalyTime(1, () => heard.Add("delay"));
            // Both are set to one second, so they differ only in their owner: the time manager for
            // the delay, the panel for the timer.
            Open(UIPanelType.UITest).DoDelay(1).Then(() => heard.Add("timer"));

            GameApp.Stage.LoadScene(ShellScene.Bare);
            game.Wait(1.1f);

            Assert.Equal(["delay"], heard);
            // The manager lives on through the change of scene, and the new scene must not bring a
            // second one.
            Assert.Single(GameApp.Stage.Root.All<TimeManager>());
        });

    [Fact]
    public void Losing_focus_and_quitting_both_write_the_save()
    {
        using var game = Journey.AtLevel(5);

        game.Run(() => DataMgr.data.coin = 4321).Stage.SetFocus(false);
        // The save may still be on its way to the disk when the focus is lost, so the file is read
        // again and again for up to 20 seconds. Until it can be read, the null result simply
        // counts as not yet.
        game.Run(() =>
            Assert.True(
                SpinWait.SpinUntil(() => DataMgr.ReadUserData(InformationManager.SavePath)?.coin == 4321, 20_000)
            )
        );
        // The focus is not touched this time, so the new amount can reach the next run only
        // through the save made on quitting.
        game.Run(() => DataMgr.data.coin = 8765).Restart();

        Assert.Equal(8765, game.Read(() => DataMgr.data.coin));
    }
}

/*
 * Checks the pieces of interface around the board: goal icons, the move panel's skin, the gift
 * panel, the streak bar, and the two drivers that run effect steps and idle clips. Tests that need
 * a level run inside OnBoard and look at the shared Scene; the others build their widget by hand
 * on the stage of ShellRig. In both, time moves only through calls on the game, so a Wait between
 * two assertions is what separates the state before from the state after.
 */
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public sealed class MatchWidgetTests
{
    [Fact]
    public void The_last_piece_to_land_turns_its_icon_into_a_tick() =>
        OnBoard(game =>
        {
            var icon = Scene.targetList[0];
            // The swap completes RRR in the top row. The pink goal stays open, so the level goes
            // on and the icon can be examined without a win.
            game.Play(Level("RRBR/GBYG", "goal red 3; goal pink 9")).Swap("d1-c1").Wait(0.5f);
            Assert.Equal((3, 3, "3"), (icon.target!.Count, icon.target.FlyCount, icon.txtCount.Text));

            game.Settle();
            Assert.False(icon.txtCount.Active);
            Assert.True(icon.Find("Tick")!.Active);
        });

    [Fact] // From one digit to three, a goal's count reads on a pill of its own, which keeps to the goal's place.
    public void A_goal_count_lies_wholly_on_its_own_pill_inside_its_icon() =>
        OnBoard(game =>
        {
            game.Play(Level("RRBR/GBYG", "goal red 7; goal pink 49; goal yellow 999"));
            Node[] icons = [.. Scene.targetList.Take(3), .. Scene.targets.Select(goal => new GoalIcon(goal))];
            // The three loose icons are spread at -200, 0 and 200 so that they get a place on the
            // stage; layout must then run before their rectangles are measured.
            GameManager.UITips.AddAll(icons[3..].Select((icon, place) => icon.At(place * 200 - 200, 0)).ToArray());
            game.Stage.Root.LayOut();
            foreach (var icon in icons)
            {
                var count = icon.Subtree().OfType<Label>().Single(label => label.Text.All(char.IsAsciiDigit));
                var pill = Assert.IsType<Badge>(count.Parent, exactMatch: false).WorldRect;
                // Glyph rectangles are relative to the label, so they are moved into world space
                // before being compared with the pill.
                Assert.All(
                    count.GlyphRects,
                    glyph => Assert.True(Holds(pill, glyph.Transform(count.World)), count.Text)
                );
                Assert.True(Holds(icon.WorldRect, pill), $"{count.Text} on {icon.Path}");
            }
        });

    /// <summary>
    /// Allows one unit of overhang on each side, so rounding in the layout does not fail the test.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 1
        && inner.Min.Y >= outer.Min.Y - 1
        && inner.Max.X <= outer.Max.X + 1
        && inner.Max.Y <= outer.Max.Y + 1;

    [Fact]
    public void The_panel_wears_the_masters_skin_only_in_the_tournament() =>
        OnBoard(game =>
        {
            string SkinIn(MatchSceneMode mode) =>
                game.Play(Level("RGB"), mode).Read(() => Scene.UIPanel.步数.Sprite!.Name);
            DataMgr.data.masterMoves = 9;
            // The tournament comes first, so the second check also proves that its skin is taken
            // off again on the same panel.
            Assert.Contains("大师赛", SkinIn(MatchSceneMode.大师赛));
            Assert.Contains("默认", SkinIn(MatchSceneMode.正常关卡));
        });

    [Fact]
    public void The_level_gift_is_granted_only_for_a_watched_advertisement() =>
        OnBoard(game =>
        {
            game.Play(Level("RGB*"));
            (DataMgr.data.matchFunToolSingle, DataMgr.data.isNoTipsDisabelAds) = (0, true);
            UIManager.LoadPanel<UILevelGift>(CanvasType.UITips).SetPhone(ItemId.MagicWand, 2);

            // A skipped advertisement grants nothing but leaves the panel open, which is why
            // btnAds can be tapped again below.
            game.Wait(1).Tap("btnAds").Tap("Skip").Wait(1);
            Assert.Equal((0, 0), (DataMgr.data.matchFunToolSingle, DataMgr.data.giftFlyCount));

            game.Tap("btnAds").Tap("Collect").WaitFor("recharge");
            Assert.Equal((2, 1), (DataMgr.data.matchFunToolSingle, DataMgr.data.giftFlyCount));
            Assert.Equal("2", Scene.listFunTool[0].All<Label>().Single().Text);
            Assert.False(game.Sees(nameof(UILevelGift)));
        });

    /// <summary>
    /// The bar opens on the box of the streak before this win and moves to the current one, both
    /// capped at 3. A streak of 3 goes from box2 to box3, and one of 7 stays on box3.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, 0)]
    [InlineData(1, null, "box1", 2)]
    [InlineData(3, "box2", "box3", 4)]
    [InlineData(7, "box3", "box3", 4)]
    public void The_streak_bar_fills_and_then_swaps_its_box(int streak, string? before, string? after, int rewards) =>
        ShellRig.Play(game =>
        {
            DataMgr.data.streakCount = streak;
            var bar = game.Stage.Root.Add(new WinnerSlider());
            // Counts only visible images. SingleOrDefault on the boxes gives null when none is
            // shown and throws if two are shown at once.
            IEnumerable<string> Shown(string prefix) =>
                from image in bar.All<Image>()
                where image.ActiveInHierarchy && image.Sprite?.Name.StartsWith(prefix) == true
                select Path.GetFileName(image.Sprite!.Name);

            Assert.Equal(before, Shown("match/hud/box").SingleOrDefault());
            game.Wait(3).Tap("boxBtn").WaitFor($"{Math.Min(streak, 3)}/3");
            Assert.Equal(after, Shown("match/hud/box").SingleOrDefault());
            // A streak of 1 fills a third of the bar, and one of 7 fills it just as 3 does.
            Assert.Equal(Math.Min(streak, 3) / 3f, bar.All<Slider>().Single().Value, 0.001f);
            Assert.Equal(rewards, Shown("items/").Count());
        });

    [Fact]
    public void A_layers_steps_run_in_turn_and_without_particles_when_those_are_off() =>
        ShellRig.Play(game =>
        {
            var (layer, di, calls) = (new Node(), new Image(), 0);
            AniEffect[] steps =
            [
                new() { ps = () => new Particles(), onComplete = AniCallbackType.隐藏底图 },
                new() { completeTime = 0.5f, onComplete = AniCallbackType.Callback },
            ];
            game.Stage.Root.Add(layer.With(di));
            layer.Attach(new DesAnimator(di, steps, destoryTime: 1) { enableEffect = false }).StartEffect(_ => calls++);

            // The first step has no completeTime, so it hides the image at once. The child count
            // of 1 shows that no particles were added.
            Assert.Equal((false, 0, 1), (di.Active, calls, layer.Children.Count));
            game.Wait(0.5f);
            Assert.Equal((1, true), (calls, layer.Exists));
            // Together with the wait above this makes the full second of destoryTime, after which
            // the layer removes itself.
            game.Wait(0.5f);
            Assert.False(layer.Exists);
        });

    [Fact]
    public void An_animated_piece_idles_through_its_list_and_returns_to_it_after_a_request() =>
        ShellRig.Play(game =>
        {
            string[] names = ["idel", "a", "b", "jump"];
            // Every clip ends at its one key, 0.2 seconds in, so the five seconds below hold many
            // completions and the assertion takes only the first six.
            var player = new Animator([.. names.Select(name => new Clip(name).Key("", Channel.X, (0.2f, 1)))]);
            var driver = new MatchSpineAni(player)
            {
                播放列表 = ["a", "b"],
                随机播放列表 = false,
                闲置时自动播放 = true,
            };
            List<string> played = [];
            player.Completed += played.Add;
            game.Stage.Root.Add(new Node().With(player).With(driver));

            while (played.Count < 3)
                game.Frame();
            driver.Play("jump", () => played.Add("landed"));
            game.Wait(5);
            // The jump cuts in after a, b, a; its callback follows its completion, and the list
            // goes on with b instead of starting over at a.
            Assert.Equal(["a", "b", "a", "jump", "landed", "b"], played.Take(6));
        });
}

/*
 * Checks where the guide's finger lies on the screen and what a tap on its subject does. The
 * helpers sample the finger twelve times, 0.1 apart, because it bounces and a single look could
 * miss the moment it covers something. Most tests start a guide from code inside Run and recognise
 * it by its words before measuring. PoltPhone.PointAtNewStory leads to two guides in a row, first
 * the new story and then free dressing, and a tap moves from one to the next.
 */
using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

public class GuideJourneys
{
    /// <summary>
    /// Looked up anew at each use, and used only inside what Run and Read execute, so no test holds
    /// on to a screen between steps.
    /// </summary>
    static UIMain Home => MainController.instance.uimain!;

    /// <summary>Watches a shown guide for a while: one pointer, which never lies over the guide's words.</summary>
    static void PointsOnceBesideItsWords(Journey game, int words)
    {
        // The guide is known by its words in the current language, so a guide still showing other
        // words is not measured by mistake.
        game.WaitUntil(() => UIManager.Find<UIGuideinfo>()?.ms.Text == Utility.GetLanguage(words), 5);
        for (var look = 0; look < 12; look++)
        {
            var (pointers, text) = game.Wait(0.1f)
                .Read(() =>
                {
                    var guide = UIManager.Find<UIGuideinfo>()!;
                    // Collects all active fingers and not just the first, so that a second pointer
                    // fails the check below. That check also makes the index 0 valid.
                    Rect[] shown =
                    [
                        .. guide
                            .Subtree()
                            .Where(node => node.ActiveInHierarchy && node.Name == UIGuideinfo.FingerName)
                            .Select(node => node.WorldRect),
                    ];
                    return (shown, guide.ms.WorldRect);
                });
            Assert.Single(pointers);
            Assert.False(pointers[0].Overlaps(text), $"The pointer at {pointers[0]} covers the words at {text}.");
        }
    }

    /// <summary>
    /// Watches the one finger for a while: it touches what it points at, and never lies on another control of that
    /// screen, which it would seem to point at instead.
    /// </summary>
    static void PointsAtOnly(Journey game, Func<Node> subject)
    {
        // The room allowed for the bounce, added on all four sides of the finger before asking
        // whether it reaches its target.
        const float Bounce = 110;
        for (var look = 0; look < 12; look++)
        {
            var (finger, target, others) = game.Wait(0.1f)
                .Read(() =>
                {
                    var guide = UIManager.Find<UIGuideinfo>()!;
                    var pointed = subject();
                    // Climbs from the subject to the screen that holds it, or to the topmost node
                    // if no UIBase is met, so that only buttons of that same screen are compared.
                    Node screen = pointed;
                    while (screen.Parent is { } parent && screen is not UIBase)
                        screen = parent;
                    var target = pointed.WorldRect;
                    // Single throws unless exactly one finger is seen. From the screen's buttons
                    // it leaves out the subject, those inside it and those around it, and also any
                    // whose rectangle holds the whole target, such as a full-screen backdrop: a
                    // finger on the target could not help lying on that. A button that only partly
                    // covers the target stays in the list.
                    return (
                        guide.Subtree().Single(node => node.IsSeen && node.Name == UIGuideinfo.FingerName).WorldRect,
                        target,
                        screen
                            .Subtree()
                            .OfType<Button>()
                            .Where(button => button.IsSeen && !button.IsWithin(pointed) && !pointed.IsWithin(button))
                            .Select(button => (button.Name, Rect: button.WorldRect))
                            .Where(other => !(other.Rect.Contains(target.Min) && other.Rect.Contains(target.Max)))
                            .ToList()
                    );
                });
            // It bounces away from its target's edge and back.
            var reach = new Rect(finger.Min - new Vector2(Bounce), finger.Max + new Vector2(Bounce));
            Assert.True(reach.Overlaps(target), $"The finger at {finger} is far from {target}.");
            // Here the finger's own rectangle is used without the bounce allowance, since only
            // where it really is at this look counts.
            foreach (var (name, rect) in others)
                Assert.False(finger.Overlaps(rect), $"The finger at {finger} lies on {name} at {rect}.");
        }
    }

    [Fact] // As a newcomer meets them after the phone, with the story's tasks beside its chapter.
    public void The_pointers_after_the_phone_lie_on_nothing_but_the_chapter_they_point_at()
    {
        using var game = Journey
            .AtHome(10, new() { Story = SavedStory.AtLevel })
            .Run(() =>
            {
                // Shows the story's tasks beside the chapter, so that their buttons are among
                // those the finger must keep clear of.
                Home.plotTask.Active = true;
                PoltPhone.PointAtNewStory(Home);
            });
        game.WaitUntil(() => UIManager.Find<UIGuideinfo>()?.ms.Text == Utility.GetLanguage(TextId.NewStory), 5);
        PointsAtOnly(game, () => Home.stepTask);
        // A tap in the middle of nothing in particular is enough to send the first guide away and
        // bring the second.
        game.Tap(Vector2.Zero);
        game.WaitUntil(
            () => UIManager.Find<UIGuideinfo>()?.ms.Text == Utility.GetLanguage(TextId.DressFreeUnlocked),
            5
        );
        PointsAtOnly(game, () => Home.ToDress);
    }

    [Fact] // It pointed at "Dress Up", whose tap only closed it, and the next pop-up, the Newcomer Gift, came instead.
    public void The_dress_free_pointer_passes_its_tap_to_the_dress_button_which_opens_free_dressing()
    {
        using var game = Journey
            .AtHome(10, new() { Story = SavedStory.AtLevel })
            .Run(() => PoltPhone.PointAtNewStory(Home));
        game.WaitUntil(() => UIManager.Find<UIGuideinfo>()?.ms.Text == Utility.GetLanguage(TextId.NewStory), 5);
        game.Tap(Vector2.Zero);
        game.WaitUntil(
            () => UIManager.Find<UIGuideinfo>()?.ms.Text == Utility.GetLanguage(TextId.DressFreeUnlocked),
            5
        );
        // Takes the button's centre as a point while the guide still stands over it. The tap then
        // lands on whatever is on top there, and the guide itself has to pass it on.
        var button = game.Read(() => Home.ToDress.WorldRect.Center);
        game.Tap(button).Wait(2);
        Assert.False(game.Read(GuideSteps.IsGuiding));
        Assert.True(game.Read(() => UIManager.Find<UIDress>() is { IsSeen: true }), "The dress screen is open.");
        // The queue of pop-ups must not go on once free dressing has been opened, or the next one
        // would cover it.
        Assert.False(game.Read(() => UIManager.IsRegistered(UIPanelType.UITask)), "No task list comes over it.");
    }

    [Fact] // After the phone: the story's next chapter, and then free dressing.
    public void The_pointers_to_the_new_story_and_free_dressing_point_once_beside_their_words()
    {
        using var game = Journey
            .AtHome(10, new() { Story = SavedStory.AtLevel })
            .Run(() => PoltPhone.PointAtNewStory(Home));
        PointsOnceBesideItsWords(game, TextId.NewStory);
        game.Tap(Vector2.Zero);
        PointsOnceBesideItsWords(game, TextId.DressFreeUnlocked);
        LeavesItsSubjectsWordsInSight(game, () => Home.ToDress);
    }

    [Theory]
    [InlineData(3, "Play")]
    [InlineData(25, "Teams")]
    public void A_guide_on_the_main_screen_points_once_beside_its_words(int level, string subject)
    {
        using var game = Journey.AtHome(level);
        game.Run(() =>
        {
            // The subject only picks the button: "Play" is the level button, and any other word
            // the team button of the tab bar. The same choice is repeated below so that the button
            // is measured live at each look.
            Node button = subject == "Play" ? Home.ToLevelBtn : MainController.instance.uitab!.unguildBtn;
            Home.MainPlot(button, TextId.GuideEarnCoins, null, true);
        });
        PointsOnceBesideItsWords(game, TextId.GuideEarnCoins);
        LeavesItsSubjectsWordsInSight(
            game,
            () => subject == "Play" ? Home.ToLevelBtn : MainController.instance.uitab!.unguildBtn
        );
    }

    /// <summary>
    /// Watches the one finger through its bounce: its tip reaches into what it points at, and neither the tip nor the
    /// finger behind it lies on a letter of that control's own words.
    /// </summary>
    static void LeavesItsSubjectsWordsInSight(Journey game, Func<Node> subject)
    {
        // Half the finger's thickness to either side of the line from its tip to its centre.
        const float FingerHalfBreadth = 30;
        var touched = false;
        for (var look = 0; look < 12; look++)
        {
            var (tip, centre, target, letters) = game.Wait(0.1f)
                .Read(() =>
                {
                    // Single makes a missing or a second fingertip fail here.
                    var (pointer, tip) = UIManager.Find<UIGuideinfo>()!.Fingertips().Single();
                    var pointed = subject();
                    Rect[] letters =
                    [
                        .. pointed
                            .Subtree()
                            .OfType<Label>()
                            .Where(label => label.IsSeen)
                            .SelectMany(label => label.GlyphRectsOnStage),
                    ];
                    return (tip, pointer.WorldRect.Center, pointed.WorldRect, letters);
                });
            // One look with the tip inside the target is enough, because the bounce carries it out
            // again; the letters, however, must stay clear at every look.
            touched |= target.Contains(tip);
            // Swapping the differences in X and Y gives the direction across the finger, scaled so
            // that its larger part is the half breadth. With the tip at (0, 0) and the centre at
            // (0, -80), across is (80, 0) and breadth (30, 0), so the box runs from (-30, -80) to
            // (30, 0): widened sideways, but not past the tip. A slanting finger is widened on
            // both axes. Tip and centre must not coincide, or the division has no result.
            var across = Vector2.Abs(new Vector2(centre.Y - tip.Y, centre.X - tip.X));
            var breadth = FingerHalfBreadth * across / Math.Max(across.X, across.Y);
            var finger = new Rect(Vector2.Min(tip, centre) - breadth, Vector2.Max(tip, centre) + breadth);
            foreach (var letter in letters)
                Assert.False(finger.Overlaps(letter), $"The finger at {finger} lies on a letter at {letter}.");
        }
        Assert.True(touched, "The fingertip reaches into what it points at.");
    }

    [Fact] // Level 7's lesson lights the boosters under their title, points at the first, and takes the tap it shows.
    public void The_booster_lesson_points_at_a_booster_clear_of_its_title_and_chooses_it_when_tapped()
    {
        using var game = Journey.AtHome(Balance.BoosterLevel);
        game.Tap("Play");
        PointsOnceBesideItsWords(game, TextId.GuideChooseBoosters);
        // All four rectangles come from one Read, so they belong to the same moment of the bounce.
        var (finger, rocket, title, message) = game.Read(() =>
        {
            var guide = UIManager.Find<UIGuideinfo>()!;
            var ready = UIManager.Find<UIBattleReady>()!;
            return (
                guide.Subtree().First(node => node.ActiveInHierarchy && node.Name == UIGuideinfo.FingerName).WorldRect,
                ready.Subtree().First(node => node.Name == "rocket").WorldRect,
                ready.All<Label>().First(label => label.Text == Utility.GetLanguage(TextId.SelectBoosters)).WorldRect,
                guide.kunag.Children.OfType<Image>().First().WorldRect
            );
        });
        Assert.False(finger.Overlaps(title), $"The finger at {finger} covers the title at {title}.");
        Assert.False(message.Overlaps(title), $"The message at {message} covers the title at {title}.");
        // The rocket is found again at every look, so its place is compared with the finger's at
        // that same moment.
        PointsAtOnly(game, () => UIManager.Find<UIBattleReady>()!.Subtree().First(node => node.Name == "rocket"));

        game.Tap("rocket").Wait(0.5f);
        Assert.False(game.Read(GuideSteps.IsGuiding), "The tap on the booster ends the lesson.");
        // SequenceEqual asks for the rocket and nothing else: the tap that ends the lesson must
        // also reach the booster, and must choose it just once.
        Assert.True(
            game.Read(() =>
                UIManager
                    .Find<UIBattleReady>()!
                    .Subtree()
                    .OfType<BoosterPicker>()
                    .Single()
                    .Chosen.SequenceEqual([Prop.Rocket])
            ),
            "The booster under the finger is chosen."
        );
        Assert.True(game.Sees("Play"));
    }
}

using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

/// <summary>
/// A newcomer's first hours, from no save: she taps only what the screen shows, and the bot wins the boards.
/// </summary>
public class FirstHoursJourney
{
    static PoltData Story => data.plotData;

    static int Level(Journey game) => game.Read(() => data.curLevel);

    static bool IsHome() => UIManager.Find<UIMain>() is { IsLive: true, canPlayLevel: true };

    /// <summary>What a newcomer taps to send a pop-up away, in the order she would look for it.</summary>
    static readonly string[] Dismissals =
    [
        "Tap to close",
        "Close",
        "Back",
        "Tap to continue",
        "Claim",
        "Check",
        "Dress up",
        "Main",
        // A chapter's scene: its answer, and the picture that a reader taps for the next line.
        "select",
        "nextEvent",
    ];

    static Journey DismissOne(Journey game)
    {
        // A guide lifts what it points at over its cover, and waits for a tap on that.
        var answer =
            game.Read(() => GuideManager.Lifted.LastOrDefault(node => node.ActiveInHierarchy)) is { } pointed
            && game.CanReach(pointed)
                ? pointed
                : Dismissals.SelectMany(game.Matches).FirstOrDefault(game.CanReach);
        return (answer != null ? game.Tap(answer) : game.Tap(new Vector2(0, 300))).Wait(1);
    }

    /// <summary>Sends away whatever stands over the main screen, as a newcomer does.</summary>
    static Journey BackHome(Journey game)
    {
        for (var tap = 0; tap < 40 && !game.Read(IsHome); tap++)
            DismissOne(game);
        Assert.True(game.Read(IsHome), $"The main screen answers again: {string.Join(" | ", game.Texts)}");
        return game;
    }

    static int Step(Journey game) => game.Read(() => Story.step);

    /// <summary>From the prologue's level, which she wins, through Beth's answer to the main screen.</summary>
    static Journey FinishThePrologue(Journey game)
    {
        game.WinLevel().LeaveWin("Continue");
        game.WaitUntil(() => Story.step == 4, 10);
        for (var tap = 0; tap < 60 && !game.Sees("Agree with pleasure"); tap++)
            game.Tap("nextEvent").Wait(1);
        game.Tap("Agree with pleasure");
        for (var tap = 0; tap < 60 && !game.Sees("Help her"); tap++)
            game.Tap("nextEvent").Wait(1);
        // It once kept the place of the answers before it, and ran off the screen's right edge.
        var (help, screen) = game.Read(() =>
            (game.Matches("Help her").First().Nearest<Button>()!.WorldRect, game.Stage.Root.Rect)
        );
        Assert.True(screen.Contains(help.Min) && screen.Contains(help.Max), $"\"Help her\" at {help} leaves {screen}.");
        return game.Tap("Help her").WaitFor(nameof(UIMain), 5);
    }

    static bool IsMakingOver() =>
        Story is { ep: EPolt.第二幕, enumPoly: EnumPoly.首次打开第二幕 }
        && TaskExc.list.GetValueOrDefault(Story.dressTask) is { } task
        && task.coins <= data.coin;

    /// <summary>Takes the next makeover task from the main screen, choosing the card the hand points at.</summary>
    static Journey MakeOver(Journey game)
    {
        game.Tap("Dress Up").Wait(1).Tap("Pay").Wait(3);
        if (game.Sees(nameof(MainItem)))
            game.Tap(game.Matches(nameof(MainItem)).First()).Wait(1).Tap("Check").Wait(2);
        return game;
    }

    /// <summary>The story button passes over the steps that have no dress task of their own.</summary>
    static int ChapterStep => Story.step is 0 or 5 ? Story.step + 1 : Story.step;

    static Class_PlotTask? WaitingChapter() =>
        !Story.isOver
        && Story.enumPoly == EnumPoly.切换分段剧情
        && PlotTask.list.GetValueOrDefault(ChapterStep) is { } task
        && task.Level <= data.curLevel
            ? task
            : null;

    /// <summary>What she puts on for the chapter: the card's pieces, and what else of their suit reaches its score.</summary>
    static (string[] Suggested, string[] Extra) Outfit()
    {
        var task = PlotTask.list[ChapterStep];
        var suggested = task.SuggestPart.Split('&');
        return (suggested, [.. StoryTableTests.Outfit(task).Select(piece => piece.icon).Except(suggested)]);
    }

    static long StillToBuy() =>
        (long)
            Outfit()
                .Suggested.Concat(Outfit().Extra)
                .Where(icon => !data.ownDress.ContainsKey(icon))
                .Sum(icon => SpineManager.GetExcFromIcon(icon)!.price);

    /// <summary>A chapter waits for her at this level.</summary>
    static bool ChapterIsOpen() => WaitingChapter() != null;

    /// <summary>
    /// Finds the coins that the outfit still lacks as a player does: her diamonds at the shop's exchange, and when
    /// those run short a pack of diamonds from the store.
    /// </summary>
    static Journey TopUp(Journey game)
    {
        for (var round = 0; round < 10; round++)
        {
            var (coins, diamonds, needed) = game.Read(() => (data.coin, data.diamonds, StillToBuy()));
            if (coins >= needed)
                return game;
            var lots = (needed - coins + Balance.CoinLot - 1) / Balance.CoinLot;
            if (diamonds < Balance.CoinLotPrice * Math.Min(lots, 10))
                BuyDiamonds(BackHome(game));
            else
                ExchangeDiamonds(BackHome(game), lots);
        }
        Assert.Fail($"She finds the coins for her outfit: {Holdings(game)}");
        return game;
    }

    static void ExchangeDiamonds(Journey game, long lots)
    {
        game.Tap(game.Matches(nameof(Gold)).First()).WaitFor(nameof(UIGetCoin)).Tap("Buy").Wait(1);
        var diamonds = game.Read(() => data.diamonds);
        for (var tens = Math.Min(lots / 10, diamonds / (10 * Balance.CoinLotPrice)); tens > 0; tens--, lots -= 10)
            game.Tap("x10").Wait(0.3f);
        for (var ones = Math.Min(lots, game.Read(() => data.diamonds) / Balance.CoinLotPrice); ones > 0; ones--)
            game.Tap("x1").Wait(0.3f);
    }

    static void BuyDiamonds(Journey game)
    {
        game.Tap(game.Matches(nameof(Diamond)).First()).WaitFor(nameof(UIShop)).Wait(0.5f);
        game.Tap("Buy3").Tap("Buy").WaitUntilGone(nameof(UIShop)).Wait(1);
    }

    /// <summary>
    /// Opens the chapter's card and buys the pieces it shows from their own catalogue pages; then plays the chapter,
    /// buying the rest of the outfit on the dress screen, to the end of its scene.
    /// </summary>
    static Journey PlayChapter(Journey game, Action<Journey>? onRewards = null)
    {
        BackHome(TopUp(game));
        var step = game.Tap("Main Story").WaitFor(nameof(UINewPlot), 3).Wait(0.5f).Read(() => Story.step);
        StoryJourneys.BuyFromTheCard(
            game,
            game.Read(() => Outfit().Suggested.Where(icon => !data.ownDress.ContainsKey(icon)).ToList())
        );
        game.Tap("playBtn").Wait(1.5f);
        if (step < 7)
            StoryJourneys.DressAndPass(game, Outfit, onRewards);
        ReadTheScene(game.Wait(2.5f), onRewards);
        Assert.True(Step(game) > step, $"Chapter {step} leads on: {string.Join(" | ", game.Texts)}");
        return game;
    }

    /// <summary>Reads the shown scene to its end, dressing her at its dress step and sending away what pops up.</summary>
    static Journey ReadTheScene(Journey game, Action<Journey>? onRewards)
    {
        for (var tap = 0; tap < 120 && StoryJourneys.StoryShown(game); tap++)
        {
            if (game.Sees("dressforPart"))
                StoryJourneys.DressAndPass(game.Tap("Dress up"), Outfit, onRewards);
            else if (game.Sees("help") && !game.Sees("select"))
                StoryJourneys.DressAndPass(game.Tap("help"), Outfit, onRewards);
            else
                DismissOne(game);
        }
        Assert.False(
            StoryJourneys.StoryShown(game),
            $"The scene of step {Step(game)} ends: {string.Join(" | ", game.Texts)}"
        );
        return game;
    }

    /// <summary>The play button of the panel that offers the level, once a finger can reach it.</summary>
    static Node? OffersPlay(Journey game) =>
        game.Matches("Play").FirstOrDefault(node => !node.Path.Contains(nameof(UIMain)) && game.CanReach(node));

    /// <summary>Taps the main screen's play button and the panel's, past whatever pops up, up to the board.</summary>
    static Journey StartNextLevel(Journey game)
    {
        for (var tap = 0; tap < 10 && OffersPlay(game) == null; tap++)
            (game.Read(IsHome) ? game.Tap("Play").Wait(1.5f) : DismissOne(game)).Wait(0.5f);
        return game.Tap(OffersPlay(game)!).WaitForPlay();
    }

    static Journey PlayNextLevel(Journey game) => StartNextLevel(game).WinLevel().LeaveWin("Home").Wait(2);

    /// <summary>What a restart must neither lose nor double.</summary>
    static string Holdings(Journey game) =>
        game.Read(() =>
            string.Join(
                ' ',
                $"level {data.curLevel}, {data.coin} coins, {data.diamonds} diamonds, {data.ownDress.Count} garments,",
                $"tools {data.matchFunToolSingle}/{data.matchFunToolHori}/{data.matchFunToolVect}/{data.matchFunToolReset},",
                $"boosters {data.beginHuojian}/{data.beginZhaDan}/{data.beginShengShi},",
                $"step {Story.step}, dress task {Story.dressTask}"
            )
        );

    /// <summary>Closes the game where it stands, once its save is written, and opens it again.</summary>
    static Journey RestartKeeping(Journey game, string where)
    {
        var before = Holdings(game);
        game.Wait(1).Restart().WaitUntilGone("UILoading", 20).Wait(2);
        Assert.True(before == Holdings(game), $"A restart {where} keeps {before}, not {Holdings(game)}.");
        return game;
    }

    /// <summary>Plays from the main screen as a newcomer: the makeover, the chapters as they open, and the levels.</summary>
    static Journey PlayOn(Journey game, int toLevel)
    {
        // A makeover task that she can pay for is taken before she stops, as the main screen offers it.
        for (var turn = 0; turn < 200 && (Level(game) < toLevel || game.Read(IsMakingOver)); turn++)
        {
            BackHome(game);
            if (game.Read(IsMakingOver))
                MakeOver(game);
            else if (Level(game) >= toLevel)
                break;
            else if (game.Read(ChapterIsOpen))
                PlayChapter(game);
            else
                PlayNextLevel(game);
        }
        Assert.Equal(toLevel, Level(game));
        return game;
    }

    [Fact]
    public void A_newcomer_plays_from_no_save_to_level_40_and_a_restart_anywhere_keeps_what_she_has()
    {
        using var game = Journey.Start().WaitUntilGone("UILoading", 20).WaitFor("Help her", 10);
        RestartKeeping(game, "in the prologue").WaitFor("Help her", 10);
        game.Tap("Help her").WaitForPlay();
        RestartKeeping(game, "in the prologue's level").WaitFor("Help her", 10);
        FinishThePrologue(game.Tap("Help her").WaitForPlay());

        // The makeover's first task has one piece; the second offers three to choose from.
        Assert.True(BackHome(game).Read(IsMakingOver), "The makeover's first task waits.");
        Assert.True(BackHome(MakeOver(game)).Read(IsMakingOver), "The makeover's second task waits.");
        game.Tap("Dress Up").Wait(1).Tap("Pay").Wait(3);
        Assert.True(game.Sees(nameof(MainItem)), "The task's three pieces wait for her choice.");
        RestartKeeping(game, "in a dress task");

        BackHome(PlayOn(game, 5));
        Assert.True(game.Read(ChapterIsOpen), $"Chapter 1 opens at level 5: {Holdings(game)}");
        var paid = "";
        PlayChapter(game, onRewards: popUp => paid = Holdings(RestartKeeping(popUp, "on a reward pop-up")));
        Assert.Equal(paid.Replace("step 1,", "step 2,"), Holdings(game));

        StartNextLevel(PlayOn(game, 8));
        RestartKeeping(game, "in a level");

        StartNextLevel(PlayOn(game, 9)).WinLevel();
        RestartKeeping(game, "on the win panel");

        BackHome(PlayOn(game, 15))
            .Tap("Main Story")
            .WaitFor(nameof(UINewPlot), 3)
            .Tap("playBtn")
            .WaitFor(nameof(UIDress), 3)
            .Wait(1);
        RestartKeeping(game, "in a chapter's dress task");

        BackHome(PlayOn(game, 40));
        Assert.Equal((8, true), game.Read(() => (ChapterStep, ChapterIsOpen())));
        PlayChapter(game);
        Assert.Equal(9, Step(game));
    }

    [Fact]
    public void The_opening_plays_to_level_5_with_the_server_down()
    {
        using var game = Journey
            .Start(new() { ServerRuns = false })
            .WaitUntilGone("UILoading", 30)
            .WaitFor("Help her", 10);
        FinishThePrologue(game.Tap("Help her").WaitForPlay());
        PlayOn(game, 5);
        Assert.Equal(1, Step(game));
    }

    [Fact]
    public void After_a_chapters_dress_task_the_shop_of_free_dressing_leads_back_home_by_the_tab_bar()
    {
        using var game = Journey.AtLevel(5, new() { Story = SavedStory.AtLevel });
        BackHome(game).Tap("Main Story").WaitFor(nameof(UINewPlot), 3).Tap("playBtn").WaitFor(nameof(UIDress), 3);
        game.Wait(1).Tap("Leave").Wait(1);
        BackHome(game)
            .Tap("Dress Up")
            .WaitFor(nameof(UIDress), 3)
            .Wait(1)
            .Tap("dress")
            .Wait(0.5f)
            .Tap("More")
            .WaitFor(nameof(UIWardrobe), 3);
        game.Wait(1);
        Assert.False(game.Sees("Back to the task"));
        BackHome(game.Tap("Main"));
    }
}

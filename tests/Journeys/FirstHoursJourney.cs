using LunarCouturier.Workshop;
using static LunarCouturier.Game.DataMgr;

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

    /// <summary>The garments that the chapter's card shows, as the card lists them.</summary>
    static List<Class_spineExc> ShownPieces(Class_PlotTask task) => StorySteps.ShownPieces(task);

    static long Purse(Class_spineExc piece) => piece.moneytype == 1 ? data.coin : data.diamonds;

    static int ScoreOf(Class_spineExc piece, Class_PlotTask task) =>
        Game.Attribute.Parse(task.Style).Sum(style => int.Parse(piece.Score[(int)style]));

    /// <summary>What she owns of the pieces that the card shows reaches the chapter's score.</summary>
    static bool CanPass(Class_PlotTask task) =>
        ShownPieces(task).Where(Owns).Sum(piece => ScoreOf(piece, task)) >= task.Score;

    static Class_PlotTask? WaitingChapter() => StorySteps.WaitingChapter();

    /// <summary>A chapter waits, and she can pass it or buy the next piece that its card suggests.</summary>
    static bool ChapterIsOpen() =>
        WaitingChapter() is { } task
        && (
            task.Score == 0
            || CanPass(task)
            || ShownPieces(task).FirstOrDefault(piece => !Owns(piece)) is { } next && next.price <= Purse(next)
        );

    /// <summary>
    /// Opens the chapter's card, buys the pieces it shows from their own catalogue pages until what she owns of them
    /// reaches its score, and dresses her in them; or leaves the card, to earn more first.
    /// </summary>
    static Journey PlayChapter(Journey game)
    {
        Class_spineExc? Unowned() =>
            game.Read(() => ShownPieces(PlotTask.list[Story.step]).FirstOrDefault(piece => !Owns(piece)));

        game.Tap("Main Story").WaitFor(nameof(UINewPlot), 3);
        for (
            var piece = Unowned();
            piece != null && game.Read(() => !CanPass(WaitingChapter()!) && piece.price <= Purse(piece));
            piece = Unowned()
        )
        {
            game.Tap(piece.icon).Wait(1.5f);
            game.Tap(game.Matches($"{piece.price}").First(node => !node.Path.Contains(nameof(WardrobeBar)))).Wait(1.5f);
            game.Tap("Back to the story").WaitFor(nameof(UINewPlot), 3).Wait(0.5f);
        }
        if (!game.Read(() => WaitingChapter()!.Score == 0 || CanPass(WaitingChapter()!)))
            return game.Tap("Close").Wait(1);

        game.Tap("playBtn").Wait(1.5f);
        if (game.Sees(nameof(UIDress)))
        {
            foreach (var piece in game.Read(() => ShownPieces(PlotTask.list[Story.step]).Where(Owns).ToList()))
                Wear(game, piece);
            game.Tap("Finish").WaitFor("PlotTaskScore", 3).Wait(8);
            game.Tap("PlotTaskScore").Wait(1);
        }
        return game;
    }

    /// <summary>Opens the piece's drawer, and its slot's toggle where the drawer has several, and taps the piece.</summary>
    static Journey Wear(Journey game, Class_spineExc piece) => game.WearGarment(piece);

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
    static (int Level, long Coins, long Diamonds, int Garments, int Step, int DressTask) Holdings(Journey game) =>
        game.Read(() => (data.curLevel, data.coin, data.diamonds, data.ownDress.Count, Story.step, Story.dressTask));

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
        for (var turn = 0; turn < 200 && Level(game) < toLevel; turn++)
        {
            BackHome(game);
            if (game.Read(IsMakingOver))
                MakeOver(game);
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

        PlayOn(game, 40);
        Assert.True(Step(game) >= 3, $"By level 40 the story has passed its first chapters, not {Step(game)}.");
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

using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Workshop;

// Getting back to the main screen, as a player sends away whatever stands over it.
partial class Season
{
    static readonly string[] WaysOut = ["Back", "Close"];

    /// <summary>What she taps to send a pop-up away, in the order she would look for it.</summary>
    static readonly string[] Dismissals =
    [
        "Tap to claim",
        "Tap to close",
        "Tap to continue",
        "Claim",
        "btnClaim",
        "Collect",
        "Close",
        "Back",
        "Quit",
        "Check",
        "Dress up",
        "select",
        "Help her",
        "Main",
    ];

    static bool IsHome() => UIManager.Find<UIMain>() is { IsLive: true, canPlayLevel: true };

    /// <summary>The main screen is live, and nothing covers its play button.</summary>
    bool AtHome() =>
        game.Read(IsHome)
        && game.Matches("Play").Any(node => node.Path.Contains(nameof(UIMain)) && game.CanReach(node));

    void DismissOne()
    {
        // A guide lifts what it points at over its cover, and waits for a tap on that.
        var answer =
            game.Read(() => GuideManager.Lifted.LastOrDefault(node => node.ActiveInHierarchy)) is { } pointed
            && game.CanReach(pointed)
                ? pointed
                : Dismissals.SelectMany(game.Matches).FirstOrDefault(Answers);
        (answer != null ? game.Tap(answer) : game.Tap(new Vector2(0, 300))).Wait(1);
    }

    /// <summary>Whether a tap on the node would be answered: a greyed button is passed over.</summary>
    bool Answers(Node node) => game.CanReach(node) && node.Nearest<Button>() is not { Interactable: false };

    /// <summary>Leaves a page by its back button, or a pop-up by its close button.</summary>
    void Leave()
    {
        if (WaysOut.SelectMany(game.Matches).FirstOrDefault(Answers) is { } button)
            game.Tap(button).Wait(1);
    }

    void BackHome()
    {
        for (var tap = 0; tap < 40 && !AtHome(); tap++)
            DismissOne();
        if (!AtHome())
            throw new JourneyException(
                $"Day {Day}: the main screen never answered again. The screen reads: {string.Join(" | ", game.Texts)}"
            );
    }

    /// <summary>From no save through the prologue, its level played by the bot, to Beth's answer on the main screen.</summary>
    void BeginAsNewcomer()
    {
        game.WaitUntilGone("UILoading", 30).WaitFor("Help her", 10).Tap("Help her").WaitForPlay();
        if (game.PlayOut() != Verdict.Won)
            throw new JourneyException("The bot lost the prologue's level.");
        AfterWin("Continue");
        game.WaitUntil(() => data.plotData.step == 4, 10);
        TalkUntil("Agree with pleasure");
        TalkUntil("Help her");
        game.WaitFor(nameof(UIMain), 5);
        BackHome();
    }

    void TalkUntil(string answer)
    {
        for (var tap = 0; tap < 60 && !game.Sees(answer); tap++)
        {
            if (game.Matches("nextEvent").FirstOrDefault(game.CanReach) is { } next)
                game.Tap(next).Wait(1);
            else
                DismissOne();
        }
        game.Tap(answer);
    }
}

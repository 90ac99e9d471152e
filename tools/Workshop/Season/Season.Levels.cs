using static LunarCouturier.Game.DataMgr;

namespace LunarCouturier.Workshop;

// The levels of a day, played by the bot from the main screen's play button.
partial class Season
{
    public int LevelsWon { get; private set; }
    public int LevelsLost { get; private set; }

    /// <summary>The play button of the panel that offers the level, once a finger can reach it.</summary>
    Node? OffersPlay() =>
        game.Matches("Play").FirstOrDefault(node => !node.Path.Contains(nameof(UIMain)) && game.CanReach(node));

    /// <summary>Plays the next level, and comes back to the main screen. Says whether it was won.</summary>
    bool PlayLevel()
    {
        BackHome();
        for (var tap = 0; tap < 10 && OffersPlay() == null; tap++)
        {
            if (AtHome())
                game.Tap("Play").Wait(1.5f);
            else
                DismissOne();
        }
        var level = game.Read(() => data.curLevel);
        game.Tap(OffersPlay() ?? throw new JourneyException($"Day {Day}: level {level} never offered Play."));
        game.WaitForPlay();
        var verdict = game.PlayOut();
        switch (verdict)
        {
            case Verdict.Won:
                LevelsWon++;
                AfterWin("Home");
                break;
            case Verdict.Lost:
                LevelsLost++;
                break;
            default:
                throw new JourneyException($"Day {Day}: level {level} ended {verdict}.");
        }
        BackHome();
        return verdict == Verdict.Won;
    }

    /// <summary>Passes over a card draw, and leaves the win panel.</summary>
    void AfterWin(string button)
    {
        for (var wait = 0; wait < 40 && !game.Sees(nameof(UILevelWin)); wait++)
        {
            if (game.Sees(nameof(UIDrawCards)))
                game.Tap("Continue");
            game.Wait(0.5f);
        }
        game.WaitFor(nameof(UILevelWin)).Wait(0.3f).LeaveWin(button);
    }
}

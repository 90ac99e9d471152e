/*
 * Opens the game: GameShell loads this scene by its Title, and the constructor attaches the
 * sign-in before it calls MatchScene.WaitIn.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Shell;

/// <summary>The game itself, from the sign-in onward.</summary>
[Scene(Title)]
sealed class StartScene : ShellScene
{
    public const string Title = "Start";

    public StartScene()
    {
        Attach(new SigninGame());
        MatchScene.WaitIn(this);
    }
}

namespace LunarCouturier.Workshop;

enum Verdict
{
    Won,
    Lost,

    /// <summary>The level neither ended nor offered a move for a minute.</summary>
    Stuck,
    Error,
}

/// <summary>
/// Plays the running level by presses and drags, and does as a tutorial says. It buys nothing and uses no tool of its
/// own accord. It lives inside a journey.
/// </summary>
sealed class Bot(Journey game)
{
    const float Patience = 60;

    /// <summary>How long it looks at a tutorial's step before it acts.</summary>
    const float ReadingTime = 0.5f;

    readonly MatchScene scene = MatchScene.This;
    readonly MoveChooser chooser = new(MatchScene.This);

    /// <summary>Nothing moves, and on its next tick the board would judge the level.</summary>
    bool IsCalm =>
        scene
            is {
                ActionCount: 0,
                startActionTime: >= MatchScene.SilentAfter - 1,
                IsShuffling: false,
                isDropIteming: false
            }
        && !scene.blockList.Exists(static cell => cell.IsHeld);

    /// <summary>Waits for the opening to end, tapping an introduction away.</summary>
    public bool AwaitStart()
    {
        for (var deadline = game.Stage.Time + Patience; scene.state == MatchSceneState.未开始; game.Frame())
        {
            if (game.Stage.Time > deadline)
                return false;
            if (GuideSteps.IsGuiding())
                game.Wait(ReadingTime).Tap(Vector2.Zero);
        }
        return true;
    }

    /// <summary>Plays until the level is decided, and stops just before the game says so.</summary>
    public Verdict Play()
    {
        var (moves, deadline) = (scene.moves, game.Stage.Time + Patience);
        for (; game.Stage.Time < deadline; game.Frame())
        {
            if (scene.moves != moves)
                (moves, deadline) = (scene.moves, game.Stage.Time + Patience);
            if (scene.state == MatchSceneState.已开始 && !IsCalm)
                continue;
            if (scene.CheckWin() || scene.CheckLose())
                return scene.CheckWin() ? Verdict.Won : Verdict.Lost;
            Act();
        }
        return Verdict.Stuck;
    }

    void Act()
    {
        if (GuideSteps.IsGuiding())
            game.Wait(ReadingTime).FollowGuide();
        // The windmill's lesson ends with the tool in hand.
        else if (scene.uiMatchTool.Active)
            game.Tap(scene.uiMatchTool.btnShuffle);
        else if (scene is { moveLimitStart: null, onSlient: null } && chooser.Choose() is var (from, to))
            Make(from, to);
    }

    /// <summary>A swap counts as a move only once its pieces have slid, so the bot waits that long.</summary>
    void Make(MatchBlock from, MatchBlock to) =>
        (from == to ? game.Tap(from.WorldPosition) : game.Drag(from.WorldPosition, to.WorldPosition, frames: 1)).Wait(
            0.2f
        );
}

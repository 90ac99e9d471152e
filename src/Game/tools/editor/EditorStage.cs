using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

/// <summary><c>./play --scene EditorScene</c>: the level editor, with the match screen beside it for test plays.</summary>
[Scene(nameof(EditorScene))]
sealed class EditorStage : ToolScene
{
    public EditorStage()
    {
        MatchScene.WaitIn(this);
        Find(nameof(CanvasType.UICanvas))!.Add(new EditorScene());
    }
}

/// <summary>
/// A developer's scene on the game's shell. It borrows a record that is never saved when the game has none, so that
/// the player's own stays as it was.
/// </summary>
abstract class ToolScene : ShellScene
{
    protected ToolScene()
    {
        if (!DataMgr.HasRecord)
            DataMgr.data = new();
    }
}

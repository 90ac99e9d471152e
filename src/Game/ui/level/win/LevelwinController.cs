using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Knows the win panel that was shown last.</summary>
sealed class LevelwinController : Single<LevelwinController>
{
    public UILevelWin? uiLvelWin;
}

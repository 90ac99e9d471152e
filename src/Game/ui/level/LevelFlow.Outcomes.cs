using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

// The board decides how a play ends, and when it is paused; what the player is shown next is the flow's.
static partial class LevelFlow
{
    /// <summary>Opens the panels that the board asks for and those that follow a play's end, for every play from now on.</summary>
    public static void FollowTheBoard()
    {
        MatchScene.Won += OnWon;
        MatchScene.OutOfMoves += OnOutOfMoves;
        MatchScene.PauseAsked += () => UIManager.LoadPanel<UILevelSetting>(CanvasType.UITips);
        MatchToolBtn.ToolWanted += (tool, bought) => UIManager.LoadPanel<UIBuyProp>().SetInfo(tool, bought);
    }

    static void OnWon()
    {
        if (DrawsCards())
            UIManager.LoadPanel<UIDrawCards>(CanvasType.UITips);
        else
            UIManager.LoadPanel<UILevelWin>(CanvasType.UITab);
    }

    static void OnOutOfMoves() => UIManager.LoadPanel<UILevelFail>(CanvasType.UITips);

    /// <summary>Main levels that end in 4 or 8 may deal the lucky cards, to players who see advertisements.</summary>
    static bool DrawsCards() =>
        Scene.mode == MatchSceneMode.正常关卡
        && DataMgr.data.curLevel % 10 is 4 or 8
        && DrawCardCtroller.singleton.curLimitUserData is { } range
        && range.prob * 100 >= GameApp.Random.Range(0, 101)
        && !(DataMgr.IsVip() || DataMgr.data.getRemoveAllAds);
}

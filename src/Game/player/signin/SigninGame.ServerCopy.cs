using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

// Which record wins when the server has a copy: the server's, if it is further on or another player's.
partial class SigninGame
{
    const int WholeActionLog = 99;

    /// <summary>Whether the player must be asked to take the waiting copy. One that has nothing to offer is dropped.</summary>
    public static bool HasConflict()
    {
        if (cacheData is not null && ReasonToTake(cacheData) is "")
            cacheData = null;
        return cacheData is not null;
    }

    /// <summary>Replaces the record by the waiting copy, saves it and restarts the game.</summary>
    public static void TakeWaitingCopy()
    {
        if (cacheData is not { } copy)
            return;
        Note("覆盖本地档案", ReasonToTake(copy));
        DataMgr.SendActionLog(WholeActionLog);
        DataMgr.data = new()
        {
            currLanague = Player.currLanague,
            localTime = Player.localTime,
            saveTextureList = Player.saveTextureList,
        };
        DataMgr.CombinData(copy);
        DataMgr.SaveAndWait();
        UIManager.GameInit();
    }

    static void Receive(NetWorkPlayData copy)
    {
        if (UIManager.GetUI(UIPanelType.UILoading) is null)
        {
            cacheData = copy;
            Note("成功加载网络档案", "Loading后");
            return;
        }
        cacheData = null;
        var reason = ReasonToTake(copy);
        Note("成功加载网络档案", "Loading前");
        if (reason is "")
            return;
        DataMgr.CombinData(copy);
        ApplySoundSettings();
        Note("覆盖本地档案", reason);
        DataMgr.TellRestoredFromServer();
    }

    static string ReasonToTake(NetWorkPlayData copy)
    {
        var ahead =
            $"网络档案比本地档案关卡高 {copy.curLevel}+{copy.totalWJLevel}>{Player.curLevel}+{Player.totalWJLevel}";
        var foreign = $"uid不一致 {copy.uid}<>{Player.uid}";
        return (copy.LevelSum > Player.LevelSum ? ahead : "") + (copy.uid != Player.uid ? foreign : "");
    }
}

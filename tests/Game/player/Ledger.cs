using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

/// <summary>Steps for tests of what the player owns. The plain members are for use inside a journey.</summary>
static class Ledger
{
    public const MatchSceneMode Main = MatchSceneMode.正常关卡;

    /// <summary>The record as a crash would leave it: quitting in good order saves whatever was forgotten.</summary>
    public static PlayerData OnDisk
    {
        get
        {
            GameApp.Stage.AwaitBackground();
            return LoadDataByBF(InformationManager.SavePath)!;
        }
    }

    public static long GameTime => Utility.Interface.GetTime();

    public static string Text(IEnumerable<ShowItemInfo> items) =>
        string.Join(';', items.Select(item => $"{item.rewardName}*{item.number}"));

    /// <summary>Stores an activity that has just begun and lasts an hour.</summary>
    public static ActivityData Announce(ActityType kind, string payload = "", long startedAgo = 0)
    {
        var id = data.activ.Keys.DefaultIfEmpty().Max() + 1;
        return data.activ[id] = new()
        {
            activ_ID = $"{id}",
            activ_type = (int)kind,
            activ_StarTime = $"{network.cursertime - startedAgo}",
            activ_EndTime = $"{network.cursertime - startedAgo + 3600}",
            timeDiff = "0",
            data = payload,
            ext1 = "7",
            ext2 = "40",
        };
    }

    public static ActivityData Begin(ActityType kind, string payload = "")
    {
        RemoveActivity(kind, isAll: true);
        var activity = Announce(kind, payload);
        OpenActivity();
        return activity;
    }

    /// <summary>The record's side of one whole play.</summary>
    public static void PlayOut(bool wins, MatchSceneMode mode = Main)
    {
        Assert.Same(DataMgrResult.OK, JoinLevel(GetLevelExc(mode)!));
        if (wins)
            MatchPass(mode);
        else
            MatchFail(mode);
    }

    /// <summary>Runs rules for a signed-in player.</summary>
    public static void At(int level, Action rules)
    {
        using var game = Journey.AtLevel(level).Run(rules);
    }
}

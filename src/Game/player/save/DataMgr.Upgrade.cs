using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>The version from which steps may rely on the statistics counters.</summary>
    const int CountersVersion = 17;

    /// <summary>Brings the live record to the current version. A second call changes nothing.</summary>
    public static void UpgradeData()
    {
        data.actionLog ??= [];
        UpgradeTo(CountersVersion);
        UpdateNewTask();
        UpgradeTo(Upgrades.Steps.Count);
        Normalise();
    }

    static void UpgradeTo(int version)
    {
        for (; data.dataVer < version && Upgrades.Steps.TryGetValue(data.dataVer, out var step); data.dataVer++)
            step(data);
    }

    static void Normalise()
    {
        // A damaged copy may claim a version without having what that version made.
        data.plotData ??= new();
        data.limitJfq ??= new();
        data.uiDataState ??= new();
        data.LocalWishData ??= new();
        data.uiFirstRechargeData ??= new();
        (data.userTask ??= new()).Filled();

        data.dicIconBg ??= [];
        foreach (var frame in iconBgExc.list.Values.Where(row => row.Own == 0))
            SetIconBgTime((IconBgType)frame.ID, Forever);
        data.dicBgIcons ??= [];
        foreach (var background in BgIconConfig.list.Values.Where(row => row.Own == 0))
            SetBgIconTime(background.Look, Forever);
        if (string.IsNullOrEmpty(data.scode))
            data.scode = "s1";
        if (string.IsNullOrEmpty(data.deviceId))
            data.deviceId = GetDeviceId();
    }
}

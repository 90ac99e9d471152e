using KorvelSDK;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>For installs of one offerwall, the event that is reported when a level has been passed.</summary>
sealed record OfferwallLevel(string channel, int level, string name);

static partial class DataMgr
{
    public const int UnionLevel = 22;

    /// <summary>Null until the server's sheet has arrived.</summary>
    static List<OfferwallLevel>? listOfferwall;

    /// <summary>Queues what the main screen introduces at the level that the player has just reached.</summary>
    public static void LevelPassPointDot()
    {
        var toolUnlock = data.curLevel switch
        {
            8 => EventName.引导第8关,
            14 => EventName.引导第14关,
            17 => EventName.引导第17关,
            19 => EventName.引导第19关,
            _ => null,
        };
        if (toolUnlock != null)
            EventManager.AddUICallBack(toolUnlock, () => UIManager.LoadPanel(UIPanelType.UIUnLock, CanvasType.UITips));
        LevelReached?.Invoke(data.curLevel);
        if (GetOfferwallLevelForNetwork(data.curLevel - 1) is { } milestone)
            KorvelApp.LevelPass(milestone.name);
    }

    /// <summary>The install's offerwall milestone at a level. Until their sheet is there, it asks for it and has none.</summary>
    public static OfferwallLevel? GetOfferwallLevelForNetwork(int level)
    {
        if (listOfferwall != null)
            return listOfferwall.Find(row => row.level == level && row.channel == GetSDKinfo.chanel);
        List<JObject> rows = [];
        FetchSheet(
            "offerwalllevel",
            () => listOfferwall = rows.ConvertAll(row => row.ToObject<OfferwallLevel>()!),
            rows
        );
        return null;
    }

    /// <summary>Reports, once, that the angel-and-demon suit is complete.</summary>
    public static void 恶魔天使衣服() => ReportOnce(ref data.limitJfq.isTotalDress, "tt-2");

    /// <summary>Reports, once, a place among the world's fifty most charming.</summary>
    public static void 世界魅力榜50() => ReportOnce(ref data.limitJfq.isMlLimity, "tt-3");

    static void ReportOnce(ref bool isReported, string milestone)
    {
        if (!isReported)
            KorvelApp.LevelPass(milestone);
        isReported = true;
    }
}

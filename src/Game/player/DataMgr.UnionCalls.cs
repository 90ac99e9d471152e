namespace LunarCouturier.Game;

// The union requests that the main screen makes.
static partial class DataMgr
{
    public static void GetGuildInfo(Action? success, Action? failure) => NotBuilt.Yet("GetGuildInfo");

    public static void GetGuildList(string search, Action? callback) => NotBuilt.Yet("GetGuildList");

    public static void GetJoinUnionTime() => NotBuilt.Yet("GetJoinUnionTime");

    public static void UnLoadGuildRank() => NotBuilt.Yet("UnLoadGuildRank");

    public static void UnLoadMlRank() => NotBuilt.Yet("UnLoadMlRank");

    public static void ActivityUnionRaceGetReward() => NotBuilt.Yet("ActivityUnionRaceGetReward");

    public static void ActivityUnionAssistGetReward() => NotBuilt.Yet("ActivityUnionAssistGetReward");

    public static void ActivityUnionCrazyGetReward() => NotBuilt.Yet("ActivityUnionCrazyGetReward");

    public static void ActivityUnionTreasureReWard() => NotBuilt.Yet("ActivityUnionTreasureReWard");
}

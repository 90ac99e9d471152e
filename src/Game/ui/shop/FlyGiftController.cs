using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game;

/// <summary>The gifts that fly across a level.</summary>
sealed partial class FlyGiftController : Singleton<FlyGiftController>
{
    /// <summary>The gifts that the running level may offer.</summary>
    public readonly List<LevelGift> useGiftData = [];

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempLevelData = [];
    public readonly List<JObject> tempLimitLevelData = [];
    public readonly List<JObject> tempAllLimitLevelData = [];
    public readonly List<JObject> tempVipLevelData = [];
}

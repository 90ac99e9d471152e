using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>The gifts that fly across a level.</summary>
sealed class FlyGiftController : Singleton<FlyGiftController>
{
    /// <summary>The gifts that the running level may offer.</summary>
    public readonly List<LevelGift> useGiftData = [];

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempLevelData = [];
    public readonly List<JObject> tempLimitLevelData = [];
    public readonly List<JObject> tempAllLimitLevelData = [];
    public readonly List<JObject> tempVipLevelData = [];

    public readonly List<LevelGift> levelGiftData = [];
    public readonly List<LevelGift> minLevelGiftData = [];
    public readonly List<LevelGift> vipGiftData = [];

    /// <summary>The VIP's offer for the running level. It keeps the last one found.</summary>
    public LevelGift vipData = new();

    /// <summary>Each list is filled once, from the first sheet that arrives.</summary>
    public void AddTempData()
    {
        if (levelGiftData.Count == 0)
            levelGiftData.AddRange(tempLevelData.Select(LevelGift.ForLevel));
        if (minLevelGiftData.Count == 0)
            minLevelGiftData.AddRange(tempAllLimitLevelData.Select(LevelGift.ForRange));
    }

    public void AddVipTempData()
    {
        if (vipGiftData.Count == 0)
            vipGiftData.AddRange(tempVipLevelData.Select(LevelGift.ForVip));
    }

    /// <summary>The offers for a level: those for it alone first, then those of the ranges that hold it.</summary>
    public void GetAddInfoLevelGift(int level)
    {
        if (useGiftData is [{ } first, ..] && first.level == level && !first.IsRange)
            return;
        useGiftData.Clear();
        useGiftData.AddRange(levelGiftData.Where(gift => gift.level == level));
        useGiftData.AddRange(minLevelGiftData.Where(gift => gift.minLevel <= level && level <= gift.maxLevel));
    }

    /// <summary>The last of the VIP's offers whose range holds the level.</summary>
    public void GetVipLevelInfoGift(int level)
    {
        if (vipGiftData.Count == 0 || level == vipData.level)
            return;
        vipData = vipGiftData.LastOrDefault(gift => gift.minLevel <= level && level <= gift.maxLevel) ?? vipData;
    }
}

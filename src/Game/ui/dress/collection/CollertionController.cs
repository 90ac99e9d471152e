using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The garments that belong to no suit, and the filters that the player has chosen for them.</summary>
sealed class CollertionController : Singleton<CollertionController>
{
    /// <summary>One row for each garment. A hairstyle is known by its front half.</summary>
    public readonly List<Class_spineExc> allLossParit =
    [
        .. spineExc
            .list.Values.Where(row => row is { suit: 0, isSignle: 1, parts: not (int)dressTab.hairDown })
            .DistinctBy(row => row.icon),
    ];

    public readonly HashSet<DressStyle> checkType = [];
    public readonly HashSet<dressTab> checkParitType = [];
    public readonly HashSet<string> qualityType = [];

    public int GetOwnNum() => allLossParit.Count(DataMgr.Owns);

    /// <summary>The garments that match one choice of every filter in which something is chosen.</summary>
    public List<Class_spineExc> Cheack() =>
        allLossParit.FindAll(row =>
            Passes(checkParitType, (dressTab)row.parts)
            && Passes(qualityType, row.quality)
            && Passes(checkType, Attribute.Of(row))
        );

    public void ClearFilters()
    {
        checkType.Clear();
        checkParitType.Clear();
        qualityType.Clear();
    }

    static bool Passes<T>(HashSet<T> chosen, params T[] values) => chosen.Count == 0 || chosen.Overlaps(values);
}

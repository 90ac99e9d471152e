using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>
/// Look-ups in the garment table, always in its order. A row is one piece; the rows that share an icon are a garment.
/// </summary>
static class GarmentCatalogue
{
    static readonly ILookup<string, Class_spineExc> ByIcon = Rows.ToLookup(row => row.icon);
    static readonly ILookup<string?, Class_spineExc> ByResource = Rows.ToLookup(string? (row) => row.resources);
    static readonly ILookup<double, Class_spineExc> BySuit = Rows.ToLookup(row => row.suit);

    static IEnumerable<Class_spineExc> Rows => spineExc.list.Values;

    /// <summary>The rows of a slot that lists may show.</summary>
    public static List<Class_spineExc> GetSpineParta(int slot) =>
        [.. Rows.Where(row => row.parts == slot && row.icon != "")];

    /// <summary>The rows of a garment. The empty icon names the story heroine's face.</summary>
    public static List<Class_spineExc> GetSpineInfo(string icon) =>
        [.. ByIcon[icon].TakeWhile(row => icon != "" || row.parts == (int)dressTab.head)];

    public static List<Class_spineExc> GetSpineResource(string? resource) => [.. ByResource[resource]];

    public static Class_spineExc? GetExcFromResoure(string? resource) => ByResource[resource].FirstOrDefault();

    /// <summary>
    /// The row that stands for a garment: its first, save that the back half of a hairdo, which no list or drawer
    /// shows, never stands for it.
    /// </summary>
    public static Class_spineExc? GetExcFromIcon(string? icon) =>
        icon == null ? null : ByIcon[icon].OrderBy(row => row.parts == (int)dressTab.hairDown).FirstOrDefault();

    public static double GetSuitIdFromPart(string icon) => GetExcFromIcon(icon)?.suit ?? 0;

    /// <summary>The first row of each garment of a suit.</summary>
    public static List<Class_spineExc> GetListPart(int suit) => [.. BySuit[suit].DistinctBy(row => row.icon)];

    /// <summary>Every row of a suit.</summary>
    public static List<Class_spineExc> GetListPart2(int suit) => [.. BySuit[suit]];

    /// <summary>What the garments that the player lacks cost together, whatever their currencies.</summary>
    public static double GetSuitPrice(int suit) =>
        GetListPart(suit).Where(row => !DataMgr.Owns(row)).Sum(row => row.price);

    /// <summary>True when the player owns every garment of the suit. Single garments make no suit.</summary>
    public static bool IsCollectSuit(double suit) => suit != 0 && BySuit[suit].All(DataMgr.Owns);

    /// <summary>Ranks S, A, B and anything else from 0 to 3.</summary>
    public static int GetQualityInit(string? quality) =>
        quality switch
        {
            "S" => 0,
            "A" => 1,
            "B" => 2,
            _ => 3,
        };
}

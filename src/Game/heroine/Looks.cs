using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Heroine;

/// <summary>Whole looks, as the resource in each slot.</summary>
static class Looks
{
    public const string Top = "1000_tops";
    public const string Lower = "1000_lower";

    const int Fresh = 1000;
    const int Tired = 10000;

    public static readonly IReadOnlyDictionary<dressTab, string> NewPlayer = Of(Fresh, Fresh, Fresh);

    /// <summary>Before the makeover.</summary>
    public static readonly IReadOnlyDictionary<dressTab, string> Story = Of(Tired, Tired, Tired);

    /// <summary>In new clothes, with her face and hair still to do.</summary>
    public static readonly IReadOnlyDictionary<dressTab, string> HalfMadeOver = Of(Tired, Tired, Fresh);

    /// <summary>What she has on wherever she wears nothing else.</summary>
    public static readonly IReadOnlyDictionary<dressTab, string> Base = Of(Fresh, Tired, Fresh);

    /// <summary>The new player's look with pieces over it, in slot order. A later piece replaces an earlier.</summary>
    public static IEnumerable<string> Wearing(IEnumerable<Class_spineExc> rows)
    {
        var worn = new Dictionary<dressTab, string>(NewPlayer);
        foreach (var row in rows)
        {
            worn[(dressTab)row.parts] = row.resources;
            if ((dressTab)row.parts != dressTab.dress)
                continue;
            worn.Remove(dressTab.top);
            worn.Remove(dressTab.lower);
        }
        return worn.OrderBy(pair => pair.Key).Select(pair => pair.Value);
    }

    static Dictionary<dressTab, string> Of(int face, int hair, int clothes) =>
        new()
        {
            [dressTab.head] = $"{face}_head",
            [dressTab.hairUp] = $"{hair}_hairUp",
            [dressTab.hairDown] = $"{hair}_hairDown",
            [dressTab.top] = $"{clothes}_tops",
            [dressTab.lower] = $"{clothes}_lower",
            [dressTab.shoe] = $"{clothes}_shoe",
        };
}

using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Which garments cannot be worn together.</summary>
static class TryOn
{
    /// <summary>Boots too tall to go under any dress.</summary>
    static readonly string[] TallShoes = ["shoe0002", "shoe1005", "shoe1004"];

    /// <param name="garment">The pieces of the garment that is to be put on.</param>
    /// <param name="worn">The resource in each slot.</param>
    public static bool Clashes(List<Class_spineExc> garment, Dictionary<dressTab, string> worn) =>
        garment.Exists(piece =>
            Incompatible.list.GetValueOrDefault(piece.resources)?.nouse.Split('&').Any(worn.ContainsValue) == true
            || (TallShoes.Contains(piece.icon) && worn.GetValueOrDefault(dressTab.dress, "") != "")
            || (IsDress(piece) && TallShoes.Contains(worn.GetValueOrDefault(dressTab.shoe)))
        );

    static bool IsDress(Class_spineExc piece) => (dressTab)piece.parts is dressTab.dress or dressTab.dressli;
}

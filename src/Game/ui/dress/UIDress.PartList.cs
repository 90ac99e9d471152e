namespace LunarCouturier.Game;

partial class UIDress
{
    /// <summary>The resource worn in each slot, empty for none. A coat is listed as the top.</summary>
    public static readonly Dictionary<dressTab, string> partList = [];
}

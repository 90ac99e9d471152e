using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>The boutique's sheet: the suits on sale and their prices.</summary>
sealed class BoutiqueSheet
{
    public static readonly BoutiqueSheet single = new();

    // The rows of the server's sheet, as they arrived. A sheet may lack the second list.
    public readonly List<JObject> tempDreamDressData = [];
    public List<JObject>? tempDreamDressData2;
}

using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game;

/// <summary>The boutique's offers.</summary>
sealed partial class DreamDressController
{
    public static readonly DreamDressController instance = new();

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempDreamDressData = [];
    public readonly List<JObject> tempDreamDressData2 = [];
}

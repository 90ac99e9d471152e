using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game;

/// <summary>The wish merchant's offers.</summary>
sealed partial class WishCtroller : Singleton<WishCtroller>
{
    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempWishData = [];
    public readonly List<JObject> tempRandomPropData = [];
    public readonly List<JObject> tempPropData = [];
}

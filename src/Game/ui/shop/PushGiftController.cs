using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game;

/// <summary>The gift packs that the shop pushes.</summary>
sealed partial class PushGiftController
{
    public static readonly PushGiftController instance = new();

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> temPushGift = [];
}

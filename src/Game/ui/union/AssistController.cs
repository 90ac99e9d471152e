using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game;

/// <summary>The packs and rewards of the union assist.</summary>
sealed partial class AssistController
{
    public static readonly AssistController single = new();

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempPayData = [];
    public readonly List<JObject> tempRankData = [];
}

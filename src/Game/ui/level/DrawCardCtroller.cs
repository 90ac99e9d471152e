using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game;

/// <summary>The prizes of the card draw after a level.</summary>
sealed partial class DrawCardCtroller : Singleton<DrawCardCtroller>
{
    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempDrawCardData = [];
    public readonly List<JObject> tempDrawCardBigRewardData = [];
    public readonly List<JObject> tempLimitData = [];
    public readonly List<JObject> tempOneToFifty = [];
}

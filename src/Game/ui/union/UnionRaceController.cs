using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game;

/// <summary>The rewards of the union race.</summary>
sealed partial class UnionRaceController : Singleton<UnionRaceController>
{
    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempRaceExcel = [];
    public readonly List<JObject> tempPersonExcel = [];
}

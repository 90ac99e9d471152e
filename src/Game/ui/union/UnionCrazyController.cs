using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game;

/// <summary>The rewards of the unions' crazy match.</summary>
sealed partial class UnionCrazyController : Singleton<UnionCrazyController>
{
    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempCrazyExcel = [];
    public readonly List<JObject> tempPersonExcel = [];
}

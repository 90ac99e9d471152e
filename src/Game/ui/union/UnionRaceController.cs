using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game;

/// <summary>The rewards of the union race.</summary>
sealed partial class UnionRaceController
{
    public static readonly UnionRaceController singleton = new();

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempRaceExcel = [];
    public readonly List<JObject> tempPersonExcel = [];
}

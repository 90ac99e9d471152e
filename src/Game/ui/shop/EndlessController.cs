using LunarCouturier.Game.App;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>The chain of the endless treasure.</summary>
sealed partial class EndlessController : Singleton<EndlessController>
{
    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> endlessTreasureExc = [];
}

using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>The endless treasure's sheet, which the chain is made of.</summary>
sealed class EndlessSheet
{
    public static readonly EndlessSheet single = new();

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> endlessTreasureExc = [];
}

/*
 * Passes on EndlessSheet's list of rows at each read, so this property holds no list of its own.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>The chain of the endless treasure.</summary>
sealed partial class EndlessController : Singleton<EndlessController>
{
    public List<JObject> endlessTreasureExc => EndlessSheet.single.endlessTreasureExc;
}

using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

/// <summary>The server's payloads that an activity keeps as JSON text.</summary>
static class Payloads
{
    /// <summary>Reads a payload that is an array of rows. One that is empty or cannot be read has none.</summary>
    public static List<TRow> RowsOf<TRow>(string? payload)
    {
        try
        {
            return string.IsNullOrEmpty(payload) ? [] : Json.Read<List<TRow>>(payload);
        }
        catch (Newtonsoft.Json.JsonException fault)
        {
            Log.Warning($"An activity's rows cannot be read as {typeof(TRow).Name}: {fault.Message}");
            return [];
        }
    }
}

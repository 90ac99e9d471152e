using System.Text.Json;

namespace LunarCouturier.LocalServer;

/// <summary>An activity that runs for <see cref="Days"/> in every <see cref="Every"/>, for ever.</summary>
sealed record CalendarEntry
{
    public const int Slots = 100;

    /// <summary>Tells the entries apart, as the last two digits of each run's id.</summary>
    public required int Slot
    {
        get;
        init => field = value is >= 0 and < Slots ? value : throw new JsonException("A slot is from 0 to 99.");
    }

    public required int Kind { get; init; }

    /// <summary>The day of the cycle on which a run starts. Day 0 of a cycle of whole weeks is a Monday.</summary>
    public int Offset { get; init; }

    public required int Days { get; init; }

    public required int Every
    {
        get;
        init => field = value > 0 ? value : throw new JsonException("A cycle has at least one day.");
    }

    public string Ext1 { get; init; } = "";
    public string Ext2 { get; init; } = "";
    public JsonNode? Data { get; init; }
    public JsonNode? Data2 { get; init; }
    public JsonNode? Data3 { get; init; }
    public JsonNode? Data4 { get; init; }
    public JsonNode? Data5 { get; init; }
}

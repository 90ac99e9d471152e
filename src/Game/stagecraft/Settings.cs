using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>The sections of content/settings.json. What the file leaves out has the default of its section's class.</summary>
static partial class Settings
{
    const string FileName = "settings.json";

    public static ServerSettings Server => field ??= Section<ServerSettings>(nameof(Server));

    public static SaveSettings Save => field ??= Section<SaveSettings>(nameof(Save));

    public static T Section<T>(string name)
        where T : new()
    {
        try
        {
            var section = JObject.Parse(File.ReadAllText(Content.PathOf(FileName)))[name];
            return section is null
                ? new()
                : section.ToObject<T>(new() { ObjectCreationHandling = ObjectCreationHandling.Replace }) ?? new();
        }
        catch (JsonException fault)
        {
            throw new ContentException($"{FileName}, section {name}: {fault.Message}", fault);
        }
    }
}

/// <summary>What the client and its servers must agree on.</summary>
sealed partial class ServerSettings
{
    public string SigningSalt { get; init; } = "";

    /// <summary>Added to the clock in the "time" of every request.</summary>
    public long TimeAddend { get; init; }

    /// <summary>Its digest goes with the gateway login, to show that the client is ours.</summary>
    public string ClientCheck { get; init; } = "";

    public string SdkHost { get; init; } = "http://sdk.korvel.test/";
}

sealed class SaveSettings
{
    /// <summary>The key of the save file. Changing it makes every existing save unreadable.</summary>
    public string Key
    {
        get;
        init => field = value is { Length: 16 } ? value : throw new JsonException("Key must have 16 characters.");
    } = "Wd3@Lq8!Zr5#Hu2%";
}

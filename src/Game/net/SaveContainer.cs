using System.IO.Compression;
using LunarCouturier.Game.Record;
using Newtonsoft.Json;

namespace KorvelFW;

/// <summary>A record as it travels: JSON under one key, compressed and written in Base64.</summary>
static class SaveContainer
{
    public const string Key = "gamedata_data";

    public static string Pack<T>(T record, string key = Key)
    {
        var container = new Dictionary<string, Entry<T>> { [key] = new() { value = record } };
        var bytes = new MemoryStream();
        using (var writer = new StreamWriter(new GZipStream(bytes, CompressionLevel.Fastest)))
            writer.Write(Json.Write(container));
        return Convert.ToBase64String(bytes.ToArray());
    }

    /// <summary>Null for a text that cannot be read.</summary>
    public static T? Unpack<T>(string packed, string key = Key)
        where T : class
    {
        try
        {
            var bytes = new MemoryStream(Convert.FromBase64String(packed));
            using var reader = new StreamReader(new GZipStream(bytes, CompressionMode.Decompress));
            return Json.Read<Dictionary<string, Entry<T>?>>(reader.ReadToEnd()).GetValueOrDefault(key)?.value;
        }
        catch (Exception fault) when (fault is FormatException or InvalidDataException or JsonException)
        {
            return null;
        }
    }

    sealed class Entry<T>
    {
        /// <summary>Only a label: the reader chooses the type.</summary>
        public string __type = typeof(T).Name;
        public T? value;
    }
}

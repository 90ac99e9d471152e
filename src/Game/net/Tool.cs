using System.Diagnostics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Net;

/// <summary>Encrypted object files, copies of objects and the list form of uploads. Faults reach the caller.</summary>
static class Tool
{
    static readonly Stopwatch sw = new();

    public static void SerializeObjectToFile(string fileName, object record, string keyString) =>
        WriteEncrypted(fileName, Json.Write(record), keyString);

    /// <summary>Writes an object file from a snapshot that <see cref="Json.Write"/> took, on any thread.</summary>
    public static void WriteEncrypted(string fileName, string snapshot, string keyString)
    {
        using var aes = Cipher(keyString);
        AtomicFile.Write(fileName, aes.EncryptCbc(Encoding.UTF8.GetBytes(snapshot), aes.IV));
    }

    public static T DeserializeObjectFromFile<T>(string fileName, string keyString) =>
        Json.Read<T>(ReadEncrypted(fileName, keyString));

    /// <summary>The text of an object file.</summary>
    public static string ReadEncrypted(string fileName, string keyString)
    {
        using var aes = Cipher(keyString);
        var plain = aes.DecryptCbc(File.ReadAllBytes(fileName), aes.IV);
        // The file has no checksum, but a damaged block decrypts to noise, which is all but never valid UTF-8.
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
    }

    /// <summary>A copy that shares nothing mutable with its source.</summary>
    public static T Clone<T>(T source)
        where T : notnull => Json.Read<T>(Json.Write(source));

    /// <summary>Gives the target's public fields the values of their namesakes. Nested objects end up shared.</summary>
    public static void Clone(object source, object target) => Clone(source.GetType(), target.GetType(), source, target);

    /// <inheritdoc cref="Clone(object, object)"/>
    public static void Clone(Type sourceType, Type targetType, object source, object target)
    {
        foreach (var from in sourceType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (targetType.GetField(from.Name) is not { } to)
                continue;
            var value = from.GetValue(source);
            if (
                value is not (null or string or Delegate or ValueType)
                && to.GetValue(target) is { } held
                && held != value
            )
                Clone(value, held);
            to.SetValue(target, value);
        }
    }

    public static string ListToJson<T>(List<T> list) => Json.Write(new SerializableList<T>(list));

    public static List<T> ListFromJson<T>(string text) => Json.Read<SerializableList<T>>(text).ToList();

    /// <summary>The milliseconds since the last call, logged when they exceed the limit. No message, no reading.</summary>
    public static long Watch(string? message = null, long limit = 0)
    {
        var elapsed = message is null ? 0 : sw.ElapsedMilliseconds;
        if (message is not null && elapsed > limit)
            Log.Info($"{message} total: {elapsed} ms");
        sw.Restart();
        return elapsed;
    }

    static Aes Cipher(string keyString)
    {
        var aes = Aes.Create();
        aes.Key = aes.IV = Encoding.ASCII.GetBytes(keyString);
        return aes;
    }
}

sealed class SerializableList<T>(List<T> list)
{
    public List<T> target = list;

    public List<T> ToList() => target;
}

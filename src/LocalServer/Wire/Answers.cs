global using static LunarCouturier.LocalServer.Answers;
using System.Security.Cryptography;
using System.Text;

namespace LunarCouturier.LocalServer;

static class Answers
{
    /// <summary>The code of a plain refusal, and of "nothing new".</summary>
    public const int Nothing = -1;

    public static JsonObject Ok(JsonObject? reply = null)
    {
        reply ??= [];
        reply["code"] = 1;
        return reply;
    }

    public static JsonObject Refuse(int code = Nothing) => new() { ["code"] = code };

    /// <summary>A positive 32-bit number that changes with the text, by which a client says which version it holds.</summary>
    public static int VersionOf(string text) =>
        Math.Max(1, BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(text))) & int.MaxValue);

    public static long Number(this JsonNode row, string key) => (long)row[key]!;

    public static string Text(this JsonNode row, string key) => (string)row[key]!;
}

using System.Security.Cryptography;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Net;

/// <summary>Digests as 32 lower-case hex digits.</summary>
static class MD5Utils
{
    public static string GetMD5(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            return SignedClient.md5(text);
        Log.Error("文件内容为空");
        return "";
    }

    public static string GetMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>Of what is left to read.</summary>
    public static string GetMD5(Stream stream) => Convert.ToHexStringLower(MD5.HashData(stream));

    public static bool HaveModify(string current, string previous) =>
        !string.Equals(current, previous, StringComparison.OrdinalIgnoreCase);
}

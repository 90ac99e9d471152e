using System.Security.Cryptography;
using System.Text;

namespace LunarCouturier.LocalServer;

/// <summary>
/// A guest's account name is also its password, so the database holds neither. Session secrets are derived from the
/// name and a stored nonce, so it holds none of those either.
/// </summary>
static class Secrets
{
    public static string Nonce() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string Digest(string name) => Convert.ToHexStringLower(SHA256.HashData(Bytes(name)));

    public static string Derive(string name, string nonce) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Bytes(name), Bytes(nonce)), 0, 16);

    public static bool Match(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Bytes(given), Bytes(expected));

    public static string HashPassword(string password, int iterations) => HashPassword(password, iterations, Nonce());

    public static bool IsPassword(string password, string hash) =>
        hash.Split(':') is [var iterations, var salt, _]
        && Match(HashPassword(password, int.Parse(iterations), salt), hash);

    static string HashPassword(string password, int iterations, string salt)
    {
        var key = Rfc2898DeriveBytes.Pbkdf2(password, Bytes(salt), iterations, HashAlgorithmName.SHA512, 32);
        return $"{iterations}:{salt}:{Convert.ToHexStringLower(key)}";
    }

    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}

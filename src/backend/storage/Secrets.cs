using System.Security.Cryptography;
using System.Text;

namespace Zelvo.Backend;

/// <summary>Unguessable ids and tokens, and the hashes that are stored in a token's place.</summary>
internal static class Secrets
{
    // The start of a user id is read out to support, so there is no 0, 1, i or o to mistake.
    private const string Alphabet = "abcdefghjklmnpqrstuvwxyz23456789";

    public static string NewId() => RandomNumberGenerator.GetString(Alphabet, 28);

    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string Hash(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}

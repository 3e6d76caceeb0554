using System.Globalization;
using System.Security.Cryptography;

namespace Zelvo;

/// <summary>The short code by which support finds a player: from the account's id, else made up on this device.</summary>
internal static class SupportId
{
    public const string Key = "zv.support_id";
    public const string FirstSeenKey = "zv.first_seen";
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string Get() => Cloud.ShortId ?? Local();

    public static string Local()
    {
        if (Store.GetString(Key) is { Length: > 0 } stored)
            return stored;
        var id = Format(RandomNumberGenerator.GetString(Alphabet, 8));
        Prefs.SetString(Key, id);
        if (!Store.HasKey(FirstSeenKey))
            Prefs.SetString(
                FirstSeenKey,
                FrameClock.UtcNow.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
            );
        Prefs.Save();
        return id;
    }

    /// <summary>The support id made of a text's first eight characters.</summary>
    public static string Format(string id) => $"ZV-{id[..4]}-{id[4..8]}".ToUpperInvariant();
}

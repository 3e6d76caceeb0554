namespace Zelvo;

/// <summary>The stored choices of sound, haptics and reading pace. Setting one puts it into effect.</summary>
internal static class PlayerSettings
{
    public const string PaceKey = "zv.pace";
    public const string SoundKey = "zv.sound";
    public const string HapticsKey = "zv.haptics";

    public static readonly IReadOnlyList<string> Paces = ["slow", "natural", "fast"];

    public static string Pace
    {
        get => Offered(Store.GetString(PaceKey, "natural"));
        set
        {
            Prefs.SetString(PaceKey, Offered(value));
            Prefs.Save();
        }
    }

    public static bool Sound
    {
        get => Store.GetInt(SoundKey, 1) == 1;
        set => Switch(SoundKey, value);
    }

    public static bool Haptics
    {
        get => Store.GetInt(HapticsKey, 1) == 1;
        set => Switch(HapticsKey, value);
    }

    public static void Apply()
    {
        Sfx.Volume = Sound ? 1 : 0;
        Native.HapticsOn = Haptics;
    }

    // Older saves hold a pace that is no longer offered.
    private static string Offered(string pace) => pace == "instant" ? "fast" : pace;

    private static void Switch(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Save();
        Apply();
    }
}

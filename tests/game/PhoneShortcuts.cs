namespace Zelvo.Tests;

/// <summary>What the tests of every area ask of a phone.</summary>
internal static class PhoneShortcuts
{
    public static string TextOf(this Phone phone, string path) => phone.Find(path).Get<Label>()!.Text;

    public static Color ColorOf(this Phone phone, string path) => phone.Find(path).Get<Image>()!.Color;

    public static Vector2 Middle(this Phone phone, string path) => phone.Find(path).ScreenRect.Center;

    /// <summary>The parameters of each analytics event of that name, without the language.</summary>
    public static string[] Reported(this Phone phone, string name) =>
        [
            .. phone
                .Logged.Select(line => line.Text.Split($"[Analytics] {name} "))
                .Where(parts => parts.Length == 2)
                .Select(parts => parts[1].Replace(" lang=en", "", StringComparison.Ordinal)),
        ];

    /// <summary>How often an analytics event was logged.</summary>
    public static int Events(this Phone phone, string name) => phone.Reported(name).Length;

    /// <summary>Installs a clip of one second, as a pack would.</summary>
    public static Phone WithClip(this Phone phone, string mediaId) =>
        phone.WithMedium($"{mediaId}.mp4", seconds: 1);

    /// <summary>The same for a clip or a sound, by the name of its file.</summary>
    public static Phone WithMedium(this Phone phone, string file, int seconds = 2)
    {
        var path = Path.Combine(PackStore.Root, "media", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        TestClip.RedThenBlue(path, seconds: seconds);
        return phone;
    }
}

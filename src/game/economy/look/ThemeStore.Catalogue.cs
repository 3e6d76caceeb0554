namespace Zelvo;

// What there is to choose from, and the pictures of it.
internal static partial class ThemeStore
{
    /// <summary>The id of the player's own photo, as a wallpaper or as a chat background.</summary>
    public const string OwnPhoto = "photo";

    private static readonly Preset[] Presets =
    [
        new("dark", "solid", Accent: null, Wall: null, "dark", "#EDEFF3"),
        new("pool", "glass", "#1C9FB5", "pool", "deep", "#86E3B4"),
        new("booth", "glass", "#7A3CFF", "booth", "deep", "#B14CFF"),
        new("daylight", "solid", "#2F62E8", "dawn", "paper", "#1B2230"),
        new("blush", "glass", "#D93F72", "blush", "rose", "#7A2B45"),
        new("mint", "solid", "#16966B", "mint", "mintc", "#12513C"),
    ];

    public static IReadOnlyList<string> Themes { get; } = [.. Presets.Select(preset => preset.Id)];

    /// <summary>The wallpapers that take dark text.</summary>
    public static IReadOnlyList<string> LightWalls { get; } =
    ["dawn", "sky", "blush", "mint", "sand", "lilac"];

    public static IReadOnlyList<string> WallsAll { get; } =
    [
        "pool",
        "booth",
        "wall",
        .. LightWalls,
        "midnight",
        "ember",
        "aurora",
        "rain",
        "pulse",
        "beam",
        OwnPhoto,
    ];

    /// <summary>The shop's shelf.</summary>
    public static IReadOnlyList<string> Walls { get; } = ["wall", "pool", "booth", OwnPhoto];

    public static IReadOnlyList<string> ChatBgsDark { get; } = ["dark", "deep", "wall", "slate", OwnPhoto];

    public static IReadOnlyList<string> ChatBgsLight { get; } = ["paper", "mist", "rose", "mintc", OwnPhoto];

    public static IReadOnlyList<string> ChatBgsForSkin => Kit.Light ? ChatBgsLight : ChatBgsDark;

    public static IReadOnlyList<string> Clocks { get; } =
    ["#EDEFF3", "#86E3B4", "#FF2E7E", "#FFC53D", "#4CC2FF", "#B14CFF", "#1B2230", "#7A2B45"];

    public static IReadOnlyList<string> ClockFonts { get; } = ["mono", "thin", "classic", "heavy", "soft"];

    public static string ClockFontFile(string id) =>
        id switch
        {
            "thin" => "JetBrainsMono-Light",
            "classic" => "InterDisplay-SemiBold",
            "heavy" => "InterDisplay-Black",
            "soft" => "Inter-Regular",
            _ => "JetBrainsMono-Bold",
        };

    public static Sprite? WallSprite(string id) =>
        id switch
        {
            "pool" => Media.Image("wall_pool") ?? Kit.S("wallpaper_lock"),
            "booth" => Media.Image("wall_booth") ?? Kit.S("cover_ep01_bg"),
            "wall" => Media.Image("wall_wall") ?? Kit.S("wallpaper_home"),
            OwnPhoto => Photo(PhotoKind(LookKind.Wall)),
            _ => Media.Image($"bg_{id}"),
        };

    public static Sprite? WallThumb(string id) => WallSprite(id);

    public static Sprite? ChatThumb(string id) => ChatBgSprite(id);

    /// <summary>A theme's wallpaper; for one that keeps each screen's own, the launcher's, which is what it shows.</summary>
    public static Sprite? PresetThumb(string themeId) =>
        PresetOf(themeId) is not { } preset ? null : WallSprite(preset.Wall ?? "booth");

    private static Preset? PresetOf(string themeId) => Array.Find(Presets, preset => preset.Id == themeId);

    /// <summary>Null for "dark", which is the chat's own plain background.</summary>
    private static Sprite? ChatBgSprite(string id) =>
        id switch
        {
            "dark" => null,
            "deep" => AppsShapes.Radial(Color.Rgb(0x0A0718), Color.Rgb(0x030307), "deep"),
            "wall" => WallSprite("wall"),
            OwnPhoto => Photo(PhotoKind(LookKind.Chat)),
            _ => Media.Image($"chat_{id}"),
        };

    /// <summary>How much a chat background is darkened in the dark skin.</summary>
    private static float ChatDim(string id) =>
        id switch
        {
            "slate" => 0.08f,
            OwnPhoto => 0.55f,
            _ => 0.62f,
        };

    private static bool IsLightWall(string? id) => LightWalls.Contains(id);

    /// <summary>A theme: its bubbles, and the choices that come with it. Null stands for the phone's default.</summary>
    private sealed record Preset(
        string Id,
        string BubbleStyle,
        string? Accent,
        string? Wall,
        string Chat,
        string Clock
    );
}

namespace Zelvo;

/// <summary>
/// The design kit: the colours, metrics, timings, text styles and sprites of the current skin. Most values are the
/// token file's, or else the default written beside their name; the light skin's colours and a few others are fixed
/// here, whatever the file says.
/// </summary>
internal static partial class Kit
{
    public const string ThemeKey = "zv.theme.id";

    private static DesignTokens _tokens = new(null);
    private static bool _capSkinDone;

    static Kit() =>
        MainLoop.OnReset(() =>
        {
            (_tokens, _capSkinDone) = (new(null), false);
            SetSkin(light: false);
        });

    public static string KitDir => Path.Combine(Media.Root, "kit");

    public static bool Loaded => _tokens.Tree is not null;

    /// <summary>The whole token file, or null without one.</summary>
    public static JsonObject? Tokens => _tokens.Root;

    public static bool Light { get; private set; }

    /// <summary>Where the recording dot sits in the wordmark's picture, and its size.</summary>
    public static Vector3 WordmarkDotPx => _tokens.WordmarkDotPx ?? new(488, 95.5f, 134);

    /// <summary>Reads the token file and puts on the skin of the stored theme.</summary>
    public static void Init()
    {
        _tokens = new(Media.ReadJson(Path.Combine(KitDir, "tokens.json")) as JsonObject);
        StoreCaptureSkinOnce();
        // Also when it seems unchanged: a cloud restore changes the theme without telling anyone.
        SetSkin(IsLightTheme(Store.GetString(ThemeKey, "dark")));
        var styles = MiniJson.Obj(MiniJson.Obj(_tokens.Tree, "type"), "styles")?.Count ?? 0;
        Log.Info($"[ZV] kit: tokens={Loaded} sprites={_tokens.Sprites.Count} styles={styles}");
    }

    public static bool IsLightTheme(string? id) => id is "daylight" or "blush" or "mint";

    /// <summary>Changes the skin of whatever is built from now on.</summary>
    public static void SetSkin(bool light)
    {
        Light = light;
        ForgetStyles();
        Sprites.Clear();
    }

    private static void StoreCaptureSkinOnce()
    {
        if (_capSkinDone)
            return;
        _capSkinDone = true;
        if (Host.Variable("ZV_CAP_SKIN") is var skin and ("light" or "dark"))
            Prefs.SetString(ThemeKey, skin == "light" ? "daylight" : "dark");
    }

    private static float Number(string path, float fallback) => _tokens.Number(path) ?? fallback;
}

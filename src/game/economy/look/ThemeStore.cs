namespace Zelvo;

/// <summary>The catalogue of cosmetics, the player's choices from it, and the look that those add up to.</summary>
internal static partial class ThemeStore
{
    public const string KeyTheme = Kit.ThemeKey;
    public const string KeyWall = "zv.wallpaper";
    public const string KeyChat = "zv.theme.chatbg";
    public const string KeyClock = "zv.theme.clock";
    private const string KeyClockFont = "zv.theme.clockfont";
    public const string KeySkin = "zv.skin";

    private const float LightChatDim = 0.22f;

    public static string ThemeId => Store.GetString(KeyTheme, "dark");

    /// <summary>Until one is chosen, the lock screen and the launcher each show a wallpaper of their own.</summary>
    public static bool WallChosen => Store.HasKey(KeyWall);

    public static string WallId => Store.GetString(KeyWall, "wall");

    /// <summary>The wallpaper that the launcher shows: with none chosen, its own.</summary>
    public static string WallInUse => WallChosen ? WallId : "booth";

    public static string ChatId => Store.GetString(KeyChat, "dark");

    /// <summary>The stored chat background if it suits the skin, else the skin's first.</summary>
    public static string EffectiveChatId => ChatBgsForSkin.Contains(ChatId) ? ChatId : ChatBgsForSkin[0];

    public static string ClockHex => Store.GetString(KeyClock, Clocks[0]);

    public static Color ClockColor => Kit.Hex(ClockHex);

    public static string ClockFontId => Store.GetString(KeyClockFont, ClockFonts[0]);

    public static bool SkinLight => Kit.IsLightTheme(ThemeId);

    public static ThemeLook Build()
    {
        var preset = PresetOf(ThemeId) ?? Presets[0];
        var wall = WallChosen ? WallId : null;
        var look = new ThemeLook
        {
            Accent = preset.Accent is { } accent ? Kit.Hex(accent) : Kit.You,
            BubbleStyle = preset.BubbleStyle,
            Wallpaper = wall is null ? null : WallSprite(wall),
            LightWall = IsLightWall(wall),
            FxId = WallFx.HasFx(wall) ? wall : null,
            ChatBg = ChatBgSprite(EffectiveChatId),
            ChatDim = ChatDim(EffectiveChatId),
            ClockFont = Kit.Font(ClockFontFile(ClockFontId)),
            ClockColor = IsLightWall(wall) && !Store.HasKey(KeyClock) ? ThemeLook.DarkText : ClockColor,
        };
        return Kit.Light ? look with { ChatDim = LightChatDim, ChatDimColor = Color.White } : look;
    }

    /// <summary>Stores a choice and shows it. A theme of the other skin reloads the scene.</summary>
    public static void Choose(string kind, string id)
    {
        if (kind == LookKind.Music)
            Music.Play(id, remember: true);
        else
            Remember(kind, id);
        Svc.Analytics.Log("customize_set", ("kind", kind), ("id", id));

        if (kind == LookKind.Theme && SkinLight != Kit.Light)
            SetSkin(SkinLight);
        else if (kind != LookKind.Music)
            Theme.Reload();
    }

    private static void Remember(string kind, string id)
    {
        if (kind == LookKind.Theme && PresetOf(id) is { } preset)
        {
            if (preset.Wall is null)
                Prefs.DeleteKey(KeyWall);
            else
                Prefs.SetString(KeyWall, preset.Wall);
            Prefs.SetString(KeyChat, preset.Chat);
            Prefs.SetString(KeyClock, preset.Clock);
        }
        Prefs.SetString(KeyOf(kind), id);
        Prefs.Save();
    }

    private static string KeyOf(string kind) =>
        kind switch
        {
            LookKind.Theme => KeyTheme,
            LookKind.Wall => KeyWall,
            LookKind.Chat => KeyChat,
            LookKind.ClockFont => KeyClockFont,
            _ => KeyClock,
        };

    /// <summary>A running phone takes its skin from the stored theme, which must therefore be chosen first.</summary>
    private static void SetSkin(bool light)
    {
        Prefs.SetInt(KeySkin, light ? 1 : 0);
        Prefs.Save();
        Svc.Analytics.Log("customize_skin", ("light", light));

        if (PhoneUI.I is not null)
        {
            PhoneUI.ReloadForSkin(CustomizeApp.Id);
            return;
        }
        Kit.SetSkin(light);
        Theme.Reload();
    }
}

namespace Zelvo;

// Sprites, and their light-skin forms.
internal static partial class Kit
{
    /// <summary>A pixel whose channels lie further apart than this is a colour, not a grey.</summary>
    private const float GreySpread = 0.22f;

    /// <summary>The sprites whose greys the light skin inverts.</summary>
    private static readonly HashSet<string> SurfaceSprites =
    [
        "group_card",
        "appbar_bg",
        "tabbar_bg",
        "sheet_bg",
        "input_field",
        "input_field_focus",
        "choice_chip_normal",
        "choice_chip_disabled",
        "notif_card",
        "notif_card_evidence",
        "dock_bg",
        "pill_system",
        "typing_pill",
        "segment_track",
        "segment_track_sm",
        "switch_track_off",
        "scrub_track",
        "episode_card",
        "files_tile",
        "files_tile_new",
        "files_tile_damaged",
        "clipcard",
        "slate_bar",
        "id_card",
        "gallery_view",
        "video_frame_overlay",
        "button_primary",
        "button_secondary",
        "pack_card_hot",
        "segment_thumb",
        "segment_thumb_sm",
        "bubble_dm_in_first",
        "bubble_dm_in_last",
        "bubble_dm_in_middle",
        "bubble_dm_in_single",
        "bubble_group_in_first",
        "bubble_group_in_last",
        "bubble_group_in_middle",
        "bubble_group_in_single",
    ];

    private static readonly Dictionary<string, Sprite?> Sprites = [];

    /// <summary>Null for a name that the token file does not list.</summary>
    public static SpriteInfo? Info(string? name) =>
        name is null ? null : _tokens.Sprites.GetValueOrDefault(name);

    /// <summary>A kit sprite in the current skin; null, with one warning, when its picture is missing.</summary>
    public static Sprite? S(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!Sprites.TryGetValue(name, out var sprite))
            Sprites[name] = sprite = LoadSprite(name);
        return sprite;
    }

    /// <summary>Turns a dark grey light and a light one dark, keeping most of its tint. Colours stay as they are.</summary>
    public static Pixel Lighten(Pixel pixel)
    {
        var (r, g, b) = (pixel.R / 255f, pixel.G / 255f, pixel.B / 255f);
        if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > GreySpread)
            return pixel;
        var luma = 0.299f * r + 0.587f * g + 0.114f * b;
        var grey = (1 - luma) * 0.86f + 0.12f;
        return new(Invert(r), Invert(g), Invert(b), pixel.A);

        byte Invert(float channel) => (byte)(Maths.Clamp01((channel - luma) * 0.8f + grey) * 255);
    }

    private static Sprite? LoadSprite(string name)
    {
        if (Media.LoadTexture(Path.Combine(KitDir, $"{name}.png")) is not { } texture)
        {
            Log.Warn($"[ZV] kit sprite missing: {name}");
            return null;
        }
        if (Light && SurfaceSprites.Contains(name))
            texture = Texture.FromPixels(
                texture.Width,
                texture.Height,
                Array.ConvertAll(texture.ReadPixels(), Lighten)
            );
        var info = Info(name);
        texture.Repeats |= info is { Tiled: true };
        return new(texture, info?.Border ?? default) { Name = name };
    }
}

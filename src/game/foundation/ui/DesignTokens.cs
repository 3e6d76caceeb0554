/*
 * The constructor walks the "kit_tokens" tree once and stores its values under dotted paths, then
 * reads the sprites, cast colours and wordmark dot into their own properties. Lookups by path
 * return null when the path is absent or holds another kind of value, so a caller can supply its
 * own default. Colours are parsed on first request and cached.
 */
namespace Zelvo;

/// <summary>A token file's values by their dotted paths, such as "layout.chat.avatar_pt".</summary>
internal sealed class DesignTokens
{
    private readonly Dictionary<string, object?> _values = [];
    private readonly Dictionary<string, Color?> _colors = [];

    public DesignTokens(JsonObject? root)
    {
        Root = root;
        Tree = MiniJson.Obj(root, "kit_tokens");
        Flatten("", Tree);
        // Anything but exactly three numbers gives null.
        WordmarkDotPx = LenientJson.Floats(MiniJson.List(root, "wordmark_dot_px")) is [var x, var y, var z]
            ? new(x, y, z)
            : null;
        foreach (var (name, record) in MiniJson.Obj(root, "sprites") ?? [])
        {
            if (record is JsonObject sprite)
                Sprites[name] = new(sprite);
        }
        foreach (var (who, value) in MiniJson.Obj(MiniJson.Obj(Tree, "color"), "cast") ?? [])
        {
            if (value is string text && Kit.Parse(text) is { } color)
                Cast[who] = color;
        }
    }

    public JsonObject? Root { get; }
    public JsonObject? Tree { get; }
    public Vector3? WordmarkDotPx { get; }
    public Dictionary<string, SpriteInfo> Sprites { get; } = [];
    public Dictionary<string, Color> Cast { get; } = [];

    public float? Number(string path) =>
        _values.GetValueOrDefault(path) is double number ? (float)number : null;

    public float[]? Numbers(string path) =>
        _values.GetValueOrDefault(path) is List<object?> array ? LenientJson.Floats(array) : null;

    public Vector4? Quad(string path) => Numbers(path) is { Length: 4 } numbers ? new(numbers) : null;

    public Color? Color(string path)
    {
        // Without a top-level "color" group, a colour under any other path is refused too.
        if (!_values.ContainsKey("color") || MiniJson.Text(_values.GetValueOrDefault(path)) is not { } text)
            return null;
        // A text that does not parse is cached as null, so it is tried once.
        if (!_colors.TryGetValue(path, out var color))
            _colors[path] = color = Kit.Parse(text);
        return color;
    }

    private void Flatten(string prefix, JsonObject? group)
    {
        foreach (var (key, value) in group ?? [])
        {
            // Spacing is part of the layout, and counts only beside one.
            if (prefix + key == "space" && MiniJson.Obj(group, "layout") is null)
                continue;
            // Groups are stored as well as leaves: "layout.chat.avatar_pt" comes with entries for
            // "layout" and "layout.chat". For a leaf the cast below gives null, and the recursion
            // ends on an empty loop.
            _values[prefix + key] = value;
            Flatten($"{prefix}{key}.", value as JsonObject);
        }
    }
}

using System.Numerics;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>One line of a scene file: a verb, its arguments, its name=value options and the lines indented under it.</summary>
internal sealed record Direction(
    string Verb,
    IReadOnlyList<string> Args,
    IReadOnlyDictionary<string, string> Options,
    string Origin
)
{
    public List<Direction> Children { get; init; } = [];

    /// <summary>Where the groups and props around this line have put it.</summary>
    public Matrix4x4 Parent { get; init; } = Matrix4x4.Identity;

    /// <summary>The parent's placement after this line's own scale, roll, pitch, turn and position.</summary>
    public Matrix4x4 Placement =>
        Matrix4x4.CreateScale(Number("scale", 1))
        * Matrix4x4.CreateFromYawPitchRoll(Angle("turn"), Angle("pitch"), Angle("roll"))
        * Matrix4x4.CreateTranslation(Point("at"))
        * Parent;

    /// <summary>The direction's argument at a position, or its option of a name.</summary>
    public string this[int position] =>
        position < Args.Count ? Args[position] : throw Fault($"needs {position + 1} arguments");

    public string? this[string option] =>
        Options.GetValueOrDefault(option) is { Length: > 0 } text ? text : null;

    public float Number(string option, float otherwise = 0) =>
        this[option] is { } text ? Numbers(text)[0] : otherwise;

    public Vector3 Point(string option) => this[option] is { } text ? Triple(text) : default;

    public Vector3 Triple(string text) =>
        Numbers(text) is [var x, var y, var z] ? new(x, y, z) : throw Fault($"'{text}' is not x,y,z");

    public SKPoint Pair(string text) =>
        Numbers(text) is [var x, var y] ? new(x, y) : throw Fault($"'{text}' is not x,y");

    public float[] Numbers(string text) => TryNumbers(text) ?? throw Fault($"'{text}' is not a number");

    public SKColor Colour(string text) =>
        SKColor.TryParse(text, out var colour) ? colour : throw Fault($"'{text}' is not a colour");

    public SKColor Colour(string option, string otherwise) => Colour(this[option] ?? otherwise);

    public Direction With(IEnumerable<KeyValuePair<string, string>> options)
    {
        var merged = new Dictionary<string, string>(Options);
        foreach (var (name, value) in options)
            merged[name] = value;
        return this with { Options = merged };
    }

    public InvalidDataException Fault(string what) => new($"{Origin}: {Verb} {what}");

    public override string ToString() =>
        $"{Verb} {string.Join(' ', Args)} {string.Join(' ', Options.Select(o => $"{o.Key}={o.Value}"))}\n{string.Concat(Children)}";

    public static float[]? TryNumbers(string text)
    {
        var parts = text.Split(',');
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], out numbers[i]))
                return null;
        return numbers;
    }

    private float Angle(string option) => float.DegreesToRadians(Number(option));
}

namespace Zelvo.Platform;

/// <summary>An installed face and the faces that stand in for the characters it lacks. Its file is opened on first use.</summary>
public sealed class Font
{
    private static readonly Lazy<Font> DefaultFont = new(() =>
        Find("Inter-Regular") ?? Rare ?? new Font("Default", FontFile.SystemDefault)
    );
    private static readonly Lazy<Font?> RareFont = new(() => Find("DejaVuSans"));

    private readonly Lazy<FontFile> _file;
    private Font? _bold;

    private Font(string name, Func<FontFile> open)
    {
        Name = name;
        _file = new(open);
    }

    /// <summary>The face of labels that were given none.</summary>
    public static Font Default => DefaultFont.Value;

    /// <summary>The last resort for symbols that no other face has.</summary>
    internal static Font? Rare => RareFont.Value;

    public string Name { get; }

    /// <summary>Tried in order. Set them before the face is first used: shaped text is kept.</summary>
    public IReadOnlyList<Font> Fallbacks { get; set; } = [];

    /// <summary>The face's own distance between lines, in em.</summary>
    public float LineHeight => File.Ascent + File.Descent;

    internal FontFile File => _file.Value;

    /// <summary>The family's bold face, or this one where there is nothing heavier.</summary>
    internal Font Bold =>
        _bold ??= Name.EndsWith("-Black", StringComparison.Ordinal)
            ? this
            : Find(Name.Split('-')[0] + "-Bold") ?? this;

    /// <summary>The face in the installed file of that name (without its extension), or null.</summary>
    public static Font? Find(string name) => Find(name, name, 0);

    /// <summary>One face of an installed collection, under a name of the caller's.</summary>
    public static Font? Find(string name, string file, int index) =>
        InstalledFonts.PathOf(file) is { } path ? new Font(name, () => FontFile.Open(path, index)) : null;

    public override string ToString() => Name;
}

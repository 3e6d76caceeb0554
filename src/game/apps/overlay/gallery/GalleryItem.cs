namespace Zelvo;

/// <summary>A picture or a clip in the gallery. Its pictures are loaded only when asked for.</summary>
/// <param name="Key">What pins and analytics know it by.</param>
internal sealed record GalleryItem(string Key, string Title, string Sub, int Day, Func<Sprite?> Full)
{
    public Func<Sprite?> Thumb { get; init; } = Full;

    /// <summary>The artefact to play; pictures have none.</summary>
    public Artefact? Clip { get; init; }

    public bool Video => Clip is not null;
}

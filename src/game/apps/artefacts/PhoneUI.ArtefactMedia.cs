namespace Zelvo;

// What every screen that shows an artefact asks: where its files are, and what to call it.
internal sealed partial class PhoneUI
{
    public static void RegisterCompiledMedia(string json) => CompiledMedia.Register(json);

    public static string? VideoPath(string? media) => FileOfType(media, ".mp4", ".mov", ".m4v");

    public static string? AudioPath(string? media) => FileOfType(media, ".wav", ".ogg");

    public static Sprite? PosterOf(Artefact artefact) =>
        Media.Image(artefact.Poster) ?? PosterBeside(VideoPath(artefact.Media));

    /// <summary>The picture that is named after a video or sound file.</summary>
    public static Sprite? PosterBeside(string? file) =>
        file is null ? null : Media.Image($"{Path.GetFileNameWithoutExtension(file)}_poster");

    public static bool MediaPresent(Artefact? artefact) =>
        artefact switch
        {
            null => false,
            _ when Media.Image(artefact.Poster) is not null => true,
            { Media: { } media } => CompiledMedia.Declares(media)
                || Media.Resolve(media, ".mp4", ".png", ".mov", ".jpg", ".wav", ".ogg") is not null,
            _ => artefact.Kind == "folder",
        };

    public static string KindWord(string? kind)
    {
        kind ??= "file";
        return Loc.T($"ui.kind.{kind}").UnlessMissing() ?? kind.ToUpperInvariant();
    }

    public static string CardHead(Artefact artefact)
    {
        var word = KindWord(artefact.Kind).UnlessMissing() ?? KindWord("clip");
        return string.IsNullOrEmpty(artefact.Dur) ? word : $"{word}  ·  {artefact.Dur}";
    }

    public string PlainTitle(Artefact artefact) =>
        artefact.Title.UnlessEmpty()
        ?? Ep.T($"files.{artefact.Id}.title").UnlessMissing()
        ?? artefact.Kind switch
        {
            // A file's code name is shown beside its title, and makes a poor title itself.
            "folder" => Ep.T(Vocabulary.FolderTitle).UnlessMissing(),
            "corrupt" => Loc.T("ui.files.damaged"),
            _ => null,
        }
        ?? artefact.Name.UnlessEmpty()
        ?? KindWord(artefact.Kind);

    // An alias resolves whatever its extension, so the file itself has to be looked at.
    private static string? FileOfType(string? media, params ReadOnlySpan<string> extensions) =>
        Media.Resolve(media, extensions) is { } file && extensions.Contains(Path.GetExtension(file))
            ? file
            : null;
}

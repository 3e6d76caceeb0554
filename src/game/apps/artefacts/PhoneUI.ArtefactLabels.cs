/*
 * Works out an artefact's title, kind word and poster through chains of fallbacks, the first
 * usable answer winning. A looked-up text that is empty or starts with '[' counts as missing.
 */
namespace Zelvo;

// What an artefact is called and how it is pictured, wherever it is listed.
internal sealed partial class PhoneUI
{
    public string PlainTitle(Artefact artefact) =>
        !string.IsNullOrEmpty(artefact.Title) ? artefact.Title
        : Ep.T($"files.{artefact.Id}.title") is [not '[', ..] title ? title
        : !string.IsNullOrEmpty(artefact.Name) ? artefact.Name
        : KindWord(artefact.Kind);

    /// <summary>
    /// A null kind is treated as "file"; a kind without a text, say "clip", becomes "CLIP".
    /// </summary>
    public static string KindWord(string? kind) =>
        Loc.T($"ui.kind.{kind ?? "file"}") is [not '[', ..] word ? word : (kind ?? "file").ToUpperInvariant();

    public static string CardHead(Artefact artefact) =>
        string.IsNullOrEmpty(artefact.Dur)
            ? KindWord(artefact.Kind)
            : $"{KindWord(artefact.Kind)}  ·  {artefact.Dur}";

    /// <summary>
    /// Without a poster of its own, a clip at "a/intro.mp4" is looked up as "intro_poster".
    /// </summary>
    public static Sprite? PosterOf(Artefact artefact) =>
        Media.Image(artefact.Poster)
        ?? (
            Media.ClipPath(artefact.Media) is { } clip
                ? Media.Image($"{Path.GetFileNameWithoutExtension(clip)}_poster")
                : null
        );

    /// <summary>
    /// A poster alone is enough; with neither poster nor media, only a folder counts as present.
    /// </summary>
    public static bool MediaPresent(Artefact artefact) =>
        Media.Image(artefact.Poster) is not null
        || (
            string.IsNullOrEmpty(artefact.Media)
                ? artefact.Kind == "folder"
                : Media.Resolve(artefact.Media, ".mp4", ".png", ".mov", ".jpg", ".wav") is not null
        );
}

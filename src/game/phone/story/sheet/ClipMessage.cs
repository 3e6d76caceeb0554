using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>A clip posted for rating, read from a line like: ZV · NELL · D11 · 07:40 “Title” · what it shows.</summary>
internal sealed partial class ClipMessage
{
    private const string Separator = " · ";
    private static readonly char[] Quotes = [.. "“”«»„「」\" "];

    public ClipMessage(string? text)
    {
        var body = MetaHeader.SplitMeta(text ?? "", out var meta);
        var split = body.IndexOf(Separator, StringComparison.Ordinal);
        Fields = meta?.Split('·', StringSplitOptions.TrimEntries) ?? [];
        Title = (split > 0 ? body[..split] : body).Trim(Quotes);
        Description = split > 0 ? body[(split + Separator.Length)..] : "";
    }

    /// <summary>The parts of the header; none when the line has no header.</summary>
    public IReadOnlyList<string> Fields { get; }

    public string Title { get; }

    public string Description { get; }

    /// <summary>The title, no longer shouted.</summary>
    public string Headline => Title.Length > 1 && Title == Title.ToUpperInvariant() ? Quiet(Title) : Title;

    /// <summary>Who is in the clip.</summary>
    public string? Tag => Fields.LastOrDefault(TagField().IsMatch) is { } tag ? Quiet(tag) : null;

    /// <summary>Who, which day and what time, as far as the header says.</summary>
    public string SubLine => string.Join(Separator, new[] { Tag, Day, Time }.OfType<string>());

    private string? Day =>
        Fields.LastOrDefault(DayField().IsMatch) is { } day ? Loc.F("ui.rate.day", day[1..]) : null;

    private string? Time =>
        Fields.LastOrDefault(TimeField().IsMatch) is { } time ? time[(time[0] == '0' ? 1 : 0)..] : null;

    /// <summary>A media id without its episode's prefix, which is what its poster and cue files are named after.</summary>
    public static string ShortId(string? mediaId) => EpisodePrefix().Replace(mediaId ?? "", "");

    private static string Quiet(string word) => word[0] + word[1..].ToLowerInvariant();

    [GeneratedRegex("^(?!(EDIT|RAW|RATE)$)[A-Z]{2,}$")]
    private static partial Regex TagField();

    [GeneratedRegex("^D[0-9]+$")]
    private static partial Regex DayField();

    [GeneratedRegex("^[0-9]{2}:[0-9]{2}$")]
    private static partial Regex TimeField();

    [GeneratedRegex("^m_e[0-9]{2}_")]
    private static partial Regex EpisodePrefix();
}

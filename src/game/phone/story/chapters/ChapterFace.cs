/*
 * Words a chapter's cover for one of three states. Of tests the release gate before the build, so
 * a chapter that is in the build but not live still reads as not out, and a live one outside the
 * build is offered as a download. Ready passes no Action, which is what makes Playable true.
 */
namespace Zelvo;

/// <summary>What a chapter's cover says, depending on whether it can be played, must be downloaded or is not out.</summary>
/// <param name="Action">The button that stands in for Continue; null when the chapter can be played.</param>
internal sealed record ChapterFace(
    string Title,
    string Line,
    string Slate,
    string SlateRight,
    string? Action = null,
    bool ActionEnabled = true
)
{
    public bool Playable => Action is null;

    public static ChapterFace Of(PhoneUI phone, int ch) =>
        !Svc.Gate.IsLive(ch) ? NotOut(ch)
        : phone.InBuild(ch) ? Ready(phone, ch)
        : Download(ch);

    private static ChapterFace Ready(PhoneUI phone, int ch)
    {
        // A text that starts with '[' counts as missing, and the cover then shows no line.
        var line = Loc.T($"ui.chap.line.{ch}");
        // The next node's clock is used only while the story waits at a chapter link; otherwise,
        // or if that node has none, the season's starting clock stands in.
        var opening = phone.E.Current is { Type: NodeType.Chapter } link ? phone.Ep.Node(link.Next) : null;
        var clock = opening?.Clock ?? phone.Ep.ClockStart;
        return new(
            PhoneUI.ChapterTitle(ch),
            line.StartsWith('[') ? "" : line,
            Loc.T("ui.chap.starts"),
            clock
        );
    }

    private static ChapterFace Download(int ch)
    {
        var (line, button, enabled) = PackWords.Of(ch);
        // The headline is taken by the news of the release, so the chapter's title moves to the
        // slate.
        return new(Loc.T("ui.chap.outnow"), line, PhoneUI.ChapterTitle(ch), "", button, enabled);
    }

    private static ChapterFace NotOut(int ch)
    {
        var line = Svc.Gate.ReleaseAt(ch) is { } release
            ? Loc.F(
                "ui.chap.when",
                ch,
                PhoneUI.Fmt(release, "ui.fmt.date_long", "dddd d MMMM"),
                PhoneUI.Fmt(release, "ui.fmt.time", "HH:mm")
            )
            : Loc.F("ui.chap.when_unknown", ch);
        var notify = Loc.T(Reminder.Asked(ch) ? "ui.chap.notify_set" : "ui.chap.notify");
        return new(
            Loc.T("ui.chap.notout"),
            line,
            Loc.T("ui.chap.not_recorded"),
            PhoneUI.ReleaseDay(ch),
            notify
        );
    }
}

using System.Text.RegularExpressions;
using static System.FormattableString;

namespace Zelvo;

/// <summary>Reads the labels that are on screen.</summary>
internal static partial class ScreenTexts
{
    private const float StatusBandPx = 130;
    private const int QuotedLength = 24;

    private static readonly HashSet<string> Reported = [];

    private static (Episode Season, RawIds Ids)? _known;

    static ScreenTexts() => MainLoop.OnReset(Reported.Clear);

    /// <summary>Warns, once for each, of the keys and the season's ids that show in place of their texts.</summary>
    public static void WarnOfMissing()
    {
        var ids = PhoneUI.I?.Ep is { } season ? IdsOf(season) : null;
        foreach (var label in Showing(Scene.Root))
        {
            if (BareKey().Match(label.Text) is { Success: true, Value: var key } && Reported.Add(key))
                Log.Warn($"[ZV-CAP] text missing: {key} in {label.Widget.Path}");
            if (ids?.In(label.Text) is { } id && Reported.Add(id))
                Log.Warn($"[ZV-CAP] raw id on screen: {id} in {label.Widget.Path}");
        }
    }

    private static RawIds IdsOf(Episode season)
    {
        if (_known is not { } known || known.Season != season)
            _known = known = (season, new RawIds(season));
        return known.Ids;
    }

    /// <summary>
    /// Describes every label in the status bar's band. No run calls it: a run that is being debugged adds a call
    /// where its picture goes wrong.
    /// </summary>
    public static IEnumerable<string> DumpTexts() =>
        Showing(Scene.Root)
            .Where(label => Display.Height - label.Widget.ScreenRect.Max.Y <= StatusBandPx)
            .Select(Describe);

    private static string Describe(Label label)
    {
        var (box, widget) = (label.Widget.ScreenRect, label.Widget);
        var text = string.Concat(label.Text.ReplaceLineEndings("|").Take(QuotedLength));
        var path = string.Join('/', widget.Path.Split('/').TakeLast(4));
        return Invariant(
                $"text '{text}' at px x{box.X:0}-{box.Max.X:0} y{Display.Height - box.Max.Y:0}-{Display.Height - box.Y:0} {path} "
            )
            + Invariant(
                $"chars={label.Text.Length} alpha={label.Alpha:0.00} col={label.Color} font={label.Font} sib={widget.Index}"
            );
    }

    private static List<Label> Showing(Widget parent, List<Label>? found = null)
    {
        found ??= [];
        foreach (var child in parent.Children.Where(child => child.Active))
        {
            if (child.Get<Label>() is { Enabled: true, Text.Length: > 0, Alpha: >= 0.01f } label)
                found.Add(label);
            Showing(child, found);
        }
        return found;
    }

    // Unlike a caption's "[knocking]", a key has a dot or an underscore in it.
    [GeneratedRegex(@"\[[A-Za-z][A-Za-z0-9]*[._][\w.-]+\]")]
    private static partial Regex BareKey();
}

using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zelvo;

// Loading the season, the player's name in it, and how episodes and their dates are written.
internal sealed partial class PhoneUI
{
    private StoryName _storyName;

    public static IReadOnlyList<string> EpisodeOrder => SeasonLoader.EpisodeOrder;

    /// <summary>Which episodes <see cref="Ep"/> was merged from.</summary>
    public LoadedSeason Loaded { get; private set; }

    /// <summary>Whether the story has learnt the player's name.</summary>
    public bool NameOn => E.Started && E.Var("name_on") > 0;

    private static CultureInfo Culture
    {
        get
        {
            try
            {
                return CultureInfo.GetCultureInfo(Loc.Lang);
            }
            catch (CultureNotFoundException)
            {
                return CultureInfo.InvariantCulture;
            }
        }
    }

    public void ApplyPlayerName() => _storyName.Apply();

    public void SyncPlayerName() => _storyName.Sync();

    /// <summary>A typed name, trimmed and with a capital; null when it is only blanks.</summary>
    public static string? DisplayName(string? name) =>
        string.IsNullOrEmpty(name) ? name
        : name.Trim() is [var first, .. var rest] ? char.ToUpper(first, CultureInfo.CurrentCulture) + rest
        : null;

    public string? EpisodeOf(string? nodeId) => Loaded.EpisodeOf(nodeId);

    public bool InBuild(int ch) => Loaded.SeasonEps.Contains(EpId(ch));

    public static string EpId(int n) => $"ep{n:00}";

    public static int EpNumber(string? epId) =>
        epId is [_, _, .. var digits] && int.TryParse(digits, CultureInfo.InvariantCulture, out var n)
            ? n
            : 0;

    // The same as EpNumber, under the name that a chapter's count reads best with; nothing uses it yet.
    public static int ChapterNumber(string? epId) => EpNumber(epId);

    /// <summary>A moment in local time, by the language's own pattern where it has one.</summary>
    public static string Fmt(DateTime utc, string fmtKey, string fallback)
    {
        var local = DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToLocalTime();
        var pattern = Loc.T(fmtKey);
        try
        {
            return local.ToString(pattern.StartsWith('[') ? fallback : pattern, Culture);
        }
        catch (FormatException)
        {
            return local.ToString(fallback, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A calendar day with its year, by the language's own pattern.</summary>
    public static string DayWithYear(DateOnly day)
    {
        var pattern = Loc.T("ui.fmt.date_year");
        try
        {
            return day.ToString(pattern.StartsWith('[') ? "d MMMM yyyy" : pattern, Culture);
        }
        catch (FormatException)
        {
            return day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        }
    }

    public static string ShortDate(DateTime utc) => Fmt(utc, "ui.fmt.date_short", "d MMM").ToUpper(Culture);

    [MemberNotNull(nameof(Loaded), nameof(Ep), nameof(E), nameof(_storyName))]
    private void LoadSeason()
    {
        var started = Host.RealElapsed();
        Loaded = CapPrologueAlone ? SeasonLoader.LoadPrologue() : SeasonLoader.TakeLoaded();
        Ep = Loaded.Merged;
        Loc.UseSeasonTexts(Loaded.ShowTexts);
        E = new StoryEngine(Ep, StoryFacts.DesignationSender)
        {
            Clock = () => FrameClock.UtcNow.Ticks,
            OnWarning = warning => Log.Warn($"[ZV] story: {warning}"),
        };
        _storyName = new(this, Loaded.Names);
        ApplyPlayerName();

        E.OnEntry += OnEntry;
        E.OnChanged += OnChanged;
        // A line keeps the text it was told with, so a replay must learn the name where the game did.
        E.OnSilentStep += SyncPlayerName;

        Log.Info(
            $"[ZV] season in this build: {string.Join(", ", Loaded.SeasonEps)} · {Ep.Nodes.Count} nodes · {Ep.Strings.Count} strings · "
                + $"loaded in {(Host.RealElapsed() - started).TotalMilliseconds:0} ms"
        );
    }
}

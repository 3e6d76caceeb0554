using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>The few things the code must know of the story; art/story/outline.md tells the rest.</summary>
internal static partial class StoryFacts
{
    /// <summary>The guest who vanished. Her camera is not found and calls to her ring out.</summary>
    public const string Missing = "nell";

    /// <summary>The day of the show on which she vanished, which footage and calls are dated by.</summary>
    public const int StoryDay = 11;

    /// <summary>The day as the cameras burn it into their footage, in the words of the language in use.</summary>
    public static string DayStamp(int day = StoryDay) => Loc.F("ui.pz.burn_day", day);

    /// <summary>A camera's label, such as "CAM 04 · DAY 11", with its day in the language in use.</summary>
    public static string WithLocalDays(string label) =>
        CameraDay()
            .Replace(
                label,
                match => DayStamp(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
            );

    [GeneratedRegex(@"\bDAY (\d+)\b")]
    private static partial Regex CameraDay();

    /// <summary>The night of the show on which the first episode, and the prologue before it, is set.</summary>
    public const int FirstNight = 21;

    /// <summary>Each episode is set on the night after the one before.</summary>
    public static int NightOf(string? episode) => FirstNight + Math.Max(0, PhoneUI.EpNumber(episode) - 1);

    /// <summary>Stands in the media id of her booth recording, the one clip that can be sent to the group.</summary>
    public const string BoothMarker = "conf_" + Missing;

    /// <summary>The artefact id of her recorded call, and the id of its caption set.</summary>
    public const string RecordedCall = "rec_" + Missing;

    public const string RecordedCallAudio = RecordedCall + "_audio";

    /// <summary>What the show calls the player. It is a name, so it is never translated.</summary>
    public const string Designation = "Viewer " + DesignationNumber;

    /// <summary>The bare number, which is also the short handle on the player's avatar.</summary>
    public const string DesignationNumber = "83";

    /// <summary>The sender id of the player's own lines in a call.</summary>
    public const string DesignationSender = "v" + DesignationNumber;

    public const string DesignationKey = "ui.designation";

    /// <summary>The UI key of the player's line in the preview of a chat's look.</summary>
    public const string SelfIntroductionKey = "ui.self_intro";

    /// <summary>The UI key of the label on anything that costs nothing.</summary>
    public const string FreeKey = "ui.free";

    /// <summary>Flags that the phone sets and the scripts wait for.</summary>
    public const string GroupOpenedFlag = Vocabulary.GroupOpened;

    /// <inheritdoc cref="GroupOpenedFlag"/>
    public const string FilesOpenedFlag = Vocabulary.FilesOpened;

    /// <summary>The eight guests by room number; the missing one is last.</summary>
    public static readonly IReadOnlyList<string> RoomOrder =
    [
        "joss",
        "bex",
        "lulu",
        "caspar",
        "dov",
        "tam",
        "hattie",
        Missing,
    ];

    /// <summary>Whether the season is the one that the game ships, whose guests it seats and whose show it shows.</summary>
    public static bool IsShipped(Episode season) => RoomOrder.All(season.Cast.ContainsKey);

    /// <summary>The news app's texts that every season gives of its own, for a season that is not the shipped one.</summary>
    private static readonly Dictionary<string, string> NewsOfTheSeason = new()
    {
        ["apps.news.kicker"] = "news.source",
        ["apps.news.head"] = "news.head",
        ["apps.news.p1"] = Vocabulary.NewsParagraphs[0],
        ["apps.news.p2"] = Vocabulary.NewsParagraphs[1],
        ["apps.news.p3"] = Vocabulary.NewsParagraphs[2],
    };

    /// <summary>The texts of <see cref="Vocabulary.ShowTexts"/> that the season puts in place of the interface's own.</summary>
    public static Dictionary<string, string> ShowTextsOf(Episode season)
    {
        var shipped = IsShipped(season);
        var texts = new Dictionary<string, string>();
        foreach (var key in Vocabulary.ShowTexts)
        {
            if (season.Strings.TryGetValue(key, out var own))
                texts[key] = own;
            else if (!shipped)
                texts[key] = NewsOfTheSeason.TryGetValue(key, out var news) ? season.T(news) : "";
        }
        return texts;
    }

    /// <summary>
    /// Who sits in the onboarding room: the eight guests, or, in a story without them, the members of its main group.
    /// </summary>
    public static IReadOnlyList<string> RoomGuests(Episode season) =>
        IsShipped(season) ? RoomOrder
        : season.ThreadOf(season.MainGroup())?.Members is { } members ? members
        : [];

    /// <summary>The guests, then the crew.</summary>
    public static readonly IReadOnlyList<string> CastIds = [.. RoomOrder, "gideon", "ruth"];

    /// <summary>The three faces on the group chat's header.</summary>
    public static readonly IReadOnlyList<string> AvatarStack = ["joss", "bex", "lulu"];

    /// <summary>What the guests call the player until they learn a name. No ordinary word may contain one.</summary>
    public static readonly IReadOnlyDictionary<string, string> Nickname = new Dictionary<string, string>
    {
        ["en"] = "Couchcop",
        ["fr"] = "Canaflic",
        ["de"] = "Sofacop",
        ["es"] = "Sofapoli",
        ["it"] = "Divanosbirro",
        ["pt"] = "Sofatira",
        ["ru"] = "Диванкоп",
        ["pl"] = "Kanapoglina",
        ["tr"] = "Kanepolis",
        ["ja"] = "ソファ刑事",
        ["ko"] = "소파형사",
        ["zh-Hans"] = "沙发神探",
    };

    /// <summary>The flag that is set once the player has opened an artefact.</summary>
    public static string SeenFlag(string artefactId) => Vocabulary.SeenFlag(artefactId);
}

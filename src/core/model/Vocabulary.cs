namespace Zelvo.Core;

/// <summary>
/// The words that an episode may use and the phone alone gives meaning to: its games and investigation modes, the
/// variables it answers and the flags it sets. The compiler refuses any other, and the phone's own tables keep to it.
/// </summary>
public static class Vocabulary
{
    public static readonly IReadOnlySet<string> Games = new HashSet<string>
    {
        "codebreaker",
        "numbergrid",
        "vault",
        "slide",
        "lightsout",
        "memory",
        "fourinarow",
        "pattern",
        "wires",
        "tuning",
        "simon",
    };

    public static readonly IReadOnlySet<string> Modes = new HashSet<string>
    {
        "retime",
        "loupe",
        "timeline",
        "board",
        "overlay",
        "jog",
        "filter",
    };

    public static readonly IReadOnlySet<string> CallKinds = new HashSet<string>
    {
        "audio",
        "video",
        "voicemail",
    };

    /// <summary>Whether the player has told the phone a name: 1 or 0.</summary>
    public const string HasName = "has_name";

    /// <summary>The form of address the player chose in onboarding.</summary>
    public const string PlayerGender = "player_gender";

    public static readonly IReadOnlySet<string> PhoneVariables = new HashSet<string>
    {
        HasName,
        PlayerGender,
    };

    /// <summary>Set the first time the player opens the group chat.</summary>
    public const string GroupOpened = "open_grp";

    /// <summary>Set the first time the player opens the files app.</summary>
    public const string FilesOpened = "open_files";

    /// <summary>Set when the booth recording is sent to the group, and when it is watched to its end.</summary>
    public const string SharedBooth = "shared_conf";

    /// <inheritdoc cref="SharedBooth"/>
    public const string WatchedBooth = "watched_conf";

    public static readonly IReadOnlySet<string> PhoneFlags = new HashSet<string>
    {
        GroupOpened,
        FilesOpened,
        SharedBooth,
        WatchedBooth,
    };

    /// <summary>The flag that is set once the player has opened an artefact.</summary>
    public static string SeenFlag(string artefactId) => $"seen_{artefactId}";

    /// <summary>The flag that is set when the player won a puzzle's game without a wrong move.</summary>
    public static string FirstTimeFlag(string puzzleId) => $"first_time_{puzzleId}";

    /// <summary>The text on the lock screen and the strip that points to a chat thread.</summary>
    public static string StepKey(string thread) => $"step.{thread}";

    /// <summary>The stances that an option may take, each shown as a label.</summary>
    public static readonly IReadOnlySet<string> Stances = new HashSet<string>
    {
        "trust",
        "suspect",
        "protect",
        "silent",
    };

    /// <summary>The label of an option that takes a stance, such as TRUST.</summary>
    public static string StanceKey(string stance) => $"stance.{stance}";

    /// <summary>The title over a folder of files.</summary>
    public const string FolderTitle = "files.fld.title";

    /// <summary>The camera's name that is burned into the footage of a puzzle with burned_in = true.</summary>
    public const string BurnedInCamera = "pz.burn_cam";

    /// <summary>The three paragraphs of the news story in the news app.</summary>
    public static readonly IReadOnlyList<string> NewsParagraphs = ["news.p1", "news.p2", "news.p3"];

    /// <summary>
    /// The phone's texts that speak of the shipped show: the intro, the room's heading, the lock screen's line, the
    /// rating app's home, the About page and the news app. A story may give its own under the same keys; one that is not the shipped
    /// season shows none of those it does not give.
    /// </summary>
    public static readonly IReadOnlyList<string> ShowTexts =
    [
        .. Enumerable.Range(1, 5).Select(n => $"ui.intro.{n}"),
        "ui.room.forming",
        "ui.room.cast",
        "ui.room.link",
        "ui.grp_sub",
        "ui.dm_sub",
        "ui.dm_sub2",
        "ui.lock_date",
        "ui.home.show_tag",
        .. Enumerable.Range(0, 5).Select(n => $"ui.home.tag.{n}"),
        "ui.home.about_sub",
        "ui.about.tagline",
        .. Enumerable.Range(1, 4).Select(n => $"ui.about.p{n}"),
        "apps.news.kicker",
        "apps.news.head",
        "apps.news.byline",
        "apps.news.caption",
        .. Enumerable.Range(1, 5).Select(n => $"apps.news.p{n}"),
    ];

    /// <summary>The texts of its own that every season gives the phone: its cover, and the news story.</summary>
    public static readonly IReadOnlyList<string> SeasonStrings =
    [
        "cover.title",
        "cover.sub",
        "cover.line",
        "news.source",
        "news.head",
        .. NewsParagraphs,
    ];
}

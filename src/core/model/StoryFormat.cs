namespace Zelvo.Core;

/// <summary>
/// How an episode file spells what it holds: the keys of a node and of an option, the fields of each kind of record,
/// and the kinds that a person, thread or file may be. The compiler writes by these names and the loader reads by them.
/// </summary>
public static class StoryFormat
{
    public const string Id = "id";
    public const string Type = "type";
    public const string Was = "was";
    public const string Thread = "thread";
    public const string From = "from";
    public const string Text = "text";
    public const string Next = "next";
    public const string Else = "else";
    public const string Attach = "attach";
    public const string Step = "step";
    public const string Go = "go";
    public const string Clock = "clock";
    public const string When = "when";
    public const string Artefact = "artefact";
    public const string CoverTitle = "cover_title";
    public const string CoverSub = "cover_sub";
    public const string Prompt = "prompt";
    public const string Notify = "notify";
    public const string Style = "style";
    public const string Note = "note";
    public const string NextEpisode = "next_ep";
    public const string Push = "push";
    public const string Typing = "typing";
    public const string Meta = "meta";
    public const string Options = "options";
    public const string Effects = "fx";

    /// <summary>The older name of <see cref="Effects"/>, still read.</summary>
    public const string OldEffects = "effects";

    /// <summary>Under <see cref="Meta"/>: the files that a node gives with it.</summary>
    public const string Unlock = "unlock";

    /// <summary>Of a pause under <see cref="Typing"/>: who types, and for how many milliseconds.</summary>
    public const string Typist = "who";

    /// <inheritdoc cref="Typist"/>
    public const string TypingMs = "ms";

    public const string Reply = "reply";
    public const string Notice = "notice";
    public const string Stance = "stance";
    public const string Cost = "cost";
    public const string Premium = "premium";

    /// <summary>A node's way to the phone's strip: none.</summary>
    public const string NoStep = "-";

    /// <summary>The fields of a record, by the list that holds it; a variable's and a placeholder's by their tables.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlySet<string>> Fields = new Dictionary<
        string,
        IReadOnlySet<string>
    >
    {
        ["cast"] = new HashSet<string> { Id, "name_key", "color", "avatar", "initial", "kind" },
        ["threads"] = new HashSet<string> { Id, "kind", "title_key", "with", "listed", "members" },
        ["artefacts"] = new HashSet<string>
        {
            Id,
            "kind",
            "name",
            "media",
            "puzzle",
            "locked_by",
            "locked_key",
            "meta",
            "caption_key",
            "poster",
            "dur",
            "title",
            "sub",
            "about",
            "opens",
            "game",
            "game_data",
            "items",
            "captions",
        },
        ["puzzles"] = new HashSet<string>
        {
            Id,
            "kind",
            "artefact",
            "hint_key",
            "ok_key",
            "camera",
            "burned_in",
            "cards",
            "lav",
            "mode",
            "mode_data",
            "game",
            "game_data",
            "ask",
            "unlocked_by",
            "frames",
            "hints",
            "targets",
            "media",
            "play",
            "fail",
            "heard",
            "rows",
        },
        ["vars"] = new HashSet<string> { "start", "min", "max", "kind" },
        ["placeholders"] = new HashSet<string> { "var", "format" },
    };

    /// <summary>The kinds that the phone tells apart, by the list whose records they are; a person may have none.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlySet<string>> Kinds = new Dictionary<
        string,
        IReadOnlySet<string>
    >
    {
        ["cast"] = new HashSet<string> { "system", "unknown", "app" },
        ["threads"] = new HashSet<string> { "group", "dm", "inbox", "files", "call", "app" },
        ["artefacts"] = new HashSet<string>
        {
            "clip",
            "audio",
            "still",
            "stills",
            "doc",
            "card",
            "ui",
            "corrupt",
            "folder",
            "puzzle",
        },
    };

    /// <summary>How a placeholder shows its variable.</summary>
    public static readonly IReadOnlySet<string> PlaceholderFormats = new HashSet<string>
    {
        "number",
        "stars",
    };
}

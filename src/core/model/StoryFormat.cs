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

    /// <summary>The fields of a person record.</summary>
    public static class PersonField
    {
        public const string NameKey = "name_key";
        public const string Color = "color";
        public const string Avatar = "avatar";
        public const string Initial = "initial";
        public const string Kind = "kind";
    }

    /// <summary>The fields of a thread record.</summary>
    public static class ThreadField
    {
        public const string Kind = "kind";
        public const string TitleKey = "title_key";
        public const string With = "with";
        public const string Listed = "listed";
        public const string Members = "members";
    }

    /// <summary>The fields of a artefact record.</summary>
    public static class ArtefactField
    {
        public const string Kind = "kind";
        public const string Name = "name";
        public const string Media = "media";
        public const string Puzzle = "puzzle";
        public const string LockedBy = "locked_by";
        public const string LockedKey = "locked_key";
        public const string Meta = "meta";
        public const string CaptionKey = "caption_key";
        public const string Poster = "poster";
        public const string Dur = "dur";
        public const string Title = "title";
        public const string Sub = "sub";
        public const string About = "about";
        public const string Opens = "opens";
        public const string Game = "game";
        public const string GameData = "game_data";
        public const string Items = "items";
        public const string Captions = "captions";
    }

    /// <summary>The fields of a puzzle record.</summary>
    public static class PuzzleField
    {
        public const string Kind = "kind";
        public const string Artefact = "artefact";
        public const string HintKey = "hint_key";
        public const string OkKey = "ok_key";
        public const string Camera = "camera";
        public const string BurnedIn = "burned_in";
        public const string Cards = "cards";
        public const string Lav = "lav";
        public const string Mode = "mode";
        public const string ModeData = "mode_data";
        public const string Game = "game";
        public const string GameData = "game_data";
        public const string Ask = "ask";
        public const string UnlockedBy = "unlocked_by";
        public const string Frames = "frames";
        public const string Hints = "hints";
        public const string Targets = "targets";
        public const string Media = "media";
        public const string Play = "play";
        public const string Fail = "fail";
        public const string Heard = "heard";
        public const string Rows = "rows";
    }

    /// <summary>The fields of a variable record.</summary>
    public static class VariableField
    {
        public const string Start = "start";
        public const string Min = "min";
        public const string Max = "max";
        public const string Kind = "kind";
    }

    /// <summary>The fields of a placeholder record.</summary>
    public static class PlaceholderField
    {
        public const string Var = "var";
        public const string Format = "format";
    }

    /// <summary>The fields of a record, by the list that holds it; a variable's and a placeholder's by their tables.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlySet<string>> Fields = new Dictionary<
        string,
        IReadOnlySet<string>
    >
    {
        ["cast"] = new HashSet<string>
        {
            Id,
            PersonField.NameKey,
            PersonField.Color,
            PersonField.Avatar,
            PersonField.Initial,
            PersonField.Kind,
        },
        ["threads"] = new HashSet<string>
        {
            Id,
            ThreadField.Kind,
            ThreadField.TitleKey,
            ThreadField.With,
            ThreadField.Listed,
            ThreadField.Members,
        },
        ["artefacts"] = new HashSet<string>
        {
            Id,
            ArtefactField.Kind,
            ArtefactField.Name,
            ArtefactField.Media,
            ArtefactField.Puzzle,
            ArtefactField.LockedBy,
            ArtefactField.LockedKey,
            ArtefactField.Meta,
            ArtefactField.CaptionKey,
            ArtefactField.Poster,
            ArtefactField.Dur,
            ArtefactField.Title,
            ArtefactField.Sub,
            ArtefactField.About,
            ArtefactField.Opens,
            ArtefactField.Game,
            ArtefactField.GameData,
            ArtefactField.Items,
            ArtefactField.Captions,
        },
        ["puzzles"] = new HashSet<string>
        {
            Id,
            PuzzleField.Kind,
            PuzzleField.Artefact,
            PuzzleField.HintKey,
            PuzzleField.OkKey,
            PuzzleField.Camera,
            PuzzleField.BurnedIn,
            PuzzleField.Cards,
            PuzzleField.Lav,
            PuzzleField.Mode,
            PuzzleField.ModeData,
            PuzzleField.Game,
            PuzzleField.GameData,
            PuzzleField.Ask,
            PuzzleField.UnlockedBy,
            PuzzleField.Frames,
            PuzzleField.Hints,
            PuzzleField.Targets,
            PuzzleField.Media,
            PuzzleField.Play,
            PuzzleField.Fail,
            PuzzleField.Heard,
            PuzzleField.Rows,
        },
        ["vars"] = new HashSet<string>
        {
            VariableField.Start,
            VariableField.Min,
            VariableField.Max,
            VariableField.Kind,
        },
        ["placeholders"] = new HashSet<string> { PlaceholderField.Var, PlaceholderField.Format },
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

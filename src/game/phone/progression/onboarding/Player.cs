namespace Zelvo;

/// <summary>Who the player says they are: a name, a gender that the story can test, and a photo.</summary>
internal static class Player
{
    public const int MaxName = 16;

    public const string NameKey = "zv.name";
    private const string GenderKey = "zv.gender";

    static Player() => MainLoop.OnReset(() => OnChanged = null);

    public static event Action? OnChanged;

    /// <summary>None until the player has given one.</summary>
    public static string? Name
    {
        get => Store.GetString(NameKey).Trim() is { Length: > 0 } name ? name : null;
        set
        {
            Prefs.SetString(NameKey, Clean(value));
            SaveAndAnnounce();
        }
    }

    public static string Display => Name ?? Loc.T(StoryFacts.DesignationKey);

    /// <summary>0 never chosen, 1 male, 2 female, 3 not told.</summary>
    public static int Gender
    {
        get => Store.GetInt(GenderKey);
        set
        {
            Prefs.SetInt(GenderKey, value);
            SaveAndAnnounce();
        }
    }

    public static string PhotoPath => PhotoFiles.PathOf("player");

    public static Sprite? Photo => PhotoFiles.Read(PhotoPath);

    public static bool HasPhoto => Photo is not null;

    /// <summary>Letters and single blanks only. A blank at the end stays, since the player may still be typing.</summary>
    public static string Clean(string? text)
    {
        var kept = new System.Text.StringBuilder();
        foreach (var c in text ?? "")
        {
            if (kept.Length < MaxName && (char.IsLetter(c) || (c == ' ' && kept is [.., not ' '])))
                kept.Append(c);
        }
        return kept.ToString();
    }

    public static void SetPhoto(string? tempPath)
    {
        if (Media.ReadBytes(tempPath) is { } photo && PhotoFiles.TryWrite(PhotoPath, photo))
            OnChanged?.Invoke();
    }

    public static void ClearPhoto()
    {
        PhotoFiles.Discard(PhotoPath);
        OnChanged?.Invoke();
    }

    /// <summary>What a story condition can ask about the player; none for every other name.</summary>
    public static double? StoryVariable(string name) =>
        name switch
        {
            Vocabulary.PlayerGender => Gender,
            Vocabulary.HasName => Name is null ? 0 : 1,
            _ => null,
        };

    private static void SaveAndAnnounce()
    {
        Prefs.Save();
        OnChanged?.Invoke();
    }
}

namespace Zelvo.Core;

/// <summary>
/// The names a season gives meaning to, and the fault of each name that a condition or an effect uses without one.
/// The compiler asks it of every script line and the loader of every node, so that a file is refused as its script
/// would have been. A flag must be set by the phone, by a call, or by this episode or one before it.
/// </summary>
/// <param name="declared">Whether a list of the season ("vars", "cast", "puzzles", "artefacts", "threads") holds an id.</param>
/// <param name="kindOf">The kind of a declared person: none for one of the story, or "system", "app" or "unknown".</param>
public sealed class KnownNames(Func<string, string, bool> declared, Func<string, string?> kindOf)
{
    private readonly HashSet<string> _flagsSet = [.. Vocabulary.PhoneFlags];

    /// <summary>The names that the episodes give, checked in play order: each may use what one before it declares.</summary>
    public static KnownNames Of(IReadOnlyList<Episode> episodes) =>
        new(
            (list, id) =>
                episodes.Any(episode =>
                    list switch
                    {
                        "vars" => episode.Vars.ContainsKey(id),
                        "cast" => episode.Cast.ContainsKey(id),
                        "puzzles" => episode.Puzzles.ContainsKey(id),
                        "artefacts" => episode.Artefacts.ContainsKey(id),
                        "threads" => episode.Threads.ContainsKey(id),
                        _ => false,
                    }
                ),
            who =>
                episodes
                    .Select(episode => episode.Cast.GetValueOrDefault(who))
                    .LastOrDefault(p => p is not null)
                    ?.Kind
        );

    public bool Declares(string list, string id) => declared(list, id);

    public void FlagSet(string flag) => _flagsSet.Add(flag);

    /// <summary>Takes in the flags that an episode's effects set.</summary>
    public void FlagsSetBy(Episode episode)
    {
        foreach (var node in episode.Nodes.Values)
        foreach (var effect in node.Effects.Concat(node.Options.SelectMany(option => option.Effects)))
            if (TryParse(effect) is { Verb: Effect.Set } parsed)
                FlagSet(parsed.Name);
    }

    /// <summary>Why a variable, person or puzzle that the names hold is unknown, for the first that is; else null.</summary>
    public string? Unknown(StoryNames names)
    {
        foreach (var name in names.Vars)
        {
            if (name.Split('.', 2) is [Effect.Trust or Effect.Suspicion, var who])
            {
                if (!declared("cast", who))
                    return $"'{who}' is not among the cast";
                if (kindOf(who) is "system" or "app")
                    return $"'{who}' is the phone's own {kindOf(who)}, which has no trust or suspicion";
            }
            else if (!declared("vars", name) && !Vocabulary.PhoneVariables.Contains(name))
                return $"'{name}' is not a variable: declare it under 'vars'";
        }
        return names.Puzzles.FirstOrDefault(puzzle => !declared("puzzles", puzzle)) is { } unknown
            ? $"'{unknown}' is not among the puzzles"
            : null;
    }

    /// <summary>Why a flag that is read never holds, or null when something sets it.</summary>
    public string? Unset(string flag) =>
        _flagsSet.Contains(flag) || IsSeenFlag(flag) || IsFirstTimeFlag(flag)
            ? null
            : $"nothing sets the flag '{flag}': no '~ set {flag}', and the phone does not set it";

    private bool IsSeenFlag(string flag) =>
        flag.StartsWith(Vocabulary.SeenFlag(""), StringComparison.Ordinal)
        && declared("artefacts", flag[Vocabulary.SeenFlag("").Length..]);

    // Set by the phone when a puzzle's game is won without a wrong move.
    private bool IsFirstTimeFlag(string flag) =>
        flag.StartsWith(Vocabulary.FirstTimeFlag(""), StringComparison.Ordinal)
        && declared("puzzles", flag[Vocabulary.FirstTimeFlag("").Length..]);

    private static Effect? TryParse(string effect)
    {
        try
        {
            return Effect.Of(effect);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}

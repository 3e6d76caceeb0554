namespace Zelvo.Core;

/// <summary>One step of the story. Its texts are string keys, and nothing promises that its ids resolve.</summary>
public sealed class Node
{
    public required string Id { get; init; }

    /// <summary>The ids it had in earlier versions of its episode, which an older save may still name.</summary>
    public List<string> Was { get; set; } = [];

    /// <summary>One of the <see cref="NodeType"/> words.</summary>
    public string? Type { get; set; }
    public string? Thread { get; set; }
    public string? From { get; set; }
    public string? Text { get; set; }
    public string? Next { get; set; }
    public string? Attach { get; set; }

    /// <summary>The next-step hint set on arrival; "-" clears it.</summary>
    public string? Step { get; set; }

    /// <summary>Where that hint leads, such as "puzzle:p1".</summary>
    public string? Go { get; set; }
    public string? Clock { get; set; }

    /// <summary>The condition of a gate or branch.</summary>
    public string? When { get; set; }
    public string? Artefact { get; set; }
    public string? CoverTitle { get; set; }
    public string? CoverSub { get; set; }
    public string? Prompt { get; set; }
    public string? Notify { get; set; }
    public string? Style { get; set; }

    /// <summary>The line added to the player's notes; for a choice, "." and the option's id follow it.</summary>
    public string? Note { get; set; }
    public string? NextEp { get; set; }
    public string? Else { get; set; }
    public string? PushThread { get; set; }
    public string? PushFrom { get; set; }
    public string? PushText { get; set; }
    public List<TypingSeg> Typing { get; set; } = [];
    public List<string> Effects { get; set; } = [];
    public List<string> Unlocks { get; set; } = [];
    public List<Option> Options { get; set; } = [];

    public Option? Opt(string? id)
    {
        foreach (var option in Options)
            if (option.Id == id)
                return option;
        return null;
    }

    /// <summary>
    /// The node last found by <see cref="Next"/>, so that a walk goes from one to the next without looking it up:
    /// in a long story, the look-ups rather than the steps would cost the most. One object, so that it is read whole;
    /// it names the episode it was found in, for a merged season shares its nodes with the episodes it was made of.
    /// </summary>
    internal NextFound? Followed { get; set; }

    /// <summary>The text last found for <see cref="Text"/>, and in which version of which texts.</summary>
    internal TextFound? Told { get; set; }

    public override string ToString() => $"{Type}:{Id}";
}

/// <summary>A stretch of someone typing, or of silence when nobody is named.</summary>
public sealed record TypingSeg(string? Who, int Ms);

/// <summary>A story string found by its key; null where there is none.</summary>
internal sealed record TextFound(StoryStrings Strings, int Version, string Key, string? Text);

/// <summary>A node found by an id.</summary>
internal sealed record NextFound(Episode Episode, string Id, Node Node);

namespace Zelvo;

internal enum ItemKind
{
    Date,
    Sys,
    Unsent,
    Fx,
    In,
    Out,
    Voice,

    /// <summary>A media card that the player sent.</summary>
    Attach,
    Typing,

    /// <summary>A media card that the player received.</summary>
    Card,
}

/// <summary>One entry of a chat: what its maker says of it, then what the list has worked out.</summary>
internal sealed class ChatItem
{
    public ItemKind Kind { get; set; }
    public string? From { get; set; }

    /// <summary>The message, a voice note's transcript or a card's file line.</summary>
    public string? Text { get; set; }

    /// <summary>The story node, which seeds a voice note's waveform.</summary>
    public string? NodeId { get; set; }
    public string? Clock { get; set; }
    public string? Ticks { get; set; }

    /// <summary>When the player's item was read; negative until then.</summary>
    public double ReadAt { get; set; } = -1;
    public string? FxIcon { get; set; }

    /// <summary>The artefact on a card.</summary>
    public string? Attach { get; set; }

    /// <summary>A card's header line.</summary>
    public string? Meta { get; set; }
    public string? Dur { get; set; }

    /// <summary>The text of a document card.</summary>
    public string? Body { get; set; }
    public bool Missing { get; set; }
    public bool Photo { get; set; }
    public bool Doc { get; set; }

    /// <summary>A puzzle's card whose puzzle waits to be solved. It opens all the same, so it carries no padlock.</summary>
    public bool Unsolved { get; set; }
    public bool Solved { get; set; }

    public bool Group { get; set; }

    /// <summary>Whether it opens its run of items from one sender.</summary>
    public bool First { get; set; } = true;
    public bool Last { get; set; } = true;

    /// <summary>Its sender took it back.</summary>
    public bool Gone { get; set; }

    /// <summary>When it arrived in an open chat; long ago for history.</summary>
    public double BornAt { get; set; } = -10;

    /// <summary>The row's top, below the top of the list.</summary>
    public float Y { get; set; }
    public float H { get; set; }
    public float BubbleW { get; set; }
    public float BubbleH { get; set; }
    public float TextH { get; set; }
}

namespace Zelvo;

/// <summary>A card with a picture: a photo, or a cast member's face.</summary>
internal sealed class MmCard(string who)
{
    /// <summary>The picture's media id.</summary>
    public string Who => who;

    /// <summary>Turned over in this turn, or matched.</summary>
    public bool Up { get; set; }

    public bool Done { get; set; }
}

/// <summary>Pairs of cards, face down, turned two at a time.</summary>
internal sealed class MemoryDeck
{
    private MmCard? _mmFirst;

    /// <summary>With fewer faces than pairs, there is a pair of each.</summary>
    public MemoryDeck(Random random, IEnumerable<string> faces, int pairs)
    {
        string[] cast = [.. faces];
        random.Shuffle(cast);
        MmCard[] cards =
        [
            .. cast.Take(Math.Clamp(pairs, 3, 8)).SelectMany(who => new MmCard[] { new(who), new(who) }),
        ];
        random.Shuffle(cards);
        Cards = cards;
    }

    public IReadOnlyList<MmCard> Cards { get; }

    public int PairsLeft => Cards.Count(card => !card.Done) / 2;

    /// <summary>Turns a card up. When it is the second of the turn, returns the first; a pair is then done.</summary>
    public MmCard? Turn(MmCard card)
    {
        card.Up = true;
        var first = _mmFirst;
        _mmFirst = first is null ? card : null;
        if (first?.Who == card.Who)
            first.Done = card.Done = true;
        return first;
    }
}

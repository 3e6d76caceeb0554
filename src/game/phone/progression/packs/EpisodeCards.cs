namespace Zelvo;

/// <summary>The next-episode cards of all screens, kept in step.</summary>
internal sealed class EpisodeCards(PhoneUI phone)
{
    private readonly List<EpCard> _epCards = [];

    /// <summary>When positive, a capture run's stand-in for the episode that the story waits for.</summary>
    public int CapEpWait { get; set; }

    public Widget Make(Widget parent)
    {
        _epCards.Add(new(phone, parent));
        return _epCards[^1].Box;
    }

    public void Refresh()
    {
        foreach (var card in _epCards)
            card.Refresh();
    }
}

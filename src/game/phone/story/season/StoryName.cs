namespace Zelvo;

/// <summary>Keeps the player's name in the season's strings for as long as the story knows it.</summary>
internal sealed class StoryName(PhoneUI phone, Episode season)
{
    private readonly NameWriter _names = new(season, Loc.Lang);
    private bool _nameApplied;

    public void Apply()
    {
        _nameApplied = phone.NameOn;
        _names.Write(_nameApplied && PhoneUI.DisplayName(Player.Name) is { Length: > 0 } name ? name : null);
    }

    public void Sync()
    {
        if (phone.NameOn != _nameApplied)
            Apply();
    }
}

namespace Zelvo;

/// <summary>Keeps the player's name in the season's strings for as long as the story knows it.</summary>
internal sealed class StoryName(PhoneUI phone, NameWriter names)
{
    private bool _nameApplied;

    public void Apply()
    {
        _nameApplied = phone.NameOn;
        names.Write(_nameApplied && PhoneUI.DisplayName(Player.Name) is { Length: > 0 } name ? name : null);
    }

    public void Sync()
    {
        if (phone.NameOn != _nameApplied)
            Apply();
    }
}

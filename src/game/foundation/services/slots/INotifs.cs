namespace Zelvo;

/// <summary>Reminders that are due after the game has closed.</summary>
internal interface INotifs
{
    void Schedule(string kind, string title, string text, double inSeconds);
}

namespace Zelvo;

/// <summary>What the mini-games need of the phone they are played on.</summary>
internal interface IGameHost
{
    Episode Ep { get; }
    StoryEngine E { get; }
    string Screen { get; }

    /// <summary>The way back from an artefact opened now: to the open chat, or else to the files.</summary>
    string ThreadOrFiles { get; }

    void Show(string id);
    (Widget Page, Widget Content) Page(string id, Color background);
    (Label Title, Widget Bar) Header(Widget content, string title, Action? back, string? sub = null);
    void Toast(string text, Widget? levelWith);
    void Shake(Widget widget);
    void PayOr(int cost, string why, int ads, Action? done);
    string PlainTitle(Artefact artefact);

    void Go(string? target);
    void BackToStory();
    void LeaveSolved(string puzzleId, string back);
    string? UnlockedBy(string puzzleId);
    void OpenArtefact(string? id, bool fromChat);
    void OpenPlaceholder(Artefact artefact, string returnTo);
}

internal sealed partial class PhoneUI : IGameHost
{
    string IGameHost.ThreadOrFiles => ThreadOrFiles;
}

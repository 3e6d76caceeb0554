namespace Zelvo;

/// <summary>
/// What a feature that plays on a page of its own needs of the phone: the story, its page and the chrome about it,
/// and the ways on once the player is done there.
/// </summary>
internal interface IPageHost
{
    Episode Ep { get; }
    StoryEngine E { get; }
    string Screen { get; }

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
}

internal sealed partial class PhoneUI : IPageHost;

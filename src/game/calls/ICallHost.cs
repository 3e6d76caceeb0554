namespace Zelvo;

/// <summary>What the calls need of the phone they ring on.</summary>
internal interface ICallHost
{
    Widget OverlayRoot { get; }
    float InsetTop { get; }
    float InsetBottom { get; }
    float CanvasH { get; }

    Episode Ep { get; }
    StoryEngine E { get; }
    string Screen { get; }
    string? Thread { get; }
    bool InGame { get; }
    bool ChapterVisible { get; }

    /// <summary>A reply of the story's waits to be picked.</summary>
    bool ChoiceWaiting { get; }

    string CurrentEpisodeId { get; }
    int EpWaitingFor { get; }

    Routine Run(IEnumerable<Wait> steps);
    void ApplyStatusTint();
    void RaiseStatusBar();
    void RefreshStep();
    void RefreshLauncher();

    /// <summary>Stops a voice message that plays in a chat.</summary>
    void StopVoiceMessage();

    string NameOf(string? who);
    string? EpisodeOf(string? nodeId);
    float MeasureH(string style, string? text, float width);
    SoundSource NewMediaSource();
    void OpenThread(string? id);
    void Toast(string text);
    void PayOr(int cost, string why, int ads, Action? done);
}

internal sealed partial class PhoneUI : ICallHost
{
    bool ICallHost.ChoiceWaiting => Story.Choice is not null;

    void ICallHost.RefreshLauncher() => Launcher.RefreshPhone();

    void ICallHost.StopVoiceMessage() => ThreadView.Voice.Stop();
}

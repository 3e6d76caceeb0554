namespace Zelvo;

// The game home, onboarding, files, covers, packs and support jumps.
internal sealed partial class PhoneUI
{
    public int EpWaitingFor => WaitingChapter > 0 ? WaitingChapter : -1;

    public bool Onboarded => true;

    public string? RoomReturn => null;

    public void RefreshHome() { }

    public void RefreshFiles() { }

    public void OpenNamePage(string? returnTo) { }

    public void PlayIntro(Action done) => done();

    public void OpenRoom(string? returnTo) { }

    public void ReplayRoom(string returnTo) { }

    public void OpenRestartEpisodes() { }

    public void ShowCover(bool animate) { }

    public void HideCover() { }

    /// <summary>A next-episode card for one screen; the caller places it.</summary>
    public Widget MakeEpCard(Widget parent, string screen) => Ui.Rect(parent, "EpisodeCard").Shown(false);

    /// <summary>True while the story waits for the next episode, and the cards say so.</summary>
    public bool RefreshEpCards() => false;

    public void NotifyWhenOut() { }

    public bool PackNeeded(int ep) => false;

    public void PackTap(int ep) { }

    /// <summary>What to say about an episode's download, and what its button reads.</summary>
    public (string Line, string Button, bool Enabled) PackWords(int ep) => ("", "", false);

    public void OpenJump() { }

    public bool SupportJump(string id, string source, Action<StoryState>? afterJump = null) => false;

    private void OnRemoteJump(string node) { }

    private int SaveNeedsPacks(StoryState? saved) =>
        saved?.Cursor is ['e', _, _, '_', ..] cursor
        && Ep.Node(cursor) is null
        && int.TryParse(cursor[1..3], out var episode)
        && episode >= 2
            ? episode
            : 0;

    private void RestoreSavePacks(int last) { }

    private void BuildHome() { }

    private void BuildFiles() { }

    private void BuildCover() { }

    private void BuildIntro() { }

    private void BuildJump() { }

    private void BuildOnboarding() { }

    private void PackUpdate() { }

    private void JumpUpdate() { }

    private void RoomUpdate() { }
}

using System.Diagnostics.CodeAnalysis;

namespace Zelvo;

// Moving the story to another place: a jump by support, or the restart of an episode.
internal sealed partial class PhoneUI
{
    private JumpPage _jumpPage;
    private RestartCard? _reCard;

    public SupportJumps Jumps { get; private set; }

    public void OpenJump() => _jumpPage.Open();

    /// <inheritdoc cref="SupportJumps.Jump"/>
    public bool SupportJump(string id, string source, Action<StoryState>? afterJump = null) =>
        Jumps.Jump(id, source, afterJump);

    public void OpenRestartEpisodes()
    {
        CloseRestartEpisodes();
        _reCard = new(this);
    }

    public void CloseRestartEpisodes() => _reCard?.Close();

    [MemberNotNull(nameof(_jumpPage), nameof(Jumps))]
    private void BuildJump() => (_jumpPage, Jumps) = (new(this), Widget.Add(new SupportJumps(this)));
}

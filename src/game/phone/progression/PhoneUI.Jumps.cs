using System.Diagnostics.CodeAnalysis;

namespace Zelvo;

// Moving the story to another place: a jump by support, or the restart of an episode.
internal sealed partial class PhoneUI
{
    private JumpPage _jumpPage;
    private RestartCard? _reCard;
    private SupportJumps _jumps;

    public void OpenJump() => _jumpPage.Open();

    /// <inheritdoc cref="SupportJumps.Jump"/>
    public bool SupportJump(string id, string source, Action<StoryState>? afterJump = null) =>
        _jumps.Jump(id, source, afterJump);

    public void OpenRestartEpisodes()
    {
        CloseRestartEpisodes();
        _reCard = new(this);
    }

    private void CloseRestartEpisodes() => _reCard?.Close();

    [MemberNotNull(nameof(_jumpPage), nameof(_jumps))]
    private void BuildJump() => (_jumpPage, _jumps) = (new(this), Widget.Add(new SupportJumps(this)));
}

using static Zelvo.Native;

namespace Zelvo;

/// <summary>
/// Turn four dials until each clicks into place. A story may set the combination, and a clue to it, so that a player who
/// has worked it out can dial it straight in.
/// </summary>
internal sealed class Vault : IMiniGame
{
    private const int Dials = 4;
    private const float Gap = 10;

    private readonly GameSession _session;
    private readonly VaultDial[] _dials = new VaultDial[Dials];
    private readonly DialFace[] _faces;

    public Vault(GameSession session)
    {
        _session = session;
        var combination = session.Numbers("combination");
        for (var i = 0; i < Dials; i++)
            _dials[i] = new(session.MgRnd, combination.Count == Dials ? combination[i] : null);

        var row = GameUi.Panel(session.Area, "Dials", 20, MiniGamePage.MgW, 300);
        var w = GameUi.Share(row.Width, Dials, Gap);
        _faces =
        [
            .. _dials.Select(
                (dial, i) => new DialFace(row, i, (w + Gap) * i, w, dial, way => VaStep(i, way))
            ),
        ];
        // The story's clue to its combination, so that the safe can be opened by thought with the sound off.
        session.Say(session.Text("clue") ?? Loc.T("ui.mg.vault.listen"));
    }

    public void Hint()
    {
        var i = Array.FindIndex(_dials, dial => !dial.Locked);
        _dials[i].Open();
        VaCheck(i);
        _session.Say(Loc.F("ui.mg.vault.hint", i + 1), Kit.Pin);
    }

    public void Solve()
    {
        while (!_session.MgWon)
            Hint();
    }

    private void VaStep(int i, int direction)
    {
        if (_session.MgWon || _dials[i].Locked)
            return;
        _dials[i].Turn(direction);
        Haptic(HapticKind.Selection, rateLimitMs: 40);
        VaCheck(i);
    }

    private void VaCheck(int i)
    {
        _faces[i].VaPaint();
        if (!_dials[i].Locked)
            return;

        Sfx.Play("ok", 0.7f);
        Haptic(HapticKind.Medium);
        var locked = _dials.Count(dial => dial.Locked);
        _session.Say(Loc.F("ui.mg.vault.click", locked), Kit.Cctv);
        if (locked == Dials)
            _session.MgWin(earned: true);
    }
}

namespace Zelvo;

/// <summary>
/// The page that puzzles are played on. Each opening builds its view anew, so that no widget or routine of one
/// puzzle can act on the next.
/// </summary>
internal sealed class PuzzleScreen
{
    private const string Id = ScreenId.Puzzle;

    private const float BesideChip = 90;

    private readonly IPuzzleHost _phone;
    private readonly Widget _content;
    private readonly Label _pzTitle;
    private readonly Label? _pzSub;
    private readonly Recording _pzLav;
    private readonly Recording _pmAudio;

    // A puzzle opened from a chat leads back to it, as the chat's other cards do.
    private string _pzReturn = "files";
    private Caption? _heard;

    public PuzzleScreen(IPuzzleHost phone)
    {
        _phone = phone;
        (_, _content) = phone.Page(Id, Kit.Canvas);
        (_pzTitle, var bar) = phone.Header(_content, "", () => phone.Go(_pzReturn), " ");
        _pzSub = bar.Find("Sub")?.Get<Label>()?.Shrinking(0.8f);
        _pzTitle.Widget.Width = Kit.W - _pzTitle.Widget.X - BesideChip;
        _pzSub?.Widget.Width = _pzTitle.Widget.Width;
        PhoneUI.ChipSlot(bar, 12, 15, 70, 26);
        _pzLav = new(phone.NewMediaSource());
        _pmAudio = new(phone.NewMediaSource());
    }

    public PuzzleView? View { get; private set; }

    public void Open(Puzzle puzzle)
    {
        if (_phone.Screen != Id)
            _pzReturn = _phone.Screen == ScreenId.Thread ? $"thread:{_phone.Thread}" : "files";
        View?.Widget.Destroy();
        _pzLav.Load(puzzle.Lav, puzzle.CaptionsOf(puzzle.Lav));
        _pmAudio.Stop();
        View = new(_phone, puzzle, Ui.Rect(_content, "Puzzle").Fill(), _pzLav, _pmAudio) { Back = _pzReturn };
        _heard = null;

        var (title, sub) = View.Host is { } host
            ? PuzzleHeading.OfGuide(host.PgKey)
            : PuzzleHeading.Of(_phone, puzzle);
        _pzTitle.Text = title;
        _pzSub?.Text = sub;
        _phone.Show(Id);
        Svc.Analytics.Log("puzzle_start", ("ep", _phone.Ep.Id), ("pz", puzzle.Id), ("template", puzzle.Kind));
    }

    public void Update()
    {
        var showing = _phone.Screen == Id;
        _pzLav.StopWhenDue(showing);
        _pmAudio.StopWhenDue(showing);
        var heard = _pmAudio.Heard ?? _pzLav.Heard;
        if (heard != _heard)
            View?.Box.ShowHeard(Words(heard));
        _heard = heard;
    }

    private string Words(Caption? caption) => caption is null ? "" : _phone.Spoken(caption);
}

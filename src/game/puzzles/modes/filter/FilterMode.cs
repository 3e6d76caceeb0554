/*
 * Runs a puzzle in which the player narrows a log by tags and picks one of its rows. FtToggle
 * flips a tag and calls FtApply, which stacks the rows that the log still shows, resizes the panel
 * and repaints. FtSelect marks a row and shows its frame, and FtPick, reached from the mark button
 * through Mark, has that frame judged. After a solve, Restore sets the tags and the selection from
 * the answer, and taps change neither.
 */
namespace Zelvo;

/// <summary>A log to narrow down by tags, and one row of it to pick.</summary>
internal sealed class FilterMode : IInvestigationMode
{
    private const int TagsInRow = 4;
    private const float TagGap = 6;
    private const float TagPitch = 32;
    private const float RowPitch = 19;
    private const int NarrowEnough = 2;
    private const float NudgeLift = 6;

    private readonly ModeHost _host;
    private readonly PuzzleView _view;
    private readonly FilteredLog _log;
    private readonly Widget _heading;
    private readonly (Image Bg, Label L)[] _chips;
    private readonly Image[] _rows;
    private readonly float _ftListY;
    private FtRow? _ftSel;

    public FilterMode(ModeHost host)
    {
        (_host, _view, _log) = (host, host.View, new(host.Data));
        _heading = ModeUi.Heading(host.Root, "Has", "ui.pm.filter.has", 7);
        _chips = [.. FtTags.Select(BuildChip)];
        // Five tags need two lines of four, so the list starts at 2 * 32 + 20 = 84.
        _ftListY = MathF.Ceiling((float)FtTags.Count / TagsInRow) * TagPitch + 20;
        _rows = [.. FtRows.Select(BuildRow)];
    }

    public IReadOnlyList<FtTag> FtTags => _log.Tags;
    public IReadOnlyList<FtRow> FtRows => _log.Rows;

    /// <summary>Only as tall as the rows that the tags let through.</summary>
    public float Height => _ftListY + RowPitch * Visible;

    /// <summary>Beside the heading, and lifted so that it keeps off the tags below, which it must not hide.</summary>
    public Nudge Nudge =>
        new(_host.GuideText("nudge"), _heading, new(_heading.Width * 0.62f, _heading.Height / 2 - NudgeLift))
        {
            Bob = 0,
        };

    /// <summary>
    /// Two rows or fewer count as narrow enough, and so does an empty list.
    /// </summary>
    public IEnumerable<(bool Done, string Text)> Checklist =>
        [
            (Visible <= NarrowEnough, Loc.F("ui.pm.filter.c1", Visible, FtRows.Count)),
            (false, Loc.T("ui.pm.filter.c2")),
        ];

    private int Visible => FtRows.Count(_log.Shows);

    public void Restore(bool solved)
    {
        if (solved && FtRows.FirstOrDefault(row => row.Frame == _view.Puzzle.Answer) is { } answer)
        {
            // The log stays narrowed to the answer by all that it holds, however the player got there or whenever
            // the puzzle is opened again.
            foreach (var tag in FtTags)
                tag.On = answer.Src.Contains(tag.Tag, StringComparison.Ordinal);
            // Passing user as false gets past the guard that refuses taps on a solved log, and
            // leaves the feedback alone.
            FtSelect(answer, user: false);
        }
        FtApply();
    }

    /// <summary>
    /// True even with no row selected, so that the frame shown is not judged in its place.
    /// </summary>
    public bool Mark()
    {
        FtPick();
        return true;
    }

    public void FtToggle(FtTag tag)
    {
        // A solved log shows its answer, and a tap could only take the verdict from it.
        if (_view.Solved)
            return;
        _host.PuzzleTouched();
        tag.On = !tag.On;
        FtApply();
        _view.ClearFeedback();
    }

    /// <summary>
    /// Must not run from the constructor: Fit reads the host's Mode, which is assigned only after
    /// the constructor returns.
    /// </summary>
    public void FtApply()
    {
        foreach (var (tag, (background, label)) in FtTags.Zip(_chips))
            (background.Color, label.Color) = tag.On ? (Kit.Pin, Kit.OnPin) : (Kit.RaisedHi, Kit.Ink);

        var y = _ftListY;
        foreach (var (row, plate) in FtRows.Zip(_rows))
        {
            // A hidden row does not move y on, so the next one takes its place. With the list at
            // 84 and the second of three rows hidden, the others stand at 84 and 103.
            if (plate.AtTopLeft(0, y, ModeUi.W, RowPitch - 1).Shown(_log.Shows(row)).Widget.Active)
                y += RowPitch;
            else if (row == _ftSel)
                _ftSel = null;
        }
        _host.Fit();
        FtPaint();
    }

    public void FtSelect(FtRow row, bool user)
    {
        if (user && _view.Solved)
            return;
        _ftSel = row;
        // A row whose frame lies outside the puzzle's can still be selected, but the picture does
        // not change.
        if (row.Frame >= 0 && row.Frame < _view.Puzzle.Frames.Count)
            _view.SetFrame(row.Frame, user);
        if (user)
        {
            _host.PuzzleTouched();
            _view.ClearFeedback();
        }
        FtPaint();
    }

    public void FtPick()
    {
        // Relies on each row's Index being its place in FtRows, the order in which the plates were
        // built.
        if (_ftSel is { } row)
            _view.Judge(_view.Puzzle.Judge(row.Frame), _rows[row.Index]);
    }

    private void FtPaint()
    {
        var picked = _view.Solved ? Kit.Cctv.WithA(0.3f) : Kit.Pin.WithA(0.25f);
        foreach (var (row, plate) in FtRows.Zip(_rows))
            plate.Color = row == _ftSel ? picked : Kit.Raised.WithA(0.6f);
        _view.MarkButton(_ftSel is not null, "ui.pm.filter.pick");
    }

    private (Image Bg, Label L) BuildChip(FtTag tag, int index)
    {
        var width = ModeUi.Share(TagsInRow, TagGap);
        var (line, column) = Math.DivRem(index, TagsInRow);
        var chip = Ui.Rect(_host.Root, $"Tag{index}")
            .AtTopLeft((width + TagGap) * column, TagPitch * line + 16, width, 26);
        return (
            ModeUi.ChipBg(chip, Kit.RaisedHi).OnTap(() => FtToggle(tag)),
            Ui.Centered(chip, "T", tag.Tag, "pill_label", inset: 4).Shrinking(0.7f)
        );
    }

    private Image BuildRow(FtRow row)
    {
        // Given no place here; FtApply sets it, first when the host calls Restore.
        var plate = Ui.Img(_host.Root, $"Row{row.Index}", Kit.Raised)
            .OnTap(() => FtSelect(row, user: true), dip: false);
        var text = $"<color={Kit.Ink.ToHex()}>{row.When}</color>   {row.Src}";
        Ui.Label(plate, "T", text, "row_meta", Kit.Body, TextAlign.MidlineLeft)
            .Fill(8, 0, 6, 0)
            .OneLine()
            .Shrinking(0.72f);
        return plate;
    }
}

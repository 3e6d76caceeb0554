/*
 * Lets the player drag aired shots onto a film strip of the raw tape, or into a bin for those that
 * aren't on it. The constructor builds a tile per clip with drag handlers that run RtBegin, RtMove
 * and RtEnd; RtEnd hands the drop to RtBin or DropOnTape, and a match ends in RtSnap. Progress
 * lives in the clips' Done flags, which RtPaint and the checklist read. Matching the last genuine
 * shot reveals the gap, and playing that to its end gives the "cut" verdict. Playback started by a
 * button runs as a routine held in _playing, stopped before another starts.
 */
using static Zelvo.Native;

namespace Zelvo;

/// <summary>The aired shots, to be put back where they lay on the raw tape. What is left over was cut.</summary>
internal sealed class RetimeMode : IInvestigationMode
{
    private const float GhostLift = 36;
    private const float BlipSeconds = 0.75f;
    private const float TapeBetweenBlips = 0.3f;
    private const float TimeBetweenBlips = 0.2f;
    private const float WholeW = 96;
    private const float WholeH = 22;
    private const float NudgeAbove = 16;

    private readonly ModeHost _host;
    private readonly PuzzleView _view;
    private readonly RawTape _tape;
    private readonly AiredTile[] _tiles;
    private readonly DropBox _rtBin;
    private readonly Image _rtGhost;
    private readonly Label _wholeText;
    private (float T, double At) _rtLastBlip;
    private Routine? _playing;
    private bool _rtGapPlayed;

    public RetimeMode(ModeHost host)
    {
        (_host, _view, _tape) = (host, host.View, new(host.Data));
        // A clip's Index is its position in this list, and _tiles is built in the same order, so
        // _tiles[clip.Index] finds its tile. Reordering either would show the wrong still.
        RtClips = [.. MiniJson.Objects(host.Data, "clips").Select((clip, i) => new RtClip(clip, i))];
        var audio = MiniJson.Str(host.Data, "audio");
        host.Tape.Load(audio, _view.Puzzle.CaptionsOf(audio));
        _view.Box.Show(_tape.RtFrame(0.6f));

        var (panel, tile) = (host.Root, AiredTile.SizeFor(RtClips.Count));
        ModeUi.Heading(panel, "AiredL", "ui.pz.aired", 8);
        _tiles = [.. RtClips.Select(clip => new AiredTile(panel, clip, tile, DragOf(clip)))];

        ModeUi.Heading(panel, "RawL", "ui.pz.raw_tape", tile.Y + 40);
        _wholeText = WholeButton(panel, tile.Y + 40);
        var film = Media.Image(MiniJson.Str(host.Data, "strip"));
        RtStrip = new(panel, tile.Y + 50, _tape, film, Listening(), PlayGapAfresh);

        _rtBin = new(Ui.Rect(panel, "Bin").AtTopLeft(0, tile.Y + 112, ModeUi.W, 36), BinText, "pill_label");
        _rtGhost = Ui.Img(panel, "Ghost", Color.White.WithA(0.92f))
            .CentredFromTopLeft(0, 0, tile.X * 1.15f, tile.Y * 1.15f)
            .Shown(false);
        _rtGhost.KeepAspect = true;
        Height = tile.Y + 148;
    }

    public IReadOnlyList<RtClip> RtClips { get; }
    public FilmStrip RtStrip { get; }
    public float Height { get; }

    public Nudge Nudge =>
        _tiles is [{ Box: var first }, ..]
            // On the shot itself, as the tag in the gap below read as the raw tape's.
            ? new(Loc.T("ui.pm.drag"), first, new(first.Width / 2, first.Height - NudgeAbove))
            {
                Bob = 3,
                Swells = true,
            }
            : new(Loc.T("ui.pm.drag"), RtStrip.Root, RtStrip.Root.Size / 2);

    public IEnumerable<(bool Done, string Text)> Checklist =>
        [
            (AllMatched, Loc.F("ui.pm.retime.c1", Genuine.Count(clip => clip.Done), Genuine.Count())),
            (RtClips.Any(clip => clip is { Added: true, Done: true }), Loc.T("ui.pm.retime.c2")),
            (_rtGapPlayed, Loc.T("ui.pm.retime.c3")),
        ];

    private static string BinText => $"✕  {Loc.T("ui.pz.not_in_raw")}";
    private IEnumerable<RtClip> Genuine => RtClips.Where(clip => !clip.Added);
    private bool AllMatched => Genuine.All(clip => clip.Done);
    /// <summary>
    /// The ghost's visibility doubles as the drag flag. RtBegin leaves it hidden for a finished
    /// clip, so the move and end of that drag do nothing.
    /// </summary>
    private bool Dragging => _rtGhost.Widget.Active;

    public void Restore(bool solved)
    {
        foreach (var clip in RtClips)
            clip.Done |= solved;
        _rtGapPlayed |= solved;
        RtPaint();
        RtStrip.Gap.Active = AllMatched;
    }

    /// <summary>Holds the tape at a time: its picture, the playhead with the time, and what is said there.</summary>
    public void RtShowHead(float t)
    {
        ShowPlace(t);
        _host.Tape.Hold(t);
    }

    public void RtHideHead()
    {
        RtStrip.Head.Hide();
        _host.Tape.Hold(null);
    }

    /// <summary>Accepts a shot as matched.</summary>
    public void RtSnap(RtClip clip)
    {
        // Set first, because RtPaint and AllMatched read it: with three genuine shots, the third
        // snap must already count to pick the closing line and reveal the gap.
        clip.Done = true;
        RtPaint();
        // A drag over the strip leaves a tape frame in the viewer, so the aired still is put back.
        ShowStill(clip);
        _host.Progress(
            $"match_{clip.Index}",
            stamp: $"{Loc.T("ui.pz.match")} · {RawTape.Timecode(clip.From)}",
            line: Loc.T(AllMatched ? "ui.pz.edit_stops" : "ui.pz.matched"),
            volume: 0.6f,
            HapticKind.Success
        );
        if (AllMatched)
            _view.Run(RtStrip.RtRevealGap());
    }

    /// <summary>Drops a shot into the bin.</summary>
    public void RtBin(RtClip clip)
    {
        if (!clip.Added)
        {
            _view.ModeWrong(Loc.T("ui.pz.is_booth"), _rtBin.Box);
            return;
        }
        clip.Done = true;
        RtPaint();
        _view.Judge("added");
    }

    /// <summary>Plays the tape from its start to its end, with the playhead running along it.</summary>
    public IEnumerable<Wait> RtPlayWhole()
    {
        _host.Tape.Play(0, _tape.Length);
        _wholeText.Text = $"■ {Loc.T("ui.pz.playing")}";
        var start = FrameClock.Now;
        // Time comes from the clock, not from a count of frames, so after a slow frame the
        // playhead jumps ahead instead of falling behind the sound.
        for (var t = 0f; t < _tape.Length; t = (float)FrameClock.Since(start))
        {
            ShowPlace(t);
            yield return Wait.Frame;
        }
        EndWhole();
    }

    /// <summary>Plays the stretch that was never aired; seeing it to its end is the finding.</summary>
    public IEnumerable<Wait> RtPlayGap()
    {
        var (from, to) = _tape.CutPlay;
        _host.Tape.Play(from, to - from);
        RtStrip.ShowPlaying(true);
        // Each frame stays up for the stretch of tape it stands for: a cut from 10 to 12 with a
        // step of 0.5 shows 10, 10.5, 11 and 11.5. The step must be above zero or this never ends.
        for (var t = from; t < to; t += _tape.Step)
        {
            _view.Box.Show(_tape.RtFrame(t));
            yield return Wait.Seconds(_tape.Step);
        }
        RtStrip.ShowPlaying(false);
        // Reached only when the loop has run out, so a stopped playback doesn't count. Later
        // viewings end here without a second verdict.
        if (_rtGapPlayed)
            yield break;
        _rtGapPlayed = true;
        _view.Judge("cut");
    }

    private void PlayGapAfresh()
    {
        // Without this, two routines would drive the viewer at once, and the older could no longer
        // be stopped through _playing.
        StopPlaying();
        _playing = _view.Run(RtPlayGap());
    }

    private void PlayOrStopWhole()
    {
        // The button's text is what tells whether the whole tape is playing, and StopPlaying
        // resets it, so it must be read first.
        var wasWhole = _wholeText.Text != WholeText;
        StopPlaying();
        if (!wasWhole)
            _playing = _view.Run(RtPlayWhole());
    }

    private void StopPlaying()
    {
        // RtListen calls this on every move. Returning early when no routine runs keeps it from
        // cutting off the short blip that RtListen itself started.
        if (_playing is not { Running: true })
            return;
        _playing.Stop();
        _playing = null;
        _host.Tape.Stop();
        RtStrip.ShowPlaying(false);
        EndWhole();
    }

    private void EndWhole()
    {
        _wholeText.Text = WholeText;
        RtStrip.Head.Hide();
    }

    private static string WholeText => $"▶ {Loc.T("ui.play")}";

    private Label WholeButton(Widget panel, float cy)
    {
        var button = Ui.Rect(panel, "Whole").AtTopRight(0, cy - WholeH / 2 - 2, WholeW, WholeH);
        Ui.K(button, "Bg", "pill_soft", Kit.Raised).Fill().OnTap(PlayOrStopWhole, HapticKind.Medium);
        return Ui.Centered(button, "T", WholeText, "pill_label", Kit.Ink, inset: 4).Shrinking(0.7f);
    }

    private void ShowPlace(float t)
    {
        RtStrip.Head.Show(t / _tape.Length, RawTape.Timecode(t));
        _view.Box.Show(_tape.RtFrame(t));
    }

    private void RtPaint()
    {
        foreach (var (clip, tile) in RtClips.Zip(_tiles))
        {
            tile.Paint();
            if (clip is { Done: true, Added: true })
                _rtBin.Label.Text = $"{BinText} · {clip.Number}";
            else if (clip.Done)
                RtStrip.ShowMatch(clip);
        }
    }

    private void ShowStill(RtClip clip) => _view.Box.Show(_tiles[clip.Index].Still);

    private float TapeTime(PointerEvent e) => Scrubber.Fraction(RtStrip.Root, e) * _tape.Length;

    private PmDrag Listening() =>
        new()
        {
            Down = RtListen,
            Move = RtListen,
            Up = _ => RtHideHead(),
            End = _ => RtHideHead(),
        };

    private void RtListen(PointerEvent e)
    {
        _host.PuzzleTouched();
        StopPlaying();
        if (!RtStrip.Root.Contains(e.Position))
        {
            RtHideHead();
            return;
        }
        var t = TapeTime(e);
        RtShowHead(t);
        // A blip needs both enough tape and enough time since the last one. After a blip at 10.0,
        // a pointer at 10.2 stays silent however long it rests, and one at 10.5 stays silent until
        // more than 0.2 seconds have passed.
        if (
            Math.Abs(t - _rtLastBlip.T) <= TapeBetweenBlips
            || FrameClock.Since(_rtLastBlip.At) <= TimeBetweenBlips
        )
            return;
        // Stored only when a blip plays, so slow moves add up: 10.2 is silent, but 10.4 is far
        // enough from 10.0.
        _rtLastBlip = (t, FrameClock.Now);
        _host.Tape.Play(t, BlipSeconds);
        Haptic(HapticKind.Selection, rateLimitMs: 40);
    }

    private PmDrag DragOf(RtClip clip) =>
        new()
        {
            Tap = () => ShowStill(clip),
            Begin = _ => RtBegin(clip),
            Move = e => RtMove(clip, e),
            End = e => RtEnd(clip, e),
        };

    private void RtBegin(RtClip clip)
    {
        _host.PuzzleTouched();
        if (clip.Done)
            return;
        _tiles[clip.Index].Paint(lifted: true);
        _rtGhost.Shown(true).Sprite = _tiles[clip.Index].Still;
        Haptic(HapticKind.Light);
    }

    private void RtMove(RtClip clip, PointerEvent e)
    {
        if (!Dragging)
            return;
        var at = _host.Root.FromTopLeft(e.Position);
        // Widget positions grow upwards while at.Y grows downwards, hence the sign: a pointer at
        // 100 puts the ghost at -64, 36 above it.
        _rtGhost.Widget.Position = new(at.X, GhostLift - at.Y);
        _rtBin.Light(_rtBin.Box.Contains(e.Position));
        // The still goes first, as RtListen replaces it with the tape's frame when the pointer is
        // over the strip. Elsewhere the still remains.
        ShowStill(clip);
        RtListen(e);
    }

    private void RtEnd(RtClip clip, PointerEvent e)
    {
        if (!Dragging)
            return;
        _rtGhost.Shown(false);
        RtHideHead();
        _rtBin.Light(false);
        _tiles[clip.Index].Paint();

        if (_rtBin.Box.Contains(e.Position))
            RtBin(clip);
        else if (RtStrip.Root.Contains(e.Position))
            DropOnTape(clip, TapeTime(e));
    }

    private void DropOnTape(RtClip clip, float t)
    {
        // A null key means the time lies in the clip's window, ends included: a window of 12 to 15
        // takes 12 and 15 but refuses 15.1. A shot marked as added is refused at any time.
        if (clip.Objection(t) is { } key)
            _view.ModeWrong(Loc.T(key), RtStrip.Root);
        else
            RtSnap(clip);
    }
}

namespace Zelvo;

/// <summary>Plays one of the story's clips, with captions. The booth recording also counts as watched, and can be sent on.</summary>
internal sealed class VideoPage : Component
{
    private const string SyncTest = "sync_test";
    private const double WatchedShare = 0.85;

    private readonly PhoneUI _phone;
    private readonly Label _vidSlate;
    private readonly VideoFrame _frame;
    private readonly Widget _vidEndRow;
    private Artefact? _clipArt;
    private string _videoReturn = ScreenId.Files;

    private VideoPage(PhoneUI phone, Widget page, Widget content)
    {
        _phone = phone;
        // A dark page needs the scrim under the status bar's light text; a light one has dark text.
        if (!Kit.Light)
            Ui.K(page, "StatusScrim", "statusbar_scrim").Top(0, Kit.StatusH);
        Ui.BackButton(content, Close);
        phone.SwipeBackOf(content, Close);
        _vidSlate = BuildSlate(content);
        _frame = new VideoFrame(phone.Ep, content);
        _vidEndRow = BuildEndRow(content);
        Clip.OnEnded = OnEnded;
        Clip.OnError = _ => FinishBoothClip();
    }

    public ClipPlayer Clip => _frame.Clip;

    /// <summary>Whether this is the missing guest's booth recording, opened as evidence rather than from a puzzle or a choice.</summary>
    private bool ConfClip =>
        _videoReturn is not (ScreenId.Puzzle or "sheet")
        && _clipArt?.Media?.Contains(StoryFacts.BoothMarker) == true;

    private string ClipId => _clipArt?.Id ?? SyncTest;

    /// <summary>
    /// Whether the story waits for the recording to be sent, as the prologue does. A story that lets the player
    /// choose who sees it asks that in its own words, and a way to send it here would choose for them.
    /// </summary>
    private bool SendAsked =>
        !_phone.E.S.Has(Vocabulary.SharedBooth)
        && _phone.E.Current is { Type: NodeType.Gate, When: { } when }
        && when.Contains(Vocabulary.SharedBooth, StringComparison.Ordinal);

    public static VideoPage Build(PhoneUI phone)
    {
        var (page, content) = phone.Page(ScreenId.Video, Kit.Canvas);
        return page.Add(new VideoPage(phone, page, content));
    }

    /// <param name="clip">Null for the service page's synchronisation test.</param>
    /// <param name="returnTo">"files", "puzzle", "sheet", "gallery" or "thread:" and an id.</param>
    public void Open(Artefact? clip, string returnTo)
    {
        (_clipArt, _videoReturn) = (clip, returnTo);
        _vidSlate.Text = clip is null ? "SYNC TEST" : SlateText(clip);
        _vidEndRow.Active = false;
        _phone.Show(ScreenId.Video);

        var path = Media.ClipPath(clip is null ? SyncTest : clip.Media);
        _frame.Play(
            path,
            clip is null ? null : PhoneUI.PosterOf(clip),
            clip?.Captions ?? [],
            MinutesSeconds.Parse(clip?.Dur) ?? 0
        );
        if (clip is not null && _phone.Story.TClipStarted < 0)
            _phone.Story.TClipStarted = _phone.Story.RunTime;
        Svc.Analytics.Log("clip_open", ("ep", _phone.Ep.Id), ("clip", ClipId), ("path_ok", path is not null));
    }

    /// <summary>Goes back to where the clip was opened.</summary>
    public void Close()
    {
        if (_clipArt is null)
            _phone.Show(_phone.GroupOpened ? ScreenId.Chats : ScreenId.Lock);
        else if (_videoReturn == ScreenId.Gallery)
            _phone.OpenGallery();
        else if (_videoReturn.StartsWith("thread:", StringComparison.Ordinal))
            _phone.Go(_videoReturn);
        else
            _phone.Show(_videoReturn == ScreenId.Puzzle ? ScreenId.Puzzle : ScreenId.Files);

        if (_videoReturn == "sheet")
            _phone.TryOpenPendingSheet("files");
    }

    public void Share()
    {
        _phone.E.SetFlag(Vocabulary.SharedBooth);
        Svc.Analytics.Log("clip_shared", ("ep", _phone.Ep.Id));
        _phone.OpenThread(_phone.Ep.MainGroup());
    }

    protected override void Update() => _frame.Refresh();

    /// <summary>However the page is left, the clip stops, and nearly all of it counts as all of it.</summary>
    protected override void OnDisabled()
    {
        if (Alive && ConfClip && Clip.Length > 0 && Clip.Time / Clip.Length > WatchedShare)
            _phone.E.SetFlag(Vocabulary.WatchedBooth);
        Clip.Close();
    }

    private static Label BuildSlate(Widget content)
    {
        var slate = Ui.K(content, "Slate", "slate_bar").AtTopRight(Kit.Margin, 14, Kit.ContentW - 56, 28);
        var title = Ui.Label(slate, "T", "", "slate", Color.White, TextAlign.MidlineLeft).OneLine();
        title.Shrinking(0.7f).Fill(l: 30, r: 10);
        return title;
    }

    private Widget BuildEndRow(Widget content)
    {
        var row = Ui.Rect(content, "EndRow").Bottom(20, 116, Kit.Margin, Kit.Margin);
        StoryUi.PrimaryButton(row, "Send", _phone.Ep.T("ui.send_group"), "button", Share).Plate.Top(0, 52);
        StoryUi.SecondaryButton(row, "Again", _phone.Ep.T("ui.watch_again"), WatchAgain).Top(64, 52);
        return row;
    }

    private string SlateText(Artefact clip) =>
        _phone.Ep.T(clip.Meta) is [not '[', ..] meta ? meta : _phone.PlainTitle(clip);

    private void WatchAgain()
    {
        Clip.Restart();
        // A clip that failed cannot start again, and the row is then the only way to send it.
        _vidEndRow.Active = Clip.Failed;
    }

    private void OnEnded()
    {
        FinishBoothClip();
        Svc.Analytics.Log("clip_end", ("ep", _phone.Ep.Id), ("clip", ClipId));
    }

    private void FinishBoothClip()
    {
        if (!ConfClip)
            return;
        _phone.E.SetFlag(Vocabulary.WatchedBooth);
        // Watching again is offered whenever; sending, only while the story waits for it.
        _vidEndRow.Active = true;
        _vidEndRow.Find("Send")!.Active = SendAsked;
    }
}

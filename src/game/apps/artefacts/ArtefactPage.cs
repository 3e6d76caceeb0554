namespace Zelvo;

/// <summary>Shows an artefact that is neither played nor solved: a picture, a document, a recording or a folder.</summary>
internal sealed class ArtefactPage
{
    private const string Id = ScreenId.Artefact;

    private const string ThreadPrefix = "thread:";

    /// <summary>A colon no further in than this ends a speaker's name.</summary>
    private const int LongestSpeaker = 23;

    private readonly PhoneUI _phone;
    private readonly Widget _content;
    private readonly Label _artTitle;
    private readonly Label _artSub;
    private readonly MediaBox _box;
    private readonly Label _artCaption;
    private readonly Widget _artCaps;
    private readonly ArtefactAudio _audio;
    private Widget? _artFolder;
    private string _artReturn = ScreenId.Files;

    public ArtefactPage(PhoneUI phone)
    {
        _phone = phone;
        (_, _content) = phone.Page(Id, Kit.Canvas);
        (_artTitle, var bar) = phone.Header(_content, "", Back, sub: " ");
        _artSub = bar.Find("Sub")!.Get<Label>()!;
        _box = new(_content);
        _artCaption = Ui.Label(_content, "Caption", "", "row_preview", Kit.Body);
        _artCaps = Ui.Rect(_content, "Captions");
        _audio = _box.Root.Add(new ArtefactAudio(phone, _box.Root, _content));
    }

    /// <summary>The width of everything on the page.</summary>
    public static float Width => Kit.ContentW;

    private float TallestBox => _content.Height - Kit.AppBarH - 40;

    /// <summary>A caption's line under its speaker's name, unless it names one itself.</summary>
    public static string Attributed(string speaker, string line) =>
        speaker.Length == 0 || line.IndexOf(':') is >= 1 and <= LongestSpeaker
            ? line
            : $"{InSteel(speaker.ToUpperInvariant())}  {line}";

    public void Open(Artefact artefact, string returnTo)
    {
        _artReturn = returnTo;
        _artTitle.Text = _phone.PlainTitle(artefact);
        _artFolder?.Destroy();
        _artCaps.DestroyChildren();

        if (_phone.Ep.ArtefactOf(artefact.Opens) is { } opened)
            OpenFolderView(artefact, opened);
        else if (artefact is { Kind: "folder", Items.Count: > 0 })
            OpenFolderView(artefact, null);
        else
            OpenPlaceholder(artefact);
    }

    /// <summary>A caption's words under the name of whoever says them: a member of the cast, or the producer.</summary>
    public static string Spoken(PhoneUI phone, Caption caption) =>
        Attributed(
            caption.Who switch
            {
                null or "system" => "",
                "producer" => phone.Ep.T("ui.producer"),
                var who => phone.NameOf(who).UnlessMissing() ?? "",
            },
            phone.Ep.T(caption.Key)
        );

    private static string InSteel(string text) => $"<color={Kit.Steel.ToHex()}>{text}</color>";

    private void OpenFolderView(Artefact folder, Artefact? opened)
    {
        // What a folder holds is the player's once its own gate has let them in, so that it plays and is kept.
        if (opened is not null)
            _phone.E.Unlock(opened.Id);
        _audio.ArtAudioSetup(null);
        _box.Root.Active = false;
        _artCaption.Text = "";
        _artSub.Text = opened is null ? _phone.Ep.T(folder.Meta) : "";
        _artFolder = new FolderView(_phone, _content, folder, opened).Root;
        _phone.Show(Id);
        Svc.Analytics.Log("artefact_folder", ("artefact", folder.Id), ("opens", opened?.Id ?? ""));
    }

    private void OpenPlaceholder(Artefact artefact)
    {
        var present = PhoneUI.MediaPresent(artefact);
        var poster = Media.Image(artefact.Poster);
        var still = present && poster is null && artefact.Kind != "clip" ? Media.Image(artefact.Media) : null;
        var whole = _audio.ArtAudioSetup(artefact) ?? still;

        _artSub.Text = artefact.Sub ?? _phone.Ep.T(artefact.Meta);
        _box.Root.Active = true;
        _box.Note = present ? "" : Loc.T("ui.media.making");
        var puzzle = _phone.Ep.Puzzles.GetValueOrDefault(artefact.Puzzle ?? "");
        var solved = puzzle is not null && _phone.E.S.Solved.Contains(puzzle.Id);
        if (whole is null)
            _box.ShowOnMonitor(poster, KindLine(artefact, solved));
        else
            _box.ShowWhole(whole, TallestBox);
        _box.Opens = puzzle is null || solved ? null : () => OpenPuzzle(puzzle);

        // What is said in a locked clip is what its puzzle is there to earn.
        var locked = _phone.E.S.Locks(artefact);
        PlaceTexts(
            puzzle is not null ? PuzzleLine(puzzle, solved)
            : whole is null ? _phone.Ep.T(locked ? artefact.LockedKey : artefact.CaptionKey).UnlessMissing()
            : null
        );
        if (!locked)
            ListCaptions(artefact, present);
        _phone.Show(Id);
        if (!locked)
            _audio.Autoplay();
        Svc.Analytics.Log(
            "artefact_placeholder",
            ("artefact", artefact.Id),
            ("kind", artefact.Kind),
            ("present", present)
        );
    }

    private static string KindLine(Artefact artefact, bool solved) =>
        solved
            ? $"{PhoneUI.CardHead(artefact)}  ·  {Loc.T("ui.pz.stamp_solved")}"
            : PhoneUI.CardHead(artefact);

    /// <summary>Before: how to get in. After: what was found, as the puzzle said when it was solved.</summary>
    private string PuzzleLine(Puzzle puzzle, bool solved) =>
        !solved
            ? Loc.T("ui.card.locked")
            : _phone.Ep.T(puzzle.OkKey).UnlessMissing() ?? Loc.T("ui.card.solved");

    // The game leads back to the chat that the file was opened from, as the file's own page would.
    private void OpenPuzzle(Puzzle puzzle)
    {
        _phone.OpenPuzzle(puzzle.Id);
        if (puzzle.Game is { Length: > 0 } && _artReturn.StartsWith(ThreadPrefix, StringComparison.Ordinal))
            _phone.ReturnGameTo(_artReturn);
    }

    private void PlaceTexts(string? caption)
    {
        var top = _box.Bottom + 16;
        var height = caption is null ? 0 : _phone.MeasureH("row_preview", caption, Width);
        _artCaption.AtTopLeft(Kit.Margin, top, Width, height).Text = caption;

        top += height + 12;
        _artCaps.AtTopLeft(Kit.Margin, top, Width, 300);
        _audio.ArtHeardPlace(top);
    }

    private void ListCaptions(Artefact artefact, bool present)
    {
        var y = 0f;
        if (!present && CompiledMedia.Shows(artefact.Media) is { } shows)
            Add(
                "Shows",
                $"{InSteel(Loc.T("ui.media.will_show"))}\n{shows}",
                "row_preview",
                Kit.Body,
                gap: 12
            );

        // A recording's captions come one at a time, as it plays.
        foreach (var caption in artefact.Kind == "audio" ? [] : artefact.Captions)
        {
            Add("C", Spoken(_phone, caption), "bubble", Kit.Ink, gap: 8);
        }

        void Add(string name, string text, string style, Color color, float gap)
        {
            var height = _phone.MeasureH(style, text, Width);
            Ui.Label(_artCaps, name, text, style, color).AtTopLeft(0, y, Width, height);
            y += height + gap;
        }
    }

    private void Back()
    {
        if (_artReturn.StartsWith(ThreadPrefix, StringComparison.Ordinal))
        {
            _phone.OpenThread(_artReturn[ThreadPrefix.Length..]);
            return;
        }

        _phone.Show(_artReturn == ScreenId.Puzzle ? ScreenId.Puzzle : ScreenId.Files);
        if (_artReturn == "sheet")
            _phone.TryOpenPendingSheet("files");
    }
}

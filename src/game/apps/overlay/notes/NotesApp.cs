/*
 * Draws the notes page as a column of cards and lets the player edit one note of their own at a
 * time. Refresh destroys the column and rebuilds it from OwnNotes and StoryNotes, with _y as the
 * running top of the next card. _editIdx decides which card is drawn as the editor, and _field
 * holds its text. An edit ends through FinishEdit, from the editor's buttons, or through KeepEdit;
 * both must run before Refresh, which would otherwise refill the editor from the stored text.
 */
namespace Zelvo;

/// <summary>The notes: the player's own, which are edited in place, then the next step, then the story's.</summary>
internal sealed class NotesApp
{
    private const float Width = 361;
    private const float Gap = 10;
    /// <summary>
    /// Below every list index, so it matches no card in AddOwn, and OwnNotes.Save takes it as a
    /// note to insert at the front.
    /// </summary>
    private const int NewNote = -1;

    private static NotesApp? _app;

    private readonly AppFrame _page = new("notes", Loc.T("apps.notes.title"));
    private readonly Widget _list;
    private readonly ScrollView _sr;

    /// <summary>Which of the player's notes is in the editor, if any is.</summary>
    private int? _editIdx;

    /// <summary>The editor's field while it is open.</summary>
    private TextField? _field;
    private float _y;

    private NotesApp()
    {
        _list = AppsUI.Scroll(_page.Content, Kit.AppBarH + 9, 0, out _sr);
        // Hiding only saves; the column is redrawn by the next Open.
        _page.WhenHidden(KeepEdit);
    }

    public static void Open()
    {
        var app = _app is { _page.Alive: true } ? _app : _app = new();
        // Must precede Refresh, which destroys the field that holds the typed text.
        app.KeepEdit();
        app.Refresh();
        app._page.Show();
    }

    /// <summary>
    /// Turns a note's origin into its footer text: "file:Plan" gives PLAN, a known cast id gives
    /// that member's name, and anything else, such as a group's name, is shown as it stands in
    /// capitals.
    /// </summary>
    private static string FromText(string from) =>
        from switch
        {
            "files" => Loc.T("apps.notes.from_files"),
            _ when from.StartsWith(StoryNotes.FilePrefix, StringComparison.Ordinal) => Loc.F(
                "apps.notes.from_file",
                from[StoryNotes.FilePrefix.Length..].ToUpperInvariant()
            ),
            "me" or "" => Loc.T("apps.notes.mine"),
            _ => Loc.F(
                "apps.notes.from",
                (CastInfo.Known(from) ? CastInfo.Name(from) : from).ToUpperInvariant()
            ),
        };

    /// <summary>Returns the height that the text needs.</summary>
    private static float AddBody(Widget card, string text, float top, bool markup)
    {
        var body = Ui.Label(card, "B", text, "notif_body", Kit.Body).Sized(14.5f);
        // Off for the player's own notes, so that tags they type are not read as formatting; set
        // before measuring, as it can change the height.
        body.RichText = markup;
        var height = Math.Max(20, body.Measure(text, 331).Y);
        body.AtTopLeft(16, top, 331, height + 4);
        return height;
    }

    private void Refresh()
    {
        var (next, notes) = StoryNotes.Load();
        var mine = OwnNotes.Mine();
        _page.SetSub(Loc.P("apps.notes.n", mine.Count + notes.Count));
        _list.DestroyChildren();
        _y = 0;

        // The button gives way to the editor for a new note, and is left out altogether while an
        // existing note is edited.
        if (_editIdx is null)
            AddNewButton();
        else if (_editIdx == NewNote)
            AddEditor(NewNote, null);
        foreach (var (index, text) in mine.Index())
            AddOwn(index, text);
        if (!string.IsNullOrEmpty(next))
            AddNext(next);
        if (mine.Count + notes.Count == 0 && _editIdx is null)
            AddEmpty();
        notes.ForEach(AddStoryNote);

        AppsUI.SetScrollHeight(_list, _y + 16);
        // Counts the story's notes alone; the player's own are never news to them.
        Prefs.SetInt(StoryNotes.SeenKey, notes.Count);
    }

    /// <summary>
    /// Reached only while no editor is open, since the button and the taps on cards are made only
    /// then.
    /// </summary>
    private void StartEdit(int index)
    {
        var offset = _sr.Offset;
        _editIdx = index;
        Refresh();

        // The list stays where it was, short of hiding any of the editor.
        var top = -_list.Find("Editor")!.Y;
        // Scrolls down just far enough to show the editor's end, but never past its top. With the
        // editor at 900, a viewport of 600 and an offset of 200, the end needs 900 + 196 + 10 -
        // 600 = 506, so the list jumps to 506; from an offset of 950 it goes back to 900.
        _sr.JumpTo(Math.Min(top, Math.Max(offset, top + NoteEditor.Height + Gap - _sr.Viewport.Height)));
    }

    private void FinishEdit(int index, string text)
    {
        // A blank text removes an existing note and adds nothing for NewNote, which is how one
        // empty string serves both Delete and Cancel.
        OwnNotes.Save(index, text);
        _editIdx = null;
        _field = null;
        Refresh();
    }

    /// <summary>
    /// Closes the editor without losing what was typed, as leaving it by Escape, by back or by opening the app again
    /// does: a new note that has words is added, and a note that was emptied stays as it was, since only its own
    /// Delete deletes it.
    /// </summary>
    private void KeepEdit()
    {
        // Makes a second call harmless, as when the page was hidden and is then opened again.
        if (_editIdx is not { } index)
            return;
        var text = _field?.Text ?? "";
        _field?.Blur();
        _editIdx = null;
        _field = null;
        if (text.Trim().Length > 0)
            OwnNotes.Save(index, text);
    }

    private void AddNewButton()
    {
        AppsUI.Button(
            _list,
            "Add",
            16,
            _y,
            Width,
            48,
            $"+  {Loc.T("apps.notes.add")}",
            primary: true,
            () => StartEdit(NewNote)
        );
        _y += 60;
    }

    /// <summary>
    /// The card is placed before it is filled, because NoteEditor works out its field and buttons
    /// from the card's width.
    /// </summary>
    private void AddEditor(int index, string? text) =>
        _field = NoteEditor.Build(
            Place(NewCard("Editor"), NoteEditor.Height),
            text,
            typed => FinishEdit(index, typed),
            () =>
            {
                KeepEdit();
                Refresh();
            }
        );

    private void AddOwn(int index, string text)
    {
        if (index == _editIdx)
        {
            AddEditor(index, text);
            return;
        }

        // Other cards take no taps during an edit, so it cannot be dropped by starting another.
        var card = NewCard("Mine", tap: _editIdx is null ? () => StartEdit(index) : null);
        var height = AddBody(card, text, 16, markup: false);
        // The 52 is 16 above the body and 36 for the footer: a body of 60 makes a card of 112,
        // while one line of 20 is raised from 72 to 76.
        PlaceWithFooter(card, Math.Max(76, height + 52), Loc.T("apps.notes.mine"));
    }

    private void AddNext(string next)
    {
        var height = Math.Max(64, AppsUI.MeasureH("row_preview", next, 333) + 44);
        var card = Place(NewCard("Next", "files_row_selected"), height);
        Ui.LineAt(
            card,
            "H",
            Loc.T("apps.notes.next"),
            "choice_hint",
            14,
            16,
            200,
            color: Kit.AsText(Kit.Cctv)
        );
        Ui.Label(card, "T", next, "row_preview", Kit.Ink).AtTopLeft(14, 30, 333, height - 36);
    }

    private void AddEmpty()
    {
        Ui.Label(_list, "Empty", Loc.T("apps.notes.empty"), "row_preview", Kit.Mute, TextAlign.Center)
            .AtTopLeft(30, _y + 40, 333, 30);
        _y += 100;
    }

    private void AddStoryNote(StoryNote note)
    {
        var card = NewCard("Note");
        // A pinned note's title is 30 narrower, to stay clear of the pin.
        Ui.LineAt(card, "T", note.Title, "bar_title", 16, 24.3f, note.Pinned ? 299 : 329);
        if (note.Pinned)
            Ui.K(card, "Pin", "icon_pin_60", Kit.Ink).AtTopRight(14, 14, 20, 20);

        // The story's own notes have no title, and leave no room for one.
        var (top, least) = note is { Title: "", Pinned: false } ? (16, 76) : (40, 120);
        var height = AddBody(card, note.Body, top, markup: true);
        PlaceWithFooter(
            card,
            Math.Max(least, top + height + 44),
            Loc.F("apps.notes.meta", note.Day, note.Time, FromText(note.From))
        );
    }

    private Widget NewCard(string name, string sprite = "group_card", Action? tap = null)
    {
        var card = Ui.Rect(_list, name);
        var plate = Ui.K(card, "Bg", sprite).Fill();
        if (tap is not null)
            plate.OnTap(tap);
        return card;
    }

    /// <summary>
    /// Moves _y on past the card, so the order of calls is the order on the page. A card from
    /// NewCard has no position or size until it comes through here.
    /// </summary>
    private Widget Place(Widget card, float height)
    {
        card.AtTopLeft(16, _y, Width, height);
        _y += height + Gap;
        return card;
    }

    private void PlaceWithFooter(Widget card, float height, string footer) =>
        Ui.LineAt(
            Place(card, height),
            "M",
            footer,
            "bar_subtitle",
            16,
            height - 21.3f,
            329,
            color: Kit.Steel
        );
}

/*
 * Fills the box that ListPage.Open has just emptied with a card for the next step and, below it,
 * one bulleted line for each note made so far.
 */
namespace Zelvo;

/// <summary>The plain notes: the next step, and a list of what the player has learned.</summary>
internal sealed class NotesPage(PhoneUI phone) : ListPage(phone, ScreenId.Notes)
{
    protected override void Fill()
    {
        var notes = Phone.NotesSoFar();
        // Stores the count as it is at this opening; notes made later are not in it until the page
        // is opened again.
        Prefs.SetInt(StoryNotes.SeenKey, notes.Count);

        var card = Ui.K(Box, "Next", "files_row_selected").AtTopLeft(Kit.Margin, 0, Width, 64);
        Ui.LineAt(card, "H", Loc.T("ui.next"), "choice_hint", 14, 16, 200, color: Kit.AsText(Kit.Cctv));
        Ui.Label(card, "T", Phone.NextStepNote ?? Loc.T("ui.notes.wait"), "row_preview", Kit.Ink)
            .AtTopLeft(14, 28, Width - 28, 34);
        Ui.LineAt(Box, "SoFar", Loc.T("ui.notes.sofar"), "choice_hint", Kit.Margin + 4, 88, 300);

        // The empty text and the first note share this place, since the loop draws nothing when
        // the count is 0.
        var y = 104f;
        if (notes.Count == 0)
            Ui.Label(Box, "Empty", Loc.T("ui.notes.empty"), "row_preview", Kit.Mute)
                .AtTopLeft(Kit.Margin, y, Width, 24);
        foreach (var line in notes.Select(note => $"• {note}"))
        {
            var height = Phone.MeasureH("bubble", line, Width - 8);
            Ui.Label(Box, "N", line, "bubble", Kit.Body).AtTopLeft(Kit.Margin + 4, y, Width - 8, height + 4);
            y += height + 10;
        }
    }
}

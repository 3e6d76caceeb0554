namespace Zelvo;

/// <summary>The card in which the player writes a note.</summary>
internal static class NoteEditor
{
    public const float Height = 196;

    private const int Limit = 500;

    /// <summary>Fills a placed card and takes the keyboard.</summary>
    /// <param name="text">The note as it stands; null for a new one, which is cancelled rather than deleted.</param>
    /// <param name="finish">Given the text to keep, which is empty for none.</param>
    /// <param name="leave">Escape was pressed in the field.</param>
    /// <returns>The field, whose text is the edit as it stands.</returns>
    public static TextField Build(Widget card, string? text, Action<string> finish, Action leave)
    {
        var field = AddField(card);
        field.Text = text ?? "";
        field.Escaped += leave;
        field.Focus();

        var width = (card.Width - 24 - 10) / 2;
        var (name, key) = text is null ? ("Cancel", "ui.gal.cancel") : ("Delete", "ui.acct.delete_yes");
        AppsUI.Button(card, name, 12, 144, width, 44, Loc.T(key), primary: false, () => finish(""));
        AppsUI.Button(
            card,
            "Save",
            22 + width,
            144,
            width,
            44,
            Loc.T("apps.notes.save"),
            primary: true,
            () => finish(field.Text)
        );
        return field;
    }

    private static TextField AddField(Widget card)
    {
        Widget box = Ui.K(card, "Field", "input_field_focus", hittable: true)
            .AtTopLeft(12, 12, card.Width - 24, 120);
        var area = Ui.Mask(box, "Text Area").Fill(14, 10, 14, 10);
        var placeholder = Ui.Label(area, "Placeholder", Loc.T("apps.notes.write"), "notif_body", Kit.Faint)
            .Sized(15)
            .Fill();
        var label = Ui.Label(area, "Text", "", "notif_body", Kit.Ink).Sized(15).Fill();
        return box.Add(
            new TextField(area, label, placeholder)
            {
                Limit = Limit,
                MultiLine = true,
                CaretColor = Kit.YouHi,
                SelectionColor = Kit.You.WithAlpha(0.35f),
            }
        );
    }
}

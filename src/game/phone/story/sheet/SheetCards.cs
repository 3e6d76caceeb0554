/*
 * Builds the cards that SheetBody puts above a question: File for an attachment, Clip for a clip
 * to be rated. Both place the card at the given y and return it, so that the caller can move on by
 * its Height. File is 76 high, while Clip grows with its description. Both draw their picture
 * through Thumb.
 */
namespace Zelvo;

/// <summary>The cards that show, on the choice sheet, what a choice is about.</summary>
internal static class SheetCards
{
    private const float ClipTextX = 110;

    private static float Width => Kit.ContentW;

    /// <summary>A file, which opens when tapped.</summary>
    public static Widget File(PhoneUI phone, Widget parent, Artefact file, float y)
    {
        var card = Ui.Rect(parent, "File").AtTopLeft(Kit.Margin, y, Width, 76);
        Ui.K(card, "Bg", "group_card").Fill().OnTap(() => phone.Run(phone.Sheet.OpenFile(file)));

        // The poster comes first, then the medium's own image; with neither, Thumb shows only its
        // backing.
        var picture = RatedClip.PosterOf(file) ?? Media.Image(ClipMessage.ShortId(file.Media));
        var thumb = Thumb(Ui.Rect(card, "Thumb").AtTopLeft(10, 10, 100, 56), picture);
        if (file.Kind == "clip")
            Ui.K(thumb, "Play", "icon_play_60").Center(0, 0, 18, 18);

        Ui.LineAt(card, "Title", phone.PlainTitle(file), "row_title", 122, 27, Width - 134, color: Kit.Ink);
        Ui.LineAt(card, "Sub", PhoneUI.CardHead(file), "row_meta", 122, 51, Width - 134, color: Kit.Steel);
        return card;
    }

    /// <summary>A clip that is up for rating but cannot be played.</summary>
    public static Widget Clip(PhoneUI phone, Widget parent, ClipMessage clip, float y)
    {
        var textWidth = Width - 124;
        var descriptionHeight =
            clip.Description == ""
                ? 0
                : Math.Min(62, phone.MeasureH("row_preview", clip.Description, textWidth));
        // A description 40 high reserves 46, which puts the tags at 92 in a card of 128. Without
        // one the tags stand at 46 and the card is 112; the cap of 62 limits it to 150.
        var reserve = descriptionHeight > 0 ? descriptionHeight + 6 : 0;
        var card = Ui.K(parent, "Clip", "group_card")
            .AtTopLeft(Kit.Margin, y, Width, Math.Max(reserve + 82, 112));

        var thumb = Thumb(
            Ui.Rect(card, "Thumb").AtTopLeft(14, 14, 84, 84),
            Media.Image($"av_{StoryFacts.Missing}")
        );
        Ui.Circle(thumb, "Rec", Kit.Rec, 8).AtTopLeft(7, 7, 8, 8);

        var title = Ui.Label(card, "Title", clip.Title, "screen_title", Kit.Ink).OneLine();
        title.FontSize = 20;
        title.AtTopLeft(ClipTextX, 12, textWidth, 30);
        if (descriptionHeight > 0)
        {
            var description = Ui.Label(card, "Desc", clip.Description, "row_preview", Kit.Body);
            description.Overflow = TextOverflow.Ellipsis;
            description.AtTopLeft(ClipTextX, 40, textWidth, descriptionHeight);
        }
        AddTags(card, clip, reserve + 46);
        return card;
    }

    /// <summary>As many as fit on one line. The header's first two fields stand above the card.</summary>
    private static void AddTags(Widget card, ClipMessage clip, float y)
    {
        var x = ClipTextX;
        // The index is taken before the skip, so the first chip can be Chip2 at the earliest.
        // Empty fields leave no gap in the row.
        foreach (var (i, tag) in clip.Fields.Index().Skip(2).Where(field => field.Item != ""))
        {
            // The width is reckoned from the letter count, not measured: five letters give 55, and
            // the next chip starts 61 further on.
            var width = tag.Length * 7.4f + 18;
            // Stops at the first tag that doesn't fit, even if a shorter one follows.
            if (x + width > Width - 14)
                return;
            var chip = Ui.RoundFill(card, $"Chip{i}", Kit.Ink.WithA(0.11f), 10).AtTopLeft(x, y, width, 20);
            Ui.Centered(chip, "T", tag, "group_header", Kit.Body).Sized(10);
            x += width + 6;
        }
    }

    private static Widget Thumb(Widget box, Sprite? picture)
    {
        Ui.Img(box, "Back", Kit.CanvasDeep).Fill();
        if (picture is not null)
            AppsUI.Cover(box, picture, 0.5f);
        AppsUI.Round(box);
        return box;
    }
}

/*
 * Builds a card's widgets once and refills them on each Show, so one card can pass from item to
 * item. Show gives the thumbnail one of three faces: a document's text on a dark page, static with
 * a note when the media is missing and there is no poster, or a status icon. The first two share
 * the note label, so each must set whatever the other changes: text, colour, alignment, overflow,
 * sizing and margins.
 */
namespace Zelvo;

/// <summary>A clip, photo or document in a chat: a header, a thumbnail and a file line.</summary>
internal sealed class MediaCard
{
    private const float Width = ChatList.AttachW;
    private const float Inset = 12;
    private const float HeaderY = 15.6f;
    private const float FooterY = 184.33f;

    private static readonly Color Page = Kit.Hex("#141925");

    private readonly Image _card;
    private readonly Image _thumb;
    private readonly Image _status;
    private readonly TextureView _static;
    private readonly Label _note;
    private readonly Label _header;
    private readonly Label _file;
    private readonly Label _duration;

    public MediaCard(Widget row, Action onTap)
    {
        _card = Ui.K(row, "Card", "clipcard");
        Ui.Click(_card, onTap, dip: false);
        _thumb = Ui.Img(_card, "Thumb", Color.White);
        var thumb = _thumb.AtTopLeft(1.5f, 31.33f, Width - 3, ChatList.AttachThumbH);
        Ui.K(thumb, "Scrim", "thumb_scrim", Color.White.WithA(0.9f)).Fill();
        _status = Ui.Img(thumb, "Play", Color.White).Center(0, 0, 28, 28);
        _static = Ui.Static(thumb, "Static", 0.22f);
        _note = Ui.Label(thumb, "Note", "", "pill_label");
        _header = Line("Head", "slate", HeaderY, Width - 2 * Inset, Kit.Steel);
        _file = Line("File", "file_code", FooterY, Width - 70);
        _duration = Ui.Label(_card, "Dur", "", "row_meta", align: TextAlign.TopRight);
        var line = Kit.St("row_meta").Line;
        // AtTopRight takes the top edge, so half a line is taken off to centre the text on
        // FooterY: a line of 16 starts at 176.33.
        _duration.AtTopRight(Inset, FooterY - line / 2, 50, line);
    }

    public void Show(ChatItem item, float x, float y, Sprite? poster, Episode? episode)
    {
        ChatRow.Show(_card, x, y, item.BubbleW, item.BubbleH);
        (_header.Text, _file.Text, _duration.Text) = (item.Meta, item.Text, item.Dur);
        // A document drops its poster even when one is passed in, which leaves the plain page
        // colour as the backing for its text.
        _thumb.Sprite = item.Doc ? null : poster;
        _thumb.Color =
            item.Doc ? Page
            : poster is null ? Kit.CanvasDeep
            : Color.White;

        // A missing item that has a poster still takes the icon branch, and a missing document
        // still shows its text.
        var noMedia = item is { Missing: true, Doc: false } && poster is null;
        _static.Widget.Active = noMedia;
        _note.Widget.Active = noMedia || item.Doc;
        // The note and the icon both sit on the thumbnail, so exactly one of them is on.
        _status.Widget.Active = !_note.Widget.Active;
        if (item.Doc)
            ShowDocument(item.Body);
        else if (noMedia)
            ShowNoMedia(episode?.T("ui.media.coming") ?? "MEDIA COMING");
        else
            _status.SetK(StatusIcon(item), poster is null ? Kit.Ink : null);
    }

    /// <summary>
    /// The first match wins: a solved photo gets the check, not the image icon.
    /// </summary>
    private static string StatusIcon(ChatItem item) =>
        item switch
        {
            { Solved: true } => "icon_check_72",
            { Photo: true } => "icon_image_60",
            _ => "icon_play_84",
        };

    private Label Line(string name, string style, float y, float width, Color? color = null) =>
        Ui.LineAt(_card, name, "", style, Inset, y, width, color: color);

    private void ShowDocument(string? body)
    {
        // The page is dark in both skins.
        (_note.Text, _note.Color) = (body, Kit.OnArt.WithA(0.88f));
        (_note.Align, _note.Overflow) = (TextAlign.TopLeft, TextOverflow.Ellipsis);
        _note.AutoSize(9, 13);
        _note.Fill(12, 10, 12, 10);
    }

    private void ShowNoMedia(string note)
    {
        var random = Chance.Next();
        // A random start in the texture gives each showing a different patch of static.
        _static.Uv = new(random.NextSingle(), random.NextSingle(), 1.6f, 1);
        (_note.Text, _note.Color) = (note, Kit.Body);
        (_note.Align, _note.Overflow) = (TextAlign.Center, TextOverflow.Visible);
        // Ends the AutoSize that ShowDocument may have left on this label.
        _note.FixedSize();
        _note.Fill(8, 0, 8, 0);
    }
}

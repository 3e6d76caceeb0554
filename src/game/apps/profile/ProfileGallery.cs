/*
 * Draws the grid of photo slots and runs adding, replacing and removing. The files behind
 * PlayerGallery are the only record of what a slot holds: a change there raises OnChanged, and
 * RefreshGallery then redraws the whole grid from them. Adding and replacing share PickInto and
 * differ in what follows a stored photo. Removal goes through a confirmation first.
 */
namespace Zelvo;

/// <summary>The profile's card of photo slots: a tap views a photo or adds one, and a hold removes it.</summary>
internal sealed class ProfileGallery : Component
{
    public const float Height = 433;

    private const int Columns = 3;
    private const float Side = 107;
    private const float Pitch = Side + 6;
    private const float Radius = 10;

    private static readonly Color Accent = Color.Rgb(0xB14CFF);

    private readonly PhoneUI _phone;
    private readonly Label _galCount;
    /// <summary>
    /// The boxes are made once and stay in place; a refresh replaces their children.
    /// </summary>
    private readonly Widget[] _galSlots = new Widget[PlayerGallery.Slots];

    public ProfileGallery(PhoneUI phone, Widget card)
    {
        _phone = phone;
        Viewer = new(phone, ReplaceInViewer);

        var width = card.Width;
        Ui.K(card, "Glyph", "icon_image_60", Accent).CentredFromTopLeft(23, 24, 18, 18);
        Ui.LineAt(
            card,
            "GalH",
            Loc.T("ui.gal.title"),
            "pill_label",
            40,
            24,
            width - 130,
            color: Kit.AsText(Accent)
        );
        _galCount = Ui.LineAt(card, "GalCount", "", "row_meta", 0, 24, width - 14, TextAlign.Right, Kit.Mute);
        Ui.Img(card, "Rule", Accent.WithAlpha(0.3f)).AtTopLeft(14, 44, width - 28, 1);
        for (var i = 0; i < _galSlots.Length; i++)
            _galSlots[i] = Ui.Rect(card, $"Gal{i}")
                .AtTopLeft(14 + Pitch * (i % Columns), 60 + Pitch * (i / Columns), Side, Side);
        Ui.LineAt(card, "Hint", Loc.T("ui.gal.hint"), "row_meta", 14, 413, width - 28, color: Kit.Mute);
    }

    /// <summary>
    /// The price of an upload in the economy's tables. Uploads are free in this game, so nothing reads it; an upload
    /// that cost charges would.
    /// </summary>
    public static int GalleryCost => Svc.Remote.Econ("galleryUploadCost", 2);

    public PlayerPhotoViewer Viewer { get; }

    /// <summary>
    /// Has asks whether the file exists, not whether it decodes, so a slot with an unreadable file
    /// is drawn as filled and counted.
    /// </summary>
    public void RefreshGallery()
    {
        foreach (var (slot, box) in _galSlots.Index())
        {
            box.DestroyChildren();
            if (PlayerGallery.Has(slot))
                DrawFilled(box, slot);
            else
                DrawEmpty(box, slot);
        }
        _galCount.Text = $"{PlayerGallery.Count} / {PlayerGallery.Slots}";
    }

    public void OpenGalleryViewer(int slot) => Viewer.Open(slot);

    public void AskRemoveSlot(int slot) =>
        _phone.Confirm(
            Loc.T("ui.gal.remove_title"),
            Loc.T("ui.gal.remove_msg"),
            Loc.T("ui.gal.remove"),
            Kit.Rec,
            () => Remove(slot)
        );

    /// <summary>
    /// The event is static and outlives the card. Without the matching removal in OnDestroyed it
    /// would keep calling a card whose widgets are gone.
    /// </summary>
    protected override void OnCreated() => PlayerGallery.OnChanged += RefreshGallery;

    protected override void OnDestroyed() => PlayerGallery.OnChanged -= RefreshGallery;

    private static void PickInto(int slot, Action stored) =>
        Native.PickPhoto(
            camera: false,
            "gallery",
            copy =>
            {
                // Set raises OnChanged before it returns, so the grid already shows the new photo
                // when the stored action runs. When Set refuses the file, the player gets no
                // haptic and the action is skipped.
                if (!PlayerGallery.Set(slot, copy))
                    return;
                Native.Haptic(Native.HapticKind.Success);
                stored();
            }
        );

    private void DrawFilled(Widget box, int slot)
    {
        Widget back = Ui.RoundFill(box, "Back", Kit.CanvasDeep, Radius, hittable: true);
        back.Add(new PressHold { OnTap = () => OpenGalleryViewer(slot), OnLong = () => Hold(slot) });
        // A file that does not decode leaves the bare back. A tap on it opens nothing, as the
        // viewer ignores a slot without a picture, but a hold can still remove it.
        if (PlayerGallery.Get(slot) is { } photo)
            AppsUI.Cover(Ui.Mask(box, "Round", AppsShapes.RoundFill(Radius)), photo, 0.5f);
    }

    private void DrawEmpty(Widget box, int slot)
    {
        Ui.RoundFill(box, "Back", Kit.Surface.WithAlpha(0.6f), Radius)
            .OnTap(() => AddToGallery(slot), dip: false);
        Ui.RoundStroke(box, "Outline", Kit.Ink.WithAlpha(0.14f), Radius, 1);
        Ui.K(box, "I", "icon_photo_add_60", Accent.WithAlpha(0.85f)).Center(0, 10, 28, 28);
        var chip = Ui.RoundFill(box, "Chip", Accent.WithAlpha(0.18f), 8).Center(0, -24, 46, 20);
        Ui.Centered(chip, "T", Loc.T(StoryFacts.FreeKey), "pill_label", Kit.AsText(Accent))
            .AutoSize(7, 10.5f);
    }

    private void AddToGallery(int slot) =>
        PickInto(
            slot,
            () =>
            {
                Svc.Analytics.Log("gallery_add", ("slot", slot));
                _phone.Toast(Loc.T("ui.gal.added"));
            }
        );

    private void ReplaceInViewer(int slot) =>
        PickInto(
            slot,
            () =>
            {
                // By the time a photo has been picked, the viewer may be closed or on another
                // slot, and then it is left alone. Otherwise opening the slot again loads the new
                // picture and resets the zoom.
                if (Viewer.Slot == slot)
                    Viewer.Open(slot);
            }
        );

    private void Hold(int slot)
    {
        Native.Haptic(Native.HapticKind.Medium);
        AskRemoveSlot(slot);
    }

    private void Remove(int slot)
    {
        // The viewer keeps the sprite it was given and does not listen to OnChanged, so it is
        // closed here or it would go on showing the removed photo.
        if (Viewer.Slot == slot)
            Viewer.Close();
        PlayerGallery.Clear(slot);
        _phone.Toast(Loc.T("ui.gal.removed"));
    }
}

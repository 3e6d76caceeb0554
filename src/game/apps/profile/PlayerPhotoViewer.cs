namespace Zelvo;

/// <summary>One of the player's photos over the whole screen, to zoom into or replace.</summary>
internal sealed class PlayerPhotoViewer
{
    private readonly Image _galViewImg;
    private readonly ZoomPan _galZoom;
    private int _galViewSlot;

    public PlayerPhotoViewer(PhoneUI phone, Action<int> replace)
    {
        Root = Ui.Rect(phone.OverlayRoot, "GalleryViewer").Fill().Shown(false);
        Widget backdrop = Ui.Img(Root, "Bg", Color.Black, hittable: true).Fill();

        // Zooming moves the picture from its resting place, so the insets are a box of their own.
        var stage = Ui.Rect(Root, "Stage").Fill(0, phone.InsetTop + 8, 0, phone.InsetBottom + 110);
        _galViewImg = Ui.Img(stage, "Img", Color.White).Fill();
        _galViewImg.KeepAspect = true;
        _galZoom = backdrop.Add(new ZoomPan { Target = _galViewImg });

        Ui.RoundButton(Root, "Close", "icon_close_72", Close, 345, phone.InsetTop + 6).OnBlack();
        AddReplace(phone.InsetBottom + 30, () => replace(_galViewSlot));
    }

    public Widget Root { get; }

    /// <summary>The slot on show; null while closed.</summary>
    public int? Slot => Root.Active ? _galViewSlot : null;

    /// <summary>Does nothing for a slot without a picture.</summary>
    public void Open(int slot)
    {
        if (PlayerGallery.Get(slot) is not { } photo)
            return;

        _galViewSlot = slot;
        _galViewImg.SetSprite(photo);
        _galZoom.ResetView();
        Root.Shown(true).BringToFront();
    }

    public void Close() => Root.Active = false;

    private void AddReplace(float bottom, Action tap)
    {
        const float width = 190;
        const float side = (Kit.W - width) / 2;
        var ink = Kit.InDarkSkin(() => Kit.OnPrimary);
        var button = Ui.Rect(Root, "Replace").Bottom(bottom, 48, side, side);
        Ui.RoundFill(button, "Bg", Color.White, 24).OnTap(tap, Native.HapticKind.Medium);
        Ui.K(button, "I", "icon_photo_add_60", ink).CentredFromTopLeft(34, 24, 20, 20);
        Ui.Label(button, "T", Loc.T("ui.gal.replace"), "button", ink, TextAlign.MidlineLeft)
            .Fill(56, 0, 12, 0)
            .OneLine();
    }
}

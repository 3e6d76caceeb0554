/*
 * Keeps a picture, scaled to cover the chat list, under a tinted layer; both are built once and
 * refilled by each Show, where a null image hides them together.
 */
namespace Zelvo;

/// <summary>The dimmed picture behind a chat.</summary>
internal sealed class ChatWallpaper
{
    private static readonly Color Night = new(0.04f, 0.047f, 0.063f);

    private readonly Widget _root;
    private readonly Image _art;
    private readonly Image _dim;

    public ChatWallpaper(Widget list)
    {
        _root = Ui.Mask(list, "Background").Fill();
        _root.SendToBack();
        _art = Ui.Img(_root, "Art", Color.White);
        _dim = Ui.Img(_root, "Dim", Night).Fill();
    }

    public void Show(Sprite? image, float dim, Color? dimColour)
    {
        _root.Active = image is not null;
        if (image is null)
            return;
        _dim.Color = (dimColour ?? Night).WithA(dim);
        _art.Sprite = image;
        // The larger ratio covers both sides: an area of 400 by 800 and a 200 by 200 picture give
        // max(2, 4) = 4, so the picture becomes 800 by 800 and overhangs sideways. A ratio that is
        // zero or not finite, as from an empty size, falls back to 1.
        var cover = Math.Max(_root.Size.X / image.Size.X, _root.Size.Y / image.Size.Y);
        _art.Widget.Size = image.Size * (float.IsFinite(cover) && cover > 0 ? cover : 1);
    }
}

namespace Zelvo;

/// <summary>One photo across the screen, with those before and after it waiting beside it to be swiped in.</summary>
internal sealed class PhotoStrip
{
    private readonly Image[] _vSlots = new Image[3];
    private readonly Action<Image, Vector2> _fit;

    /// <param name="fit">Sizes a photo to its slot.</param>
    /// <param name="turn">Told the direction of a swipe, +1 for the next photo, and expected to call <see cref="Show"/>.</param>
    public PhotoStrip(
        Widget content,
        float top,
        float height,
        Action<Image, Vector2> fit,
        Func<int, bool> canGo,
        Action<int> turn
    )
    {
        _fit = fit;
        Frame = Ui.Hit(content, "Frame").AtTopLeft(0, top, Kit.W, height);
        Frame.Add<RectClip>();

        var strip = Ui.Rect(Frame, "Strip").Fill();
        for (var i = 0; i < _vSlots.Length; i++)
            _vSlots[i] = Ui.Img(
                Ui.Mask(strip, $"Slot{i}").Center((i - 1) * Kit.W, 0, Kit.W, height),
                "Photo",
                Color.White
            );
        Frame.Add(new SwipePager(strip) { CanGo = canGo, OnPage = turn });
    }

    public Widget Frame { get; }

    /// <summary>The first number from <paramref name="at"/> on, in a direction and within bounds, that may be shown.</summary>
    public static int? Neighbour(int at, int direction, int first, int last, Func<int, bool> shown)
    {
        for (var n = at + direction; n >= first && n <= last; n += direction)
        {
            if (shown(n))
                return n;
        }
        return null;
    }

    public void Show(int? before, int current, int? after, Func<int, Sprite?> photoOf)
    {
        foreach (var (slot, n) in _vSlots.Zip([before, current, after]))
        {
            var photo = n is { } number ? photoOf(number) : null;
            _fit(slot.SetSprite(photo).Shown(photo is not null), Frame.Size);
        }
    }
}

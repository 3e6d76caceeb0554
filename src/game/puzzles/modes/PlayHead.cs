namespace Zelvo;

/// <summary>The line that follows the pointer along a track, with the time there above it.</summary>
internal sealed class PlayHead
{
    private readonly Widget _track;
    private readonly Widget _head;
    private readonly Label _time;

    public PlayHead(Widget track, float height, Vector2 chipSize)
    {
        _track = track;
        _head = Ui.Img(track, "Head", Kit.Pin)
            .CentredFromTopLeft(0, track.Height / 2, 2, height)
            .Shown(false);
        var chip = Ui.Img(_head, "Chip", Color.Black.WithA(0.85f))
            .CentredFromTopLeft(1, -chipSize.Y / 2, chipSize.X, chipSize.Y);
        _time = Ui.Centered(chip, "T", "", "burn_in", Kit.Pin);
    }

    public void Show(float fraction, string time)
    {
        (_head.X, _time.Text) = (_track.Width * fraction, time);
        _head.Shown(true).BringToFront();
    }

    public void Hide() => _head.Active = false;
}

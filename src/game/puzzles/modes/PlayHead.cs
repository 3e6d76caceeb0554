namespace Zelvo;

/// <summary>The line that follows the pointer along a track, with the time there above it or below it.</summary>
internal sealed class PlayHead
{
    private const float BelowOverlap = 4;

    private readonly Widget _track;
    private readonly Widget _head;
    private readonly Widget _chip;
    private readonly Label _time;

    /// <param name="below">Whether the time hangs under the track, over its ruler, and leaves the row above free.</param>
    public PlayHead(Widget track, float height, Vector2 chipSize, bool below = false)
    {
        _track = track;
        _head = Ui.Img(track, "Head", Kit.Pin)
            .CentredFromTopLeft(0, track.Height / 2, 2, height)
            .Shown(false);
        var chipY = below ? height + chipSize.Y / 2 - BelowOverlap : -chipSize.Y / 2;
        _chip = Ui.Img(_head, "Chip", Color.Black.WithA(below ? 1 : 0.85f))
            .CentredFromTopLeft(1, chipY, chipSize.X, chipSize.Y);
        _time = Ui.Centered(_chip, "T", "", "burn_in", Kit.Pin);
    }

    public void Show(float fraction, string time)
    {
        (_head.X, _time.Text) = (_track.Width * fraction, time);
        // Near either end the time slides along the line, so that it stays over the track.
        var (half, centre) = (_chip.Width / 2, 1 - _head.X);
        _chip.X = Math.Clamp(1, centre + half, Math.Max(centre + half, centre + _track.Width - half));
        _head.Shown(true).BringToFront();
    }

    public void Hide() => _head.Active = false;
}

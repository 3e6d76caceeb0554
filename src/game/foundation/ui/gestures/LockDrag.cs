/*
 * Judges a drag once, by its first movement, then adds up its height and reports it through OnMove
 * and, at the end, OnRelease; a drag that starts too flat is ignored until the next one begins.
 */
namespace Zelvo;

/// <summary>Follows a drag that sets out upwards, and reports its height in points.</summary>
internal sealed class LockDrag : Component, IDragHandler
{
    private const float MinSlope = 0.8f;

    private float _offset;
    private bool _following;

    public Action<float>? OnMove { get; set; }
    public Action<float>? OnRelease { get; set; }

    /// <summary>
    /// A first movement of 10 across needs at least 8 up to be followed.
    /// </summary>
    public void OnDragBegin(PointerEvent e) =>
        (_offset, _following) = (0, e.Delta.Y >= MinSlope * Math.Abs(e.Delta.X));

    public void OnDrag(PointerEvent e)
    {
        if (!_following)
            return;
        // The floor applies at each step, so movement below the start is not owed back: from 10,
        // down 30 gives 0, and then up 5 gives 5.
        _offset = Math.Max(0, _offset + e.Delta.Y / Display.Scale);
        OnMove?.Invoke(_offset);
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (!_following)
            return;
        _following = false;
        OnRelease?.Invoke(_offset);
    }
}

using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// Keeps from the window the frames drawn while a picture that waits to be ready is still being made, so that the
/// window goes on showing the last whole frame rather than a hole where the picture goes, and then shows all they
/// drew at once. A tap answered a frame or two later goes unseen; a black box in its place does not.
/// </summary>
internal static class HeldFrame
{
    // A page's picture takes a frame or two; on a busy machine a few more. Past this the frame shows as it is.
    private const double MostSeconds = 0.25;

    // What the held frames drew, which the window has yet to show.
    private static SKRectI _held;

    // When the frames began to be held; null while none is.
    private static double? _since;

    // The wait ran out, and no frame is held again until nothing waits: a picture asked for at a new size in every
    // frame would otherwise hold them all.
    private static bool _spent;

    static HeldFrame() => MainLoop.OnReset(() => (_held, _since, _spent) = (SKRectI.Empty, null, false));

    /// <summary>Whether drawn pixels are being kept from the window.</summary>
    public static bool Holds => _since is not null;

    /// <summary>
    /// Of the pixels that a frame drew, those the window is to show now: none while a picture it needs is being made,
    /// then those and all that the frames held before drew.
    /// </summary>
    public static SKRectI Shown(SKRectI drawn, bool waits)
    {
        _spent &= waits;
        if (waits && !_spent && (Holds || !drawn.IsEmpty))
        {
            _since ??= FrameClock.Now;
            _held = Union(_held, drawn);
            if (FrameClock.Since(_since.Value) < MostSeconds)
                return SKRectI.Empty;
            _spent = true;
        }
        var shown = Union(_held, drawn);
        Forget();
        return shown;
    }

    /// <summary>Lets go of what was held, as the window is about to show everything afresh.</summary>
    public static void Forget() => (_held, _since) = (SKRectI.Empty, null);

    private static SKRectI Union(SKRectI a, SKRectI b) =>
        a.IsEmpty ? b
        : b.IsEmpty ? a
        : SKRectI.Union(a, b);
}

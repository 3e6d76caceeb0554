/*
 * Poses a row by the age of its item, so nothing but BornAt has to be stored for the pop-in.
 * ChatList calls Animate on bound rows in each LateUpdate and asks Moving whether another frame is
 * due. The two must use the same durations, or an animation would stop short or keep frames
 * running for nothing.
 */
namespace Zelvo;

// The pop-in of a new item, and what keeps moving after it.
internal sealed partial class ChatRow
{
    private bool _animating;

    public void Animate(double now)
    {
        if (Item is not { } item)
            return;
        var ms = (float)(now - item.BornAt) * 1000;
        var typing = item.Kind == ItemKind.Typing;
        var duration = typing ? Kit.TypingAppearMs : Kit.PopMs;
        // The rim fades in after its own delay, so the pop lasts until the rim is done, beyond the
        // body's duration.
        if (ms < duration + Kit.RimDelayMs + Kit.RimMs)
            PopIn(ms, ms / duration, typing);
        else if (_animating)
            Settle();

        if (typing)
            _typing.AnimateDots(now);
        else if (item.Kind == ItemKind.Fx)
            _pill.GlowFx(ms);
    }

    /// <summary>Whether it still moves by itself, and needs <see cref="Animate"/> in the next frame.</summary>
    public bool Moving(double now)
    {
        if (Item is not { } item)
            return false;
        var ms = (float)(now - item.BornAt) * 1000;
        var popping =
            ms < (item.Kind == ItemKind.Typing ? Kit.TypingAppearMs : Kit.PopMs) + Kit.RimDelayMs + Kit.RimMs;
        // _animating asks for the frame in which Settle runs, and an effect gets one frame past
        // its glow, in which GlowFx writes the final zero.
        return popping
            || _animating
            || item.Kind == ItemKind.Typing
            || (item.Kind == ItemKind.Fx && ms < ChatPill.GlowMs + MainLoop.FrameSeconds * 1000);
    }

    private static float Eased(Bezier curve, float progress) => curve.Ease(Math.Clamp(progress, 0, 1));

    private void PopIn(float ms, float progress, bool typing)
    {
        _animating = true;
        var arrived = Eased(Kit.OutQuint, progress);
        if (typing)
            Pose(arrived, float.Lerp(Kit.TypingScaleFrom, 1, arrived), drop: 0);
        else
            Pose(
                Eased(Kit.OutQuint, ms / Kit.PopAlphaMs),
                float.Lerp(Kit.PopScaleFrom, 1, Eased(Kit.OutBackSoft, progress)),
                drop: Kit.PopRisePt * (1 - arrived)
            );
        // Negative until the delay has passed, which Eased clamps to 0.
        _rim.Alpha = Eased(Kit.OutQuint, (ms - Kit.RimDelayMs) / Kit.RimMs);
    }

    private void Settle()
    {
        _animating = false;
        Pose(opacity: 1, scale: 1, drop: 0);
        _rim.Alpha = 1;
    }

    private void Pose(float opacity, float scale, float drop)
    {
        _fade.Alpha = opacity;
        _body.Scale = new(scale);
        // A positive Y is upwards, so the body starts below its place and rises into it.
        _body.Y = -drop;
    }
}

using SkiaSharp;

namespace Zelvo.Platform;

public static partial class Renderer
{
    // A run that changed in the last frame may be changing in every frame, and is drawn as it is until it stops.
    private const int SurveysStillBeforeKept = 2;

    private static readonly SKPaint StillPicture = new();

    /// <summary>Draws a still layer's run of children from its picture, made first if need be.</summary>
    /// <returns>The index of the last child of the run.</returns>
    private static int DrawStill(SKCanvas canvas, StillLayer still, int first, in Place place)
    {
        var parent = still.Widget;
        var last = still.Between.Last.Index;
        var covered = Area.Nothing;
        for (var i = first; i <= last; i++)
        {
            if (parent.Children[i].Active)
                covered |= parent.Children[i].Covered;
        }
        var bounds = PixelsOf(covered);
        if (bounds.IsEmpty || !bounds.IntersectsWith(_drawn.Pixels))
            return last;

        var moving = Damage.Surveys - still.ChangedAt < SurveysStillBeforeKept;
        if (moving || RunHoldsLifted(parent, first, last))
        {
            still.Drop();
            for (var i = first; i <= last; i++)
                DrawChild(canvas, parent.Children[i], place);
            return last;
        }

        if (still.Picture is null || still.Made != (bounds, _size))
        {
            var outer = StampPainter.StartNoting();
            SKImage picture;
            StampPainter.Copy[] copies;
            try
            {
                picture = MakeStill(parent, first, last, place, bounds);
            }
            finally
            {
                copies = StampPainter.StopNoting(outer);
            }
            still.Keep(picture, bounds, _size, copies);
        }
        else
            StampPainter.Touch(still.Copies);
        StillPicture.Color = SKColors.White.WithAlpha((byte)Math.Round(place.Opacity * 255));
        var saved = canvas.Save();
        canvas.ResetMatrix();
        var area = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom);
        canvas.DrawImage(still.Picture!, area, area, Sampling.Exact, StillPicture);
        canvas.RestoreToCount(saved);
        return last;
    }

    /// <summary>
    /// The run drawn whole, opaque, on a transparent canvas the size of the one it is for. Its pixels lie on pages of
    /// their own, as a block of a screen's size would leave a hole in the native heap when it goes.
    /// </summary>
    private static SKImage MakeStill(Widget parent, int first, int last, Place place, SKRectI bounds)
    {
        var (drawn, damage, layerOpacity) = (_drawn, _damage, _layerOpacity);
        (_drawn, _damage, _layerOpacity) = (DrawnIn(bounds), null, 1);
        try
        {
            return Texture.Compose(
                _size.Width,
                _size.Height,
                canvas =>
                {
                    canvas.ClipRect(bounds);
                    for (var i = first; i <= last; i++)
                        DrawChild(canvas, parent.Children[i], place with { Opacity = 1 });
                }
            );
        }
        finally
        {
            (_drawn, _damage, _layerOpacity) = (drawn, damage, layerOpacity);
        }
    }

    private static void DrawChild(SKCanvas canvas, Widget child, in Place place)
    {
        if (child.Active && (child.Covered & _damage)?.IsEmpty != true)
            DrawWidget(canvas, child, place);
    }

    private static bool RunHoldsLifted(Widget parent, int first, int last)
    {
        for (var i = first; Widget.Lifted > 0 && i <= last; i++)
        {
            if (HoldsLifted(parent.Children[i]))
                return true;
        }
        return false;
    }
}

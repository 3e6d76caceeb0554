/*
 * Composites a drawn figure into a picture of a set whose 3D point behind each pixel is known. The
 * figure is first drawn alone on a layer cropped to its reach; then the floor round its feet is
 * darkened, and last the layer is blended over, pixel by pixel. The blend tints the ink by the
 * set's light, adds a bright rim and leaves out pixels that furniture hides.
 */
using System.Numerics;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Stands a drawn person in a traced set: in its light, on its floor and behind its furniture.</summary>
internal sealed class Cutout(Backdrop backdrop, Lens lens, Look look, Vector3 feet)
{
    private const float FloorHeight = 0.06f;
    private static readonly Vector3 Warmth = new(1.03f, 0.98f, 0.94f);
    /// <summary>
    /// Picture pixels per drawing unit. At 200 pixels per metre a height of 175 gives 2, and a
    /// height of 140 gives 1.6.
    /// </summary>
    private readonly float _scale = lens.PixelsPerMetre(feet) / 100 * look["height"] / 175;
    private readonly SKPoint _foot = lens.Project(feet);

    public void DrawOn(Raster picture, Drawings drawings)
    {
        var span = (look["lying"] == 0 ? 95 : 200) * _scale;
        // Reach in drawing units round the feet, wider when lying; ink beyond it is cut off by the
        // layer's edge.
        var reach = new SKRect(_foot.X - span, _foot.Y - 215 * _scale, _foot.X + span, _foot.Y + 40 * _scale);
        var area = SKRectI.Round(SKRect.Intersect(reach, picture.Bounds));
        if (_scale <= 0 || area.Width <= 0 || area.Height <= 0)
            return;
        using var layer = new Raster(area.Width, area.Height);
        using (layer.Canvas.Moved(_foot.X - area.Left, _foot.Y - area.Top, look["lying"], _scale, _scale))
            new Figure(layer.Canvas, drawings, look).Draw();
        // The shadow must go down before the figure, or it would darken the feet too.
        ShadeFloor(picture, area);
        Blend(layer, picture, area);
    }

    private void ShadeFloor(Raster picture, SKRectI area)
    {
        var pixels = picture.Pixels;
        for (var y = Math.Max(area.Top, (int)(_foot.Y - 40 * _scale)); y < area.Bottom; y++)
        for (var x = area.Left; x < area.Right; x++)
        {
            // Distance is measured in the set's space and not on the picture, so the shadow
            // follows the floor's perspective.
            var shadow = 0.6f * Pigments.Ramp(0.6f, 0.08f, Vector3.Distance(backdrop.PointAt(x, y), feet));
            ref var pixel = ref pixels[y * picture.Width + x];
            pixel = (pixel.Channels() * (1 - shadow)).ToColour();
        }
    }

    private void Blend(Raster layer, Raster picture, SKRectI area)
    {
        // Light is sampled at trunk height above the feet, the look's centimetres being turned
        // into metres.
        var (left, right) = backdrop.Set.LightAround(
            feet + Vector3.UnitY * (look["hip"] + Figure.Trunk) / 100,
            lens.Right
        );
        var (leftTint, rightTint) = (Tint(left), Tint(right));
        var rim = look.Traits["rim"] is null
            ? Vector3.Max(left, right).Exposed() * 0.3f
            : look.Colour("rim").Channels() * 0.7f;
        var rimWidth = Math.Max(1, (int)(_scale * 0.55f));
        // A negative offset puts the rim on the left edge, used when the left light is stronger
        // and no rim colour is set.
        var rimSide = look.Traits["rim"] is null && left.Length() > right.Length() ? -rimWidth : rimWidth;
        var (depth, opacity, middle) = (
            lens.Depth(feet) - look["near"],
            look["opacity"],
            _foot.X - area.Left
        );
        var drawn = layer.Pixels;
        var pixels = picture.Pixels;
        for (var y = 0; y < area.Height; y++)
        for (var x = 0; x < area.Width; x++)
        {
            var ink = drawn[y * area.Width + x];
            if (ink.Alpha == 0)
                continue;
            var behind = backdrop.PointAt(area.Left + x, area.Top + y);
            // Something nearer than the person hides them only if it rises above the floor;
            // without the height test, the floor in front would erase the feet.
            if (lens.Depth(behind) < depth && behind.Y > feet.Y + FloorHeight)
                continue;
            var beside = drawn[
                Math.Max(y - rimWidth / 2, 0) * area.Width + Math.Clamp(x + rimSide, 0, area.Width - 1)
            ];
            var tint = Vector3.Lerp(leftTint, rightTint, Pigments.Ramp(-16, 16, (x - middle) / _scale));
            var falloff = 0.72f + 0.28f * Pigments.Ramp(0, 130, (_foot.Y - area.Top - y) / _scale);
            // The rim shows where the ink's alpha drops towards the lit side: 255 beside 55 adds
            // 200/255 of it, while the solid inside adds none.
            var lit = ink.Channels() * tint * falloff + rim * (Math.Max(0, ink.Alpha - beside.Alpha) / 255f);
            ref var pixel = ref pixels[(area.Top + y) * picture.Width + area.Left + x];
            // The ink is not multiplied by its alpha here, so the sum relies on premultiplied
            // channels.
            pixel = (lit * opacity + pixel.Channels() * (1 - ink.Alpha / 255f * opacity)).ToColour();
        }
    }

    // "fill" is the camera's own soft light, which keeps a face readable; "lit" below 1 makes a silhouette.
    private Vector3 Tint(Vector3 light) =>
        (light * 1.5f + new Vector3(look["fill"])).Exposed() * Warmth * look["lit"];
}

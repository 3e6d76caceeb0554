/*
 * Traces a set through one camera into a picture and keeps the distance seen at each traced pixel.
 * The constructor does all the work: it picks a tracing size, samples light coarsely, shades every
 * pixel with light shared from nearby samples, resizes, then adds glow and blur. Afterwards
 * PointAt turns a picture pixel back into a point of the set, using the lens and distances from
 * the trace.
 */
using System.Numerics;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>An empty set as one camera sees it, with the depth of every pixel so that people can stand behind things.</summary>
internal sealed class Backdrop
{
    /// <summary>Light is sampled once in a square of this many pixels, then shared among pixels of one surface.</summary>
    private const int Patch = 2;
    /// <summary>
    /// Reach in patches each way, so a pixel averages over at most 5 by 5 patches.
    /// </summary>
    private const int SharedPatches = 2;
    private const float InkStrength = 0.4f;

    private readonly Lens _lens;
    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// One entry per traced pixel, not per picture pixel; Trace fills it row by row.
    /// </summary>
    private readonly (int Surface, float Distance)[] _seen;

    public Backdrop(LitSet set, Direction camera, int width, int height)
    {
        Set = set;
        // Blur is given per thousand pixels of the longer side, so it looks alike at any size: 2
        // at 1920 wide is 3.84 pixels.
        var defocus = camera.Number("blur") * Math.Max(width, height) / 1000;
        // Blur hides detail, so fewer rays are enough: at 3.84 a 1920 by 1080 picture is traced at
        // 960 by 540, while a sharp one is traced at 2880 by 1620 and scaled down to smooth its
        // edges.
        var oversampling =
            defocus > 2.5f ? 0.5f
            : defocus > 1 ? 1
            : 1.5f;
        (_width, _height) = ((int)(width * oversampling), (int)(height * oversampling));
        _lens = new Lens(camera, _width, _height);
        _seen = new (int, float)[_width * _height];
        using var traced = Trace();
        Picture = traced.Resized(width, height);
        // Glow goes on before the defocus so that it is blurred along with the rest.
        AddGlow();
        if (defocus > 0)
            Picture.Soften(defocus);
    }

    public LitSet Set { get; }
    public Raster Picture { get; }

    /// <summary>The point of the set behind a pixel of the picture.</summary>
    public Vector3 PointAt(int x, int y)
    {
        (x, y) = (x * _width / Picture.Width, y * _height / Picture.Height);
        return _lens.Position + _lens.Ray(x + 0.5f, y + 0.5f) * _seen[y * _width + x].Distance;
    }

    private Raster Trace()
    {
        // Rounds up so that a leftover column still has a patch: width 5 gives 3 columns.
        var columns = (_width + Patch - 1) / Patch;
        var patches = new Sample[columns * ((_height + Patch - 1) / Patch)];
        for (var i = 0; i < patches.Length; i++)
        {
            // The top left pixel stands for the whole patch, which keeps the ray inside the
            // picture even for a cut-off patch.
            var hit = Look(i % columns * Patch, i / columns * Patch);
            var light = hit.Finish is null ? default : Set.LightOn(hit.Point, hit.Normal, i);
            patches[i] = new Sample(
                hit.Surface,
                light,
                Set.Haze(_lens.Position, hit.Heading, hit.Distance, i)
            );
        }
        var picture = new Raster(_width, _height);
        var pixels = picture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, _width);
            var hit = Look(x, y);
            _seen[i] = (hit.Surface, hit.Distance);
            // Compares only with the left and upper pixels, whose entries are already written in
            // this scan order. The ink line is thus one traced pixel wide, and the first row and
            // column have none.
            var edge =
                x > 0
                && y > 0
                && (_seen[i - 1].Surface != hit.Surface || _seen[i - _width].Surface != hit.Surface);
            var shared = Share(patches, columns, x / Patch, y / Patch, hit);
            // Ink dims the light on a solid to 0.6 but leaves haze and sky alone, and the sum is
            // in amounts of light until Exposed turns it into screen values.
            pixels[i] = (Shade(hit, shared.Light * (edge ? 1 - InkStrength : 1)) + shared.Haze)
                .Exposed()
                .ToColour();
        }
        return picture;
    }

    private Hit Look(int x, int y)
    {
        var heading = _lens.Ray(x + 0.5f, y + 0.5f);
        var (index, distance) = Set.Solids.Trace(_lens.Position, heading, LitSet.Horizon);
        var point = _lens.Position + heading * distance;
        if (index < 0)
            return new Hit(-1, null, heading, distance, point, default, Set.Sky(heading));
        var (normal, colour, side) = Set.Solids[index].SurfaceAt(point);
        // Flips a normal that points away from the camera, so both faces of a surface are lit from
        // the side that is seen.
        normal = Vector3.Dot(normal, heading) > 0 ? -normal : normal;
        // Gives each side of each solid its own number, such as 7 for side 1 of solid 2; this
        // relies on sides from 0 to 2. A miss is -1.
        return new Hit(index * 3 + side, Set.Solids[index].Finish, heading, distance, point, normal, colour);
    }

    private Sample Share(Sample[] patches, int columns, int column, int row, in Hit hit)
    {
        var (light, haze, count) = (Vector3.Zero, Vector3.Zero, 0);
        var (lastRow, lastColumn) = (
            Math.Min(row + SharedPatches, patches.Length / columns - 1),
            Math.Min(column + SharedPatches, columns - 1)
        );
        for (var y = Math.Max(row - SharedPatches, 0); y <= lastRow; y++)
        for (var x = Math.Max(column - SharedPatches, 0); x <= lastColumn; x++)
        {
            ref var patch = ref patches[y * columns + x];
            // Averaging only within one surface keeps light from bleeding across edges.
            if (patch.Surface == hit.Surface)
                (light, haze, count) = (light + patch.Light, haze + patch.Haze, count + 1);
        }
        // A sliver can fall between all the sampled pixels; its light is then worked out for this
        // very point, with haze borrowed from its own patch. Sky needs no light, and the Max
        // avoids dividing by zero.
        return count > 0 || hit.Finish is null
            ? new Sample(hit.Surface, light / Math.Max(count, 1), haze / Math.Max(count, 1))
            : patches[row * columns + column] with
            {
                Light = Set.LightOn(hit.Point, hit.Normal, row + column),
            };
    }

    private Vector3 Shade(in Hit hit, Vector3 light)
    {
        if (hit.Finish is not { } finish)
            return hit.Colour;
        var shaded = hit.Colour * (light + new Vector3(finish.Glow));
        if (finish.Gloss == 0)
            return shaded;
        // With unit vectors this is 0 when looking straight at the surface and 1 when skimming it,
        // so reflection grows from 0.4 to 1.4 times the gloss.
        var grazing = 1 + Vector3.Dot(hit.Normal, hit.Heading);
        return shaded
            + Set.Reflection(hit.Point, hit.Normal, hit.Heading, finish.Ripple)
                * (finish.Gloss * (0.4f + grazing * grazing));
    }

    /// <summary>
    /// The matrix leaves only bright parts: 0.9 becomes 0.32, and anything below about 0.65 falls
    /// to black, which adds nothing in screen mode. The wide second pass also picks up the narrow
    /// glow of the first.
    /// </summary>
    private void AddGlow()
    {
        // csharpier-ignore
        using var brightest = SKColorFilter.CreateColorMatrix([
            1.3f, 0, 0, 0, -0.85f,
            0, 1.3f, 0, 0, -0.85f,
            0, 0, 1.3f, 0, -0.85f,
            0, 0, 0, 1, 0,
        ]);
        foreach (var reach in (float[])[0.005f, 0.028f])
            Picture.Soften(reach * Math.Max(Picture.Width, Picture.Height), SKBlendMode.Screen, brightest);
    }

    private readonly record struct Hit(
        int Surface,
        Finish? Finish,
        Vector3 Heading,
        float Distance,
        Vector3 Point,
        Vector3 Normal,
        Vector3 Colour
    );

    private readonly record struct Sample(int Surface, Vector3 Light, Vector3 Haze);
}

/*
 * Composes a shot into a new raster that the caller must dispose. Take stages the shot and Compose
 * does the work: if there is a camera, Film copies in a cached backdrop and stands the people on
 * it, then Lay applies each flat layer over what is there. Both cards in the set and insets come
 * back through Compose, so scenes can nest. Backdrops live until Dispose.
 */
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Makes the pictures of one shot: the set, the people in it, then the flat layers in the order written.</summary>
internal sealed class Photographer(SceneBook book, Drawings drawings, Soundtrack? sound = null) : IDisposable
{
    /// <summary>
    /// Keyed by picture size and scenery, so frames that differ only in their people share one
    /// backdrop. A plain Dictionary, so one instance must not film on two threads at once.
    /// </summary>
    private readonly Dictionary<string, Backdrop> _backdrops = [];

    /// <summary>Flat layers are laid out on <paramref name="page"/>, whatever the size in pixels.</summary>
    public Raster Take(Direction shot, float time, SKSize page, SKSizeI pixels) =>
        Compose(new Staging(book, time).Of(shot), time, page, pixels);

    public void Dispose()
    {
        foreach (var backdrop in _backdrops.Values)
            backdrop.Picture.Dispose();
    }

    private static bool IsScenery(Direction line) =>
        Solid.Is(line) || line.Verb is "light" or "air" or "camera";

    private Raster Compose(List<Direction> lines, float time, SKSize page, SKSizeI pixels)
    {
        var picture = new Raster(pixels.Width, pixels.Height);
        // The last camera wins. Without one there is no set and no people, only flat layers.
        if (lines.FindLast(line => line.Verb == "camera") is { } camera)
            Film(picture, lines, camera, time);
        foreach (
            var line in lines.Where(line =>
                !IsScenery(line) && line.Verb is not ("person" or "say" or "sound")
            )
        )
        {
            // Layers work in page units: a 1280 by 720 page on 640 by 360 pixels is scaled by 0.5.
            // The scale is set and undone for each layer, so it does not build up.
            using var scaled = picture.Canvas.Moved(
                0,
                0,
                0,
                pixels.Width / page.Width,
                pixels.Height / page.Height
            );
            Lay(picture, line, time, page);
        }
        return picture;
    }

    private void Film(Raster picture, List<Direction> lines, Direction camera, float time)
    {
        var scenery = lines.FindAll(IsScenery);
        // The camera counts as scenery, so moving it makes a new backdrop. The parent's hash helps
        // tell apart lines with the same text in different places.
        var key =
            $"{picture.Bounds}{string.Concat(scenery.Select(line => $"{line}{line.Parent.GetHashCode()}"))}";
        if (!_backdrops.TryGetValue(key, out var backdrop))
            _backdrops[key] = backdrop = new Backdrop(
                Build(scenery, camera),
                camera,
                picture.Width,
                picture.Height
            );
        // People are drawn on this copy, which leaves the cached backdrop empty for the next
        // frame.
        backdrop.Picture.Pixels.CopyTo(picture.Pixels);
        var lens = new Lens(camera, picture.Width, picture.Height);
        // The greatest depth comes first, so that nearer people cover those further off.
        foreach (
            var person in lines
                .Where(line => line.Verb == "person")
                .OrderByDescending(line => lens.Depth(line.Placement.Translation))
        )
        {
            var look = new Look(
                book,
                person,
                time,
                sound?.Loudness(person["speaks"] ?? person[0], time) ?? 0
            );
            new Cutout(backdrop, lens, look, person.Placement.Translation).DrawOn(picture, drawings);
        }
    }

    private LitSet Build(List<Direction> scenery, Direction camera) =>
        new(
            new SolidTree([.. scenery.Where(Solid.Is).Select(BuildSolid)]),
            [.. scenery.Where(line => line.Verb == "light").Select(line => new Lamp(line))],
            scenery.FindLast(line => line.Verb == "air") ?? throw camera.Fault("looks at a set without air")
        );

    private Solid BuildSolid(Direction line)
    {
        // The painted face is disposed on return, so it can be read only while the two
        // constructors run.
        using var face = line.Verb == "card" ? PaintCard(line) : null;
        return new Solid(line, new Finish(line, face));
    }

    // A card shows a drawing or, like a monitor, a whole scene.
    private Raster PaintCard(Direction card)
    {
        var (whole, repeats) = (card.Pair(card[0]), Finish.Repeats(card));
        var size = new SKPoint(whole.X / repeats.X, whole.Y / repeats.Y);
        // The longer side of one repeat gets the detail in pixels: a 2 by 1 card without repeats
        // has a density of 200 and becomes 400 by 200.
        var density = card.Number("detail", 400) / Math.Max(size.X, size.Y);
        var pixels = new SKSizeI((int)(size.X * density), (int)(size.Y * density));
        // A name that is not a drawing makes the card a shot of its own, taken at time 0, so it
        // stays still while the outer scene moves.
        if (!drawings.Has(card[1]))
            return Take(card, 0, new SKSize(1280, 720), pixels);
        var face = new Raster(pixels.Width, pixels.Height);
        drawings.Draw(face.Canvas, card[1], card, face.Bounds);
        return face;
    }

    private void Lay(Raster picture, Direction line, float time, SKSize page)
    {
        var canvas = picture.Canvas;
        switch (line.Verb)
        {
            // Grades only what has been laid so far; later layers keep their colours. The line's
            // own options override the named grade.
            case "grade":
                Grading.Apply(
                    picture,
                    book.Get("grade", line[0], line).With(line.Options),
                    moving: sound is not null
                );
                break;
            case "wash":
                canvas.DrawColor(line.Colour(line[0]).Faded(line.Number("opacity", 1)), SKBlendMode.SrcOver);
                break;
            case "disc":
                // The ring is as thick as its radius, so on a page 1280 wide it erases from 640 to
                // 1920 and leaves a disc of radius 640.
                using (
                    var erase = new SKPaint
                    {
                        IsAntialias = true,
                        BlendMode = SKBlendMode.Clear,
                        IsStroke = true,
                        StrokeWidth = page.Width,
                    }
                )
                    canvas.DrawCircle(page.Width / 2, page.Height / 2, page.Width, erase);
                break;
            case "text":
                Lettering.Draw(canvas, line, line[1]);
                break;
            case "timecode":
                // The clock wraps at midnight: 23:59:58 plus 3 seconds shows 00:00:01.
                Lettering.Draw(
                    canvas,
                    line,
                    (TimeSpan.Parse(line[1]) + TimeSpan.FromSeconds(time)).ToString(@"hh\:mm\:ss")
                );
                break;
            case "zoom":
                Zoom(picture, line, time, page);
                break;
            case "draw" or "inset":
                Paste(canvas, line, time);
                break;
            default:
                throw line.Fault("is neither a direction nor a defined name");
        }
    }

    private static void Zoom(Raster picture, Direction line, float time, SKSize page)
    {
        var centre = line["on"] is { } point
            ? line.Pair(point)
            : new SKPoint(page.Width / 2, page.Height / 2);
        var shake = line.Number("shake");
        // Depends on time alone, so a frame taken again shakes the same way.
        var (x, y) = (Pigments.Cloud(time * 1.3f, 1) - 0.5f, Pigments.Cloud(time * 1.1f, 5) - 0.5f);
        var factor = line.Number("by", 1);
        using var moved = picture.Canvas.Moved(
            centre.X + x * shake,
            centre.Y + y * shake,
            line.Number("angle"),
            factor,
            factor
        );
        // Drawing from minus the centre keeps that point in place while the rest grows round it:
        // by 2 about (640, 360), the corner (0, 0) goes to (-640, -360).
        picture.DrawOn(picture.Canvas, SKRect.Create(new SKPoint(-centre.X, -centre.Y), page));
    }

    private void Paste(SKCanvas canvas, Direction line, float time)
    {
        var (centre, size) = (line.Pair(line[0]), new SKSize(line.Pair(line[1])));
        // Pixels per page unit, read before the canvas is turned, since a rotation changes ScaleX
        // and a quarter turn makes it 0.
        var density = canvas.TotalMatrix.ScaleX;
        var area = SKRect.Create(-size.Width / 2, -size.Height / 2, size.Width, size.Height);
        var drop = line.Number("drop");
        using var shadow =
            drop > 0
                ? SKImageFilter.CreateDropShadow(drop / 3, drop / 2, drop, drop, SKColors.Black.Faded(0.6f))
                : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            ImageFilter = shadow,
            Color = SKColors.White.Faded(line.Number("opacity", 1)),
        };
        using var placed = canvas.Moved(centre.X, centre.Y, line.Number("angle"));
        if (line.Verb == "draw")
        {
            drawings.Draw(canvas, line[2], line, area, paint);
            return;
        }
        // The inset's layers are laid out on this page and then fitted to the size: a 1280 by 720
        // page in a 320 by 180 inset appears at a quarter. Without one, a unit is the same inside
        // and out.
        var page = line["page"] is { } given ? new SKSize(line.Pair(given)) : size;
        using var inset = Compose(
            line.Children,
            time,
            page,
            new SKSizeI((int)(size.Width * density), (int)(size.Height * density))
        );
        inset.DrawOn(canvas, area, paint);
    }
}

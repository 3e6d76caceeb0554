/*
 * Paints pictures from SkSL shaders, where a comment line in a shader names each output file and
 * its size. Run lists the outputs of all shaders, drops files no longer listed, and repaints those
 * whose source text has changed since it was last recorded. Painting happens at double size in
 * horizontal bands on several threads, and the result is shrunk, encoded by file extension and
 * written under data/.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Paints the wallpapers, chat backgrounds and effect pictures, each from a shader in art/wallpapers.</summary>
internal sealed partial class Wallpapers : IAssetStep
{
    /// <summary>Shaders measure every picture in points of the phone's width, with y down.</summary>
    private const float PointsAcross = 393;
    private const int Oversampling = 2;
    private const int BandRows = 64;
    private const int JpegQuality = 86;

    public string Name => "wallpapers";

    public void Run(Workshop workshop)
    {
        // The shared brushes go in front of every shader's text, and that joined text is also what
        // the fingerprint covers, so an edit to the brushes makes every picture due.
        var brushes = File.ReadAllText(workshop.Art("wallpapers/shared/brushes.sksl"));
        var pictures = Directory
            .GetFiles(workshop.Art("wallpapers"), "*.sksl")
            .Order(StringComparer.Ordinal)
            .SelectMany(file => PicturesOf(Path.GetFileName(file), brushes + File.ReadAllText(file)))
            .ToList();

        using var made = new Fingerprints(workshop, "wallpapers/made.tsv");
        // The full list goes in, before the command line's filter, so a run for one shader does
        // not delete the pictures of the others.
        made.DeleteAllBut(pictures.Select(picture => picture.DataPath));
        foreach (var picture in pictures.Where(picture => workshop.Wants(picture.ShaderFile)))
        {
            if (made.IsCurrent(picture.DataPath, picture.Source))
                continue;
            Make(workshop, picture);
            // Recorded only after the file is written, so a shader that throws stays due on the
            // next run.
            made.Record(picture.DataPath, picture.Source);
        }
    }

    /// <summary>
    /// One shader can yield several pictures; a line "// makes a/b.png 1179x2556" gives one, and a
    /// shader with no such line gives none.
    /// </summary>
    private static IEnumerable<Picture> PicturesOf(string shaderFile, string source) =>
        OutputLine()
            .Matches(source)
            .Select(line => new Picture(
                shaderFile,
                source,
                line.Groups["path"].Value,
                int.Parse(line.Groups["width"].Value),
                int.Parse(line.Groups["height"].Value)
            ));

    private static void Make(Workshop workshop, Picture picture)
    {
        using var effect =
            SKRuntimeEffect.CreateShader(picture.Source, out var errors)
            ?? throw new InvalidDataException($"art/wallpapers/{picture.ShaderFile}: {errors}");
        using var shader = effect.ToShader();
        using var painted = Paint(shader, picture.Width, picture.Height);
        using var encoded = painted.Encode(
            Path.GetExtension(picture.DataPath) == ".png"
                ? SKEncodedImageFormat.Png
                : SKEncodedImageFormat.Jpeg,
            JpegQuality
        );
        workshop.Write(picture.DataPath, encoded.AsSpan());
    }

    private static SKBitmap Paint(SKShader shader, int width, int height)
    {
        using var large = new SKBitmap(width * Oversampling, height * Oversampling);
        // Bands share one pixel buffer but never a row. A height of 200 starts bands at 0, 64, 128
        // and 192, the last one cut short by the picture's edge.
        Parallel.ForEach(
            Enumerable.Sequence(0, large.Height - 1, BandRows),
            top => PaintBand(large, shader, top)
        );
        return large.Resize(new SKSizeI(width, height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static void PaintBand(SKBitmap picture, SKShader shader, int top)
    {
        using var surface = SKSurface.Create(picture.Info, picture.GetPixels());
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        // The clip must come before the scale, because its rows are in pixels while the shader
        // works in points.
        surface.Canvas.ClipRect(SKRect.Create(0, top, picture.Width, BandRows));
        surface.Canvas.Scale(picture.Width / PointsAcross);
        surface.Canvas.DrawPaint(paint);
    }

    [GeneratedRegex(@"^// makes (?<path>\S+) (?<width>\d+)x(?<height>\d+)", RegexOptions.Multiline)]
    private static partial Regex OutputLine();

    private sealed record Picture(string ShaderFile, string Source, string DataPath, int Width, int Height);
}

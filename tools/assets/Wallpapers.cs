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
        var brushes = File.ReadAllText(workshop.Art("wallpapers/shared/brushes.sksl"));
        foreach (
            var file in Directory.GetFiles(workshop.Art("wallpapers"), "*.sksl").Order(StringComparer.Ordinal)
        )
        {
            if (workshop.Wants(Path.GetFileName(file)))
                PaintAll(workshop, file, brushes);
        }
    }

    private static void PaintAll(Workshop workshop, string file, string brushes)
    {
        var source = File.ReadAllText(file);
        using var effect =
            SKRuntimeEffect.CreateShader(brushes + source, out var errors)
            ?? throw new InvalidDataException($"art/wallpapers/{Path.GetFileName(file)}: {errors}");
        using var shader = effect.ToShader();
        foreach (var output in OutputLine().Matches(source).Select(match => match.Groups))
        {
            var path = output["path"].Value;
            using var picture = Paint(
                shader,
                int.Parse(output["width"].Value),
                int.Parse(output["height"].Value)
            );
            using var encoded = picture.Encode(
                Path.GetExtension(path) == ".png" ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg,
                JpegQuality
            );
            workshop.Write(path, encoded.AsSpan());
        }
    }

    private static SKBitmap Paint(SKShader shader, int width, int height)
    {
        using var large = new SKBitmap(width * Oversampling, height * Oversampling);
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
        surface.Canvas.ClipRect(SKRect.Create(0, top, picture.Width, BandRows));
        surface.Canvas.Scale(picture.Width / PointsAcross);
        surface.Canvas.DrawPaint(paint);
    }

    [GeneratedRegex(@"^// makes (?<path>\S+) (?<width>\d+)x(?<height>\d+)", RegexOptions.Multiline)]
    private static partial Regex OutputLine();
}

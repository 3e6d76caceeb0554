using SkiaSharp;

namespace Zelvo.Bench;

/// <summary>A frame of a scrolling group chat, beside bare Skia drawing a wallpaper and 16 bubbles.</summary>
internal sealed class ChatBenchmark : IBenchmark
{
    private const int Scale = 2;
    private const int Frames = 601;
    private const int FramesEachWay = 120;
    private const float PointsAFrame = 12;

    private static readonly SKImageInfo Screen = new(
        393 * Scale,
        852 * Scale,
        SKImageInfo.PlatformColorType,
        SKAlphaType.Opaque
    );
    private static readonly string[] Lines =
    [
        "Are you still there?",
        "The corridor camera lost forty seconds last night",
        "Look again",
    ];
    private static readonly string[] Senders = ["ada", "ada", "ben", "me", "ben"];

    public IEnumerable<Row> Run()
    {
        using var window = SKSurface.Create(Screen);
        var floor = BareFrame(window.Canvas);
        var few = ScrollingFrame(window.Canvas, 50);
        var many = ScrollingFrame(window.Canvas, 5000);
        return
        [
            new("scrolling frame, 50 lines", few, floor, 3 * floor),
            new("scrolling frame, 5,000 lines", many, floor, Math.Min(3 * floor, 1.2 * few)),
        ];
    }

    private static double ScrollingFrame(SKCanvas canvas, int lines)
    {
        MainLoop.Reset();
        Kit.Init();
        var chat = ChatList.Build(Scene.Root, null);
        chat.IsGroup = true;
        var wallpaper = Texture.Generate(Screen.Width, Screen.Height, (_, y) => new(20, 30, (byte)(y / 8)));
        chat.SetBackground(new(Texture.Decode(wallpaper.EncodeJpeg(90))!), dim: 0.62f);
        chat.BeginBatch();
        for (var i = 0; i < lines; i++)
        {
            var sender = Senders[i % Senders.Length];
            var kind = sender == "me" ? ItemKind.Out : ItemKind.In;
            chat.Add(
                new()
                {
                    Kind = kind,
                    From = sender,
                    Text = $"{Lines[i % Lines.Length]} {i}",
                },
                live: false
            );
        }
        chat.EndBatch();

        var scroll = chat.Widget.Get<ScrollView>()!;
        var frame = 0;
        return Measure.MedianMs(
            () =>
            {
                scroll.JumpTo(
                    scroll.Offset + (frame++ / FramesEachWay % 2 == 0 ? -PointsAFrame : PointsAFrame)
                );
                MainLoop.Step();
                Renderer.DrawChanges(canvas, Screen.Size);
            },
            Frames
        );
    }

    private static double BareFrame(SKCanvas canvas)
    {
        using var source = SKSurface.Create(Screen);
        source.Canvas.Clear(SKColors.MidnightBlue);
        using var wallpaper = source.Snapshot();
        using var face = SKTypeface.FromFile(InstalledFonts.PathOf("Inter-Regular"));
        using var font = new SKFont(face, 16 * Scale) { Subpixel = true };
        using var text = SKTextBlob.Create(Lines[0], font);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.DarkSlateGray };
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        return Measure.MedianMs(
            () =>
            {
                canvas.DrawImage(wallpaper, 0, 0, SKSamplingOptions.Default);
                for (var top = 0; top < 16 * 53 * Scale; top += 53 * Scale)
                {
                    canvas.DrawRoundRect(
                        50 * Scale,
                        top,
                        240 * Scale,
                        41 * Scale,
                        18 * Scale,
                        18 * Scale,
                        fill
                    );
                    canvas.DrawText(text, 64 * Scale, top + 26 * Scale, ink);
                }
            },
            Frames
        );
    }
}

/*
 * Measures whether a scrolling chat stays cheap as its history grows, by comparing 50 lines with
 * 5,000 and both with the bare drawing of BareSkia. Each of three rounds takes all three figures,
 * and Run reports their medians. ScrollingFrame builds a new chat every time, then scrolls it,
 * steps the main loop and draws on a surface that the rounds share.
 */
using SkiaSharp;

namespace Zelvo.Bench;

/// <summary>
/// A frame of a scrolling group chat, beside bare Skia drawing a wallpaper and 16 bubbles, both in the thread's
/// processor time.
/// </summary>
internal sealed class ChatBenchmark : IBenchmark
{
    private const int Frames = 601;
    private const int FramesEachWay = 120;
    private const float PointsAFrame = 12;
    private const int Rounds = 3;

    private static readonly SKImageInfo Screen = BareSkia.Screen;
    private static readonly string[] Lines =
    [
        "Are you still there?",
        "The corridor camera lost forty seconds last night",
        "Look again",
    ];
    /// <summary>
    /// Five senders against three texts repeat only after 15 lines, and the number added to each
    /// text keeps every line different.
    /// </summary>
    private static readonly string[] Senders = ["ada", "ada", "ben", "me", "ben"];

    public IEnumerable<Row> Run()
    {
        using var window = SKSurface.Create(Screen);
        // In turns, so that the floor and the two chats meet the same load.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ =>
                (
                    Floor: BareSkia.FrameMs(processorTime: true),
                    Few: ScrollingFrame(window.Canvas, 50),
                    Many: ScrollingFrame(window.Canvas, 5000)
                )
            )
            .ToList();
        var (floor, few, many) = (
            Measure.Median(rounds.Select(round => round.Floor)),
            Measure.Median(rounds.Select(round => round.Few)),
            Measure.Median(rounds.Select(round => round.Many))
        );
        return
        [
            new("scrolling frame, 50 lines", few, floor, 3 * floor),
            new("scrolling frame, 5,000 lines", many, floor, Math.Min(3 * floor, 1.2 * few)),
        ];
    }

    private static double ScrollingFrame(SKCanvas canvas, int lines)
    {
        // Clears what the previous chat left in the main loop, before the kit and a new list are
        // set up.
        MainLoop.Reset();
        Kit.Init();
        var chat = ChatList.Build(Scene.Root, null);
        chat.IsGroup = true;
        // The blue channel rises with the height and reaches 212 in the last row, so the cast to a
        // byte never wraps.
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
        return Measure.MedianThreadMs(
            () =>
            {
                // Frames 0 to 119 move by -12 points each, 1,440 in all, and frames 120 to 239
                // move back. The warm-up advances the same counter, so the timed frames start
                // anywhere in that cycle.
                scroll.JumpTo(
                    scroll.Offset + (frame++ / FramesEachWay % 2 == 0 ? -PointsAFrame : PointsAFrame)
                );
                MainLoop.Step();
                Renderer.DrawChanges(canvas, Screen.Size);
            },
            Frames
        );
    }
}

using SkiaSharp;

namespace Zelvo.Platform.Tests;

public sealed class WholePagesTests
{
    [Fact]
    public void Frames_made_one_after_another_start_at_different_places_in_their_pages_and_can_be_written_whole()
    {
        var frames = Enumerable.Range(0, 8).Select(_ => new FramePixels(new SKSizeI(33, 100))).ToList();
        try
        {
            foreach (var frame in frames)
                frame.Bytes.Fill(0xAB);

            // A copy between two that start at one place in their pages, or between one and a window's pixels that
            // start at a page, would be many times slower.
            var starts = frames.Select(frame => frame.Address % 4096).ToList();
            Assert.Equal(starts.Count, starts.Distinct().Count());
            Assert.All(starts, start => Assert.InRange(start, 64, 4096 - 64));
        }
        finally
        {
            frames.ForEach(frame => frame.Dispose());
        }
    }
}

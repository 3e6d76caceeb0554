/*
 * Checks that a pool of frames keeps to its limit: a Rent beyond it gives a task that stays
 * pending until a frame is released or the limit is raised, and a closed pool frees a frame that
 * comes back late.
 */
using SkiaSharp;

namespace Zelvo.Platform.Tests;

public sealed class FramePoolTests
{
    private static readonly SKSizeI Size = new(16, 16);

    [Fact]
    public async Task A_frame_is_filled_again_only_once_it_is_handed_back()
    {
        var pool = new FramePool(most: 2);
        var (shown, ready) = (await pool.Rent(Size, default), await pool.Rent(Size, default));
        var third = pool.Rent(Size, default);
        Assert.False(third.IsCompleted);

        shown.Release();
        Assert.Same(shown, await third.WaitAsync(TimeSpan.FromMinutes(1)));
        Assert.False(shown.IsClosed);

        // At rest, a frame handed back is freed rather than kept, and none is made until there may be two again.
        pool.Most = 1;
        ready.Release();
        Assert.True(ready.IsClosed);
        // The frame that third received is still out and fills the limit of one, so this rent must
        // wait for Most to rise.
        var next = pool.Rent(new(8, 8), default);
        Assert.False(next.IsCompleted);
        pool.Most = 2;
        Assert.Equal(new SKSizeI(8, 8), (await next.WaitAsync(TimeSpan.FromMinutes(1))).Size);
    }

    [Fact]
    public async Task Closing_frees_what_it_keeps_and_what_comes_back_and_ends_a_wait()
    {
        var pool = new FramePool(most: 1);
        using var stop = new CancellationTokenSource();
        var shown = await pool.Rent(Size, default);
        var waiting = pool.Rent(Size, stop.Token);

        // Closing comes while the only frame is out, so its Release reaches a closed pool.
        pool.Close();
        stop.Cancel();
        shown.Release();

        Assert.True(shown.IsClosed);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// The pixels of one video frame, opaque BGRA from the top row, outside the managed heap. A stream fills it, a texture
/// shows it and hands it back to be filled again; once neither wants it, it is freed.
/// </summary>
internal sealed unsafe class FramePixels : SafeHandle
{
    public FramePixels(SKSizeI size, FramePool? owner = null)
        : base(0, ownsHandle: true)
    {
        (Size, Owner, Area) = (size, owner, SKRect.Create(size));
        SetHandle((nint)WholePages.Take((nuint)Info.BytesSize64));
        // So that the collector knows what a frame that nobody freed holds on to.
        GC.AddMemoryPressure(Info.BytesSize64);
    }

    public SKSizeI Size { get; }

    /// <summary>The part of the video that it holds, in the video's pixels from the top left: all of it, unless set.</summary>
    public SKRect Area { get; set; }

    public SKImageInfo Info => new(Size.Width, Size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);

    public nint Address => handle;

    public Span<byte> Bytes => new((void*)handle, Info.BytesSize);

    public override bool IsInvalid => handle == 0;

    /// <summary>The pool that it goes back to when it is no longer shown; null when it is its texture's own.</summary>
    public FramePool? Owner { get; }

    public void Release()
    {
        if (Owner is null)
            Dispose();
        else
            Owner.Return(this);
    }

    protected override bool ReleaseHandle()
    {
        WholePages.Give((void*)handle, (nuint)Info.BytesSize64);
        GC.RemoveMemoryPressure(Info.BytesSize64);
        return true;
    }
}

/// <summary>
/// The frames of one stream, no more than so many at once, counting the one on show and any queued. A frame is filled
/// again only once it has been handed back, so that a decoder racing the frame on show makes no extra one.
/// </summary>
internal sealed class FramePool
{
    private readonly Lock _lock = new();
    private readonly Queue<FramePixels> _spare = [];
    private TaskCompletionSource? _handedBack;
    private int _made;
    private int _most;
    private bool _closed;

    public FramePool(int most) => _most = most;

    /// <summary>How many frames there may be; lowering it frees the spare ones, and those handed back from then on.</summary>
    public int Most
    {
        set
        {
            lock (_lock)
            {
                if (_most == value)
                    return;
                _most = value;
                while (_made > _most && _spare.TryDequeue(out var spare))
                    Free(spare);
                Wake();
            }
        }
    }

    /// <summary>A frame of this size, once there is one to fill.</summary>
    public async Task<FramePixels> Rent(SKSizeI size, CancellationToken cancel)
    {
        while (true)
        {
            Task handedBack;
            lock (_lock)
            {
                ObjectDisposedException.ThrowIf(_closed, this);
                while (_spare.TryDequeue(out var spare))
                {
                    if (spare.Size == size)
                        return spare;
                    Free(spare);
                }
                if (_made < _most)
                {
                    _made++;
                    break;
                }
                handedBack = (_handedBack ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
            }
            await handedBack.WaitAsync(cancel);
        }
        try
        {
            return new(size, this);
        }
        catch
        {
            lock (_lock)
                _made--;
            throw;
        }
    }

    public void Return(FramePixels frame)
    {
        lock (_lock)
        {
            if (_closed || _made > _most)
                Free(frame);
            else
                _spare.Enqueue(frame);
            Wake();
        }
    }

    /// <summary>Frees what it keeps, and from now on what is handed back.</summary>
    public void Close()
    {
        lock (_lock)
        {
            _closed = true;
            while (_spare.TryDequeue(out var spare))
                Free(spare);
        }
    }

    private void Free(FramePixels frame)
    {
        frame.Dispose();
        _made--;
    }

    private void Wake()
    {
        _handedBack?.TrySetResult();
        _handedBack = null;
    }
}

/// <summary>
/// Memory straight from the system, which goes back to it when freed. Frames are large and come and go with players,
/// and the C library's heaps, one for each thread that asks, would keep what they freed.
/// </summary>
internal static unsafe class WholePages
{
    private const int ReadWrite = 3;
    private const int PrivateAnonymous = 0x22;

    // Faulted in by the system in one go, which costs a picture made on the main thread less than a fault for each
    // page as it is first drawn on.
    private const int Populate = 0x8000;
    private const uint CommitReserve = 0x3000;
    private const uint WindowsReadWrite = 4;
    private const uint Release = 0x8000;

    // A copy between two pictures that start at the same place in their pages runs many times slower, as each load
    // seems to the processor to wait on the store a page before it. So each picture starts at one of several places.
    private const int Page = 4096;
    private const int Starts = 8;
    private const int StartStep = Page / Starts;
    private const int FirstStart = StartStep / 2;
    private static int _turn;

    public static void* Take(nuint bytes)
    {
        var whole = bytes + Page;
        var pages =
            OperatingSystem.IsLinux() ? MapMemory(null, whole, ReadWrite, PrivateAnonymous | Populate, -1, 0)
            : OperatingSystem.IsWindows() ? VirtualAlloc(null, whole, CommitReserve, WindowsReadWrite)
            : NativeMemory.AlignedAlloc(whole, Page);
        if (pages is null || pages == (void*)-1)
            throw new OutOfMemoryException();
        var start = FirstStart + StartStep * (int)((uint)Interlocked.Increment(ref _turn) % Starts);
        return (byte*)pages + start;
    }

    public static void Give(void* pixels, nuint bytes)
    {
        var pages = (void*)((nuint)pixels & ~(nuint)(Page - 1));
        if (OperatingSystem.IsLinux())
            UnmapMemory(pages, bytes + Page);
        else if (OperatingSystem.IsWindows())
            VirtualFree(pages, 0, Release);
        else
            NativeMemory.AlignedFree(pages);
    }

    [DllImport("libc", EntryPoint = "mmap")]
    private static extern void* MapMemory(
        void* address,
        nuint bytes,
        int protection,
        int flags,
        int file,
        nint offset
    );

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int UnmapMemory(void* address, nuint bytes);

    [DllImport("kernel32")]
    private static extern void* VirtualAlloc(void* address, nuint bytes, uint type, uint protection);

    [DllImport("kernel32")]
    private static extern int VirtualFree(void* address, nuint bytes, uint type);
}

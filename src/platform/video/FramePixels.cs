using System.Collections.Concurrent;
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
        (Size, Owner) = (size, owner);
        SetHandle((nint)WholePages.Take((nuint)Info.BytesSize64));
        // So that the collector knows what a frame that nobody freed holds on to.
        GC.AddMemoryPressure(Info.BytesSize64);
    }

    public SKSizeI Size { get; }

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

/// <summary>The frames of one stream that are neither queued nor shown, kept to be filled again.</summary>
internal sealed class FramePool
{
    private readonly ConcurrentQueue<FramePixels> _spare = [];
    private volatile bool _closed;

    public FramePixels Rent(SKSizeI size)
    {
        while (_spare.TryDequeue(out var frame))
        {
            if (frame.Size == size)
                return frame;
            frame.Dispose();
        }
        return new(size, this);
    }

    public void Return(FramePixels frame)
    {
        if (_closed)
            frame.Dispose();
        else
            _spare.Enqueue(frame);
    }

    /// <summary>Frees what it keeps, and from now on what is handed back.</summary>
    public void Close()
    {
        _closed = true;
        while (_spare.TryDequeue(out var frame))
            frame.Dispose();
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

    public static void* Take(nuint bytes)
    {
        var pages =
            OperatingSystem.IsLinux() ? MapMemory(null, bytes, ReadWrite, PrivateAnonymous | Populate, -1, 0)
            : OperatingSystem.IsWindows() ? VirtualAlloc(null, bytes, CommitReserve, WindowsReadWrite)
            : NativeMemory.Alloc(bytes);
        return pages is null || pages == (void*)-1 ? throw new OutOfMemoryException() : pages;
    }

    public static void Give(void* pages, nuint bytes)
    {
        if (OperatingSystem.IsLinux())
            UnmapMemory(pages, bytes);
        else if (OperatingSystem.IsWindows())
            VirtualFree(pages, 0, Release);
        else
            NativeMemory.Free(pages);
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

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// A picture's pixels in pages of their own, outside the managed heap and the C library's. Another thread fills them,
/// and the main thread shows them without copying; they go back to the system as soon as nothing shows them, rather
/// than lie in a heap as garbage that the collector must come for.
/// </summary>
internal sealed unsafe class PixelPages : SafeHandle
{
    public PixelPages(SKImageInfo info)
        : base(0, ownsHandle: true)
    {
        Info = info;
        // The collector is not told of them, which would only have it collect for them: they are freed when they go.
        SetHandle((nint)WholePages.Take((nuint)info.BytesSize64));
    }

    public SKImageInfo Info { get; }

    public nint Address => handle;

    public override bool IsInvalid => handle == 0;

    public SKPixmap Pixmap() => new(Info, handle, Info.RowBytes);

    /// <summary>An image of the pixels, which from then on owns them, and frees them when it goes.</summary>
    public SKImage ToImage()
    {
        using var pixmap = Pixmap();
        return SKImage.FromPixels(pixmap, static (_, pages) => ((PixelPages)pages!).FreeAside(), this);
    }

    /// <summary>Frees them on another thread, as giving a whole picture's pages back takes a millisecond or two.</summary>
    public void FreeAside() =>
        ThreadPool.UnsafeQueueUserWorkItem(static pages => pages.Dispose(), this, preferLocal: false);

    protected override bool ReleaseHandle()
    {
        WholePages.Give((void*)handle, (nuint)Info.BytesSize64);
        return true;
    }
}

using System.Buffers.Text;
using System.Runtime.InteropServices;

namespace Zelvo.Desktop;

/// <summary>
/// Keeps the C library's heaps few, and hands their free pages back to the system, off the main thread, after the
/// process has grown. Pictures, layers and decoders free large blocks there that the library would otherwise keep for
/// ever.
/// </summary>
internal static partial class HeapTrim
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    // A trim costs the frames that follow it, which fault in again the pages they reuse: a still screen gets none.
    private const long Growth = 8 << 20;

    private const int StatmLength = 128;

    // The C library's option for how many heaps its threads may share out.
    private const int ArenaMax = -8;

    // Otherwise each thread that allocates while another does gets a heap of its own, up to eight for each core, and
    // what one frees the others never reuse: pictures decoded on the pool's threads left tens of megabytes in theirs.
    private const int Arenas = 2;

    /// <summary>Null where the C library is not that of Linux.</summary>
    public static IDisposable? Start()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            MallocOption(ArenaMax, Arenas);
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        var trimmedAt = ResidentBytes();
        Timer? timer = null;
        timer = new Timer(_ =>
        {
            var resident = ResidentBytes();
            // Measured from the lowest point since the last trim, so that slow growth counts too.
            if (resident < trimmedAt + Growth)
            {
                trimmedAt = Math.Min(trimmedAt, resident);
                return;
            }
            if (Trim())
                trimmedAt = ResidentBytes();
            else
                timer?.Dispose();
        });
        timer.Change(Every, Every);
        return timer;
    }

    /// <summary>Read without a buffer of its own, since it is asked every second of a still screen too.</summary>
    private static long ResidentBytes()
    {
        try
        {
            using var file = File.OpenHandle("/proc/self/statm");
            Span<byte> text = stackalloc byte[StatmLength];
            text = text[..RandomAccess.Read(file, text, 0)];
            // The size of the whole address space, then the pages that are resident.
            var fields = text[(text.IndexOf((byte)' ') + 1)..];
            return Utf8Parser.TryParse(fields, out long pages, out _)
                ? pages * Environment.SystemPageSize
                : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static bool Trim()
    {
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

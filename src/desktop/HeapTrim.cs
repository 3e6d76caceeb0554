using System.Globalization;
using System.Runtime.InteropServices;

namespace Zelvo.Desktop;

/// <summary>
/// Hands the free pages of the C library's heap back to the system, off the main thread, after the process has
/// grown. Pictures, layers and decoders free large blocks there that the library would otherwise keep for ever.
/// </summary>
internal static partial class HeapTrim
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    // A trim costs the frames that follow it, which fault in again the pages they reuse: a still screen gets none.
    private const long Growth = 8 << 20;

    /// <summary>Null where the C library is not that of Linux.</summary>
    public static IDisposable? Start()
    {
        if (!OperatingSystem.IsLinux())
            return null;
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

    private static long ResidentBytes()
    {
        try
        {
            var pages = File.ReadAllText("/proc/self/statm").Split(' ')[1];
            return long.Parse(pages, CultureInfo.InvariantCulture) * Environment.SystemPageSize;
        }
        catch (Exception fault) when (fault is IOException or FormatException or IndexOutOfRangeException)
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

using System.Runtime.InteropServices;

namespace Zelvo.Desktop;

/// <summary>
/// Hands the free pages of the C library's heap back to the system now and then, off the main thread. Pictures,
/// fonts and decoders free large blocks there that the library would otherwise keep for ever.
/// </summary>
internal static partial class HeapTrim
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    /// <summary>Null where the C library is not that of Linux.</summary>
    public static IDisposable? Start()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        Timer? timer = null;
        timer = new Timer(_ =>
        {
            if (!Trim())
                timer?.Dispose();
        });
        timer.Change(Every, Every);
        return timer;
    }

    private static bool Trim()
    {
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

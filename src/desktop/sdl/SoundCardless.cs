using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zelvo.Desktop;

/// <summary>
/// On Linux with no sound card at all, the sound library that SDL tries last prints some eight lines of its search
/// for one at every start. Where the kernel knows of no card they can only say that there is none, which the game's
/// own log line says plainly, with SDL's reason, so they are left unprinted. With a card they stand, since they may
/// be all there is to tell what is wrong with it.
/// </summary>
internal static unsafe partial class SoundCardless
{
    private const string Cards = "/proc/asound/cards";

    public static void QuietSearch()
    {
        if (!OperatingSystem.IsLinux() || HasCard(File.Exists(Cards) ? File.ReadAllText(Cards) : null))
            return;
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            // Without the library, nothing prints.
        }
    }

    /// <param name="cards">What the kernel lists of its sound cards, or null when it has no sound support.</param>
    internal static bool HasCard(string? cards) =>
        cards is not null && cards.Trim() is { Length: > 0 } listed && !listed.Contains("no soundcards");

    // Takes the fixed arguments of the library's handler; the values of its format are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(
        delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler
    );
}

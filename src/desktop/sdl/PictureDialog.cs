using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zelvo.Desktop;

/// <summary>The system's file dialog, set to pictures.</summary>
internal static unsafe class PictureDialog
{
    // SDL reads the filter for as long as a dialog is open, so it is never freed.
    private static readonly SDL_DialogFileFilter* Filter = MakeFilter();

    public static void Show(SDL_Window* owner, Action<string?> answer, Action<string> unavailable)
    {
        var handle = GCHandle.ToIntPtr(GCHandle.Alloc(new Asker(answer, unavailable)));
        SDL_ShowOpenFileDialog(&Closed, handle, owner, Filter, 1, (byte*)null, false);
    }

    /// <summary>SDL answers no list at all when no dialog could be shown, and an empty one when it was cancelled.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Closed(nint asker, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(asker);
        var (answer, unavailable) = (Asker)handle.Target!;
        handle.Free();
        if (files is null)
            Log.Guard(SDL_GetError() ?? "", unavailable);
        else
            Log.Guard(PtrToStringUTF8(files[0]), answer);
    }

    private static SDL_DialogFileFilter* MakeFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("JPEG, PNG, WebP");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("jpg;jpeg;png;webp");
        return filter;
    }

    private sealed record Asker(Action<string?> Answer, Action<string> Unavailable);
}

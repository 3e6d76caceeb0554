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

    public static void Show(SDL_Window* owner, Action<string?> answer)
    {
        var handle = GCHandle.ToIntPtr(GCHandle.Alloc(answer));
        SDL_ShowOpenFileDialog(&Closed, handle, owner, Filter, 1, (byte*)null, false);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Closed(nint answer, byte** files, int filter)
    {
        if (files is null)
            Log.Warn($"[ZV] picker: {SDL_GetError()}");
        var handle = GCHandle.FromIntPtr(answer);
        Log.Guard(files is null ? null : PtrToStringUTF8(files[0]), (Action<string?>)handle.Target!);
        handle.Free();
    }

    private static SDL_DialogFileFilter* MakeFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("JPEG, PNG, WebP");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("jpg;jpeg;png;webp");
        return filter;
    }
}

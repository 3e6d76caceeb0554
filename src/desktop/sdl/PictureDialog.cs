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

    /// <param name="title">Says what the dialog is for, in place of the system's bare "Open".</param>
    public static void Show(
        SDL_Window* owner,
        string title,
        Action<string?> answer,
        Action<string> unavailable
    )
    {
        var handle = GCHandle.ToIntPtr(GCHandle.Alloc(new Asker(answer, unavailable)));
        // SDL takes what it needs of the properties before it returns.
        var properties = SDL_CreateProperties();
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_FILTERS_POINTER, (nint)Filter);
        SDL_SetNumberProperty(properties, SDL_PROP_FILE_DIALOG_NFILTERS_NUMBER, 1);
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)owner);
        SDL_SetStringProperty(properties, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_ShowFileDialogWithProperties(
            SDL_FileDialogType.SDL_FILEDIALOG_OPENFILE,
            &Closed,
            handle,
            properties
        );
        SDL_DestroyProperties(properties);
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

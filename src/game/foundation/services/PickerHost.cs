namespace Zelvo;

/// <summary>Runs the file dialog, one at a time, and hands its answer to whoever asked last.</summary>
/// <remarks>The answer is a copy of the file, which lasts only as long as the call.</remarks>
internal static class PickerHost
{
    static PickerHost() => MainLoop.OnReset(() => Done = null);

    private static Action<string?>? Done { get; set; }

    public static void Open(Action<string?> done)
    {
        // Not every desktop's dialog is modal, and each further click would open another.
        var alreadyOpen = Done is not null;
        Done = done;
        if (!alreadyOpen)
            Ask(
                picked => MainThread.Continue(Task.Run(() => UprightCopy(picked)), OnPicked),
                reason => MainThread.Post(() => OnUnavailable(reason))
            );
    }

    // Nobody is there to answer the dialog in a capture run.
    private static void Ask(Action<string?> answer, Action<string> unavailable)
    {
        if (Capture.Folder is null)
            Host.Current.PickPicture(Loc.T("ui.photo.dialog_title"), answer, unavailable);
        else
            answer(Capture.Photo);
    }

    /// <summary>Says why nothing opened, and offers to try again once the player has installed what was missing.</summary>
    private static void OnUnavailable(string reason)
    {
        Log.Warn($"[ZV] picker: no file dialog can be shown: {reason}");
        var done = Done;
        Done = null;
        if (done is null || PhoneUI.I is not { } phone)
        {
            done?.Invoke(null);
            return;
        }
        phone.ConfirmOr(
            Loc.T("ui.photo.no_picker_title"),
            Loc.T("ui.photo.no_picker"),
            Loc.T("ui.pack.retry"),
            Loc.T("ui.gal.cancel"),
            () => Open(done),
            () => done(null)
        );
    }

    private static string? UprightCopy(string? picked)
    {
        if (string.IsNullOrEmpty(picked))
            return null;
        var photo =
            Texture.Import(File.ReadAllBytes(picked)) ?? throw new InvalidDataException("not a picture");
        var copy = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, "picked.jpg");
        File.WriteAllBytes(copy, photo.EncodeJpeg(quality: 95));
        return copy;
    }

    private static void OnPicked(Outcome<string?> copy)
    {
        if (copy.Fault is { } fault)
        {
            Log.Warn($"[ZV] picker: {fault.Message}");
            // Said in a box of its own, which waits to be read and covers nothing once it is closed.
            PhoneUI.I?.Tell(Loc.T("ui.photo.unreadable_title"), Loc.T("ui.photo.unreadable"));
        }
        var done = Done;
        Done = null;
        done?.Invoke(copy.Value);
        if (copy.Value is { } used)
            PhotoFiles.Discard(used);
    }
}

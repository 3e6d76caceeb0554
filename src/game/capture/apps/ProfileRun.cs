/*
 * Photographs the profile with borrowed photos, then some chats and the files, then the shop.
 * Steps chains three lazy sequences, so Threads starts only when Profile has finished, and
 * ShopFront after that. Profile fills the gallery slots for its shots and empties them at its end.
 */
namespace Zelvo;

/// <summary>The player's profile and photos; then the messenger's quieter corners, and the shop.</summary>
internal sealed class ProfileRun(Capture capture) : CaptureRun(capture)
{
    private const string LongSystemLine =
        "FILES · 8 BROKEN · ████████.mov ×8 · DESK_LINE.mp4 · A guest makes one last call from a dark corridor.";

    /// <summary>
    /// Must hold 0, which the viewer opens, and 3, which the removal question is asked about.
    /// </summary>
    private static readonly int[] Slots = [0, 3, 4];

    protected override IEnumerable<Wait> Steps() => Profile().Concat(Threads()).Concat(ShopFront());

    private IEnumerable<Wait> Profile()
    {
        yield return Unlock(0.6);
        Phone.OpenPhoneHome();
        yield return Pause(0.5);
        // Filled before the profile opens, so the photos are there for its first shot.
        foreach (var slot in Slots)
            PlayerGallery.Set(slot, Capture.Photo);
        Phone.OpenApp("profile");
        yield return Cap("80_profile_top", after: 0.8);
        Phone.Profile.ProfScroll.Y = 150;
        yield return Cap("81_profile_gallery", after: 0.4);

        Phone.Profile.Gallery.OpenGalleryViewer(0);
        yield return Cap("82_viewer", after: 0.5);
        Phone.CloseGalleryViewer();
        Phone.Profile.Gallery.AskRemoveSlot(3);
        yield return Cap("83_confirm_remove", after: 0.4);
        // Leaves the question by the dim behind it, without pressing a button of the dialog.
        Press(Phone.OverlayRoot.Find("Confirm/Dim"));
        Phone.Profile.ProfScroll.Y = 700;
        yield return Cap("84_profile_bottom", after: 0.4);
        Array.ForEach(Slots, PlayerGallery.Clear);
    }

    private IEnumerable<Wait> Threads()
    {
        Phone.Show(ScreenId.Chats);
        yield return Cap("85_chats", after: 0.5);
        Phone.OpenThread("dm_unknown");
        yield return Cap("86_unknown", after: 0.8);

        // Keeps the thread order, and the first match is opened. With no match OpenThread gets
        // null and the loop below adds nothing.
        var files = Phone.Ep.ThreadOrder.FindAll(id => Phone.Ep.Threads[id].Kind == "files");
        Phone.OpenThread(files.FirstOrDefault());
        yield return Pause(1);
        // The line goes into every files thread, not just the open one, so the list of files shot
        // afterwards has it throughout.
        foreach (var thread in files)
            Phone.AddToThread(
                new()
                {
                    Thread = thread,
                    Kind = "sys",
                    Text = LongSystemLine,
                },
                live: false
            );
        yield return Cap("87_files_thread", after: 0.5);
        Phone.Show(ScreenId.Files);
        yield return Cap("88_files_list", after: 0.5);
    }

    private IEnumerable<Wait> ShopFront()
    {
        Phone.OpenPhoneHome();
        yield return Pause(0.4);
        Shop.Open();
        yield return Cap("89_shop_top", after: 0.9);
        Shop.ScrollToWallpapers();
        yield return Cap("89b_shop_wallpaper", after: 0.5);
    }
}

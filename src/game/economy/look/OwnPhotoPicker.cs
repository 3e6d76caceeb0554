namespace Zelvo;

/// <summary>Lets the player make a photo of their own the wallpaper or the chat background.</summary>
internal static class OwnPhotoPicker
{
    /// <param name="chosen">Runs once the photo is in use.</param>
    public static void Pick(string lookKind, Action chosen) =>
        Native.PickPhoto(
            camera: false,
            lookKind,
            path =>
            {
                if (!ThemeStore.SetPhoto(ThemeStore.PhotoKind(lookKind), path))
                {
                    PhoneUI.I?.Toast(Loc.T("apps.cust.no_photo"));
                    return;
                }
                ThemeStore.Choose(lookKind, ThemeStore.OwnPhoto);
                PhoneUI.I?.Toast(Loc.T("apps.cust.photo_set"));
                Native.Haptic(Native.HapticKind.Success);
                chosen();
            }
        );
}

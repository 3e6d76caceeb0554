namespace Zelvo;

// The player's own pages. Each is built when it is first needed.
internal sealed partial class PhoneUI
{
    private ProfilePage? _profile;

    public ProfilePage Profile => _profile ??= new(this);

    public CropPage Crop => field ??= new(this);

    /// <summary>The overlay that shows one of the player's photos, once there is one.</summary>
    public Widget? GalViewer => _profile?.Gallery.Viewer.Root;

    public void OpenProfile() => Profile.Open();

    public void CloseGalleryViewer() => _profile?.Gallery.Viewer.Close();

    /// <summary>Lets the player crop a picture. The file that <paramref name="done"/> is given lasts only as long as the call.</summary>
    public void OpenCrop(string? path, Action<string>? done) => Crop.OpenCrop(path, done);
}

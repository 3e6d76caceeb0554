namespace Zelvo;

// Artefacts, and the apps that are pages of the phone itself.
internal sealed partial class PhoneUI
{
    /// <summary>The full-screen viewer of the player's photos.</summary>
    public Widget? GalViewer => null;

    public int GalleryCount => 0;

    public bool CallAvailable => false;

    public static void RegisterCompiledMedia(string json) { }

    public int NotesCount() => 0;

    public void OpenArtefact(string id, bool fromChat = false) { }

    public void OpenPlaceholder(Artefact artefact, string returnTo) { }

    public void OpenGallery() { }

    public void OpenCalls() { }

    public void OpenNotes() { }

    public void OpenNews() { }

    public void OpenProfile() { }

    public void OpenCrop(string path, Action<string?> done) => done(path);

    public void CloseGalleryViewer() { }

    private void WriteNotesState() { }

    private void BuildApps() { }

    private void ArtAudioUpdate() { }
}

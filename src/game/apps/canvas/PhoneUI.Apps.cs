namespace Zelvo;

// The plain pages that stand in for the apps where there are no app windows, and what the launcher's badges count.
internal sealed partial class PhoneUI
{
    public int GalleryCount => GalleryPage.GalleryItems(Ep, E.S).Count;

    /// <summary>Whether the player has the recorded call, and may listen to it.</summary>
    public bool CallAvailable => CallArt is { } call && E.Unlocked(call.Id) && !E.S.Locks(call);

    public Artefact? CallArt => Ep.ArtefactOf(StoryFacts.RecordedCall);

    public int NotesCount => NotesSoFar().Count;

    /// <summary>What the notes say to do next.</summary>
    public string? NextStepNote => E.S.Ended ? Loc.T("ui.ep.done") : StepText;

    private GalleryPage GalleryPage => field ??= new(this);
    private CallsPage CallsPage => field ??= new(this);
    private NotesPage NotesPage => field ??= new(this);
    private NewsPage NewsPage => field ??= new(this);

    public List<string> NotesSoFar() => [.. MadeNotes().Select(note => note.Text)];

    public void WriteNotesState()
    {
        // Kept from the last run while the story is restored, and written after the first frame.
        if (LiveState is not null && !_restoring)
            StoryNotes.Write(NextStepNote ?? "", MadeNotes());
    }

    private List<MadeNote> MadeNotes() =>
        StoryNotes.SoFar(Ep, E, node => StoryFacts.NightOf(EpisodeOf(node) ?? CurrentEpisodeId));

    public void OpenGallery() => GalleryPage.Open();

    public void OpenCalls() => CallsPage.Open();

    public void OpenNotes() => NotesPage.Open();

    public void OpenNews() => NewsPage.Open();
}

namespace Zelvo;

// The one way into an artefact: through its mini-game, then to the video page, its puzzle or the artefact page.
internal sealed partial class PhoneUI
{
    private ArtefactPage ArtefactPage => field ??= new(this);

    /// <summary>Opens it from a chat card, which needs no unlocking and leads back to the chat.</summary>
    public void OpenArtefact(string? id, bool fromChat)
    {
        if (!fromChat)
            OpenArtefact(id);
        else if (Ep.ArtefactOf(id) is { } artefact)
            OpenFromChat(artefact, ThreadOrFiles);
    }

    /// <summary>Opens it from anywhere else, leading back to the files.</summary>
    public void OpenArtefact(string? id)
    {
        if (Ep.ArtefactOf(id) is not { } artefact)
            return;

        if (!Ep.Reachable(E.S, artefact.Id))
            Show(ScreenId.Files);
        else if (!GameGate(artefact, "files", () => OpenArtefact(id)))
            OpenFromFiles(artefact);
    }

    /// <summary>Plays an artefact that is not a clip by kind but has a video; false when it cannot.</summary>
    public bool OpenAsClip(Artefact? artefact, string returnTo)
    {
        if (
            artefact is null or { Kind: "folder" or "clip" }
            || VideoPath(artefact.Media) is null
            || E.S.Locks(artefact)
        )
            return false;

        OpenVideo(artefact, returnTo);
        return true;
    }

    /// <param name="returnTo">"files", "sheet", or "thread:" and an id.</param>
    public void OpenPlaceholder(Artefact artefact, string returnTo) => ArtefactPage.Open(artefact, returnTo);

    // The way back is settled before the game, since by its end the chat is no longer the screen.
    private void OpenFromChat(Artefact artefact, string back)
    {
        if (GameGate(artefact, back, () => OpenFromChat(artefact, back)))
            return;

        E.SetFlag(StoryFacts.SeenFlag(artefact.Id));
        if (artefact.Kind == "clip" && MediaPresent(artefact) && !E.S.Locks(artefact))
            OpenVideo(artefact, back);
        else if (artefact is { Kind: "stills", Puzzle: { Length: > 0 } puzzle })
            OpenPuzzle(puzzle);
        else if (!OpenAsClip(artefact, back))
            OpenPlaceholder(artefact, back);
    }

    private void OpenFromFiles(Artefact artefact)
    {
        E.SetFlag(StoryFacts.SeenFlag(artefact.Id));
        Svc.Analytics.Log("artefact_open", ("ep", Ep.Id), ("artefact", artefact.Id), ("kind", artefact.Kind));

        if (artefact is { Kind: "stills", Puzzle: { Length: > 0 } stills })
            OpenPuzzle(stills);
        else if (artefact.Kind == "clip" && MediaPresent(artefact))
            PlayUnlessLocked(artefact);
        else if (OpenAsClip(artefact, "files"))
            return;
        // A folder's files are listed under it already; opening it shows the folder itself, as from a chat.
        else if (artefact.Kind == "folder")
            OpenPlaceholder(artefact, "files");
        else if (Ep.Puzzles.Values.FirstOrDefault(puzzle => puzzle.Artefact == artefact.Id) is { } puzzle)
            OpenPuzzle(puzzle.Id);
        else
            OpenPlaceholder(artefact, "files");
    }

    private void PlayUnlessLocked(Artefact clip)
    {
        if (E.S.Locks(clip))
        {
            Show(ScreenId.Files);
            Toast(Ep.T(clip.LockedKey));
        }
        else
        {
            OpenVideo(clip, "files");
        }
    }
}

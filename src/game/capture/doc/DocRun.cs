/*
 * Plays the capture jobs that environment variables ask for: artefacts, puzzles, story calls and
 * games, in that order. After them comes one ending: the jump test, else the pack test, else the
 * ringing calls and story points. Artefacts have a default, so one is shot even when no variable
 * is set.
 */
namespace Zelvo;

/// <summary>Documents the pieces of the game that the variables list, one kind after another.</summary>
internal sealed class DocRun(Capture capture) : CaptureRun(capture)
{
    private const string DefaultArtefact = "e01_r2_13";

    protected override IEnumerable<Wait> Steps()
    {
        // Read before the calls below can jump elsewhere, because JumpTest compares it with its
        // target after the reload.
        var startedAt = Cursor;
        // A reload may come back in the game, past the lock screen.
        if (Phone is not { InGame: true, Screen: not ScreenId.Lock })
            yield return Unlock(0.5);
        // Comma-separated: "a,b" gives the shots doc_a and doc_b.
        yield return Wait.For(
            (Host.Variables("ZV_CAP_ART") ?? DefaultArtefact).Split(',').SelectMany(Artefact)
        );
        yield return Wait.For(ListIn("ZV_CAP_PZ").Select(id => new PuzzleDoc(Harness, id).Play()));
        yield return Wait.For(ListIn("ZV_CAP_CALL").SelectMany(StoryCall));
        yield return Wait.For(ListIn("ZV_CAP_GAME").SelectMany(Game));

        if (Host.Variable("ZV_CAP_JUMPTEST") is { } node)
        {
            yield return new JumpTest(Harness, node, startedAt).Play();
        }
        else if (Host.Variable("ZV_CAP_PACKTEST") is { } episode)
        {
            yield return new PackTest(Harness, episode).Play();
        }
        else
        {
            yield return new RingingCalls(Harness).Play();
            yield return new StoryPoints(Harness).Play();
        }
    }

    private IEnumerable<Wait> Artefact(string id)
    {
        Phone.OpenArtefact(id, fromChat: true);
        Phone.HideChapterCover();
        yield return Cap($"doc_{id}", after: 0.8);
    }

    private IEnumerable<Wait> StoryCall(string node)
    {
        // A node out of reach is logged and skipped, and the next one in the list still gets its
        // turn.
        if (!JumpTo(node))
        {
            Log($"call: cannot reach {node} (stopped at {Cursor})");
            yield break;
        }
        var tag = $"call_{node}";
        // StoryCall starts only while one of the phone's own screens is up, so the phone's home
        // comes before the wait for the call.
        OpenPhoneHome();
        yield return Until(() => Phone.CallUp, 12);
        yield return Cap($"{tag}_1ring", after: 0.8);
        yield return new CallWalk(Harness, tag).Play();
        yield return Cap($"{tag}_9after", after: 0.5);

        if (IsOn("ZV_CAP_CALLSAPP"))
            yield return Wait.For(CallsAppShot($"{tag}_callsapp"));
    }

    private IEnumerable<Wait> Game(string id)
    {
        if (Phone.Ep.ArtefactOf(id) is not { Game: { Length: > 0 } kind } artefact)
        {
            Log($"game: no game on {id}");
            yield break;
        }
        // Forgets an earlier win, so the game opens as not yet done.
        Prefs.DeleteKey(GameSession.DoneKey(id));
        Phone.OpenMiniGame(artefact, "files", () => Phone.Show(ScreenId.Files));
        Phone.HideChapterCover();
        yield return Cap($"game_{kind}_1", after: 0.8);
        // The second shot is taken only if Begin answers true; Finish then ends the game without
        // playing it.
        if (OpenGame?.Begin() is true)
            yield return Cap($"game_{kind}_2", after: 0.4);
        OpenGame?.Finish();
        yield return Cap($"game_{kind}_3won", after: 0.5);
        yield return Pause(1.5);
    }
}

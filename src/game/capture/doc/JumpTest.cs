namespace Zelvo;

/// <summary>A support jump on a phone without packs, before and after the reloads that it takes.</summary>
/// <param name="startedAt">Where the story stood when this load of the scene began.</param>
internal sealed class JumpTest(Capture capture, string target, string startedAt) : CaptureRun(capture)
{
    private const string UnderWayKey = "zv.cap.jumptest";
    private const double DownloadPatience = 300;

    protected override IEnumerable<Wait> Steps() => Store.GetInt(UnderWayKey) == 0 ? Before() : After();

    private static void Forget()
    {
        Prefs.DeleteKey(UnderWayKey);
        Prefs.Save();
    }

    private IEnumerable<Wait> Before()
    {
        if (Directory.Exists(PackStore.Root))
            Directory.Delete(PackStore.Root, recursive: true);
        Prefs.SetInt(UnderWayKey, 1);
        Prefs.Save();
        Log($"jump test: before · season {Season} · node {Cursor} · target {target}");
        var underWay = Phone.SupportJump(target, "menu");
        yield return Cap("jump_1_restoring", after: 1.5);

        // A jump that succeeds reloads the scene, and so never gets past this wait.
        if (underWay)
            yield return Wait.AtMost(DownloadPatience, () => false);
        Forget();
        yield return Fail($"jump test: cannot reach {target}");
    }

    private IEnumerable<Wait> After()
    {
        Forget();
        Log(
            $"jump test: after · season {Season} · node {Cursor} · episode {Phone.CurrentEpisodeId} · transcript {E.Transcript.Count}"
        );
        yield return Cap("jump_2_after", after: 1.5);
        if (startedAt != target)
            yield return Fail($"jump test: cannot reach {target}");
    }
}

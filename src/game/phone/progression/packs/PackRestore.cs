namespace Zelvo;

/// <summary>Downloads, behind a card that blocks the phone, the packs without which a jump or a saved story cannot go on.</summary>
internal sealed class PackRestore(PhoneUI phone)
{
    private const float SignInSeconds = 8;
    private const int Attempts = 3;
    private const float RetryStepSeconds = 2;
    private const float TextInset = 40;

    // Online, the backend or the route to it may be down for a while.
    private const float RetryLaterSeconds = 60;

    private Widget? _jpCard;
    private int _saveAttempts;

    /// <summary>Reloads to finish the jump, or else takes the card away and runs <paramref name="failed"/>.</summary>
    public IEnumerable<Wait> JumpPacksRun(string node, int last, Action failed)
    {
        var text = JumpCard();
        foreach (var ch in Missing(last))
        {
            yield return Wait.For(Download(ch, last, text, Loc.T("ui.jump.restoring")));
            if (EpisodePacks.Playable(ch))
                continue;
            _jpCard?.Destroy();
            failed();
            yield break;
        }
        Svc.Analytics.Log("support_jump_packs", ("node", node), ("to", last));
        (NextStart.JumpAfterReload, NextStart.ResumeIntoGame) = (node, true);
        Scene.Reload();
    }

    /// <summary>
    /// Reloads into the saved story, or else leaves a card that tries again when tapped, and unasked when the network
    /// is back or, online, after a while. An installed episode that does not load is damaged, and the card says that
    /// it must be repaired.
    /// </summary>
    public IEnumerable<Wait> SavePacksRun(int last)
    {
        var attempt = ++_saveAttempts;
        var text = JumpCard();
        // Said at once, while the sign-in is waited for.
        if (Missing(last).FirstOrDefault(EpisodePacks.Installed) is > 0 and var damaged)
            text.Text = Loc.F("ui.jump.repairing", damaged);
        var started = FrameClock.Now;
        yield return Wait.Until(() => Cloud.Uid.Length > 0 || FrameClock.Since(started) >= SignInSeconds);

        foreach (var ch in Missing(last))
        {
            var installed = EpisodePacks.Installed(ch);
            var head = installed ? Loc.F("ui.jump.repairing", ch) : Loc.T("ui.jump.restoring");
            text.Text = head;
            yield return Wait.For(DownloadWithRetries(ch, last, text, head));
            if (EpisodePacks.Playable(ch))
                continue;
            var failed = installed ? Loc.F("ui.jump.repair_failed", ch) : Loc.T("ui.jump.offline");
            text.Text = $"{failed}\n\n{Loc.T("ui.pack.retry")}";
            Ui.Hit(text, "Retry")
                .Fill(l: -TextInset, r: -TextInset)
                .OnTap(() => phone.Run(SavePacksRun(last)), Native.HapticKind.Medium);
            var (offline, failedAt) = (!PackStore.Online, FrameClock.Now);
            yield return Wait.Until(() =>
                attempt != _saveAttempts
                || (offline ? PackStore.Online : FrameClock.Since(failedAt) >= RetryLaterSeconds)
            );
            // A tap has begun another attempt in the meantime.
            if (attempt == _saveAttempts)
                phone.Run(SavePacksRun(last));
            yield break;
        }
        Svc.Analytics.Log("save_packs_restored", ("to", last));
        NextStart.ResumeIntoGame = true;
        CloudSave.ReloadKeepingSave();
    }

    private IEnumerable<int> Missing(int last) =>
        EpisodePacks.UpTo(last).Where(ch => !phone.InBuild(ch) && !EpisodePacks.Playable(ch));

    private IEnumerable<Wait> DownloadWithRetries(int ch, int last, Label text, string head)
    {
        for (var attempt = 1; ; attempt++)
        {
            yield return Wait.For(Download(ch, last, text, head));
            var hopeless =
                !PackStore.Online || PackStore.JobOf(PhoneUI.EpId(ch))?.State == PackStore.State.Unavailable;
            if (EpisodePacks.Playable(ch) || hopeless || attempt == Attempts)
                yield break;
            yield return Wait.Seconds(RetryStepSeconds * attempt);
        }
    }

    // The job is watched rather than awaited, as it may be one that the prefetch has already begun.
    private IEnumerable<Wait> Download(int ch, int last, Label text, string head)
    {
        if (!PackStore.Online)
            yield break;
        var id = PhoneUI.EpId(ch);
        phone.Run(PackStore.Download(id, refresh: PackStore.Has(id)));
        while (PackStore.Busy(id))
        {
            var percent = PackWords.Percent(PackStore.JobOf(id));
            text.Text = $"{head}\n{Loc.F("ui.jump.episode", ch, last, percent)}";
            yield return Wait.Frame;
        }
    }

    private Label JumpCard()
    {
        _jpCard?.Destroy();
        _jpCard = Ui.Img(phone.OverlayRoot, "JumpPacks", Kit.Canvas, hittable: true).Fill();
        return Ui.Label(_jpCard, "T", Loc.T("ui.jump.restoring"), "row_preview", Kit.Ink, TextAlign.Center)
            .Fill(l: TextInset, r: TextInset);
    }
}

namespace Zelvo;

// Picking the story up where it was left.
internal sealed partial class PhoneUI
{
    /// <summary>The save slot of the story.</summary>
    public const string SaveKey = "zv.story.ep00";

    // The start's own save of what it replayed, whose copies wait for the first frame.
    private bool _restoring;

    public bool Restored { get; private set; }
    public bool RestoredEnded { get; private set; }

    /// <summary>The start went back to an earlier state than the last one saved.</summary>
    public bool WentBack { get; private set; }

    /// <summary>The last episode whose pack the saved story is waiting for; 0 when it needs none.</summary>
    public int SavePacksTo { get; private set; }

    public void SaveStory()
    {
        // The slot holds what is being restored, or an empty start: it is written after the first frame.
        if (_restoring)
            return;
        E.S.SavedAt = FrameClock.UtcNow.Ticks;
        var json = E.S.ToJson();
        Svc.Save.Set(SaveKey, json);
        if (!Prefs.Frozen)
            StoryGenerations.Keep(json, E.S);
    }

    private void RestoreOrNew()
    {
        var text = Svc.Save.Get(SaveKey);
        StoryProgress.Story = Ep;
        (var chosen, var ownFailed, SavePacksTo) = ChooseCopy(text);
        var newer = StoryState.NewerVersion(text);
        Restored = SavePacksTo == 0 && chosen is not null;
        // A slot that is empty while states of the story are kept lost its text to damage: a reset forgets them.
        var damaged =
            SavePacksTo == 0
            && chosen?.IsOwn != true
            && (!string.IsNullOrEmpty(text) || Store.Lost || StoryGenerations.AnyKept);
        if (SavePacksTo > 0)
            Prefs.Frozen = true;
        else if (ownFailed)
            KeepAside(text!, newer);
        WentBack = Restored && (chosen?.IsOwn != true || Store.WentBack);

        if (!Restored)
            E.NewGame();
        RestoredEnded = Restored && E.S.Ended;
        SyncPlayerName();

        _readMarks.Restore(Restored);
        var place = new Dictionary<string, int>();
        foreach (var line in E.Transcript)
        {
            var n = line.Thread is { } thread ? place[thread] = place.GetValueOrDefault(thread) + 1 : 0;
            if (!GroupOpened && !_readMarks.Read(line, n - 1))
                AddLockCard(line, live: false);
        }
        GameEntry = GroupOpened ? ResumeAt(Svc.Save.Get(UiKey)) : "lock";
        Svc.Analytics.Log(
            Restored ? "ep_resume" : "ep_start",
            ("ep", EpisodeOf(E.S.Cursor) ?? Ep.Id),
            ("node", E.S.Cursor),
            ("rebuilt", E.Transcript.Count)
        );
        _restoring = true;
        OnChanged();
        _restoring = false;
        // Only a store whose story replayed, or that never held one, is what a damaged one may go back to.
        Run(KeepCopies(good: Restored || (SavePacksTo == 0 && !damaged)));
        if (ownFailed && newer is not null)
            SaveNotice.Newer(WentBack ? (E.S.Clock ?? Ep.ClockStart, ChapterTitle(CurrentChapter)) : null);
        else if (WentBack)
            SaveNotice.WentBack(E.S.Clock ?? Ep.ClockStart, ChapterTitle(CurrentChapter));
        else if (damaged)
            SaveNotice.StartedOver();
    }

    // Once the first frame is on screen, which writing the story and its notes and copying files would otherwise hold
    // up: the start is in that frame.
    private IEnumerable<Wait> KeepCopies(bool good)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        SaveStory();
        WriteNotesState();
        if (!good)
            yield break;
        // Only a good copy that would not replay can be further on than the story that replays now.
        StoryGenerations.KeepIfAhead(Store.FindInGoodCopy(SaveKey), StoryProgress.Of(E.S));
        Store.KeepGoodCopy();
    }

    /// <summary>
    /// Replays the most advanced copy of the story that replays: the store's own, its good copy, a kept state or
    /// the cloud's kept story. One whose episode is not installed, or does not load, is waited for rather than
    /// passed over for less progress.
    /// </summary>
    /// <returns>
    /// The copy replayed or waited for, whether the store's own text is one that failed, and the last episode whose
    /// pack the copy waits for (0 when it waits for none).
    /// </returns>
    private (StartingCopy? Chosen, bool OwnFailed, int PacksTo) ChooseCopy(string? own)
    {
        var copies = StoryGenerations.Copies(Store.FindInGoodCopy(SaveKey));
        copies.Insert(0, (StartingCopy.Own, own));
        copies.Add(("the cloud's kept story", Store.FindString(CloudSave.KeptStoryKey)));
        var ranked = StartingCopy.Rank(copies);
        var ownFailed = !string.IsNullOrEmpty(own) && !ranked.Any(copy => copy.IsOwn);
        var packsTo = 0;
        foreach (var copy in ranked)
        {
            if ((packsTo = _jumps.SaveNeedsPacks(copy.State)) > 0)
                return (copy, false, packsTo);
            if (Replay(copy.State))
            {
                if (!copy.IsOwn)
                    Log.Warn(
                        $"[ZV] the story goes on from {copy.Source}, the most advanced copy that replays"
                    );
                return (copy, ownFailed, packsTo);
            }
            Log.Warn($"[ZV] {copy.Source} does not replay");
            ownFailed |= copy.IsOwn;
        }
        return (null, ownFailed, packsTo);
    }

    private bool Replay(StoryState saved)
    {
        // The replay announces its end even when it fell short, which must not reach the slot.
        E.OnChanged -= OnChanged;
        try
        {
            return E.Restore(saved);
        }
        catch (Exception fault)
            when (fault is FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Warn($"[ZV] replay failed: {fault.Message}");
            return false;
        }
        finally
        {
            E.OnChanged += OnChanged;
        }
    }

    // The game that stands in for it is about to take the slot. The cloud is told of the most advanced one kept.
    private static void KeepAside(string save, int? newerVersion)
    {
        Log.Warn(
            newerVersion is { } version
                ? $"[ZV] the saved story is of version {version}, newer than this game reads; it is kept aside unread"
                : "[ZV] the saved story does not replay; it is kept aside"
        );
        StoryGenerations.KeepUnreadable(save);
        if (StoryProgress.Of(save) >= StoryProgress.Of(Store.GetString(CloudSave.KeptStoryKey)))
            Prefs.SetString(CloudSave.KeptStoryKey, save);
        Prefs.Save();
    }

    private string ResumeAt(string? screen) =>
        screen?.Split(':', 2) is ["thread", _] or ["files" or "chats" or "phone"]
            ? screen
            : $"thread:{Ep.MainGroup()}";
}

namespace Zelvo;

/// <summary>Fetches the next episode's pack, on a tap or in good time unasked, and keeps the installed ones fresh.</summary>
internal sealed class EpisodePacks(PhoneUI phone) : Component
{
    private const int FirstPack = PackManifest.FirstPack;

    private const float PollSeconds = 5;
    private const float PrefetchFrom = 0.5f;

    private static bool _packsRefreshed;

    private double _packCheckAt;

    static EpisodePacks() => MainLoop.OnReset(() => _packsRefreshed = false);

    /// <summary>The numbers of the episodes up to this one that may come as packs.</summary>
    public static IEnumerable<int> UpTo(int last) =>
        Enumerable.Range(FirstPack, Math.Max(0, last - FirstPack + 1));

    public static bool Installed(int ch) => PackStore.Has(PhoneUI.EpId(ch));

    /// <summary>
    /// Installed, and known to load: by the download of this process that ended well. A pack that was installed
    /// before the season was put together and is not in it did not load, and a reload would only fail again.
    /// </summary>
    public static bool Playable(int ch) =>
        Installed(ch) && PackStore.JobOf(PhoneUI.EpId(ch))?.State == PackStore.State.Ready;

    public void PackTap(int ch)
    {
        var id = PhoneUI.EpId(ch);
        if (Playable(ch))
        {
            ReloadIntoNextEpisode();
        }
        else if (PackStore.Online)
        {
            Run(PackStore.Download(id, refresh: PackStore.Has(id)));
        }
        else if (!PackStore.Busy(id))
        {
            phone.Toast(Loc.F("ui.pack.offline", ch));
            Native.Haptic(Native.HapticKind.Warning);
            RefreshWords();
        }
    }

    protected override void OnCreated() => PackStore.Changed += OnJobChanged;

    protected override void OnDestroyed() => PackStore.Changed -= OnJobChanged;

    protected override double DueAt =>
        ConfigFiles.Backend is null ? double.PositiveInfinity
        : PackStore.AnyDoubted && PackStore.Online ? 0
        : _packCheckAt;

    protected override void Update()
    {
        // With no backend there is nothing to fetch, and no need to ask the network whether it could be.
        if (ConfigFiles.Backend is null)
            return;
        CheckDoubted();
        if (FrameClock.Now < _packCheckAt)
            return;
        _packCheckAt = FrameClock.Now + PollSeconds;
        if (!PackStore.Online)
            return;
        RefreshInstalledOnce();
        Prefetch();
    }

    // At once, not at the next poll: the player is looking at what did not decode.
    private void CheckDoubted()
    {
        if (!PackStore.AnyDoubted || !PackStore.Online)
            return;
        foreach (var id in PackStore.DoubtedPacks.Where(id => !PackStore.Busy(id)))
            Run(PackStore.Download(id, refresh: true));
    }

    private void RefreshInstalledOnce()
    {
        if (_packsRefreshed)
            return;
        _packsRefreshed = true;
        foreach (var ch in UpTo(SeasonStanding.SeasonEpisodes).Where(Installed))
            Run(PackStore.Download(PhoneUI.EpId(ch), refresh: true));
    }

    // Only the first attempt is made unasked; after a failure it is the player's turn.
    private void Prefetch()
    {
        var waiting = phone.WaitingChapter > 0;
        var ch = waiting ? phone.WaitingChapter : phone.CurrentChapter + 1;
        var due = ch >= FirstPack && (waiting || phone.EpisodeProgress() >= PrefetchFrom);
        var id = PhoneUI.EpId(ch);
        if (due && phone.PackNeeded(ch) && PackStore.JobOf(id) is null && HasRoomFor(id))
            Run(PackStore.Download(id, refresh: false));
    }

    /// <summary>
    /// Unasked, a pack is fetched only where it fits with room to spare for saving: on a disk too full for it, it
    /// would take the last of the space each time it was tried, and then fail.
    /// </summary>
    private static bool HasRoomFor(string id) =>
        Disk.Current.FreeSpace(Folders.Data) >= PackStore.SizeOf(id) + Disk.NearlyFull;

    // The season is put together at the start, so only a reload brings the new episode in.
    private void ReloadIntoNextEpisode()
    {
        phone.SaveStory();
        Prefs.SetInt(Chapters.AutoGoKey, 1);
        Prefs.Save();
        Svc.Analytics.Log("pack_continue", ("ep", phone.CurrentEpisodeId));
        NextStart.ResumeIntoGame = true;
        Scene.Reload();
    }

    // A job that is cut short by a reload reports it while the screens are being torn down.
    private void OnJobChanged(PackStore.Job _)
    {
        if (phone.Alive)
            RefreshWords();
    }

    private void RefreshWords()
    {
        phone.RefreshChapterCover();
        phone.RefreshEpCards();
    }
}

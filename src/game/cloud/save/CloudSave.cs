/*
 * Uploads a snapshot of the store into the account's document, but only once that account's
 * existing copy has been read and a winner chosen. Push is the way in for uploads, and turns into
 * a Sync while the current account is unsettled. Sync reads the document and Decide weighs both
 * copies, ending in KeepLocal, Restore or a question to the player. Busy blocks pushes from the
 * start of a read until then, and the settled account id is what lets later ones through.
 */
namespace Zelvo;

/// <summary>Copies the player's progress to their account, and after a sign-in settles which copy goes on.</summary>
internal static partial class CloudSave
{
    private const string StoryKey = PhoneUI.SaveKey;
    private const double PushSeconds = 30;

    private static double _lastPush = Cloud.Never;
    private static string _settledFor = "";

    // Progress in the cloud that the player has not agreed to lose.
    private static int _cloudProgress;
    private static bool _fromLink;
    private static bool _asking;
    /// <summary>
    /// Numbers the reads, so that a reply overtaken by a later Sync can be recognised and dropped.
    /// </summary>
    private static int _reads;

    static CloudSave() =>
        MainLoop.OnReset(() =>
            (Busy, _lastPush, _settledFor, _cloudProgress, _fromLink, _asking) = (
                false,
                Cloud.Never,
                "",
                0,
                false,
                false
            )
        );

    /// <summary>From the start of a read until its decision is settled.</summary>
    public static bool Busy { get; private set; }

    public static int LocalProgress => ProgressOf(Store.FindString(StoryKey));

    private static bool Settled => _settledFor == Cloud.Uid;

    /// <summary>
    /// A story that is missing or cannot be parsed weighs 0, whereas one that parses weighs at
    /// least 1000.
    /// </summary>
    public static int ProgressOf(string? storyJson)
    {
        try
        {
            return StoryState.FromJson(storyJson) is { } state ? ProgressOf(state) : 0;
        }
        catch (FormatException)
        {
            return 0;
        }
    }

    /// <summary>The figure the account's copy is weighed by, which other installs compare too.</summary>
    public static int ProgressOf(StoryState state) =>
        SaveDecision.PerEpisode * EpisodeOf(state) + state.Choices.Count;

    /// <summary>
    /// A cursor starting "e03_" gives 3, so with 12 choices the story weighs 3012. "e00_" and any
    /// other shape count as episode 1.
    /// </summary>
    public static int EpisodeOf(StoryState state) =>
        state.Cursor is ['e', >= '0' and <= '9', >= '0' and <= '9', '_', ..]
            ? Math.Max(int.Parse(state.Cursor[1..3]), 1)
            : 1;

    public static void Push(bool force = false)
    {
        if (Busy || Cloud.Doc(Cloud.Users) is not { } doc)
            return;
        // A copy that has not been read may be the player's real save.
        if (!Settled)
        {
            // Nothing is uploaded here; if the local copy wins, KeepLocal pushes it.
            Sync(_fromLink);
            return;
        }

        var progress = LocalProgress;
        var tooSoonOrEmpty = FrameClock.Since(_lastPush) < PushSeconds || progress <= 0;
        var standInIsBehind = Store.HasKey(KeptStoryKey) && progress < _cloudProgress;
        if ((tooSoonOrEmpty && !force) || standInIsBehind)
            return;
        (_lastPush, _cloudProgress) = (FrameClock.Now, progress);
        // The push time was recorded before the outcome is known, so a failed push also waits out
        // PushSeconds unless the next is forced.
        Cloud.WarnIfFails(
            doc.Merge([new("save", Record(progress))]),
            "[CloudSave] push failed",
            otherwise: Store.HasKey(ResetKey) ? () => SetFlag(ResetKey, false) : null
        );
    }

    public static void Sync(bool fromLink)
    {
        if (Cloud.Doc(Cloud.Users) is not { } doc)
            return;
        (Busy, _settledFor, _fromLink, _asking) = (true, "", fromLink, false);
        var (read, uid) = (++_reads, Cloud.Uid);
        MainThread.Continue(
            doc.Get(),
            outcome =>
            {
                // Busy now belongs to the later read, so it is left alone.
                if (read != _reads)
                    return;
                // The account changed during the read, so this copy must not be weighed. Staying
                // unsettled makes the next Push read the new account's.
                if (Cloud.Uid != uid)
                    Busy = false;
                else if (outcome.Fault is { } fault)
                    ReadFailed(fault);
                else
                    Decide(MiniJson.Obj(LenientJson.ParseObject(outcome.Value), "save"));
            }
        );
    }

    /// <summary>The phone has started: says that a restore happened, or takes up a decision that a reload cut short.</summary>
    public static void AfterBoot()
    {
        if (Store.GetInt(RestoredToastKey) != 0)
        {
            SetFlag(RestoredToastKey, false);
            Toast("ui.acct.restored");
        }
        // A question lost with the old scene is asked again through a fresh read; a read still
        // under way is left to finish.
        if (_asking || !(Busy || Settled))
            Sync(_fromLink);
    }

    /// <summary>The player has reset the story, and the cloud copy must not bring it back unasked.</summary>
    public static void AfterReset()
    {
        // Marked before pushing: if Push returns early or becomes a Sync, the mark still makes a
        // cloud copy that is ahead a question, not a silent restore.
        SetFlag(ResetKey, true);
        _cloudProgress = 0;
        Push(force: true);
    }

    private static JsonObject Record(int progress) =>
        new()
        {
            ["v"] = 1,
            ["prefs"] = SaveSnapshot.Take(),
            ["progress"] = progress,
            ["install"] = InstallId,
            ["platform"] = Cloud.PlatformName,
            ["appVersion"] = Host.Version,
            ["savedAt"] = new DateTimeOffset(FrameClock.UtcNow).ToUnixTimeMilliseconds(),
        };

    private static void ReadFailed(Exception fault)
    {
        // The account stays unsettled, so the next Push tries the read again.
        Busy = false;
        Log.Warn($"[CloudSave] read failed: {Cloud.Flatten(fault)}");
        if (_fromLink)
            Toast("ui.acct.offline");
    }

    private static void Decide(JsonObject? save)
    {
        var prefs = MiniJson.Obj(save, "prefs");
        var local = LocalProgress;
        // The higher figure counts: a recorded 2004 beside a story worth 3010 gives 3010.
        var cloud = Math.Max(
            RemoteDocs.AsInt(save?.GetValueOrDefault("progress"), 0),
            ProgressOf(SaveSnapshot.StringIn(prefs, StoryKey))
        );
        _cloudProgress = cloud;
        Svc.Analytics.Log("cloud_sync", ("local", local), ("cloud", cloud), ("link", _fromLink));

        var linkedElsewhere = _fromLink && MiniJson.Str(save, "install") != InstallId;
        var verdict = SaveDecision.Between(
            local,
            cloud,
            linkedElsewhere,
            resetOnPurpose: Store.HasKey(ResetKey)
        );
        // Without prefs there is nothing to restore, whatever progress was recorded.
        if (prefs is null || verdict == SaveVerdict.KeepLocal)
            KeepLocal(_fromLink ? "ui.acct.linked_toast" : null);
        else if (verdict == SaveVerdict.RestoreCloud)
            Restore(prefs);
        else
            Ask(prefs, cloud, local);
    }

    private static void Ask(JsonObject prefs, int cloud, int local)
    {
        // With no phone to ask on, Busy is released but the account stays unsettled, so a later
        // Push or AfterBoot reads again.
        Busy = _asking = Cloud.Phone is not null;
        Cloud.Phone?.ConfirmOr(
            Loc.T("ui.acct.conflict_title"),
            Loc.F("ui.acct.conflict_msg", EpisodeLabel(cloud), EpisodeLabel(local)),
            Loc.T("ui.acct.load"),
            Loc.T("ui.acct.keep"),
            onYes: () => Restore(prefs),
            onNo: () => KeepLocal("ui.acct.kept")
        );
    }

    private static void KeepLocal(string? toastKey)
    {
        Settle();
        _cloudProgress = 0;
        Push(force: true);
        if (toastKey is not null)
            Toast(toastKey);
    }

    private static void Settle() => (Busy, _asking, _settledFor) = (false, false, Cloud.Uid);

    private static void Toast(string key) => Cloud.Phone?.Toast(Loc.T(key));

    /// <summary>
    /// Integer division drops the choices: 3012 is shown as episode 3.
    /// </summary>
    private static string EpisodeLabel(int progress) =>
        progress <= 0 ? "-" : Loc.F("ui.acct.ep", Math.Max(1, progress / SaveDecision.PerEpisode));
}

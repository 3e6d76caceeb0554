using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>Moves the story to a node and starts the phone again there, fetching the episode first if it must.</summary>
internal sealed partial class SupportJumps(PhoneUI phone) : Component
{
    /// <summary>The source of a jump that support staff left in the backend.</summary>
    public const string Remote = "firestore";

    private const int MostSteps = 30_000;
    private const float PollSeconds = 1;

    /// <summary>The highest that the two digits of a node id can name.</summary>
    private const int LastEpisodeNumber = 99;

    private readonly PackRestore _restore = new(phone);

    // A pack that was already there when the season was loaded gains from a reload only once it is repaired.
    private readonly HashSet<int> _installedAtStart =
    [
        .. EpisodePacks.UpTo(LastEpisodeNumber).Where(EpisodePacks.Installed),
    ];

    private string? _jumpTried;
    private double _jumpCheckAt;

    private bool InFirstSteps =>
        phone.Screen
            is ScreenId.Splash
                or ScreenId.Language
                or ScreenId.Name
                or ScreenId.Room
                or ScreenId.Intro;

    [GeneratedRegex("^e([0-9]{2})_")]
    private static partial Regex EpisodePrefix { get; }

    /// <summary>False, with the story as it was, when the node cannot be reached.</summary>
    /// <param name="afterJump">Given the state from before the jump, while the new one can still be added to.</param>
    public bool Jump(string id, string source, Action<StoryState>? afterJump = null)
    {
        if (JumpNeedsPacks(id))
            return true;

        var before = phone.E.S;
        var reached = phone.E.TryJumpTo(id, MostSteps);
        Svc.Analytics.Log("support_jump", ("node", id), ("ok", reached), ("source", source));
        if (!reached)
        {
            phone.Toast($"SupportJump: cannot reach {id}");
            return false;
        }

        afterJump?.Invoke(before);
        if (source == Remote)
            Cloud.ConsumeJump();
        SaveAndReload(before);
        return true;
    }

    /// <summary>Makes the jump that support has left, unless there is none or it has been tried already.</summary>
    public bool TryPending()
    {
        if (Cloud.PendingJump is not { } node || node == _jumpTried)
            return false;
        _jumpTried = node;
        return Jump(node, Remote);
    }

    /// <summary>The last episode whose pack a saved story needs before it can be replayed; 0 when it needs none.</summary>
    public int SaveNeedsPacks(StoryState? saved) => saved?.Cursor is { } cursor ? LastPackFor(cursor) : 0;

    public void RestoreSavePacks(int last) => phone.Run(_restore.SavePacksRun(last));

    protected override void OnCreated() => Cloud.OnSupportJump += OnRemoteJump;

    protected override void OnDestroyed() => Cloud.OnSupportJump -= OnRemoteJump;

    protected override double DueAt => Cloud.PendingJump is null ? double.PositiveInfinity : _jumpCheckAt;

    protected override void Update()
    {
        if (Cloud.PendingJump is null || FrameClock.Now < _jumpCheckAt)
            return;
        _jumpCheckAt = FrameClock.Now + PollSeconds;
        TryRemoteJump();
    }

    private static int JumpEpisode(string node)
    {
        if (node == Cloud.PendingJump && PhoneUI.EpNumber(Cloud.PendingJumpEp) is > 0 and var named)
            return Math.Min(named, LastEpisodeNumber);
        return EpisodePrefix.Match(node) is { Success: true } prefix
            ? int.Parse(prefix.Groups[1].ValueSpan, CultureInfo.InvariantCulture)
            : 0;
    }

    private void OnRemoteJump(string _) => TryRemoteJump();

    private void TryRemoteJump()
    {
        if (phone is { SavePacksTo: 0, CallUp: false, Onboarded: true } && !InFirstSteps)
            TryPending();
    }

    private int LastPackFor(string node)
    {
        var last = phone.Ep.Node(node) is null ? JumpEpisode(node) : 0;
        // One that is installed but did not load is damaged, and repaired; once that has been done in this process,
        // a reload could only fail again.
        return EpisodePacks
            .UpTo(last)
            .Any(ch => !phone.InBuild(ch) && !(_installedAtStart.Contains(ch) && EpisodePacks.Playable(ch)))
            ? last
            : 0;
    }

    private bool JumpNeedsPacks(string node)
    {
        var last = LastPackFor(node);
        if (last > 0)
            phone.Run(_restore.JumpPacksRun(node, last, JumpFail));
        return last > 0;
    }

    private void JumpFail()
    {
        phone.Toast(Loc.T("ui.jump.offline"));
        if (!InFirstSteps)
            return;
        phone.GameEntry = "lock";
        phone.EnterGame();
    }

    private void SaveAndReload(StoryState before)
    {
        phone.Story.Stop();
        phone.SaveStory();
        Svc.Save.Set(PhoneUI.UiKey, phone.GroupOpened ? "thread:" + phone.Ep.MainGroup() : "lock");
        // Left to itself, the cloud would take its own copy for the better one and undo a step back.
        var progress = StoryProgress.Of(phone.E.S);
        if (progress < StoryProgress.Of(before))
        {
            StoryCopies.ForgetAheadOf(progress);
            CloudSave.AfterReset();
        }
        Cloud.PushUser(true);
        NextStart.ResumeIntoGame = true;
        Scene.Reload();
    }
}

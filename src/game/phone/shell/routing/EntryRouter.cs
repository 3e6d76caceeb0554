using static Zelvo.Native;

namespace Zelvo;

/// <summary>Where a story line shows up.</summary>
internal enum Destination
{
    Nowhere,
    OpenThread,
    LockCard,
    Badges,
    Banner,
}

/// <summary>The haptic and the sound that announce a line.</summary>
internal sealed record Cue(HapticKind? Haptic, int HapticGapMs, string Sound, float Volume)
{
    public static readonly Cue Incoming = new(HapticKind.Selection, 150, "msg_in", 0.8f);
    public static readonly Cue Outgoing = new(null, 0, "msg_out", 0.7f);
    public static readonly Cue Notice = new(HapticKind.Soft, 0, "tick", 0.6f);
    public static readonly Cue Buzz = new(HapticKind.BuzzHeavy2, 0, "notif", 0.9f);
    public static readonly Cue Murmur = new(HapticKind.Selection, 400, "notif", 0.35f);
    public static readonly Cue Notification = new(HapticKind.Selection, 150, "notif", 0.8f);
    public static readonly Cue Evidence = new(HapticKind.Success, 150, "unlock", 0.8f);

    public void Play()
    {
        if (Haptic is { } kind)
            Native.Haptic(kind, HapticGapMs);
        Sfx.Play(Sound, Volume);
    }
}

/// <summary>What the player is looking at when a line arrives.</summary>
internal readonly record struct Attention(
    string Screen,
    string? Thread = null,
    bool InCall = false,
    bool AppOpen = false,
    bool SheetUp = false
);

/// <summary>Decides where a story line goes and how loudly it arrives.</summary>
internal sealed class EntryRouter
{
    /// <summary>Seconds between two banners of one thread while the player is in the messenger.</summary>
    private const float BannerQuietS = 30;

    private readonly Dictionary<string, double> _bnLast = [];

    public (Destination To, Cue? Cue) Route(Entry line, Attention player, double now)
    {
        if (line.Thread is not { } thread)
            return (Destination.Nowhere, null);
        if (player.Screen == ScreenId.Thread && player.Thread == thread)
            return (Destination.OpenThread, player.InCall ? null : CueInThread(line));
        if (line.Kind is "fx" or "you")
            return (Destination.Nowhere, null);
        if (player.InCall)
            return (player.Screen == ScreenId.Lock ? Destination.LockCard : Destination.Badges, null);

        var banner = (
            Destination.Banner,
            thread == StoryQueries.ViewerThread ? Cue.Evidence : Cue.Notification
        );
        return player.Screen switch
        {
            ScreenId.Lock => (Destination.LockCard, Cue.Buzz),
            ScreenId.Puzzle or ScreenId.Video => (Destination.Nowhere, null),
            ScreenId.PhoneHome when !player.AppOpen => banner,
            ScreenId.Thread or ScreenId.Chats when !player.SheetUp && TakeBannerTurn(thread, now) => banner,
            _ => (Destination.Badges, Cue.Murmur),
        };
    }

    /// <summary>Lets the next line of every thread have a banner, however recent its last.</summary>
    public void ForgetBanners() => _bnLast.Clear();

    private bool TakeBannerTurn(string thread, double now)
    {
        if (_bnLast.TryGetValue(thread, out var last) && now - last <= BannerQuietS)
            return false;
        _bnLast[thread] = now;
        return true;
    }

    private static Cue? CueInThread(Entry line) =>
        line.Kind switch
        {
            "msg" => Cue.Incoming,
            "you" => Cue.Outgoing,
            "fx" => Cue.Notice,
            _ => null,
        };
}

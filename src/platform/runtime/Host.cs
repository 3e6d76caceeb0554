namespace Zelvo.Platform;

/// <summary>The process the game runs in.</summary>
public static class Host
{
    static Host() =>
        MainLoop.OnReset(() =>
        {
            (Current, ExitStatus, QuitGuard, Failure) = (new HeadlessHost(), null, null, null);
            RealElapsed = Still;
            Variables = Environment.GetEnvironmentVariable;
        });

    public static IHost Current { get; set; } = new HeadlessHost();

    /// <summary>
    /// Real time since the host began, for figures that the log reports and nothing else acts on. The desktop hands
    /// its own; elsewhere it stands at zero.
    /// </summary>
    public static Func<TimeSpan> RealElapsed { get; set; } = Still;

    /// <summary>Where <see cref="Variable"/> looks; the process environment unless a test says otherwise.</summary>
    public static Func<string, string?> Variables { get; set; } = Environment.GetEnvironmentVariable;

    /// <summary>While set, a request to quit is honoured only when it answers true.</summary>
    public static Func<bool>? QuitGuard { get; set; }

    /// <summary>Set once the game has asked to end; the host's loop stops there.</summary>
    public static int? ExitStatus { get; private set; }

    /// <summary>Why the game has had to end, for the host to show the player as well as the log; null until then.</summary>
    public static string? Failure { get; private set; }

    public static string Version { get; } = typeof(Host).Assembly.GetName().Version!.ToString(3);

    public static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    private static TimeSpan Still() => TimeSpan.Zero;

    /// <summary>An environment variable; null when unset or empty.</summary>
    public static string? Variable(string name) => Variables(name) is { Length: > 0 } value ? value : null;

    /// <summary>Asks to end after this frame. No guard can refuse a failure.</summary>
    public static void Quit(int status = 0)
    {
        if (status != 0 || (QuitGuard?.Invoke() ?? true))
            ExitStatus = Math.Max(status, ExitStatus ?? 0);
    }

    /// <summary>Ends after this frame, failed, for a reason that is logged and that the host shows the player.</summary>
    public static void Fail(string reason)
    {
        Log.Error(reason);
        Failure ??= reason;
        Quit(1);
    }

    /// <summary>Opens a web address in the browser. Anything else could start a program, and is refused.</summary>
    public static bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return false;
        Current.OpenUrl(uri);
        return true;
    }
}

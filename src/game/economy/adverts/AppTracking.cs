/*
 * Asks the host's tracking prompt and hands the caller a status number. The prompt answers in
 * text, which Complete parses on the main thread before it calls back; a host without a prompt
 * gets its callback before Request returns.
 */
using System.Globalization;

namespace Zelvo;

/// <summary>The player's answer to the system's question about tracking.</summary>
internal static class AppTracking
{
    public const int NotIos = -1;
    public const int NotDetermined = 0;
    public const int Restricted = 1;
    public const int Denied = 2;
    public const int Authorized = 3;

    /// <summary>Where there is no such question, the answer is <see cref="NotIos"/>, at once.</summary>
    public static void Request(Action<int> onDone)
    {
        if (Host.Current is IAdvertHost { Tracking: { } prompt })
            prompt.Ask(answer => MainThread.Post(() => Complete(answer, onDone)));
        else
            onDone(NotIos);
    }

    /// <summary>
    /// NotIos and NotDetermined do not count as a refusal, so the caller goes on to ask for
    /// consent.
    /// </summary>
    public static bool IsDenied(int status) => status is Restricted or Denied;

    public static string Describe(int status) =>
        status switch
        {
            NotDetermined => "notDetermined",
            Restricted => "restricted",
            Denied => "denied",
            Authorized => "authorized",
            _ => $"unknown({status})",
        };

    private static void Complete(string answer, Action<int> onDone)
    {
        // "2" becomes Denied; text that is no number becomes NotIos, which is logged as
        // "unknown(-1)".
        var status = int.TryParse(answer, CultureInfo.InvariantCulture, out var number) ? number : NotIos;
        Log.Info($"[ZV] ATT user answered: {Describe(status)}");
        onDone(status);
    }
}

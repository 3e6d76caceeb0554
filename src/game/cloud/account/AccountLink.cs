/*
 * Links the player's account to Google, restores an earlier one or unlinks it. OpenPicker prepares
 * a browser page, waits for its reply and hands the token to the caller's continuation; for a
 * link, that tries to attach the token and, when refused, signs in with it instead. Continuations
 * come back on the main thread and report through the done callback. The sign-in under way is held
 * in _signIn and _inBrowser, and opening another cancels it. CloudSave keeps a local copy of the
 * link state, which answers while there is no user to ask.
 */
using System.Threading;

namespace Zelvo;

/// <summary>Ties the anonymous account to a Google account, unties it, or deletes it. Each action reports (ok, message).</summary>
internal static partial class AccountLink
{
    public const string Canceled = SignInReply.Canceled;

    /// <summary>
    /// How long a sign-in waits for the browser's reply.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly (string, object?) Provider = ("provider", BackendAccount.GoogleProvider);

    /// <summary>
    /// Replaced at every new sign-in, because a source that has been cancelled cannot serve again.
    /// </summary>
    private static CancellationTokenSource _signIn = new();
    /// <summary>
    /// Set only while a page is open and awaited; null leaves ReopenPicker with nothing to open.
    /// </summary>
    private static BrowserSignIn? _inBrowser;

    static AccountLink() => MainLoop.OnReset(() => AbandonSignIn());

    public static bool Supported => ConfigFiles.Backend?.SignIn is not null;

    /// <summary>
    /// The signed-in user's own provider list decides. The saved flag counts only while there is no
    /// user, such as before the cloud has started.
    /// </summary>
    public static bool IsLinked =>
        Account?.CurrentUser is { } user ? GoogleEntry(user) is not null : CloudSave.Linked;

    public static string LinkedAs =>
        GoogleEntry(Account?.CurrentUser) is { Email: { Length: > 0 } email }
            ? Mask(email)
            : CloudSave.LinkedAs;

    private static BackendAccount? Account => Cloud.Client?.Account;

    /// <summary>Reports "linked", or "restored" when the Google account already had an account, which takes over.</summary>
    public static void LinkGoogle(Action<bool, string> done) =>
        OpenPicker(done, (account, token) => LinkOrRestore(account, token, done));

    /// <summary>A closed tab tells the game nothing, so the page of a sign-in that is still awaited can be opened again.</summary>
    public static void ReopenPicker()
    {
        if (_inBrowser is { } signIn)
            Host.OpenUrl(signIn.Url);
    }

    /// <summary>
    /// Without a user there is nothing to ask of the backend, so clearing the saved link counts as
    /// success. With one, the saved link is cleared only after the backend has agreed, so a failure
    /// leaves both sides linked.
    /// </summary>
    public static void Unlink(Action<bool, string> done)
    {
        if (Account is not { CurrentUser: not null } account)
        {
            CloudSave.SetLinked(false, "");
            done(true, "");
            return;
        }
        MainThread.Continue(
            account.Unlink(),
            fault =>
            {
                if (fault is null)
                {
                    CloudSave.SetLinked(false, "");
                    Svc.Analytics.Log("account_unlinked");
                }
                done(fault is null, fault is null ? "" : Cloud.Flatten(fault));
            }
        );
    }

    private static SignInProvider? GoogleEntry(BackendUser? user) =>
        user?.Providers.FirstOrDefault(provider => provider.Id == BackendAccount.GoogleProvider);

    /// <summary>
    /// Cancels the sign-in under way, forgets its page and returns the token of the source that the
    /// next one will use.
    /// </summary>
    private static CancellationToken AbandonSignIn()
    {
        _signIn.Cancel();
        (_signIn, _inBrowser) = (new(), null);
        return _signIn.Token;
    }

    /// <summary>Signs in in the browser. A sign-in that is still open ends as cancelled.</summary>
    private static void OpenPicker(Action<bool, string> done, Action<BackendAccount, string> withToken)
    {
        // This token belongs to this call alone. Once it is cancelled, a newer sign-in or a reset
        // has taken over the shared fields, which is what the checks below look for.
        var abandon = AbandonSignIn();
        if (Account is not { } account || ConfigFiles.Backend?.SignIn is not { } settings)
        {
            CannotOpen("no identity provider is configured");
            return;
        }

        MainThread.Continue(
            BrowserSignIn.Prepare(settings),
            prepared =>
            {
                if (prepared.Value is not { } signIn)
                {
                    CannotOpen(Cloud.Flatten(prepared.Fault!));
                    return;
                }
                // Listening starts before the page opens, so that a quick reply is not missed. It
                // starts even for a sign-in abandoned during the preparation, so that done still
                // hears of its end.
                MainThread.Continue(signIn.Reply(Patience, abandon), reply => OnGoogleAuth(reply.Value));
                if (abandon.IsCancellationRequested)
                    return;
                _inBrowser = signIn;
                Host.OpenUrl(signIn.Url);
            }
        );

        void CannotOpen(string reason)
        {
            Log.Warn($"[AccountLink] picker: {reason}");
            done(false, "no google");
        }

        void OnGoogleAuth(SignInReply? reply)
        {
            // An abandoned sign-in must leave the field alone, since it may already hold the page
            // of a newer one.
            if (!abandon.IsCancellationRequested)
                _inBrowser = null;
            if (reply?.IdToken is { Length: > 0 } token)
            {
                withToken(account, token);
                return;
            }
            Log.Warn($"[AccountLink] google failed: {reply?.Err ?? "no reply"}");
            done(false, reply?.Err ?? "failed");
        }
    }

    private static void LinkOrRestore(BackendAccount account, string token, Action<bool, string> done) =>
        MainThread.Continue(
            account.Link(token),
            fault =>
            {
                // Any fault leads on to a sign-in with the same token, so done hears the outcome
                // of that sign-in and not the reason for the refusal.
                if (fault is not null)
                {
                    Log.Info(
                        $"[AccountLink] link refused ({Cloud.Flatten(fault)}): signing in to the existing account"
                    );
                    SignInAs(account, token, done);
                    return;
                }
                CloudSave.SetLinked(true, LinkedAs);
                Svc.Analytics.Log("account_linked", Provider);
                CloudSave.Push(force: true);
                done(true, "linked");
            }
        );

    private static void SignInAs(BackendAccount account, string token, Action<bool, string> done) =>
        MainThread.Continue(
            account.SignIn(token),
            outcome =>
            {
                if (outcome.Fault is { } fault)
                {
                    Log.Warn($"[AccountLink] sign-in failed: {Cloud.Flatten(fault)}");
                    done(false, Cloud.Flatten(fault));
                    return;
                }
                // The order matters: the switch sets the new user id, and the sync after it must
                // already run for that account. SwitchUser leaves the save decision to its caller,
                // which is why the sync is here.
                CloudSave.SetLinked(true, LinkedAs);
                Svc.Analytics.Log("account_restored", Provider);
                Cloud.SwitchUser(outcome.Value!.Id);
                CloudSave.Sync(fromLink: true);
                done(true, "restored");
            }
        );

    /// <summary>
    /// Keeps the first letter and all from the at sign on: with "anna" before it, the sign is at
    /// index 4 and "a•••" takes the place of the name. A one-letter name puts it at index 1, and
    /// the text is returned whole, as it is with no sign at all.
    /// </summary>
    private static string Mask(string email) =>
        email.IndexOf('@') is > 1 and var at ? $"{email[0]}•••{email[at..]}" : email;
}

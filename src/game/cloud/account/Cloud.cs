namespace Zelvo;

/// <summary>The connection to the backend and the player's account there. Without either, it quietly does nothing.</summary>
internal static partial class Cloud
{
    private static CloudHost? _host;

    static Cloud() =>
        MainLoop.OnReset(() =>
        {
            (_host, Client, Phone, Status, Uid) = (null, null, null, "off", "");
            (PendingJump, PendingJumpEp, OnSignedIn, OnSupportJump, _lastUserPush) = (
                null,
                null,
                null,
                null,
                Never
            );
            Held.Clear();
        });

    /// <summary>After a sign-in or a switch of accounts.</summary>
    public static event Action? OnSignedIn;

    /// <summary>Null until the cloud has started, and in a build without a backend.</summary>
    public static BackendClient? Client { get; private set; }

    /// <summary>Set by the phone for as long as it lives.</summary>
    public static ICloudPhone? Phone { get; set; }

    public static bool Ready => Client is not null;

    public static string Status { get; private set; } = "off";

    /// <summary>Empty while nobody is signed in.</summary>
    public static string Uid { get; private set; } = "";

    public static string? ShortId => Uid.Length < 8 ? null : SupportId.Format(Uid);

    /// <summary>The cloud starts on the next frame. Only the first call of a process does anything.</summary>
    public static void Install() =>
        _host ??= new Widget("CloudHost", Scene.Root) { Persistent = true }.Add<CloudHost>();

    public static void Start()
    {
        if (ConfigFiles.Backend is not { } settings)
        {
            Status = "unavailable";
            Log.Info($"[Cloud] the backend is not available: {ConfigFiles.BackendMissing}");
            return;
        }

        Client = new BackendClient(settings, Folders.Data);
        Status = "signing in";
        Client.Analytics.Enabled = true;
        Client.Analytics.SetUserProperty("lang", Loc.Lang);
        Push.Begin();
        SendHeldEvents();
        SignIn(Client.Account);
    }

    /// <summary>Adopts the account that a link signed in to. The caller runs the cloud-save decision.</summary>
    public static void SwitchUser(string uid)
    {
        if (uid.Length == 0 || uid == Uid)
            return;
        Adopt(uid, "switched account");
    }

    /// <summary>Lets go of an account that has been deleted. The next start of the game makes a new one.</summary>
    public static void SignOut()
    {
        Client?.Account.SignOut();
        SetUser("");
        Status = Ready ? "off" : Status;
        Prefs.DeleteKey(CreatedKey);
    }

    public static void OnPause()
    {
        PushUser();
        CloudSave.Push();
    }

    public static void OnResume() => ReadSupportJump();

    /// <summary>The signed-in user's document in a collection; null while nobody is signed in.</summary>
    public static BackendDocument? Doc(string col) =>
        Uid.Length == 0 ? null : Client?.Account.Document(col, Uid);

    /// <summary>The innermost message, which is the one that says what happened.</summary>
    public static string Flatten(Exception fault) => fault.GetBaseException().Message;

    /// <summary>Continues on the main thread: a failure is only a warning, since the game plays on without the backend.</summary>
    public static void WarnIfFails(Task call, string what, Action? otherwise = null) =>
        MainThread.Continue(
            call,
            fault =>
            {
                if (fault is null)
                    otherwise?.Invoke();
                else
                    Log.Warn($"{what}: {Flatten(fault)}");
            }
        );

    private static void SignIn(BackendAccount account)
    {
        if (account.CurrentUser is { } remembered)
        {
            SignedIn(remembered.Id);
            MainThread.Continue(
                account.Renew(),
                fault =>
                {
                    if (fault is null)
                        return;
                    Log.Warn($"[Cloud] the session was not renewed: {Flatten(fault)}");
                    // The backend no longer knows the token, and the account has let go of it: sign in afresh
                    // rather than play on as a user whose every write is refused.
                    if (account.CurrentUser is null && Uid == remembered.Id)
                    {
                        SetUser("");
                        Status = "signing in";
                        SignInAnonymously(account);
                    }
                }
            );
            return;
        }
        SignInAnonymously(account);
    }

    private static void SignInAnonymously(BackendAccount account) =>
        MainThread.Continue(
            account.SignInAnonymously(),
            outcome =>
            {
                if (outcome.Fault is not { } fault)
                {
                    SignedIn(outcome.Value!.Id);
                    return;
                }
                Status = "sign-in failed";
                Log.Warn($"[Cloud] anonymous sign-in failed (local id stays): {Flatten(fault)}");
            }
        );

    private static void SignedIn(string uid)
    {
        Adopt(uid, "signed in anonymously");
        CloudSave.Sync(fromLink: false);
    }

    private static void Adopt(string uid, string how)
    {
        SetUser(uid);
        Status = "signed in";
        Log.Info($"[Cloud] {how} · support id {ShortId}");
        PushUser(force: true);
        ReadSupportJump();
        OnSignedIn?.Invoke();
    }

    private static void SetUser(string uid)
    {
        (Uid, PendingJump, PendingJumpEp) = (uid, null, null);
        Client?.Analytics.UserId = uid;
    }
}

/*
 * Runs a chain that starts with Install: the tracking answer, then consent, then the network's
 * start, and SdkReady makes the first load. From then on one slot, _ad, holds the advert to show.
 * Show empties the slot and books a replacement, a failed load books a retry, and Sweep renews an
 * advert that can no longer be shown. Callbacks from the device are posted to the main thread,
 * where the fields are changed.
 */
namespace Zelvo;

/// <summary>Real adverts, on a host that offers them: it gathers consent, then keeps one advert loaded and fresh.</summary>
internal sealed class SdkRewardedAds : IRewardedAds
{
    private const float SweepSeconds = 60;
    private const float FirstRetrySeconds = 8;
    private const float LongestRetrySeconds = 60;
    private const float ReloadSeconds = 2;

    private readonly IAdvertHost _device;
    private readonly Dictionary<string, string> _extras = [];
    private IRewardedAdvert? _ad;
    private int _fails;
    private bool _loading;
    private bool _sdkReady;

    private SdkRewardedAds(IAdvertHost device) => _device = device;

    public static bool TestAds => EconConfig.AsFlag(Setting("testAds"), def: true);

    public bool Ready => _ad is { CanShow: true };

    /// <summary>Takes the test advert's place, if the host can serve real ones.</summary>
    public static void Install()
    {
        // A second call stops here, so it neither restarts the consent chain nor drops the advert
        // already held.
        if (RewardedAds.Impl is SdkRewardedAds || Host.Current is not IAdvertHost device)
            return;
        var adverts = new SdkRewardedAds(device);
        RewardedAds.Impl = adverts;
        AppTracking.Request(adverts.Gather);
    }

    /// <summary>The unit to load. A debug build never touches the production one.</summary>
    public static string Unit(IAdvertHost device, bool debugBuild) =>
        !TestAds
        && !debugBuild
        && MiniJson.Text(Setting(device.IsIos ? "rewardedIos" : "rewardedAndroid")) is { Length: > 0 } unit
            ? unit
            : device.Network.TestUnit;

    public void Nudge()
    {
        // Before SdkReady this does nothing, as SdkReady makes the first load itself.
        if (_sdkReady && !Ready)
            Load();
    }

    public void Show(string placement, Action? rewarded, Action? failed)
    {
        if (_ad is not { CanShow: true } advert)
        {
            failed?.Invoke();
            return;
        }
        // Ready turns false at once, and the advert now belongs to this showing: Load and Sweep
        // can no longer dispose of it while it is on screen.
        _ad = null;
        new AdShowing(advert, placement, _device.Network.Tag, Finished).Start();

        void Finished(bool earned)
        {
            // Booked before the callback runs; the shown advert is kept until Replace disposes of
            // it 2 seconds later.
            EconomyHost.I.After(ReloadSeconds, () => Replace(advert));
            (earned ? rewarded : failed)?.Invoke();
        }
    }

    /// <summary>
    /// A null or missing value in the "ads" document falls through to the remote settings.
    /// </summary>
    private static object? Setting(string key) =>
        RemoteDocs.Doc("ads")?.GetValueOrDefault(key) ?? Svc.Remote.GetIn("ads", key);

    /// <summary>
    /// Counts from 1: failures wait 8, 16 and 32 seconds, then 60, because 64 is over the limit.
    /// </summary>
    private static float Backoff(int fails) =>
        Math.Min(FirstRetrySeconds * MathF.Pow(2, fails - 1), LongestRetrySeconds);

    private void Gather(int trackingStatus)
    {
        if (AppTracking.IsDenied(trackingStatus))
        {
            Log.Info("[ZV] ATT denied — no consent form, non-personalised ads only.");
            // Set before the network starts, because SdkReady loads at once and passes these
            // extras along.
            _extras["npa"] = "1";
            StartNetwork("[ZV] ads sdk ready (non-personalised)");
            return;
        }
        _device.Consent.Update(underAge: false, error => MainThread.Post(() => AskConsent(error)));
    }

    // After an error an earlier consent may still stand, so that is asked either way.
    private void AskConsent(string? updateError)
    {
        if (updateError is null)
            _device.Consent.ShowFormIfRequired(() => MainThread.Post(StartSdk));
        else
            StartSdk();
    }

    private void StartSdk()
    {
        if (_device.Consent.MayRequestAdverts)
            StartNetwork("[ZV] ads sdk ready");
        else
            Log.Info("[ZV] ads consent declined — no ads this session.");
    }

    private void StartNetwork(string readyLine) =>
        _device.Network.Start(() => MainThread.Post(() => SdkReady(readyLine)));

    private void SdkReady(string line)
    {
        Log.Info(line);
        _sdkReady = true;
        Load();
        EconomyHost.I.After(SweepSeconds, Sweep);
    }

    private void Sweep()
    {
        // An empty slot is left alone, since a load, a retry or a replacement is to fill it.
        if (_ad is { CanShow: false })
        {
            Log.Info("[ZV] rewarded expired unshown — reloading");
            Load();
        }
        EconomyHost.I.After(SweepSeconds, Sweep);
    }

    /// <summary>
    /// Gives up the advert in the slot, so callers first make sure that it is missing or cannot be
    /// shown.
    /// </summary>
    private void Load()
    {
        if (_loading)
            return;
        _loading = true;
        _ad?.Dispose();
        _ad = null;
        var unit = Unit(_device, Host.IsDebugBuild);
        _device.Network.Load(
            unit,
            _extras,
            (advert, error) => MainThread.Post(() => Loaded(unit, advert, error))
        );
    }

    private void Loaded(string unit, IRewardedAdvert? advert, string? error)
    {
        // Cleared before the outcome is looked at, or the retry would be turned away by the guard
        // in Load.
        _loading = false;
        if (advert is not null && error is null)
        {
            (_ad, _fails) = (advert, 0);
            Log.Info($"[ZV] rewarded loaded {unit}");
            return;
        }
        var wait = Backoff(++_fails);
        Log.Warn($"[ZV] rewarded load failed ({_fails}): {error} — retry in {wait:0}s");
        // Not a plain load, which would throw away an advert that has arrived meanwhile.
        EconomyHost.I.After(wait, Nudge);
    }

    private void Replace(IRewardedAdvert shown)
    {
        shown.Dispose();
        Nudge();
    }
}

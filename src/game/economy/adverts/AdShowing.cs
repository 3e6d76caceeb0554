/*
 * Carries one advert from its showing to a single call of finished. The earned and closed events
 * may come in either order: Finish runs as soon as both are in, or when the grace period after a
 * close runs out.
 */
namespace Zelvo;

/// <summary>One real advert on screen. It finishes once, and allows for a reward that arrives just after the close.</summary>
/// <param name="finished">Told whether the reward was earned.</param>
internal sealed class AdShowing(
    IRewardedAdvert advert,
    string placement,
    string network,
    Action<bool> finished
)
{
    private const float RewardGraceSec = 1.5f;

    private bool _earned;
    private bool _closed;
    private bool _done;

    public void Start()
    {
        RewardedAds.Showing = true;
        advert.Opened += OnOpened;
        advert.Earned += OnEarned;
        advert.Closed += OnClosed;
        advert.FailedToShow += OnFailed;
        advert.Show();
    }

    private void OnOpened()
    {
        Mixer.Paused = true;
        Svc.Analytics.Log("ad_rewarded_shown", ("placement", placement), ("net", network));
    }

    private void OnEarned()
    {
        _earned = true;
        if (_closed)
            Finish();
    }

    private void OnFailed(string error)
    {
        Log.Warn($"[ZV] rewarded show failed: {error}");
        // A failure takes the closing path, so with no reward it reports false after the 1.5
        // second grace.
        OnClosed();
    }

    private void OnClosed()
    {
        _closed = true;
        if (_earned)
            Finish();
        else
            EconomyHost.I.After(RewardGraceSec, Finish);
    }

    private void Finish()
    {
        // A reward 1 second after the close finishes at once; the timer still fires at 1.5 seconds
        // and must stop here.
        if (_done)
            return;
        (_done, Mixer.Paused, RewardedAds.Showing) = (true, false, false);
        Log.Info($"[ZV] rewarded finished earned={_earned} closed={_closed} placement={placement}");
        finished(_earned);
    }
}

namespace Zelvo;

/// <summary>Where every rewarded advert is asked for. It allows one at a time, and waits a while for a slow one.</summary>
internal static class RewardedAds
{
    private const float WaitSeconds = 8;

    private static bool _waiting;

    static RewardedAds() =>
        MainLoop.OnReset(() => (Impl, Showing, _waiting) = (new StubRewardedAds(), false, false));

    public static IRewardedAds? Impl { get; set; } = new StubRewardedAds();

    /// <summary>Set by the implementation while its advert is on screen.</summary>
    public static bool Showing { get; set; }

    public static bool Ready => Impl is { Ready: true } && !Showing;

    public static void Show(string placement, Action? rewarded, Action? failed = null)
    {
        if (Showing)
            return;
        if (Impl is null)
            failed?.Invoke();
        else
            Impl.Show(placement, rewarded, failed);
    }

    /// <summary>When no advert comes in time the player is told, and neither callback runs.</summary>
    public static void ShowWhenReady(string placement, Action? rewarded, Action? failed = null)
    {
        if (Showing || _waiting)
            return;
        if (Ready)
            Show(placement, rewarded, failed);
        else
            EconomyHost.I.Run(WaitThenShow(placement, rewarded, failed));
    }

    public static void SayNotReady() => PhoneUI.I?.Toast(Loc.T("econ.ad.not_ready"));

    private static IEnumerable<Wait> WaitThenShow(string placement, Action? rewarded, Action? failed)
    {
        _waiting = true;
        Impl?.Nudge();
        var card = PhoneUI.I is { } phone ? BuildWaitCard(phone.OverlayRoot) : null;
        var start = FrameClock.Now;
        yield return Wait.Until(() => Ready || FrameClock.Since(start) >= WaitSeconds);
        card?.Destroy();
        _waiting = false;

        if (Ready)
        {
            Show(placement, rewarded, failed);
            yield break;
        }
        SayNotReady();
        Svc.Analytics.Log("ad_wait_timeout", ("placement", placement));
    }

    private static Widget BuildWaitCard(Widget overlays)
    {
        var card = Ui.Rect(overlays, "AdWait").Fill();
        Ui.Img(card, "Dim", Kit.Scrim, hittable: true).Fill();
        Ui.Centered(card, "T", Loc.T("econ.ad.loading"), "row_title", Kit.Ink);
        return card;
    }
}

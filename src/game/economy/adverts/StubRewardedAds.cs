/*
 * Plays a full-screen countdown over the phone as a coroutine, then logs, celebrates and calls
 * rewarded. Play sets RewardedAds.Showing for as long as the countdown is up, which makes
 * RewardedAds turn down further requests.
 */
namespace Zelvo;

/// <summary>The test advert: a countdown that cannot be skipped and always rewards.</summary>
internal sealed class StubRewardedAds : IRewardedAds
{
    public const int Seconds = 2;

    public bool Ready => true;

    // It is always ready, so there is nothing to load.
    public void Nudge() { }

    public void Show(string placement, Action? rewarded, Action? failed)
    {
        // Without a phone there is nothing to draw on, so this is the one case that calls failed.
        if (PhoneUI.I is { } phone)
            EconomyHost.I.Run(Play(phone, placement, rewarded));
        else
            failed?.Invoke();
    }

    private static IEnumerable<Wait> Play(PhoneUI phone, string placement, Action? rewarded)
    {
        RewardedAds.Showing = true;
        var advert = Ui.Rect(phone.OverlayRoot, "TestAd").Fill();
        var countdown = Build(advert, phone.InsetTop);
        // Rounding up shows 2, then 1, and the loop ends before a 0 could appear.
        for (float left = Seconds; left > 0; left -= FrameClock.Delta)
        {
            countdown.Text = $"{MathF.Ceiling(left):0}";
            yield return Wait.Frame;
        }
        // The advert is gone and Showing is false before rewarded runs, so that callback may ask
        // for another advert.
        advert.Destroy();
        RewardedAds.Showing = false;

        Svc.Analytics.Log("ad_rewarded_shown", ("placement", placement), ("net", "stub"));
        EconUi.Celebrate();
        rewarded?.Invoke();
    }

    // Black in both skins, so its text is the light kind in both.
    private static Label Build(Widget advert, float barTop)
    {
        Ui.Img(advert, "Bg", Color.Black, hittable: true).Fill();

        var tag = Ui.Rect(advert, "Tag");
        Ui.K(tag, "Bg", "pill_outline", Kit.OnArt.WithA(EconUi.Outline.A)).Fill();
        var word = Ui.Centered(tag, "T", Loc.T("econ.ad.test"), "slate", Kit.OnArt, inset: 6);
        // Placed after the word is made, because the pill's width is the measured text plus 36.
        tag.CentredFromTopLeft(Kit.W / 2, barTop + 40, EconUi.TextW(word) + 36, 22);

        Ui.Centered(advert, "S", Loc.T("econ.ad.sub"), "row_meta", Kit.OnArt.WithA(0.6f))
            .Center(0, 54, 329, 20);
        Ui.Centered(advert, "R", Loc.P("econ.rw.got", EconConfig.AdRewardCharges), "pill_label", Kit.Pin)
            .Center(0, -64, 240, 20);
        return Ui.Centered(advert, "C", "", "lock_clock", Kit.OnArt).Sized(64).Center(0, 0, 240, 90);
    }
}

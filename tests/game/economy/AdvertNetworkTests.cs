/*
 * Runs rewarded adverts on a fake host that records loads, adverts and whether the consent form
 * was shown. The tests go from the consent that permits a load, through the choice of unit and the
 * retry delays, to the single outcome of a showing. Launch puts the fake host in place first, and
 * phone time is then stepped forward so that delays can be measured.
 */
namespace Zelvo.Tests;

public sealed class AdvertNetworkTests
{
    [Theory]
    [InlineData(null, null, true, true, "personal")]
    [InlineData("3", "offline", true, false, "personal")]
    [InlineData("?", null, false, true, "")]
    [InlineData("2", null, false, false, "plain")]
    public void Tracking_and_consent_decide_what_is_loaded(
        string? tracking,
        string? error,
        bool consents,
        bool form,
        string loads
    )
    {
        var device = new FakeAdvertHost
        {
            TrackingAnswer = tracking,
            ConsentError = error,
            MayRequestAdverts = consents,
        };
        using var phone = Launch(device);

        Assert.Equal(form, device.FormShown);
        // Joining the loads also checks their number: an empty string means none, and a second
        // load would repeat the word.
        Assert.Equal(
            loads,
            string.Concat(device.Loads.Select(load => load.Personalised ? "personal" : "plain"))
        );
    }

    /// <summary>
    /// Only the first row meets every condition: the text "FALSE" counts as false, while null does
    /// not. The iOS row falls back to the test unit because the document names a unit for Android
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("\"FALSE\"", false, false, "droid")]
    [InlineData("false", false, true, "test")]
    [InlineData("false", true, false, "test")]
    [InlineData("null", false, false, "test")]
    public void The_production_unit_needs_a_release_build_and_both_settings(
        string testAds,
        bool ios,
        bool debug,
        string unit
    )
    {
        using var phone = new Phone().WithRemote(
            "ads",
            $$"""{"testAds":{{testAds}},"rewardedAndroid":"droid"}"""
        );

        Assert.Equal(unit, SdkRewardedAds.Unit(new FakeAdvertHost { IsIos = ios }, debug));
    }

    [Fact]
    public void Failed_loads_back_off_and_an_expired_advert_is_replaced()
    {
        var device = new FakeAdvertHost { Failing = true };
        using var phone = Launch(device);

        // Six loads give five gaps: the delay doubles from 8 seconds and stops at 60 instead of
        // reaching 64. They add up to 176 seconds, within the limit of 200.
        phone.Until(() => device.Loads.Count == 6, limitSeconds: 200);
        Assert.Equal(
            [8, 16, 32, 60, 60],
            device.Loads.Zip(device.Loads.Skip(1), (a, b) => Maths.Round(b.At - a.At))
        );

        device.Failing = false;
        phone.Until(() => RewardedAds.Ready, limitSeconds: 61);
        (device.Adverts[0].CanShow, device.Failing) = (false, true);
        phone.Until(() => device.Adverts[0].Disposed, limitSeconds: 61);
        device.Failing = false;
        // The successful load has reset the delay, so the failed replacement is retried after 8
        // seconds, not 60.
        Assert.Equal(8, phone.Until(() => RewardedAds.Ready), 0.2);
    }

    [Fact]
    public void A_wait_gives_up_after_eight_seconds_without_a_callback_and_the_next_may_succeed()
    {
        var device = new FakeAdvertHost { Failing = true };
        using var phone = Launch(device);

        // Both callbacks fail the test, because a wait that runs out must call neither and just
        // show the message.
        RewardedAds.ShowWhenReady("first", () => Assert.Fail("Rewarded."), () => Assert.Fail("Failed."));
        Assert.Equal(8, phone.Until(() => !phone.Has("AdWait")), 0.05);
        Assert.True(phone.Shows(Loc.T("econ.ad.not_ready")));

        device.Failing = false;
        RewardedAds.ShowWhenReady("second", null);
        // Three frames are too short for a retry delay to run out, so the new request has to
        // obtain its advert at once.
        phone.Frames(3);
        Assert.Equal(1, phone.Events("ad_rewarded_shown"));
    }

    /// <summary>
    /// A reward one second after closing still counts, but after two seconds the showing has
    /// already failed. Closing after a failure must not report a second outcome.
    /// </summary>
    [Theory]
    [InlineData("earn close", "rewarded")]
    [InlineData("close second earn", "rewarded")]
    [InlineData("close second second earn", "failed")]
    [InlineData("fail close", "failed")]
    public void A_showing_ends_once_and_waits_a_moment_for_a_late_reward(string events, string outcome)
    {
        var device = new FakeAdvertHost();
        using var phone = Launch(device);
        var (advert, outcomes) = (device.Adverts[0], new List<string>());
        Dictionary<string, Action> steps = new()
        {
            ["earn"] = advert.Earn,
            ["close"] = advert.Close,
            ["fail"] = advert.Fail,
            ["second"] = () => phone.Wait(1),
        };

        RewardedAds.Show("test", () => outcomes.Add("rewarded"), () => outcomes.Add("failed"));
        Assert.True(Mixer.Paused);
        foreach (var step in events.Split(' '))
            steps[step]();
        // Leaves time for the late-reward delay to end and for the next advert to load.
        phone.Wait(4);

        Assert.Equal([outcome], outcomes);
        Assert.Equal((false, true, true), (Mixer.Paused, advert.Disposed, RewardedAds.Ready));
    }

    private static Phone Launch(FakeAdvertHost device)
    {
        var phone = new Phone(new());
        Host.Current = device;
        // The frames let the first load happen, since callers read the device's first advert
        // straight away.
        phone.LaunchInGame().Frames(5);
        return phone;
    }
}

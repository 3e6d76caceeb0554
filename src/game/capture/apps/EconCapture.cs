/*
 * Puts a made-up wallet in place and photographs the shop, the not-enough sheets and the rewards,
 * ending with a test ad. CaptureHook starts it on EconomyHost when the variable is "1" and there
 * is a capture folder. Run then holds off quitting, waits for the phone, calls Stage, and plays
 * Spending before Earning. They share the saved EconState: Spending leaves the balance at 8, so
 * Earning sets it back to 120 before its first shot.
 */
using static System.FormattableString;

namespace Zelvo;

/// <summary>Stages a wallet and shoots the economy's screens, beside the phone's own run, which cannot quit meanwhile.</summary>
internal sealed class EconCapture(Album album)
{
    private const int Balance = 120;
    private const int Hour = 3600;
    private const double PhonePatience = 20;
    private const double RewardPatience = 8;

    public static void CaptureHook()
    {
        if (Host.Variable("ZV_CAP_ECON") != "1" || Capture.Folder is not { } folder)
            return;
        var t0 = FrameClock.Now;
        var album = new Album(
            folder,
            "econ_capture_log.txt",
            "[ZV-ECON]",
            () => Invariant($"{FrameClock.Since(t0), 6:0.00}")
        );
        EconomyHost.I.Run(new EconCapture(album).Run());
    }

    /// <summary>
    /// Times are in seconds before now: the daily reward was taken 18 × 3600 = 64,800 ago. Ads 0
    /// and 1 were watched 30 and 20 seconds ago and are also marked for this session; ad 2 is
    /// twelve hours old.
    /// </summary>
    private static void Stage()
    {
        var now = RewardsState.Now;
        RewardsState.WatchedThisSession.UnionWith([0, 1]);
        EconState.Replace(
            new()
            {
                Charges = Balance,
                Init = true,
                DailyAt = now - 18 * Hour,
                Follows = { ["tiktok"] = now - 600 },
                Ads =
                {
                    [0] = now - 30,
                    [1] = now - 20,
                    [2] = now - 12 * Hour,
                },
            }
        );
    }

    /// <summary>
    /// The number is written straight into the state, so saving and Wallet.Changed() have to be
    /// done here too.
    /// </summary>
    private static void SetBalance(int charges)
    {
        EconState.S.Charges = charges;
        EconState.Save();
        Wallet.Changed();
    }

    private IEnumerable<Wait> Run()
    {
        // Refuses a quit by the phone's own run while these shots are taken. It is cleared at the
        // end, or it would refuse this run's own quit as well.
        Host.QuitGuard = () => false;
        yield return Wait.AtMost(PhonePatience, () => PhoneUI.I is not null);
        if (PhoneUI.I is null)
        {
            album.Log("no phone or no capture camera (ZV_CAP_DIR must be set for PhoneUI too)");
            yield return Unattended.Fail();
        }
        yield return Wait.Seconds(2);
        Stage();
        album.Log(
            $"state: balance {Wallet.Charges} · numbers from {EconConfig.Source} · ad slots {RewardsState.AdSlots}"
        );
        yield return Wait.For(Spending());
        yield return Wait.For(Earning());
        album.Log(
            $"done: balance {Wallet.Charges} · ads ready {RewardsState.OpenAdCount}/{RewardsState.AdSlots}"
        );
        Host.QuitGuard = null;
        Host.Quit();
    }

    private IEnumerable<Wait> Spending()
    {
        PhoneUI.I?.OpenPhoneHome();
        yield return Wait.Seconds(0.5);
        Shop.Open();
        yield return album.Cap("econ_35_shop_charges", after: 0.7);
        Shop.Close();
        yield return Wait.Seconds(0.4);

        // 8 is below both amounts asked for next, 15 and 10, leaving the player 7 and 2 short.
        SetBalance(8);
        NotEnoughSheet.Show(15, "premium_choice");
        yield return album.Cap("econ_38_not_enough", after: 0.6);
        NotEnoughSheet.Hide();
        yield return Wait.Seconds(0.2);
        NotEnoughSheet.ShowWithAds(
            10,
            "skip",
            EconConfig.AdsForSkip,
            () => album.Log("ad route: skip unlocked")
        );
        yield return album.Cap("econ_38b_not_enough_ads", after: 0.6);
        NotEnoughSheet.Hide();
        yield return Wait.Seconds(0.2);
    }

    private IEnumerable<Wait> Earning()
    {
        SetBalance(Balance);
        Rewards.Open();
        yield return album.Cap("econ_40_rewards", after: 0.7);

        // The slot is read before the ad shows, and Reward credits that same slot.
        var (slot, rewarded) = (RewardsState.FirstOpenSlot(), false);
        RewardedAds.Show("capture", Reward);
        yield return album.Cap("econ_41_test_ad", after: 0.6);
        yield return Wait.AtMost(RewardPatience, () => rewarded);
        yield return album.Cap("econ_42_rewards_after_ad", after: 0.5);
        Rewards.Close();
        yield return Wait.Seconds(0.4);

        void Reward()
        {
            RewardsState.AdWatched(slot, "capture");
            Rewards.RefreshIfOpen();
            // Set last, so the wait above ends only after the rewards page has been refreshed.
            rewarded = true;
        }
    }
}

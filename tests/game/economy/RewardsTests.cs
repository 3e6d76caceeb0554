/*
 * Checks the rewards screen: the daily gift, the follows, the advert slots with their cooldown,
 * and how it stacks with the shop and the sheet. OpenRewards launches the phone on a given screen
 * and waits for the rewards to open. Long waits are made by moving FrameClock.UtcNow, after which
 * a few frames let the labels and buttons catch up.
 */
namespace Zelvo.Tests;

public sealed class RewardsTests
{
    /// <summary>
    /// 3599 seconds are cut to 00:59 where rounding would give 01:00, and 360000 seconds show as
    /// 100 hours, with no wrap at a day or at two digits.
    /// </summary>
    [Theory]
    [InlineData(3599, "00:59:59", "00:59")]
    [InlineData(360000, "100:00:00", "100:00")]
    public void Clocks_neither_round_nor_wrap(long seconds, string clock, string brief) =>
        Assert.Equal((clock, brief), (RewardsState.Clock(seconds), RewardsState.ShortClock(seconds)));

    [Fact]
    public void The_daily_gift_pays_once_and_comes_back_while_the_screen_is_open()
    {
        using var phone = OpenRewards(new(new()));

        phone.Tap("Daily/Claim");
        // The second claim is refused, so the chip reads 26 and not 27.
        Assert.False(RewardsState.ClaimDaily());
        Assert.Equal("26", phone.TextOf("Econ_Rewards/ChargesChip/T"));
        Assert.Equal("24:00:00", phone.TextOf("Daily/C"));

        // Skips all but five of the day's 86,400 seconds, so that after two more the countdown is
        // in its last digit and the button has to return on the open screen.
        FrameClock.UtcNow += TimeSpan.FromSeconds(86_395);
        phone.Wait(2);
        Assert.StartsWith("00:00:0", phone.TextOf("Daily/C"));
        phone.Until(() => phone.Has("Daily/Claim"), limitSeconds: 5);
    }

    [Theory]
    [InlineData("https://example.org/zv", 2)]
    [InlineData("file:///bin/sh", 0)]
    [InlineData("", 0)]
    public void A_follow_pays_once_and_opens_only_web_addresses(string url, int opened)
    {
        using var phone = OpenRewards(
            new Phone(new()).WithRemote("economy", $$"""{"follows":[{"url":"{{url}}"}]}""")
        );

        phone.Tap("F_follow0/Follow");
        phone.Tap("F_follow0/Open");

        // The follow has been paid by now and is refused a second time: 25 + 5 gives 30. That
        // holds for an address that is not opened as well.
        Assert.False(RewardsState.ClaimFollow("follow0", url));
        Assert.Equal(30, Wallet.Charges);
        Assert.Equal(opened, ((HeadlessHost)Host.Current).OpenedUrls.Count);
    }

    [Fact]
    public void An_advert_cannot_be_escaped_pays_once_and_starts_its_slots_cooldown()
    {
        using var phone = OpenRewards(new Phone(new()).WithContent("resources/Economy/economy.json", "{}"));
        Assert.Equal(891 + 24 + phone.UI.InsetBottom, phone.Find("Econ_Rewards/Items").Height);

        phone.Tap("Ad0");
        // With the first advert up, neither this request nor Back may have an effect; the
        // countdown still reads 2 afterwards.
        RewardedAds.ShowWhenReady("second", () => Assert.Fail("Two adverts ran at once."));
        phone.Back();
        Assert.Equal("2", phone.TextOf("TestAd/C"));
        phone.Wait(1);
        Assert.Equal("1", phone.TextOf("TestAd/C"));
        phone.Wait(1.1);

        // Slot 0 is spent, so the first open one is 1.
        Assert.Equal((26, 1), (Wallet.Charges, RewardsState.FirstOpenSlot()));
        Assert.Equal("Watched", phone.TextOf("Ad0/W"));

        // After a new launch the slot shows the time left in place of "Watched", so the cooldown
        // must have come from the store. Twenty-five hours outlast it.
        OpenRewards(phone.Quit());
        Assert.Matches(@"^In \d\d:\d\d$", phone.TextOf("Ad0/W"));
        FrameClock.UtcNow += TimeSpan.FromHours(25);
        phone.Until(() => phone.TextOf("Ad0/W") == "Watch", limitSeconds: 2);
    }

    [Fact]
    public void Overlays_stack_and_one_escape_closes_one()
    {
        // Opened over the chats, so that the last step shows the screen beneath was left alone.
        using var phone = OpenRewards(new(new()), over: "chats");
        phone.Tap("Econ_Rewards/ChargesChip/Pill");
        phone.Wait(0.4);
        Assert.True(UiDriver.CanReach(phone.Find("Wall_pool")));
        NotEnoughSheet.Show(99, "other");

        List<(bool Sheet, bool Shop, bool Rewards, string Screen)> steps = [];
        for (var i = 0; i < 3; i++)
        {
            // Each Back takes away only the topmost layer: sheet, then shop, then rewards.
            phone.Back();
            steps.Add((NotEnoughSheet.IsOpen, Shop.IsOpen, Rewards.IsOpen, phone.Screen));
        }

        Assert.Equal(
            [(false, true, true, "chats"), (false, false, true, "chats"), (false, false, false, "chats")],
            steps
        );
    }

    private static Phone OpenRewards(Phone phone, string over = "phone")
    {
        phone.LaunchInGame(over);
        Rewards.Open();
        phone.Wait(0.4);
        return phone;
    }
}

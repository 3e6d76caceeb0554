/*
 * Checks the sheet that comes up when a price is above the balance, and its ways out: adverts that
 * unlock the thing, adverts that pay charges, and the shop. Settle gives the sheet time to come to
 * rest before it is read or tapped, and Watch runs one whole advert from the tap until nothing is
 * showing.
 */
namespace Zelvo.Tests;

public sealed class NotEnoughSheetTests
{
    [Fact]
    public void Two_adverts_unlock_the_thing_once_and_cost_nothing()
    {
        using var phone = new Phone(new()).LaunchInGame();
        var unlocks = 0;

        phone.UI.PayOr(40, "gallery_photo", ads: 2, () => unlocks++);
        Assert.True(Settle(phone).Shows("costs 40 and you have 25"));
        // The first of two adverts only lowers the count on the sheet; the unlock waits for the
        // second.
        Watch(phone);
        Assert.True(Settle(phone).Shows("Watch 1 video instead"));
        Watch(phone);

        Assert.Equal((1, 25, false), (unlocks, Wallet.Charges, NotEnoughSheet.IsOpen));
    }

    [Fact]
    public void An_advert_does_not_count_for_an_offer_that_was_replaced()
    {
        using var phone = new Phone(new()).LaunchInGame();
        NotEnoughSheet.ShowWithAds(40, "old", 1, () => Assert.Fail("The old offer was honoured."));
        // The advert is still running when the offer is replaced below. Its reward falls within
        // the three seconds and must reach neither callback, nor close the new sheet.
        Settle(phone).Tap("NotEnough/Watch");

        NotEnoughSheet.ShowWithAds(50, "new", 1, () => Assert.Fail("The new offer was not earned."));
        phone.Wait(3);

        Assert.True(NotEnoughSheet.IsOpen);
    }

    [Fact]
    public void Without_an_unlock_an_advert_pays_charges_while_slots_last()
    {
        // With a single slot the first advert pays 1 charge, 25 to 26, and the next tap finds none
        // left.
        using var phone = new Phone(new()).WithRemote("economy", """{"adSlotCount":1}""").LaunchInGame();

        NotEnoughSheet.ShowWithAds(40, "hint", 0, () => Assert.Fail("No adverts were asked for."));
        Watch(phone);
        Assert.Equal((26, false), (Wallet.Charges, NotEnoughSheet.IsOpen));

        NotEnoughSheet.Show(40, "hint");
        Settle(phone).Tap("NotEnough/Watch");
        Assert.True(phone.Shows(Loc.T("econ.rw.none_left")));

        phone.Tap("NotEnough/Get");
        Assert.Equal((false, true), (NotEnoughSheet.IsOpen, Shop.IsOpen));
    }

    private static Phone Settle(Phone phone)
    {
        phone.Wait(0.4);
        return phone;
    }

    private static void Watch(Phone phone)
    {
        Settle(phone).Tap("NotEnough/Watch");
        phone.Until(() => !RewardedAds.Showing);
    }
}

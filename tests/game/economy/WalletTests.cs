/*
 * Checks the balance, the record it is stored in, and the settings that set prices and rewards.
 * Tests that need no screen use a phone that is not launched; those that pay or reset launch it
 * first. The stored text is compared as a whole where its shape matters, so a change in the order
 * or names of its fields shows up here. A new record starts at 25 charges, on which the expected
 * sums rest.
 */
namespace Zelvo.Tests;

public sealed class WalletTests
{
    [Fact]
    public void A_new_player_gets_a_stored_record()
    {
        using var phone = new Phone();

        Assert.Equal(25, Wallet.Charges);
        Assert.Equal(
            """{"v":1,"charges":25,"init":true,"dailyAt":0,"follows":{},"ads":{},"spent":0,"granted":0}""",
            Store.GetString(EconState.Key)
        );
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. A balance of the wrong
    /// type counts as 0 in a record that is otherwise used. The legacy 7 steps in when "init" is
    /// not a real true, when the root is not an object, or when the text does not parse.
    /// </summary>
    [Theory]
    [InlineData("""{"init":true,"charges":2.5}""", 2)]
    [InlineData("""{"init":true,"charges":3.5}""", 4)]
    [InlineData("""{"init":true,"charges":"9"}""", 0)]
    [InlineData("""{"init":"true","charges":9}""", 7)]
    [InlineData("[1]", 7)]
    [InlineData("{broken", 7)]
    public void The_legacy_balance_stands_in_for_an_unusable_record(string stored, int charges)
    {
        using var phone = new Phone();
        Store.SetInt("zv.charges", 7);
        Store.SetString(EconState.Key, stored);

        Assert.Equal(charges, Wallet.Charges);

        // A reset gives the 25 of a new player and does not fall back on the legacy balance.
        EconState.Reset();
        Assert.Equal(25, Wallet.Charges);
    }

    /// <summary>
    /// The time of 5000000000 does not fit in 32 bits. Unknown fields and advert keys that are not
    /// numbers are dropped, 12.5 becomes 12, and an unreadable follow time becomes 0 while its key
    /// stays.
    /// </summary>
    [Fact]
    public void Clocks_survive_a_round_trip_and_strays_do_not() =>
        Assert.Equal(
            """{"v":1,"charges":0,"init":false,"dailyAt":5000000000,"follows":{"a":0},"ads":{"3":12},"spent":0,"granted":0}""",
            EconomyState
                .FromJson("""{"x":1,"dailyAt":5000000000,"follows":{"a":"?"},"ads":{"x":1,"3":12.5}}""")!
                .ToJson()
        );

    [Fact]
    public void Only_real_changes_are_announced_and_the_balance_never_goes_negative()
    {
        using var phone = new Phone();
        List<int> heard = [];
        Wallet.OnChanged += heard.Add;

        // A negative price succeeds without adding charges, and 26 is refused against 25; neither
        // is announced.
        Assert.True(Wallet.TrySpend(-3, "nothing"));
        Assert.False(Wallet.TrySpend(26, "too much"));
        Assert.True(Wallet.TrySpend(25, "all"));
        Wallet.Grant(0, "nothing");
        Wallet.Grant(30, "gift");
        // Takes the balance from 30 to 0, not to -70, and leaves the granted total at 30.
        Wallet.Grant(-100, "fine");

        Assert.Equal([0, 30, 0], heard);
        Assert.EndsWith("\"spent\":25,\"granted\":30}", Store.GetString(EconState.Key));
        Assert.Equal(1, phone.Events("charges_spent"));
    }

    /// <summary>
    /// The hint goes through at a price of 99 with the balance untouched; the photo at 3 leaves 22,
    /// and at 26 it is one charge too dear, so the sheet opens and the callback does not run.
    /// </summary>
    [Theory]
    [InlineData(99, "hint", true, 25)]
    [InlineData(3, "gallery_photo", true, 22)]
    [InlineData(26, "gallery_photo", false, 25)]
    public void Paying_is_free_or_spends_or_brings_up_the_sheet(int cost, string why, bool paid, int left)
    {
        using var phone = new Phone(new()).LaunchInGame();
        var done = 0;

        phone.UI.PayOr(cost, why, ads: 0, () => done++);

        Assert.Equal((paid ? 1 : 0, left, !paid), (done, Wallet.Charges, NotEnoughSheet.IsOpen));
    }

    [Fact]
    public void The_wallet_outlasts_a_new_story_but_not_a_replaced_store()
    {
        using var phone = new Phone(new()).LaunchInGame();
        Wallet.Grant(100, "gift");

        phone.UI.ResetAll();
        phone.Frames(2);
        Assert.Equal(125, Wallet.Charges);

        // The cached balance must go with the store: the next grant counts from a new player's 25
        // and gives 26, not 126.
        CloudSave.WipeLocal();
        phone.Frames(2);
        Wallet.Grant(1, "gift");

        Assert.Equal(26, Wallet.Charges);
    }

    /// <summary>
    /// Values out of range go to the nearest limit: -5 hours to 1, 100 slots to 60, -2 adverts to
    /// 0. Numbers in strings are read, and halves go to the even side, so 1.5 gives 2 and "14.5"
    /// gives 14. Missing or unreadable values give the defaults, and "FALSE" counts in any case,
    /// which makes the first hint cost 3.
    /// </summary>
    [Theory]
    [InlineData("""{"cooldownHours":-5,"adSlotCount":100,"adsForSkip":-2}""", 1, 60, 0, 0)]
    [InlineData("""{"cooldownHours":1.5,"adSlotCount":"14.5","adsForSkip":"many"}""", 2, 14, 2, 0)]
    [InlineData("""{"adSlotCount":-1,"firstHintFree":"FALSE","hintCost":null}""", 24, 0, 2, 3)]
    public void Remote_numbers_are_rounded_and_clamped(
        string remote,
        int hours,
        int slots,
        int ads,
        int firstHint
    )
    {
        using var phone = new Phone().WithRemote("economy", remote);

        Assert.Equal(
            (hours, slots, ads, firstHint),
            (
                EconConfig.CooldownHours,
                EconConfig.AdSlotCount,
                EconConfig.AdsForSkip,
                EconConfig.HintCostFor(0)
            )
        );
    }

    /// <summary>
    /// Each key is looked up by itself. "lots" ends the search for startCharges, so the default 25
    /// is used and not the 40 further down; hintCost is 4 from the second source, and only skipCost
    /// gets as far as the third. The unusable follow likewise gives an empty list.
    /// </summary>
    [Fact]
    public void The_first_source_with_a_key_wins_even_when_its_value_is_useless()
    {
        using var phone = new Phone(new())
            .WithRemote("economy", """{"startCharges":"lots","follows":["text"]}""")
            .WithContent("zv/config/remote.json", """{"economy_local":{"hintCost":4}}""")
            .WithContent(
                "resources/Economy/economy.json",
                """{"startCharges":40,"hintCost":5,"skipCost":6,"follows":[{}]}"""
            )
            .Launch();

        Assert.Equal((25, 4, 6), (EconConfig.StartCharges, EconConfig.HintCost, EconConfig.SkipCost));
        Assert.Empty(EconConfig.Follows);
    }
}

/*
 * Covers the cloud services other than saves and linking: analytics events, the remembered
 * anonymous account, support lookups and jumps, and push topics. Each test launches a CloudDevice
 * against its own backend, acts through the public services or the backend's operator commands,
 * and lets frames pass until the effect shows. Tests that launch twice under one name rely on the
 * shared data folder, where the account file lies.
 */
namespace Zelvo.Tests;

public sealed class CloudTests : CloudTest
{
    [Fact]
    public void Events_logged_before_the_start_arrive_typed_and_in_order()
    {
        using var device = new CloudDevice(
            Backend,
            before: () =>
            {
                // Logged once the store is open but before the cloud starts, so these events have
                // to be held until there is an account to send them with.
                Svc.Analytics.Log("choice_made", ("node", "intro_3"));
                Svc.Analytics.Log(
                    "typed",
                    ("on", true),
                    ("", 1),
                    ("f", 0.5f),
                    ("long", new string('x', 150)),
                    ("none", null),
                    ("nan", double.NaN)
                );
                // Together with the two above this makes 50 events. The first 48 arrive, up to
                // e47, followed by cloud_sync; e48 and e49 do not.
                for (var i = 2; i < 50; i++)
                    Svc.Analytics.Log($"e{i}");
            }
        );

        var events = Backend.Project.Events.Latest(100);
        Assert.Equal(
            ["choice_made", "typed", .. Enumerable.Range(2, 46).Select(i => $"e{i}"), "cloud_sync"],
            events.Select(e => e.Name)
        );
        // True becomes 1, the parameter without a name is dropped, 150 characters are cut to 100,
        // null becomes an empty text and NaN the text "NaN". The language is added at the end.
        Assert.Equal(
            $$"""{"on":1,"f":0.5,"long":"{{new string('x', 100)}}","none":"","nan":"NaN","lang":"en"}""",
            events[1].Parameters
        );
        Assert.Contains(device.Logged, line => line.Text == "[Analytics] choice_made node=intro_3 lang=en");
        Assert.Contains($"{Cloud.Uid} cloud_sync", Backend.Operate("events", "--last", "1").Output);
    }

    [Fact]
    public void The_account_is_remembered_privately_and_known_offline()
    {
        string uid;
        using (new CloudDevice(Backend))
            uid = Cloud.Uid;
        // Matches every request with a slash in it, which leaves the second launch nothing but the
        // account file to learn its uid from.
        Backend.Cut("/");

        using var offline = new CloudDevice(Backend);

        // The support id is made of the first eight characters of the uid: abcd1234 followed by
        // more gives ZV-ABCD-1234.
        Assert.Equal((uid, $"ZV-{uid[..4]}-{uid[4..8]}".ToUpperInvariant()), (Cloud.Uid, SupportId.Get()));
        var file = Assert.Single(Directory.GetFiles(Folders.Data, "account-*"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void A_remembered_account_renews_its_token_unseen_and_a_stale_copy_of_it_stops_working()
    {
        string uid;
        using (new CloudDevice(Backend))
            uid = Cloud.Uid;
        // Copies the account file before the next launch renews its token, so the copy keeps the
        // token from before that renewal.
        var stale = Backend.Scratch("stale");
        Directory.CreateDirectory(stale);
        foreach (var file in Directory.GetFiles(Backend.Scratch("a"), "account-*"))
            File.Copy(file, Path.Combine(stale, Path.GetFileName(file)));

        using (var again = new CloudDevice(Backend))
        {
            again.Until(() => RequestsFor("/account/token") == 1);
            again.Pause();
            Assert.Equal(uid, Cloud.Uid);
            Assert.DoesNotContain(again.Logged, line => line.Text.Contains("not renewed"));
        }
        Assert.NotNull(UserDocument(uid));

        // A refused renewal leaves no half-signed-in account behind: the copy starts afresh, as its own user.
        using var copy = new CloudDevice(Backend, name: "stale");
        // The count includes the renewal made by the first device, so 2 means that the copy has
        // tried its own.
        copy.Until(() => RequestsFor("/account/token") == 2);
        copy.Until(() => Cloud.Status == "signed in" && Cloud.Uid.Length > 0 && Cloud.Uid != uid);
        copy.Settle();
        // The uid shown and the client's user must agree, and only two anonymous sign-ins may have
        // happened: the first launch and the copy's fresh start.
        Assert.Equal(Cloud.Uid, Cloud.Client!.Account.CurrentUser?.Id);
        Assert.Equal(2, RequestsFor("/sign-in/anonymous"));
    }

    [Fact]
    public void Support_finds_the_player_by_either_id_and_leaves_a_jump()
    {
        using var device = new CloudDevice(Backend);
        var announced = new List<string>();
        Cloud.OnSupportJump += announced.Add;

        // Searching in lower case shows that support need not type the id exactly as it is
        // displayed.
        Assert.Contains(
            "\"node\":\"e01_a\"",
            Backend.Operate("find-user", SupportId.Local().ToLowerInvariant()).Output
        );
        Backend.Operate("jump", SupportId.Get(), "e02_b", "--episode", "ep02");
        device.Pause();
        Assert.Equal(("e02_b", "ep02"), (Cloud.PendingJump, Cloud.PendingJumpEp));

        // After the jump is consumed, another pause must neither bring it back nor announce it a
        // second time.
        Cloud.ConsumeJump();
        device.Pause();
        Assert.Null(Cloud.PendingJump);
        Assert.Equal(["e02_b"], announced);
    }

    [Fact]
    public void The_device_follows_its_language_topic_and_gives_up_after_five_tries()
    {
        using var device = new CloudDevice(Backend);
        Loc.Lang = "zh-Hans";
        Push.SubscribeLang();
        device.Settle();
        // Sent to the topic the device has left. Had it arrived, there would be two messages and
        // Assert.Single below would fail.
        Backend.Operate("send", "lang_en", "Hello");
        Backend.Operate("send", "lang_zh-Hans", "你好");
        device.Wait(31);

        Assert.Equal("lang_zh-Hans", (string?)UserDocument()!["pushTopic"]);
        Assert.Equal(
            "[Push] message: 你好",
            Assert.Single(device.Logged, line => line.Text.Contains("message")).Text
        );

        // Only requests naming the German topic fail. Until returns the time it took, so the range
        // pins the spacing of the tries as a whole: the fifth comes after 100 to 101. The further
        // wait of 60 shows that no sixth follows, and the topic stays the last one that worked.
        Backend.Cut("lang_de");
        Loc.Lang = "de";
        Push.SubscribeLang();
        Assert.InRange(
            device.Until(() => device.Logged.Any(line => line.Text.Contains("(try 5)")), 120),
            100,
            101
        );
        device.Wait(60);
        Assert.Equal(
            (5, "lang_zh-Hans"),
            (device.Logged.Count(line => line.Text.Contains("(try")), Push.Topic)
        );
    }
}

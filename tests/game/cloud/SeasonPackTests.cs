using Zelvo.Backend;

namespace Zelvo.Tests;

/// <summary>The shipped season, with its later episodes as packs.</summary>
public sealed class SeasonPackTests : CloudTest
{
    [Fact]
    public void A_game_from_the_last_episode_arrives_on_a_new_phone_with_all_its_media()
    {
        Backend.Identity.AtKeyboard = "ab@x.org";
        string? cursor;
        using (var first = new Phone())
        {
            first.WithContent("zv/config/backend.json", ClientConfig);
            Launch(first);
            Assert.True(first.UI.E.TryJumpTo("e03_nell_01", 30_000));
            first.UI.SaveStory();
            cursor = first.UI.E.S.Cursor;
            string? firstLink = null;
            AccountLink.LinkGoogle(
                (_, outcome) =>
                {
                    firstLink = outcome;
                    first.UI.Story.Stop();
                }
            );
            // The anonymous account gets the progress too, and may get it before the link is made.
            first.Until(() => firstLink is not null && CloudProgress() > 3000);
            Assert.Equal("linked", firstLink);
        }

        using var second = new Phone();
        var shipped = Media.MediaDir;
        LocalSeason.Stage(Backend.Project, Folders.Content, second.Scratch("built-in"), ClientConfig);
        Folders.Content = second.Scratch("built-in");
        Launch(second);
        Assert.Equal((true, false), (second.UI.InBuild(1), second.UI.InBuild(2)));
        string? linked = null;
        AccountLink.LinkGoogle((_, outcome) => linked = outcome);
        second.Until(() => linked is not null);
        Assert.Equal("restored", linked);
        second.Until(() => PhoneUI.I is { Restored: true }, 60);

        Assert.Equal(cursor, second.UI.E.S.Cursor);
        Assert.All(
            LocalSeason.FilesIn(shipped).Except(["media_index.json"]),
            file => Assert.True(File.Exists(Media.Resolve(file, "")), file)
        );
    }

    /// <summary>
    /// A save in a pack's episode whose file was damaged in place, keeping its size and time, is kept as it was
    /// while the card says that the episode must be repaired and the pack is repaired; offline, until the network is
    /// back, by itself or at a tap; and then resumed where it was.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_save_in_a_damaged_episode_waits_for_its_pack_to_be_repaired_and_resumes_there(
        bool offline,
        bool tap
    )
    {
        using var phone = new Phone();
        InSecondEpisodeWithItsPack(phone);
        var saved = Svc.Save.Get(PhoneUI.SaveKey);
        phone.Quit();
        var file = PackStore.Find(PackManifest.CompiledPath("ep02"))!;
        var whole = DamageInPlace(file);

        Http.Unplugged = offline;
        (Folders.Content, Host.Current) = (phone.Scratch("built-in"), new DesktopWithBrowser());
        phone.LaunchInGame(entry: null);
        phone.Until(() => phone.Shows("Episode 2 is damaged on this phone and must be repaired."), 30);
        if (offline)
        {
            phone.Until(
                () => phone.Shows("Episode 2 is damaged on this phone and could not be repaired yet."),
                30
            );
            Assert.Equal((2, saved), (phone.UI.SavePacksTo, Svc.Save.Get(PhoneUI.SaveKey)));
            Http.Unplugged = false;
            if (tap)
                phone.Tap("JumpPacks/T/Retry");
        }
        phone.Until(() => PhoneUI.I is { Restored: true }, 60);

        var choices = StoryState.FromJson(saved)!.Choices.Count;
        Assert.Equal((InSecondEpisode, choices), (phone.UI.E.S.Cursor, phone.UI.E.S.Choices.Count));
        Assert.Equal(whole, File.ReadAllBytes(file));
    }

    /// <summary>A picture of a pack damaged in place, keeping its size and time, that then fails to decode.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pack_file_that_does_not_decode_has_its_pack_checked_against_the_hashes_and_mended(
        bool offline
    )
    {
        using var phone = new Phone();
        InSecondEpisodeWithItsPack(phone);
        var picture = PackStore.Find("media/e02_alibi_lulu.jpg")!;
        var whole = DamageInPlace(picture);

        Http.Unplugged = offline;
        Assert.Null(Media.LoadTexture(picture));
        if (offline)
        {
            phone.Wait(10);
            Assert.NotEqual(whole, File.ReadAllBytes(picture));
            Http.Unplugged = false;
        }
        phone.Until(() => File.ReadAllBytes(picture).SequenceEqual(whole), 30);

        Assert.NotNull(Media.LoadTexture(picture));
    }

    private const string InSecondEpisode = "e02_mirror_27";

    private string ClientConfig => Backend.Project.ClientConfig(Backend.Url, Backend.Identity.Settings);

    private void InSecondEpisodeWithItsPack(Phone phone)
    {
        LocalSeason.Stage(Backend.Project, Folders.Content, phone.Scratch("built-in"), ClientConfig);
        Folders.Content = phone.Scratch("built-in");
        Launch(phone);
        Assert.True(phone.UI.SupportJump(InSecondEpisode, "test"));
        phone.Until(() => PhoneUI.I?.E.S.Cursor == InSecondEpisode, 60);
    }

    /// <summary>Spoils the first byte, keeping the size and the time of change; returns the file as it was.</summary>
    private static byte[] DamageInPlace(string file)
    {
        var (whole, stamp) = (File.ReadAllBytes(file), File.GetLastWriteTimeUtc(file));
        File.WriteAllBytes(file, [(byte)'x', .. whole[1..]]);
        File.SetLastWriteTimeUtc(file, stamp);
        return whole;
    }

    private static void Launch(Phone phone)
    {
        Host.Current = new DesktopWithBrowser();
        phone.LaunchInGame().Until(() => Cloud.Uid.Length > 0);
    }
}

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

    private string ClientConfig => Backend.Project.ClientConfig(Backend.Url, Backend.Identity.Settings);

    private static void Launch(Phone phone)
    {
        Host.Current = new DesktopWithBrowser();
        phone.LaunchInGame().Until(() => Cloud.Uid.Length > 0);
    }
}

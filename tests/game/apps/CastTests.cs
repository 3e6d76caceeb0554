/*
 * Checks cast profiles, the route from a profile to a chat, and the photo store behind
 * LocalCastStore. The profile tests launch a Phone over scripted content, then drive it through
 * static calls such as NpcApp.Open and read the result from labels and AppsUI. The phone must
 * therefore be launched before those calls. The store test needs no phone: it lays out files in a
 * ContentFixture before building the store.
 */
namespace Zelvo.Tests;

public sealed class CastTests
{
    /// <summary>
    /// The first record has no id and bex comes twice with different ages, so the expected 22 shows
    /// that the later bex record wins and that 22.5 loses its fraction.
    /// </summary>
    private const string Records = """
        { "cast": [ { "age": 1 }, { "id": "bex", "age": 1 }, { "id": "bex", "age": 22.5, "dm": "dm_bex" },
                    { "id": "joss", "group": true }, { "id": "nell" } ] }
        """;

    /// <summary>
    /// Photo numbers 1, 2 and 4 leave a gap at 3, and the profile is expected to count 2 photos.
    /// </summary>
    private static Phone Start(string records = Records) =>
        new Phone(new TestStory())
            .WithMedia("gal_bex_1.png", "gal_bex_2.png", "gal_bex_4.png")
            .WithContent("resources/Apps/cast.json", records)
            .LaunchInGame();

    [Fact]
    public void A_profile_shows_its_member_and_swipes_through_their_photos()
    {
        using var phone = Start();
        Apps.Open("npc:bex");
        Assert.Equal("22 · Bailiff · Trust: guarded", phone.TextOf("Meta"));
        Assert.Equal("2 photos", phone.TextOf("PhotosN"));

        phone.Tap("P1/Hit");
        phone.SwipePhoto(1);
        phone.SwipePhoto(1);
        Assert.True(phone.Shows("Photo 2 of 2"));
        // Photo 3 is past the two counted, so this call must leave the viewer on photo 2.
        NpcApp.ShowPhoto(3, show: true);
        Assert.True(phone.Shows("Photo 2 of 2"));

        phone.Tap("App_npc_photo/Back");
        Assert.Equal("npc", AppsUI.TopId);
        phone.Back();
        Assert.False(AppsUI.AnyOpen);
    }

    [Theory]
    [InlineData("bex", "dm_bex")]
    [InlineData("lulu", "grp")]
    [InlineData("joss", "grp")]
    [InlineData("dov", null)]
    [InlineData("nell", null)]
    public void Message_opens_the_direct_chat_else_the_group_once_begun_else_says_why_not(
        string id,
        string? thread
    )
    {
        // Lulu's and Dov's own chats have not begun, and only Lulu is in the group.
        const string records = """
            { "cast": [ { "id": "bex", "dm": "dm_bex" }, { "id": "lulu", "dm": "dm_lulu", "group": true },
                        { "id": "dov", "dm": "dm_dov" }, { "id": "joss", "group": true }, { "id": "nell" } ] }
            """;
        var story = new TestStory()
            .Node("""{ "type": "msg", "thread": "grp", "from": "joss", "text": "Hi all" }""")
            .Node("""{ "type": "msg", "thread": "dm_bex", "from": "bex", "text": "Hi you" }""");
        using var phone = new Phone(story).WithContent("resources/Apps/cast.json", records).LaunchInGame();
        phone.Until(() => phone.UI.Count("dm_bex") > 0);
        NpcApp.Open(id);

        phone.Tap("App_npc/Message/Bg");

        var name = CastInfo.Name(id);
        // A null thread means no chat can open: the profile stays up and the message names the
        // member. Otherwise the app layer closes onto the chat.
        Assert.True(
            thread is null ? phone.Shows($"You have no chat with {name}.") : phone.UI.Viewing(thread)
        );
        Assert.Equal(thread is null, AppsUI.AnyOpen);
    }

    [Fact]
    public void Malformed_records_leave_everybody_unknown()
    {
        using var phone = Start("{ broken");

        NpcApp.Open("bex");

        Assert.False(AppsUI.AnyOpen);
        Assert.Equal(
            "Bex",
            phone.Find("Toast").Subtree().Select(part => part.Get<Label>()).OfType<Label>().Single().Text
        );
    }

    [Fact]
    public void The_store_reads_its_folder_survives_a_bad_index_and_lets_go_of_the_least_used_photo()
    {
        using var content = new ContentFixture();
        content.Ship("media/media_index.json", """["gal_bex_1.png"]""");
        var folder = Directory.CreateDirectory(Path.Combine(LocalCastStore.Dir, "gallery", "bex")).FullName;
        // Nineteen files is one more than the 18 photos loaded below, which forces the store to
        // drop one.
        for (var n = 1; n <= 19; n++)
            File.WriteAllBytes(Path.Combine(folder, $"bex{n}.jpg"), ContentFixture.Picture);
        File.WriteAllText(Path.Combine(LocalCastStore.Dir, "cast_index.json"), "{ broken");
        File.WriteAllBytes(Path.Combine(Folders.Content, "outside.jpg"), ContentFixture.Picture);
        var store = new LocalCastStore();

        // The count follows the single name in media_index.json, not the 19 files in the folder.
        Assert.Equal(1, store.Count("bex"));
        Assert.Null(store.Portrait("../outside"));

        var photos = Enumerable.Range(1, 18).Select(n => store.Photo("bex", n)!).ToList();
        // Asking for the thumbnail returns the same object and also counts as a use of photo 1.
        // Photo 2 is then the least recently used, so loading photo 19 drops it.
        Assert.Same(photos[0], store.Thumb("bex", 1));
        store.Photo("bex", 19);
        Assert.Same(photos[0], store.Photo("bex", 1));
        Assert.NotSame(photos[1], store.Photo("bex", 2));
        // The dropped photo is still held here, and its pixels must stay readable after the store
        // lets go.
        Assert.NotEmpty(photos[1].Texture.ReadPixels());
    }
}

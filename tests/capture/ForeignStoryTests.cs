/*
 * Plays small episodes that are not part of the shipped season through the "full" capture, up to
 * the chapter cover. A StoryBench holds the scripts, which a test may edit first; Content then
 * compiles them and lays out a data folder in a TempFolder, and ZV_CONTENT_DIR points the run at
 * it. That folder is mostly symbolic links into the repository's data, with only the story content
 * and the remote config replaced.
 */
using System.Text.Json.Nodes;
using Zelvo.Assets.Tests;

namespace Zelvo.Capture.Tests;

/// <summary>A story that we did not ship, dropped in as a writer would, with the shipped data around it.</summary>
public sealed class ForeignStoryTests : CaptureTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_small_episode_of_another_writer_plays_from_the_first_launch_to_its_cover(
        bool opensInADm
    )
    {
        using var folder = new TempFolder();
        using var writer = new StoryBench(StoryBench.Lighthouse);
        // The second case declares a direct thread, gives it a step and puts a scene in it before
        // dusk, so the story no longer opens where it did.
        if (opensInADm)
            writer
                .Change(
                    "common.story",
                    "thread files",
                    "thread dm_ivo\n  title_key: Ivo | kind = dm | with = ivo\nthread files"
                )
                .Change("common.story", "  step.keepers:", "  step.dm_ivo: Answer Ivo\n  step.keepers:")
                .Change(
                    "ep00.story",
                    "== dusk",
                    "== wake\n@dm_ivo 21:30\nivo: Are you awake? Come to the lamp room.\n-> dusk\n\n== dusk"
                );
        var run = await Device.Capture("full", $"ZV_CONTENT_DIR={Content(folder, writer)}");

        // Both cases expect the same e00_dusk_13, so the scene added ahead of dusk must not shift
        // the ids within dusk.
        run.Logged("room: mara=Present ivo=Present", "story run: node e00_dusk_13 ", "chapter cover for ");
        run.Took("en_05b_lock_cards", "en_06_group_choice", "en_10_chapter_cover");
        Assert.DoesNotContain("STALL", run.Output);
    }

    [Fact]
    public async Task An_episode_that_opens_in_a_direct_thread_rings_and_waits_on_a_game_plays_to_its_cover()
    {
        using var folder = new TempFolder();
        using var writer = new StoryBench(StoryBench.Ferry);

        var run = await Device.Capture("full", $"ZV_CONTENT_DIR={Content(folder, writer)}");

        run.Logged(
            "room: wren=Present oskar=Present",
            "call_answer call=e00_boarding_05 answered=True",
            "story run: node e00_deck_09 ",
            "chapter cover for "
        );
        run.Took("en_05b_lock_cards", "en_07_fy_pz_lock_solved", "en_06_group_choice", "en_10_chapter_cover");
        Assert.DoesNotContain("STALL", run.Output);
    }

    /// <summary>The shipped data with the small episode compiled in place of the season, which it alone makes up.</summary>
    private static string Content(TempFolder folder, StoryBench writer)
    {
        // Compiling comes first because the copy below takes its result out of the bench's data
        // folder.
        writer.Compile();

        var content = folder["content"];
        var shipped = Path.Combine(StoryBench.Repository, "data");
        // A linked "zv" would send the writes below into the shipped data. It is therefore left
        // out here and made as a real folder by the next call, which leaves out "content" and
        // "config" for the same reason.
        LinkAllBut(shipped, content, "zv");
        LinkAllBut(Path.Combine(shipped, "zv"), Path.Combine(content, "zv"), "content", "config");
        StoryBench.CopyFolder(
            Path.Combine(writer.Data, "zv", "content"),
            Path.Combine(content, "zv", "content")
        );
        var remote = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "zv", "config", "remote.json")))!;
        // The order names ep00 alone, so the shipped episodes are no longer listed beside it.
        remote["episode_order"] = new JsonArray("ep00");
        remote["episode_titles"] = new JsonObject { ["ep00"] = "Lamp Room" };
        // The shipped season's later chapters are not this story's.
        remote.AsObject().Remove("docs");
        Directory.CreateDirectory(Path.Combine(content, "zv", "config"));
        File.WriteAllText(Path.Combine(content, "zv", "config", "remote.json"), remote.ToJsonString());
        return content;
    }

    /// <summary>
    /// Links the direct entries of a folder, files and folders alike, into a new one. The names in
    /// kept are the ones that get no link, which leaves them free for the caller to fill.
    /// </summary>
    private static void LinkAllBut(string from, string to, params string[] kept)
    {
        Directory.CreateDirectory(to);
        foreach (
            var entry in new DirectoryInfo(from)
                .EnumerateFileSystemInfos()
                .Where(entry => !kept.Contains(entry.Name))
        )
            File.CreateSymbolicLink(Path.Combine(to, entry.Name), entry.FullName);
    }
}

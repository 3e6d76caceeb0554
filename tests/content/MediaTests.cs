/*
 * Gathers the media and sprite names used by the stories, the bonus calls and the game's sources,
 * and fails on names absent from the shipped folders. Each test subtracts the shipped names from
 * the wanted ones, so a failure lists the missing names, while a shipped file that nothing names
 * passes. LineIds, Voice and MediaIn turn a call, a node and a puzzle's nested data into those
 * names.
 */
using System.Text.RegularExpressions;

namespace Zelvo.Content.Tests;

public sealed partial class MediaTests
{
    private static readonly string[] MediaFields = ["image", "img", "base", "top", "sheet", "strip", "audio"];

    [Theory]
    [InlineData("prologue")]
    [InlineData("season")]
    public void Every_picture_clip_and_voice_is_shipped(string name)
    {
        var story = Shipped.Story(name);
        string?[] wanted =
        [
            .. story.Cast.Values.Select(person => person.Avatar),
            .. story.Artefacts.Values.SelectMany(artefact => new[] { artefact.Media, artefact.Poster }),
            .. story.Puzzles.Values.SelectMany(puzzle =>
                puzzle.Frames.Select(frame => frame.Media).Append(puzzle.Lav)
            ),
            .. story.Puzzles.Values.SelectMany(puzzle => MediaIn(puzzle.ModeData)),
            .. story.Nodes.Values.Select(Voice),
        ];

        Assert.Empty(wanted.OfType<string>().Except(Shipped.Files("zv/media")));
    }

    [Fact]
    public void Every_line_of_a_bonus_call_is_voiced_and_in_a_video_call_filmed()
    {
        var wanted =
            from bonus in Shipped.BonusCalls
            from line in LineIds(bonus.Call)
            from media in bonus.Call["kind"] is "video"
                ? (string[])[$"voice/{line}", $"call/{line}", $"call_{bonus.Call["caller"]}"]
                : [$"voice/{line}"]
            select media;

        Assert.NotEmpty(wanted);
        Assert.Empty(wanted.Except(Shipped.Files("zv/media")));
    }

    // A misspelt name compiles, and shows as a magenta box on a screen that no other test may open.
    [Fact]
    public void Every_sprite_that_the_game_names_is_shipped()
    {
        var named = Shipped
            .GameSources.SelectMany(source => SpriteName().Matches(source))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();

        // One name expected in the sources proves that the pattern still finds something; an empty
        // set would pass the next check.
        Assert.Contains("slate_bar", named);
        Assert.Empty(named.Except(Shipped.Files("zv/kit")));
    }

    private static IEnumerable<string> LineIds(JsonObject call)
    {
        var options = MiniJson.Objects(MiniJson.Obj(call, "choice"), "options");
        return
        [
            .. Numbered(call, "lines", ""),
            .. options.SelectMany(option => Numbered(option, "reply", $"_{option["id"]}")),
            .. Numbered(call, "outro", "_o"),
        ];

        // Index runs before the player's own lines are dropped, so those still use up a number:
        // when "you" speaks first in the outro of call c, the next line's id is c_o_02.
        IEnumerable<string> Numbered(JsonObject owner, string list, string part) =>
            from line in MiniJson.Objects(owner, list).Index()
            where line.Item["who"] is not "you"
            select $"{call["id"]}{part}_{line.Index + 1:00}";
    }

    /// <summary>
    /// The order of the arms matters: a character's line in a call needs its recording, whatever
    /// its style or attachment.
    /// </summary>
    private static string? Voice(Node node) =>
        node switch
        {
            { Thread: "call", From: not (null or "you" or "system") } => $"voice/{node.Id}",
            { Style: null } => node.Attach,
            _ => null,
        };

    private static IEnumerable<string?> MediaIn(JsonObject? data) =>
        data is null
            ? []
            : MediaFields
                .Select(field => MiniJson.Str(data, field))
                .Concat(data.Keys.SelectMany(list => MiniJson.Objects(data, list)).SelectMany(MediaIn));

    /// <summary>
    /// The lookahead consumes nothing, so a quoted name that starts with icon_ counts without one
    /// of the listed calls before it.
    /// </summary>
    [GeneratedRegex("""(?:Ui\.K\([^,()]+,[^,()]+,\s*|Kit\.S\(|SetK\(|(?="icon_))"(\w+)"[,;)\s]""")]
    private static partial Regex SpriteName();
}

namespace Zelvo.Content.Tests;

public sealed class MediaTests
{
    private static readonly string[] MediaFields = ["image", "img", "base", "top", "sheet", "strip", "audio"];

    [Theory]
    [InlineData("prologue")]
    [InlineData("season")]
    public void Every_picture_clip_and_voice_is_shipped(string name)
    {
        var story = Shipped.Story(name);
        var files = (List<object?>)MiniJson.Parse(Shipped.Text("zv/media/media_index.json"))!;
        var shipped = files.Select(file => Path.ChangeExtension((string?)file, null));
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

        Assert.Empty(wanted.OfType<string>().Except(shipped));
    }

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
}

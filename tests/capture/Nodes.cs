/*
 * Parses the built JSON of episodes 1 to 3 once, on first use, and searches it for node and call
 * ids. Searches run in episode order and take the first match; one without a match throws, which
 * fails the calling test.
 */
using System.Text.Json.Nodes;

namespace Zelvo.Capture.Tests;

/// <summary>Finds nodes of the season by what they are, since their ids move whenever a script gains a line.</summary>
internal static class Nodes
{
    private static readonly JsonNode[] Episodes =
    [
        .. Enumerable
            .Range(1, 3)
            .Select(n =>
                JsonNode.Parse(
                    File.ReadAllText(Path.Combine(Device.Content, "content", "build", $"ep0{n}.json"))
                )!
            ),
    ];

    public static string FirstEnd => First("type", "end");

    /// <summary>
    /// Gives the first node of type "chapter" in episode order.
    /// </summary>
    public static string LastWait => First("type", "chapter");

    /// <summary>
    /// The whole condition must equal "solved" and the puzzle's id; a node that asks for more
    /// besides is not found.
    /// </summary>
    public static string GateOf(string puzzle) => First("when", $"solved {puzzle}");

    public static string FirstIn(string thread) => First("thread", thread);

    public static string FirstCall(string kind) =>
        Episodes[0]["calls"]!.AsObject().First(call => (string?)call.Value!["kind"] == kind).Key;

    private static string First(string field, string value) =>
        (string)
            Episodes
                .SelectMany(episode => episode["nodes"]!.AsArray())
                .First(node => (string?)node![field] == value)!["id"]!;
}

using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zelvo.Backend.Tests;

/// <summary>No value from outside may end a line of the server's log or of an operator's command, and so forge the next.</summary>
public sealed class LogLineTests : IDisposable
{
    private const string Forged = "2027-01-01 00:00:00Z forged";

    private readonly LocalBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    // C0, DEL and C1, the two separators that editors and viewers take for line ends, and invisible format
    // characters: marks and overrides of direction, which turn the rest of a line around, and zero-width ones.
    public static TheoryData<int> Breakers =>
        [
            .. Enumerable.Range(0, 0x20).Concat(Enumerable.Range(0x7F, 0x21)),
            .. (int[])[0x2028, 0x2029, 0xAD, 0x61C, 0x200B, 0x200E, 0x202E, 0x2066, 0x2069, 0xFEFF],
        ];

    [Theory]
    [MemberData(nameof(Breakers))]
    public async Task Every_control_character_in_every_value_is_given_by_its_code(int code)
    {
        var value = $"e02_a{(char)code}{Forged}";
        var escaped = $"e02_a\\u{code:x4}{Forged}";
        var (uid, _) = _backend.Project.Accounts.SignInAnonymously();
        _backend.Project.Documents.Set(
            Documents.Users,
            uid,
            new JsonObject { ["supportId"] = "ZV-LOG", ["name"] = value }
        );
        await PostEvent(
            new JsonObject
            {
                ["name"] = "choice_made",
                ["parameters"] = new JsonObject { ["node"] = value },
                ["properties"] = new JsonObject(),
            }
        );
        var fault = new InvalidOperationException(value);

        (string Lines, string Expected)[] paths =
        [
            (Server(fault, value), $"warning: Zelvo: {escaped}"),
            // Written as JSON, which escapes some of these in its own way.
            (_backend.Operate("find-user", "ZV-LOG").Output, "e02_a\\"),
            (_backend.Operate("events").Output, "e02_a\\"),
            (_backend.Operate("jump", uid, value).Output, $"will jump to {escaped}."),
        ];
        if (code != 0)
        {
            var pack = _backend.Write("pack", ("content/build/ep02.json", "{}"), ($"media/{value}", "a"));
            paths =
            [
                .. paths,
                (_backend.Operate("publish-pack", "ep02", pack).Output, $"\"media/{escaped}\""),
            ];
        }

        foreach (var (lines, expected) in paths)
        {
            Assert.Contains(expected, lines);
            Assert.Contains(Forged, lines);
            Assert.DoesNotContain(lines.TrimEnd('\n'), c => c is not '\n' && IsBreaker(c));
            Assert.DoesNotContain("\n" + Forged, lines);
        }
    }

    private static bool IsBreaker(char c) =>
        char.IsControl(c)
        || c is '\u2028' or '\u2029'
        || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format;

    /// <summary>What the server's log makes of a warning and the fault that came with it.</summary>
    private static string Server(Exception fault, string value)
    {
        using var lines = new StringWriter { NewLine = "\n" };
        new LineFormatter().Write(
            new LogEntry<string>(LogLevel.Warning, "Zelvo", default, value, fault, (state, _) => state),
            null,
            lines
        );
        var written = lines.ToString();
        // The exception's lines are the only others, each indented under the entry.
        Assert.All(written.TrimEnd('\n').Split('\n')[1..], line => Assert.StartsWith("    ", line));
        return written;
    }

    private async Task PostEvent(JsonObject entry)
    {
        using var http = new HttpClient();
        using var body = new StringContent(
            new JsonObject { ["events"] = new JsonArray(entry) }.ToJsonString(),
            System.Text.Encoding.UTF8,
            "application/json"
        );
        using var response = await http.PostAsync(
            $"{_backend.Url}/v1/projects/{Project.Id}/events?key={_backend.Project.ApiKey}",
            body
        );
        Assert.True(response.IsSuccessStatusCode, await response.Content.ReadAsStringAsync());
    }
}

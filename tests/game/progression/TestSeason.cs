using Zelvo.Servers;

namespace Zelvo.Tests;

/// <summary>A season of small episodes, each four gates long, for the tests of getting from one to the next.</summary>
internal static class TestSeason
{
    /// <summary>
    /// Its gates ask for the flags "a", "b" and "c", each followed by its number, and for <paramref name="last"/>. A
    /// node that nothing leads to, first so that the others stand as far into the file, sets them, since an episode must set every flag it reads; the tests raise them.
    /// </summary>
    public static string Episode(int n, string? last = null) =>
        $$"""
            { "id": "ep0{{n}}", "start": "e0{{n}}_a",
              "threads": [{ "id": "grp", "kind": "group" }],
              "puzzles": [{ "id": "e0{{n}}_p" }, { "id": "e0{{n}}_q" }],
              "nodes": [
                { "id": "e0{{n}}_by_test", "type": "set", "fx": [{{string.Join(", ", FlagsOf(n, last))}}] },                { "id": "e0{{n}}_a", "type": "gate", "when": "flag a{{n}}", "next": "e0{{n}}_b" },
                { "id": "e0{{n}}_b", "type": "gate", "when": "flag b{{n}}", "next": "e0{{n}}_c" },
                { "id": "e0{{n}}_c", "type": "gate", "when": "{{last
                ?? $"flag c{n}"}}", "next": "e0{{n}}_end" },
                { "id": "e0{{n}}_end", "type": "end" } ] }
            """;

    private static IEnumerable<string> FlagsOf(int n, string? last) =>
        new[] { $"a{n}", $"b{n}", $"c{n}" }
            .Concat(
                System
                    .Text.RegularExpressions.Regex.Matches(last ?? "", @"flag (\w+)")
                    .Select(m => m.Groups[1].Value)
            )
            .Select(flag => $"\"set {flag}\"");

    /// <param name="released">The episodes up to this one are out; the next is due on the first day of 2100.</param>
    /// <param name="prologue">The base episode, by default one with nothing in it.</param>
    public static Phone Make(int builtIn, int released, bool light = false, TestStory? prologue = null)
    {
        var order = Enumerable.Range(0, 10).Select(n => $"\"ep0{n}\"");
        var gates = Enumerable
            .Range(2, released - 1)
            .Select(n => $$""" "chapter{{n}}": { "released": true }, """);
        var phone = new Phone(prologue ?? new TestStory(), light).WithContent(
            "zv/config/remote.json",
            $$"""
            { "episode_order": [{{string.Join(',', order)}}],
              "docs": { {{string.Concat(gates)}}
                "chapter{{released + 1}}": { "released": false, "releaseDate": "2100-01-01T12:00:00Z" } } }
            """
        );
        for (var n = 1; n <= builtIn; n++)
            phone.WithContent(FileOf(n), Episode(n));
        return phone;
    }

    public static string FileOf(int n) => $"zv/content/build/ep0{n}.json";

    public static Phone Online(this Phone phone, LocalBackend backend) =>
        phone.WithContent(
            "zv/config/backend.json",
            backend.Project.ClientConfig(backend.RelayUrl, backend.Identity.Settings)
        );

    public static void PublishEpisode(this LocalBackend backend, int n, string? text = null)
    {
        var folder = backend.Write($"pack{n}", ($"content/build/ep0{n}.json", text ?? Episode(n)));
        Assert.Equal(0, backend.Operate("publish-pack", $"ep0{n}", folder).Status);
    }

    /// <summary>Puts the story at a node without a reload.</summary>
    public static Phone At(this Phone phone, string node)
    {
        Assert.True(phone.UI.E.TryJumpTo(node, 100));
        phone.UI.Story.Restart();
        phone.Frames();
        return phone;
    }

    public static void UntilReloaded(this Phone phone)
    {
        var before = PhoneUI.I;
        phone.Until(() => PhoneUI.I is { } now && now != before);
        phone.Frames();
    }
}

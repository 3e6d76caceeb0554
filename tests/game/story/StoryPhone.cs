namespace Zelvo.Tests;

/// <summary>What the story's tests keep asking of the phone.</summary>
internal static class StoryPhone
{
    /// <summary>Opens a gate that waits for this flag, once the story has got there.</summary>
    public static void Open(this Phone phone, string flag)
    {
        phone.Until(() => phone.UI.E.Current?.When == $"flag {flag}");
        phone.Frames(100);
        phone.UI.E.SetFlag(flag);
        phone.Frames();
    }

    /// <summary>The seconds until the next line is told.</summary>
    public static double NextLine(this Phone phone)
    {
        var told = phone.UI.E.Transcript.Count;
        return phone.Until(() => phone.UI.E.Transcript.Count > told);
    }

    /// <summary>Taps a reply once its chip has come to rest.</summary>
    public static void Reply(this Phone phone, string optionId)
    {
        phone.Until(() => phone.Has($"Chip_{optionId}"));
        phone.Wait(0.6);
        phone.Tap($"Chip_{optionId}/Bg");
    }

    public static void UntilSheetIsUp(this Phone phone)
    {
        phone.Until(() => phone.UI.CsUp);
        phone.Wait(0.6);
    }

    /// <summary>A compiled episode of a single line, behind a branch on a flag that only a test would set.</summary>
    public static Phone WithEpisode(this Phone phone, int n, string thread, string line) =>
        phone.WithContent(
            $"zv/content/build/ep0{n}.json",
            $$"""
            { "start": "e{{n}}", "strings": { "line{{n}}": "{{line}}", "end{{n}}": "GONE {{n}}", "endsub{{n}}": "For good." },
              "threads": [{ "id": "{{thread}}", "kind": "dm", "with": "bex", "title_key": "Bex" }],
              "nodes": [
                { "id": "e{{n}}", "type": "branch", "when": "flag broken", "next": "e{{n}}.line" },
                { "id": "e{{n}}.line", "type": "msg", "thread": "{{thread}}", "from": "bex", "text": "line{{n}}", "next": "e{{n}}.end" },
                { "id": "e{{n}}.end", "type": "end", "cover_title": "end{{n}}", "cover_sub": "endsub{{n}}" },
                { "id": "e{{n}}.by_test", "type": "set", "fx": ["set broken"] } ] }
            """
        );
}

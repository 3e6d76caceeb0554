namespace Zelvo;

/// <summary>The wires from a board's items to its targets, and how right they are.</summary>
internal sealed class Wiring(JsonObject? data)
{
    private readonly JsonObject? _answer = MiniJson.Obj(data, "answer");
    private readonly JsonObject? _wrong = MiniJson.Obj(data, "wrong");

    /// <summary>The target of each item that has one, in the order in which they were first wired.</summary>
    public OrderedDictionary<string, string> Links { get; } = [];

    public int RightCount => Links.Count(IsRight);

    /// <summary>The verdict of the first wrong link that has one of its own.</summary>
    public string? WrongVerdict =>
        Links
            .Where(link => !IsRight(link))
            .Select(link => MiniJson.Str(_wrong, $"{link.Key}>{link.Value}"))
            .FirstOrDefault(verdict => verdict is not null);

    public void LinkToAnswer(string item)
    {
        if (MiniJson.Str(_answer, item) is { } target)
            Links[item] = target;
    }

    private bool IsRight(KeyValuePair<string, string> link) => MiniJson.Str(_answer, link.Key) == link.Value;
}

namespace Zelvo;

/// <summary>A spoken line of a bonus call. Its voice and its clip are named after its id.</summary>
internal sealed record BLine(string Id, string? Who, string Text);

/// <summary>A reply, the story flag that it raises, and the caller's answer to it.</summary>
internal sealed record BonusOption(string Id, string Text, string? Set, IReadOnlyList<BLine> Reply)
    : CallReply(Id, Text);

internal sealed record BonusChoice(string Prompt, IReadOnlyList<BonusOption> Options);

/// <summary>An optional call outside the story's graph, and what the phone remembers of it.</summary>
internal sealed class BonusCall(JsonObject json)
{
    public CallDef Def { get; } =
        new(MiniJson.Str(json, "id", ""), MiniJson.Str(json, "caller"), MiniJson.Str(json, "kind", "audio"));

    public string Id => Def.Start;

    public bool Free => MiniJson.Bool(json, "free");

    /// <summary>The story node that a timed call rings after.</summary>
    public string? AfterNode => MiniJson.Str(json, "after_node").UnlessEmpty();

    public bool Timed => AfterNode is not null;

    /// <summary>The teaser under the caller's name.</summary>
    public string Hook => MiniJson.Str(json, "hook", "");

    public IReadOnlyList<BLine> Lines => LinesOf(json, "lines", Id);

    public BonusChoice? Choice =>
        MiniJson.Obj(json, "choice") is { } choice
            ? new(
                MiniJson.Str(choice, "prompt", ""),
                [.. MiniJson.Objects(choice, "options").Select(ReadOption)]
            )
            : null;

    public IReadOnlyList<BLine> Outro => LinesOf(json, "outro", $"{Id}_o");

    /// <summary>Its price in charges, which is shown as waived and never taken.</summary>
    public int BonusCost =>
        Free ? 0
        : Def.Video ? Svc.Remote.Econ("callVideoCost", 30)
        : Svc.Remote.Econ("callAudioCost", 15);

    /// <summary>It has been answered once.</summary>
    public bool Done => Store.GetInt(DoneKey) == 1;

    /// <summary>A timed call has rung, or was passed over for a later one.</summary>
    public bool Rang => Store.GetInt(RangKey) == 1;

    private string DoneKey => field ??= $"zv.bc.done.{Id}";
    private string RangKey => field ??= $"zv.bd.rang.{Id}";

    public void MarkDone()
    {
        Prefs.SetInt(DoneKey, 1);
        if (MiniJson.Str(json, "learns") is { Length: > 0 } learns)
            Prefs.SetString($"zv.bc.learns.{Id}", learns);
        Prefs.Save();
    }

    public void MarkRang() => Prefs.SetInt(RangKey, 1);

    public void ForgetRing() => Prefs.DeleteKey(RangKey);

    private BonusOption ReadOption(JsonObject option)
    {
        var id = MiniJson.Str(option, "id", "");
        return new(
            id,
            MiniJson.Str(option, "text", ""),
            MiniJson.Str(option, "set").UnlessEmpty(),
            LinesOf(option, "reply", $"{Id}_{id}")
        );
    }

    private static List<BLine> LinesOf(JsonObject owner, string key, string prefix) =>
        [
            .. MiniJson
                .Objects(owner, key)
                .Select(
                    (line, i) =>
                        new BLine(
                            $"{prefix}_{i + 1:00}",
                            MiniJson.Str(line, "who"),
                            MiniJson.Str(line, "text", "")
                        )
                ),
        ];
}

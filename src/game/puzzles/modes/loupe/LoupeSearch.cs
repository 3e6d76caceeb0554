namespace Zelvo;

/// <summary>Something to be found in the picture, within <see cref="R"/> pixels of a point.</summary>
internal sealed class LpClue(JsonObject data, int index)
{
    public int Index => index;
    public string Id { get; } = MiniJson.Str(data, "id", "");
    public Vector2 P { get; } = new(ModeData.F(data, "x"), ModeData.F(data, "y"));
    public float R { get; } = ModeData.F(data, "r", 50);
    public string? Label { get; } = MiniJson.Str(data, "label");
    public bool Found { get; set; }
}

/// <summary>A day on which the picture may have been taken.</summary>
internal sealed class LpDay(JsonObject data, int index)
{
    public int Index => index;
    public string? Verdict { get; } = MiniJson.Str(data, "verdict");
    public string? Label { get; } = MiniJson.Str(data, "label");
    public string? Text { get; } = MiniJson.Str(data, "text");

    /// <summary>The clues that could have been in a picture of that day.</summary>
    public IReadOnlyList<string> Has { get; } = MiniJson.Texts(data, "has");
    public bool Out { get; set; }
}

/// <summary>The clues in a picture, found by dwelling on them, and the days that they rule out.</summary>
internal sealed class LoupeSearch(JsonObject? data)
{
    private const double DwellSeconds = 0.35;

    private LpClue? _lpDwellOn;
    private double _lpDwellSince;

    public IReadOnlyList<LpClue> Clues { get; } =
    [.. MiniJson.Objects(data, "clues").Select((clue, i) => new LpClue(clue, i))];
    public IReadOnlyList<LpDay> Days { get; } =
    [.. MiniJson.Objects(data, "days").Select((day, i) => new LpDay(day, i))];

    public int DaysLeft => Days.Count(day => !day.Out);

    /// <summary>The clue that the lens has now rested on for long enough, if any.</summary>
    /// <param name="at">The pixel under the lens; none while it is lifted.</param>
    public LpClue? LoupeDwell(Vector2? at, double now)
    {
        var under = Clues.FirstOrDefault(clue =>
            !clue.Found && at is { } lens && Vector2.Distance(lens, clue.P) <= clue.R
        );
        if (under != _lpDwellOn)
            (_lpDwellOn, _lpDwellSince) = (under, now);
        return now - _lpDwellSince > DwellSeconds ? under : null;
    }

    /// <returns>The days that this clue is the first to rule out.</returns>
    public List<LpDay> Find(LpClue clue)
    {
        clue.Found = true;
        var struck = Days.Where(day => !day.Out && !day.Has.Contains(clue.Id)).ToList();
        struck.ForEach(day => day.Out = true);
        return struck;
    }
}

namespace Zelvo;

/// <summary>The cast's photos, and where each member stands in the story.</summary>
internal static class Cast
{
    static Cast() => MainLoop.OnReset(() => Store = new LocalCastStore());

    public static ICastStore Store { get; private set; } = new LocalCastStore();

    public static Sprite? Portrait(string id) => Store.Portrait(id);

    public static Sprite?[] Gallery(string id) =>
        [.. Enumerable.Range(1, Store.Count(id)).Select(n => Store.Photo(id, n))];

    public static CastState State(string id) => State(id, PhoneUI.I?.LiveState);

    public static CastState State(string id, StoryState? story)
    {
        bool Marked(string mark) =>
            story is not null && (story.Has($"{mark}_{id}") || story.Has($"{id}_{mark}"));

        return Marked("left") ? CastState.Left
            : id == StoryFacts.Missing && !Marked("found") ? CastState.NotFound
            : CastState.Present;
    }

    /// <summary>One word for how a member's trust in the player weighs against suspicion.</summary>
    public static string TrustLine(string id, StoryState story) =>
        (story.Trust.GetValueOrDefault(id) - story.Suspicion.GetValueOrDefault(id)) switch
        {
            >= 2 => "loyal",
            1 => "open",
            0 => "guarded",
            _ => "wary",
        };
}

namespace Zelvo;

/// <summary>Look-ups in the season and the transcript that the chat screens share.</summary>
internal static class StoryQueries
{
    /// <summary>The season's main group chat, where another story may name its own.</summary>
    public const string GroupThread = "grp";

    /// <summary>
    /// The id of the story's main group chat: <see cref="GroupThread"/>, or in a story without it its first group.
    /// </summary>
    public static string MainGroup(this Episode season) =>
        season.Threads.GetValueOrDefault(GroupThread).IsGroup()
            ? GroupThread
            : season.ThreadOrder.Find(id => season.Threads[id].IsGroup()) ?? GroupThread;

    /// <summary>The thread of the show's own app.</summary>
    public const string ViewerThread = "viewer";

    public static Thread? ThreadOf(this Episode season, string? id) =>
        id is null ? null : season.Threads.GetValueOrDefault(id);

    /// <summary>The id of the direct chat with someone; of several, the first.</summary>
    public static string? DirectThreadOf(this Episode season, string? who) =>
        who is null
            ? null
            : season.ThreadOrder.Find(id => season.Threads[id] is { Kind: "dm" } dm && dm.With == who);

    public static Artefact? ArtefactOf(this Episode season, string? id) =>
        id is null ? null : season.Artefacts.GetValueOrDefault(id);

    /// <summary>Whether a thread is a group chat, with its members' faces and names on its lines.</summary>
    public static bool IsGroup(this Thread? thread) => thread?.Kind == "group";

    /// <summary>Whether people talk in a thread, as opposed to an app or a call.</summary>
    public static bool IsChat(this Episode season, string? thread) =>
        season.ThreadOf(thread)?.Kind is "group" or "dm";

    /// <summary>Whether a sender is a person who types.</summary>
    public static bool IsCast(this Episode season, string? sender) =>
        sender is not ("you" or "system" or "viewer" or "unknown")
        && season.P(sender) is { Kind: null or "" or "person" };

    /// <summary>The latest line of a thread, not counting the notices of choices.</summary>
    public static Entry? LastLine(this StoryEngine story, string? thread) =>
        story.Transcript.FindLast(entry => entry.Thread == thread && entry.Kind != "fx");

    /// <summary>What a line says, for a preview, with its placeholders filled.</summary>
    public static string Gist(this StoryEngine story, Entry line) => story.Fill(line.Text) ?? "";

    /// <summary>A choice's own question, or the given stand-in.</summary>
    public static string PromptOf(this Episode season, Node choice, string otherwiseKey) =>
        season.T(string.IsNullOrEmpty(choice.Prompt) ? otherwiseKey : choice.Prompt);
}

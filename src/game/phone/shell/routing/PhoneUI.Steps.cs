namespace Zelvo;

// Where the story goes on, and the words that tell the player so.
internal sealed partial class PhoneUI
{
    /// <summary>Where the waiting choice's sheet opens; none unless such a choice waits.</summary>
    public string? PendingWhere =>
        Story.Waiting is not { } choice || !SheetChoice(choice) ? null
        : InboxChoice(choice) ? "chats"
        : Ep.ThreadOf(choice.Thread)?.Kind == "files" ? "files"
        : $"thread:{choice.Thread}";

    public bool SheetPending => PendingWhere is not null;

    /// <summary>A reply waits in a chat that the player is not looking at.</summary>
    public bool ChatPending =>
        Story.Waiting is { } choice
        && !SheetChoice(choice)
        && ChatThread(choice.Thread)
        && !Viewing(choice.Thread);

    public string? StepTarget =>
        PendingWhere ?? (ChatPending ? $"thread:{Story.Waiting?.Thread}" : E.S.StepGo);

    public string? StepText =>
        PendingWhere switch
        {
            "chats" => Ep.T(Story.Waiting?.Prompt ?? "ui.step.app"),
            "files" => Loc.T("ui.step.files"),
            not null => Loc.T("ui.step.app"),
            _ when ChatPending => ChatPendingText,
            _ => E.S.StepKey is { } key && !StepDone ? Ep.T(key) : null,
        };

    private bool StepDone => E.S.StepGo?.Split(':', 2) is ["puzzle", var id] && E.Solved(id);

    private string ChatPendingText =>
        Loc.F(
            "ui.step.reply",
            Ep.ThreadOf(Story.Waiting?.Thread) is var thread && thread?.With is { Length: > 0 } partner
                ? NameOf(partner)
                : Ep.T(thread?.TitleKey)
        );

    public bool ChatThread(string? id) => Ep.IsChat(id);
}

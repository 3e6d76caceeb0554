/*
 * Opens and refreshes the messenger's screens. OpenThread is the way in: it clears what lies on
 * top, makes the thread current, shows the screen and then loads the lines into it. The chat list
 * and the thread view sit in LaterScreen holders, so refreshes go through IfBuilt and do nothing
 * while it gives null, whereas ThreadView goes through Value. The Build methods set those holders
 * and the cast sheet, so they must run before the rest.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zelvo;

// The messenger: the list of chats, the open thread and the group's members.
internal sealed partial class PhoneUI
{
    private LaterScreen<ChatsScreen> _chats;

    private LaterScreen<ThreadScreen> _thread;

    public ThreadScreen ThreadView => _thread.Value;

    public CastSheet CastSheet { get; private set; }

    public PuzzleCards PuzzleCards => field ??= new(this);

    public bool VoicePlaying => _thread.IfBuilt?.Voice.Playing ?? false;

    public void OpenThread(string? id)
    {
        // A null or unknown id leaves the screen, the read marks and the flags as they were.
        if (Ep.ThreadOf(id) is not { } thread)
            return;
        CastSheet.Close();
        if (BannerEntry?.Thread == thread.Id)
            HideBanner();

        Thread = thread.Id;
        MarkRead(thread.Id);
        Show(ScreenId.Thread);
        ThreadView.Load(thread);
        // The sheet is tried two frames later, and only if the same screen is still showing.
        if (Story.Choice is not null)
            OpenPendingSoon(thread.Id);
        if (thread.Id == Ep.MainGroup())
            E.SetFlag(StoryFacts.GroupOpenedFlag);
        Svc.Analytics.Log("thread_open", ("ep", Ep.Id), ("thread", thread.Id));
    }

    public void AddToThread(Entry entry, bool live) => ThreadView.Add(entry, live);

    public void LayoutThread() => ThreadView.Layout();

    public void RefreshChats() => _chats.IfBuilt?.Refresh();

    public void RefreshChatsIfShown()
    {
        if (Screen == ScreenId.Chats)
            RefreshChats();
    }

    public void FlashChatRow(string? thread) => _chats.IfBuilt?.Flash(thread);

    /// <summary>Drops the card of a puzzle that has just been unlocked into the chat, if the player is reading it.</summary>
    public void PuzzleCardLive(string? artefactId)
    {
        // Stops for an unknown artefact, one without a puzzle, or a puzzle that has no anchor in a
        // chat.
        if (
            Ep.ArtefactOf(artefactId) is not { Puzzle: { } puzzle } artefact
            || PuzzleCards.Anchor(puzzle) is not { } anchor
        )
            return;
        RefreshChatsIfShown();
        // With another thread or screen in view, only the chat list is refreshed.
        if (!Viewing(anchor.Thread))
            return;
        ThreadView.List.Add(PuzzleCards.Card(artefact), true);
        ThreadView.List.ScrollToBottom(true);
        Native.Haptic(Native.HapticKind.Selection, 150);
        Sfx.Play("notif", 0.6f);
    }

    private void ApplyChatLook(ThemeLook look)
    {
        var tint = new Vector3(
            look.Accent.R - Kit.You.R,
            look.Accent.G - Kit.You.G,
            look.Accent.B - Kit.You.B
        );
        // An accent within 0.01 of Kit.You in each channel counts as standard and is stored as
        // null: off by 0.005 throughout it passes, off by 0.02 in red alone it does not. The glass
        // style keeps its accent even then.
        var standard = Vector3.LessThanAll(Vector3.Abs(tint), new(0.01f)) && look.BubbleStyle != "glass";
        (ChatList.Accent, ChatList.BubbleStyle) = (standard ? null : look.Accent, look.BubbleStyle);
        _chats.IfBuilt?.SetBackground(look);
        _thread.IfBuilt?.List.SetBackground(look.ChatBg, look.ChatDim, look.ChatDimColor);
        // Loads the open thread again under the new look. This is a full OpenThread, so it also
        // marks the thread read and logs another thread_open.
        if (Screen == ScreenId.Thread)
            OpenThread(Thread);
    }

    [MemberNotNull(nameof(_chats))]
    private void BuildChats() =>
        _chats = new(this, ScreenId.Chats, () => new(this), screen => screen.SetBackground(Theme.Current));

    [MemberNotNull(nameof(_thread))]
    private void BuildThread() =>
        _thread = new(
            this,
            ScreenId.Thread,
            () => new(this),
            screen =>
            {
                var look = Theme.Current;
                screen.List.SetBackground(look.ChatBg, look.ChatDim, look.ChatDimColor);
            }
        );

    [MemberNotNull(nameof(CastSheet))]
    private void BuildSheet() => CastSheet = new(this);
}

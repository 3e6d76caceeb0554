/*
 * Picks how loudly to announce a choice from the screen the player is on. StoryLoop calls it after
 * offering a choice that has no sheet and whose thread is not in view. The lock screen gets a
 * card, other screens a sound and perhaps a banner, and a puzzle, video or mini-game is left
 * undisturbed.
 */
namespace Zelvo;

/// <summary>Tells a player who is elsewhere that a chat is waiting for their reply.</summary>
internal static class ChoiceKnock
{
    public static void Announce(PhoneUI phone, Node choice)
    {
        if (phone.Ep.ThreadOf(choice.Thread) is not { } thread || phone.CallUp)
            return;

        // The question itself has only just been announced.
        if (phone.E.Transcript is [.., { Kind: "msg" } last] && last.Thread == thread.Id)
        {
            phone.RefreshTabs();
            return;
        }

        var knock = Knock(phone, choice, thread);
        if (phone.Screen == ScreenId.Lock)
        {
            phone.AddLockCard(knock, true);
            Native.Haptic(Native.HapticKind.BuzzHeavy2);
            Sfx.Play("notif", 0.9f);
        }
        else if (phone.Screen is not (ScreenId.Puzzle or ScreenId.Video or ScreenId.MiniGame))
        {
            phone.RefreshTabs();
            // The banner needs one of these three screens with nothing open above it; the haptic
            // and sound below come without it too.
            if (
                phone.Screen is ScreenId.PhoneHome or ScreenId.Chats or ScreenId.Thread
                && !phone.CsUp
                && !AppsUI.AnyOpen
            )
                phone.Banner(knock);
            Native.Haptic(Native.HapticKind.Selection, 150);
            Sfx.Play("notif", 0.8f);
        }
    }

    private static Entry Knock(PhoneUI phone, Node choice, Thread thread)
    {
        // A one-to-one thread knocks as a message from its contact, any other as a system notice.
        var personal = !string.IsNullOrEmpty(thread.With);
        return new Entry
        {
            NodeId = choice.Id,
            Thread = thread.Id,
            From = personal ? thread.With : "system",
            Kind = personal ? "msg" : "sys",
            Text = phone.Ep.PromptOf(choice, "ui.chats.reply_wait"),
            Clock = phone.E.S.Clock,
            Live = true,
        };
    }
}

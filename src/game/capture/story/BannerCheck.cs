/*
 * Opens a thread or the chat list, delivers a line that belongs elsewhere and shoots what the
 * phone makes of it. The second group line tests the opposite case, a repeat that should bring no
 * banner.
 */
namespace Zelvo;

/// <summary>Lines for other threads, arriving while the player reads: which get a banner, and which do not.</summary>
internal sealed class BannerCheck(Capture capture, string prefix) : CaptureRun(capture)
{
    public const string GroupLine = "we were there when you left";

    protected override IEnumerable<Wait> Steps()
    {
        // Banners shown earlier in the session would otherwise count as recent and could hold back
        // the first one here.
        Phone.Router.ForgetBanners();
        yield return Read($"thread:dm_{Guest(3)}");
        Deliver(Group, "sys", "??? added you", kind: "sys");
        yield return Cap($"{prefix}_12_b6_banner_in_dm_group", after: 0.6);

        yield return Pause(4);
        // Comes about five seconds after the first group line, well inside the 30 that the log
        // line names.
        Deliver(Group, Guest(2), GroupLine);
        yield return Pause(0.6);
        Log($"second group message within 30 s: banner shown = {Phone.BannerEntry is not null}");
        yield return Cap($"{prefix}_12_b7_no_repeat_banner");

        yield return Read($"thread:{Group}");
        Deliver($"dm_{Guest(1)}", Guest(1), $"hi, it's {Phone.NameOf(Guest(1))}. can i ask you something?");
        yield return Cap($"{prefix}_12_b8_banner_in_group_dm", after: 0.6);

        yield return Pause(4);
        yield return Read("chats");
        Deliver($"dm_{Guest(2)}", Guest(2), "don't trust the nice one");
        yield return Cap($"{prefix}_12_b9_banner_on_chat_list", after: 0.6);
    }

    /// <summary>
    /// Not an iterator: the screen changes as soon as it is called, and only the pause is left for
    /// the caller to yield.
    /// </summary>
    private Wait Read(string target)
    {
        Phone.Go(target);
        Phone.HideChapterCover();
        return Pause(0.6);
    }
}

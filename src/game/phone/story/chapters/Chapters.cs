namespace Zelvo;

/// <summary>Holds the story between two chapters, until the next is out and the player goes on.</summary>
internal sealed class Chapters(PhoneUI phone)
{
    /// <summary>Set by a pack download that reloads the phone: the player has already asked to go on.</summary>
    public const string AutoGoKey = "zv.pack.autogo";

    private const float PauseBeforeCover = 2.2f;
    private const float FirstPoll = 20;
    private const float PollEvery = 30;
    private const float FetchTimeout = 8;
    private const int MaxLookAhead = 40;

    private bool _chapGo;

    /// <summary>The episode last entered through a chapter link.</summary>
    public string? LastEp { get; private set; }

    public void Continue() => _chapGo = true;

    public IEnumerable<Wait> ChapterRun(Node link)
    {
        // Cleared now and not with the cover: after a relaunch the cover is already up, and may be pressed at once.
        _chapGo = false;
        var next = PhoneUI.EpNumber(link.NextEp);
        EpisodeEnd.Record(phone.EpisodeOf(link.Id) ?? phone.CurrentEpisodeId, phone.E.S.Choices.Count);

        // A wait for an episode that is not written, after an ending, shows that ending's cover before the next one's.
        if (
            string.IsNullOrEmpty(link.Next)
            && !string.IsNullOrEmpty(link.CoverTitle)
            && !phone.ChapterVisible
        )
        {
            yield return PhoneUI.Hold(PauseBeforeCover);
            yield return Wait.UntilEvent(CoverMayCome);
            phone.ShowCover(true);
            yield return Wait.UntilEvent(() => !phone.CoverVisible);
        }
        if (!phone.ChapterVisible)
            yield return PhoneUI.Hold(PauseBeforeCover);
        yield return Wait.UntilEvent(CoverMayCome);
        if (Store.GetInt(AutoGoKey, 0) == 1 && CanEnter(link) && phone.InBuild(next))
        {
            Prefs.DeleteKey(AutoGoKey);
            Continue();
        }
        phone.ShowChapterCover(next, animate: true);

        yield return Wait.For(AwaitRelease(link));
        Enter(link);
    }

    /// <summary>A cover comes up over the phone's own screens, never over an app or a shop that the player has open.</summary>
    private bool CoverMayCome() =>
        phone.InGame && ScreenId.IsPhonesOwn(phone.Screen) && phone.NothingOpenAbove;

    private static bool CanEnter(Node link) =>
        !string.IsNullOrEmpty(link.Next) && Svc.Gate.IsLive(PhoneUI.EpNumber(link.NextEp));

    /// <summary>
    /// Until the next chapter is out and the player has asked for it. What changes that is the player's doing, or a
    /// fetch that comes back, so only the next fetch is due by the clock.
    /// </summary>
    private IEnumerable<Wait> AwaitRelease(Node link)
    {
        var pollAt = FrameClock.Now + FirstPoll;
        yield return Wait.Until(Released, () => CanEnter(link) ? double.PositiveInfinity : pollAt);

        bool Released()
        {
            if (CanEnter(link))
            {
                if (_chapGo)
                    return true;
                if (
                    phone is
                    {
                        ChapterVisible: false,
                        InGame: true,
                        Screen: ScreenId.PhoneHome or ScreenId.Chats or ScreenId.Thread
                    }
                )
                    phone.ShowChapterCover(PhoneUI.EpNumber(link.NextEp), animate: true);
            }
            else if (FrameClock.Now >= pollAt)
            {
                pollAt = FrameClock.Now + PollEvery;
                phone.Run(RemoteDocs.Fetch(FetchTimeout));
            }
            return false;
        }
    }

    private void Enter(Node link)
    {
        phone.HideChapterCover();
        phone.E.Advance();
        LastEp = link.NextEp;
        Svc.Analytics.Log("chapter_start", ("chapter", PhoneUI.EpNumber(link.NextEp)), ("ep", link.NextEp));
        Stats.Add("ep_started", 1);
        Cloud.PushUser(true);

        if (OpeningThread(phone.E) is { } thread)
            phone.OpenThread(thread);
        else
            phone.OpenPhoneHome();
    }

    /// <summary>The first chat that the story speaks in from the cursor on.</summary>
    private static string? OpeningThread(StoryEngine story)
    {
        var node = story.Current;
        for (var i = 0; i < MaxLookAhead && node is not null; i++)
        {
            if (
                node.Type is not (NodeType.Branch or NodeType.Set)
                && story.Ep.ThreadOf(node.Thread) is { Kind: not "files" } thread
            )
                return thread.Id;
            node = story.Ep.Node(node.Type == NodeType.Branch ? story.BranchTarget(node) : node.Next);
        }
        return null;
    }
}

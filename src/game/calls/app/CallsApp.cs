/*
 * Draws the call log as a scrolling list and decides what a tap on each row does. One instance is
 * kept in a static field and reused while its page is alive. Open redraws the list before showing
 * it, while StartCall goes straight to the playback page from anywhere in the game. Logged
 * recordings are played by PlaybackPage, and bonus entries are handed to BonusCalls.
 */
namespace Zelvo;

/// <summary>The call log, under the bonus calls that can be placed now.</summary>
internal sealed class CallsApp
{
    public const string SeenKey = "zv.seen.calls";

    private const float RowHeight = 56;

    private static CallsApp? _app;

    private readonly ICallHost _phone;
    private readonly PhoneCalls _calls;
    private readonly AppFrame _page = new("calls", Loc.T("apps.calls.title"), Loc.T("apps.calls.sub"));
    private readonly Widget _list;
    private readonly PlaybackPage _call;

    private CallsApp(ICallHost phone, PhoneCalls calls)
    {
        (_phone, _calls) = (phone, calls);
        _list = AppsUI.Scroll(_page.Content, Kit.AppBarH + 9, 0, out _);
        _call = new(phone, calls);
    }

    public static void Open()
    {
        if (Build() is not { } app)
            return;
        app.Refresh();
        app._page.Show();
        Prefs.SetInt(SeenKey, 1);
    }

    /// <summary>Calls a cast member from anywhere, which plays the recording that there is of them.</summary>
    public static void StartCall(string who) =>
        Build()?._call.Start(Unreachable(who) ? new(who, "out") : RecordingOf(who));

    public static string NameOf(string who) =>
        who == CallLog.Unknown ? Loc.T("apps.call.unknown") : CastInfo.Name(who);

    public static bool Unreachable(string who) => who == StoryFacts.Missing;

    /// <summary>
    /// Answers null when there is neither a live page nor a phone, and then Open and StartCall do
    /// nothing.
    /// </summary>
    private static CallsApp? Build() =>
        _app is { _page.Alive: true } ? _app
        : PhoneUI.I is { } phone ? _app = new(phone, phone.PhoneCalls)
        : null;

    /// <summary>
    /// The first logged entry with a recording wins; otherwise an entry is made up for playback and
    /// is not added to the log here.
    /// </summary>
    private static CallLog.Entry RecordingOf(string who) =>
        CallLog.Load().Find(entry => entry.Who == who && entry.Play is not null)
        ?? new(who, "in") { Play = CastInfo.CallMedia(who), Captions = StoryFacts.RecordedCall };

    private void Refresh()
    {
        _list.DestroyChildren();
        // The section's height is where the log begins: at 0, three rows end at 168 and the scroll
        // height is 184.
        var y = new BonusSection(_phone, _calls, _list).Draw();
        foreach (var entry in CallLog.Load())
        {
            CallRow
                .Build(_list, entry, () => TapRow(entry), () => TapInfo(entry))
                .AtTopLeft(0, y, Kit.W, RowHeight);
            y += RowHeight;
        }
        AppsUI.SetScrollHeight(_list, y + 16);
    }

    private void TapRow(CallLog.Entry entry)
    {
        // The order counts: the guest who never answers rings out even if the entry has a
        // recording, and a bonus entry is replayed before a missing recording is reported.
        if (Unreachable(entry.Who))
            StartCall(entry.Who);
        else if (entry.Bonus is { } id)
            _calls.Bonus.StartBonusCall(id);
        else if (entry.Play is null)
            _phone.Toast(Loc.T("apps.call.no_recording"));
        else
            _call.Start(entry);
    }

    private void TapInfo(CallLog.Entry entry)
    {
        if (entry.Who == CallLog.Unknown)
            _phone.Toast(Loc.T("apps.call.hidden_info"));
        else
            Apps.Open(Apps.Npc + entry.Who);
    }
}

namespace Zelvo;

/// <summary>Plays the stretch of the story that happens on the phone line, from the ring to the log entry.</summary>
internal sealed partial class StoryCall(ICallHost phone, PhoneCalls calls, Node first)
{
    private const int MostSettlingSteps = 300;

    private StoryEngine E => phone.E;
    private Episode Ep => phone.Ep;
    private CallScreen Screen => calls.CallView;
    private CallDef Call => Session.Call;

    private CallSession Session =>
        field ??= new(Screen, calls.Calls.CallOf(first.Id) ?? new(first.Id, calls.Calls.FirstSpeaker(first)));

    private bool PlayerIsFree => phone.InGame && ScreenId.IsPhonesOwn(phone.Screen) && !calls.BonusRunning;

    public IEnumerable<Wait> Run()
    {
        // The player may need the rest of the phone to open it, so a gate is waited for with the screen down.
        if (first.Type == NodeType.Gate)
        {
            yield return Wait.UntilEvent(E.TryPassGate);
            yield break;
        }
        yield return Wait.Until(() => PlayerIsFree && !IsStuck(first));

        var returnTo = phone.Screen == ScreenId.Thread ? phone.Thread : null;
        float length;
        try
        {
            Begin();
            while (
                !Screen.HungUp
                && E.Current is { } node
                && IsPartOfCall(node)
                && (Session.Connected || !IsStuck(node))
            )
                yield return Wait.For(Play(node));

            Screen.Ringer.StopRinging();
            length = Session.Elapsed;
            yield return Wait.For(Finish(length));
        }
        finally
        {
            Screen.Close();
        }
        phone.OpenThread(E.Current?.Thread is var next && Ep.IsChat(next) ? next : returnTo);
        Session.Report("call_end", ("answered", Session.Connected), Secs(length));
    }

    private void Begin()
    {
        Screen.Open();
        if (Call.Voicemail)
        {
            Session.Connect();
            Screen.SetStatus(Loc.T("ui.callx.voicemail"));
        }
        else
            Session.Ring();
        Svc.Analytics.Log(
            "call_shown",
            ("ep", phone.CurrentEpisodeId),
            ("call", Call.Start),
            ("kind", Call.Kind)
        );
    }

    private IEnumerable<Wait> Finish(float length)
    {
        if (Screen.HungUp)
        {
            Settle();
            Session.Report("call_hangup", Secs(length));
        }
        if (Session.Connected)
            yield return Session.SignOff();
        calls.LogCall(Call, Session.Connected, length, inChat: true);
        yield return Screen.FadeAway();
    }

    /// <summary>Moves the story past what the player hung up on, taking the first option of every choice.</summary>
    private void Settle()
    {
        for (
            var step = 0;
            step < MostSettlingSteps && E.Current is { } node && IsPartOfCall(node) && !IsStuck(node);
            step++
        )
        {
            if (node.Type == NodeType.Gate)
                E.TryPassGate();
            else if (node.Type == NodeType.Choice)
                E.Choose(VisibleOptions(node)[0].Id);
            else
                E.Advance();
        }
    }

    private bool IsPartOfCall(Node node) =>
        node.Type is not (NodeType.Chapter or NodeType.End)
        && (
            node.Thread == CallTable.CallThread
            || CallTable.IsLogic(node)
            || (node.Type == NodeType.Msg && !Ep.IsChat(node.Thread))
        );

    /// <summary>Nothing on the call screen leads past it. Before the call is answered not even End does.</summary>
    private bool IsStuck(Node node) =>
        node.Type switch
        {
            NodeType.Gate => !E.GateOpen(node),
            NodeType.Choice => !node.Options.Exists(E.Visible),
            _ => false,
        };

    private List<Option> VisibleOptions(Node choice) => choice.Options.FindAll(E.Visible);

    private static (string, object?) Secs(float length) => ("secs", $"{(int)length}");
}

/*
 * Puts the bonus calls at the top of the call list: missed timed calls first, then those on offer
 * until the next episode. Draw moves a running position down the list group by group and answers
 * the height used, which is where CallsApp starts its log rows. The rows go straight into the list
 * it was given, so CallsApp clears that list first and makes a new section for each refresh. A tap
 * on a row goes to BonusCalls.StartBonusCall.
 */
namespace Zelvo;

/// <summary>The top of the calls app: timed calls to return, then the calls on offer until the next episode.</summary>
internal sealed class BonusSection(ICallHost phone, PhoneCalls calls, Widget list)
{
    private const float Width = 361;
    private const float RowPitch = 68;

    /// <summary>
    /// The top of whatever is drawn next. Draw sets it, AddGroup moves it on, and BonusRow only
    /// reads it.
    /// </summary>
    private float _y;

    /// <summary>Answers its height, which is 0 when there is nobody to call.</summary>
    public float Draw()
    {
        // The missed calls are a lazy query over stored marks, so they are copied once for the
        // count and the rows to agree.
        List<BonusCall> missed = [.. calls.Bonus.MissedDuring],
            available = [.. calls.Bonus.Available];
        if (missed.Count + available.Count == 0)
            return 0;

        _y = 8;
        if (missed.Count > 0)
            AddGroup("MissH", Loc.T("ui.bc.call_back"), Kit.Rec, missed, Kit.AsText(Kit.Rec));
        // Two missed calls and none on offer give 8 + 24 + 2 × 68 = 168, and 176 with the margin.
        if (available.Count == 0)
            return _y + 8;

        AddGroup("AvailH", Loc.F("ui.bc.available", phone.EpWaitingFor), Kit.Cctv, available, Kit.Ink);
        Ui.LineAt(
            list,
            "AvailNote",
            Loc.F("ui.bc.expires", phone.EpWaitingFor),
            "row_meta",
            16,
            _y + 8,
            Width,
            color: Kit.Mute
        );
        Ui.K(list, "Div", "divider_fade").AtTopLeft(16, _y + 30, Width, 0.67f);
        // One call on offer and none missed brings the position to 100, so the note sits at 108,
        // the divider at 130, and the answer is 138.
        return _y + 38;
    }

    /// <summary>
    /// The parameter calls hides the PhoneCalls of the same name here; BonusRow still sees the
    /// latter.
    /// </summary>
    private void AddGroup(string name, string title, Color titleColor, List<BonusCall> calls, Color nameColor)
    {
        Ui.LineAt(list, name, title, "group_header", 16, _y + 8, Width, color: Kit.AsText(titleColor));
        _y += 24;
        foreach (var call in calls)
        {
            BonusRow(call, nameColor);
            _y += RowPitch;
        }
    }

    private void BonusRow(BonusCall call, Color nameColor)
    {
        var (caller, name) = (call.Def.Caller, phone.NameOf(call.Def.Caller));
        var row = Ui.Rect(list, $"Bonus_{call.Id}").AtTopLeft(0, _y, Kit.W, 64);
        Ui.K(row, "Bg", "row_pressed", Color.White.WithAlpha(0.04f))
            .Fill(8, 0, 8, 0)
            .OnTap(() => calls.Bonus.StartBonusCall(call.Id), Native.HapticKind.Medium, dip: false);

        var disc = Ui.Img(row, "Av", Color.White).CentredFromTopLeft(36, 32, 44, 44);
        Ui.Avatar(
            disc,
            Ui.Centered(disc, "I", "", "badge"),
            "cast",
            44,
            Kit.Cast(phone.Ep, caller),
            name == "" ? "" : AppsUI.Initial(caller, name),
            caller
        );
        Ui.LineAt(row, "Name", name, "bar_title", 69, 22, 200, color: nameColor);
        Ui.LineAt(row, "Hook", call.Hook, "row_preview", 69, 44, 214, color: Kit.Mute);
        Ui.K(row, "Kind", CallLook.KindIcon(call.Def.Video), Kit.StanceProtect).AtTopRight(86, 22, 20, 20);

        var pill = Ui.Rect(row, "Pill").AtTopRight(14, 19, 64, 26);
        Ui.RoundFill(pill, "Bg", Kit.Cctv, 13);
        // No amount is shown: a call that costs something gets the same label that BonusCallRun
        // shows while it rings.
        Ui.Centered(
            pill,
            "T",
            Loc.T(call.BonusCost == 0 ? "ui.pz.free" : StoryFacts.FreeKey),
            "pill_label",
            Kit.OnPrimary
        );
    }
}

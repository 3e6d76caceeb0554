/*
 * Keeps a single hidden card and reuses it for each question. Ask fills in the texts and the two
 * actions, sizes the card to the message and brings it to the front. A button hides the card and
 * runs its action, while the back key and a tap on the dim go through Dismiss, which may refuse.
 */
namespace Zelvo;

/// <summary>The one modal question: a title, a message and two buttons.</summary>
internal sealed class ConfirmDialog
{
    private const float SmallestText = 10;
    private const float TextW = 270;
    private const float MsgTop = 54;
    private const float TallestMsg = 120;
    private const float ButtonsH = 52;

    private readonly Widget _confirm;
    private readonly Widget _card;
    private readonly Label _confirmTitle;
    private readonly Label _confirmMsg;
    private readonly Label _confirmYesT;
    private readonly Label _confirmNoT;
    private Action? _confirmYes;
    private Action? _confirmNo;

    public ConfirmDialog(Widget overlays)
    {
        _confirm = Ui.Rect(overlays, "Confirm").Fill();
        _confirm.Add(new Modal(Dismiss));
        Ui.Img(_confirm, "Dim", Kit.Dim).Fill().OnTap(Dismiss, haptic: null, dip: false);

        var card = _card = Ui.Rect(_confirm, "Card").Center(0, 0, 310, 190);
        Ui.K(card, "Bg", "group_card", hittable: true).Fill();
        _confirmTitle = Ui.Label(card, "T", "", "screen_title", Kit.Ink)
            .AutoSize(SmallestText, 19)
            .AtTopLeft(20, 18, TextW, 28);
        _confirmMsg = Ui.Label(card, "M", "", "row_preview", Kit.Body)
            .Fit(min: SmallestText)
            .AtTopLeft(20, MsgTop, TextW, 76);
        // The lambda reads the field when tapped, so the buttons are wired once and run the action
        // of the latest question.
        _confirmNoT = Button(card, "No", 14, 136, () => Answer(_confirmNo));
        _confirmYesT = Button(card, "Yes", 156, 140, () => Answer(_confirmYes));
        _confirm.Active = false;
    }

    /// <summary>When "no" has an action of its own, the question has to be answered.</summary>
    public void Ask(
        string title,
        string message,
        (string Text, Color Color, Action Then) yes,
        (string Text, Action? Then) no
    )
    {
        (_confirmTitle.Text, _confirmMsg.Text) = (title, message);
        (_confirmYesT.Text, _confirmYesT.Color, _confirmYes) = (yes.Text, Kit.AsText(yes.Color), yes.Then);
        (_confirmNoT.Text, _confirmNo) = no;
        // Comes after the texts are set, because it measures the message.
        FitToMessage();
        _confirm.Active = true;
        _confirm.BringToFront();
    }

    private static Label Button(Widget card, string name, float x, float width, Action tap) =>
        Ui.Label(card, name, "", "row_title", Kit.Mute, TextAlign.Midline)
            .Fit(min: SmallestText)
            .AtTopLeft(x, 138, width, 40)
            .OnTap(tap);

    // The buttons sit under the message, however many lines it takes.
    private void FitToMessage()
    {
        // A message measured at 40 gets 44, which puts the buttons at 54 + 44 + 8 = 106 and makes
        // the card 158 high. One measured at 150 is held at 120, and the card stops growing at
        // 234.
        var msg = Math.Clamp(AppsUI.MeasureH("row_preview", _confirmMsg.Text, TextW) + 4, 20, TallestMsg);
        _confirmMsg.AtTopLeft(20, MsgTop, TextW, msg);
        var buttons = MsgTop + msg + 8;
        _confirmNoT.AtTopLeft(14, buttons, 136, 40);
        _confirmYesT.AtTopLeft(156, buttons, 140, 40);
        _card.Center(0, 0, 310, MsgTop + msg + 8 + ButtonsH);
    }

    /// <summary>
    /// Closes without running an action. While "no" has one, nothing happens here, so the caller is
    /// sure to get one of its two answers.
    /// </summary>
    private void Dismiss()
    {
        if (_confirmNo is null)
            _confirm.Active = false;
    }

    // Hidden first, since the action may ask the next question.
    private void Answer(Action? action)
    {
        _confirm.Active = false;
        action?.Invoke();
    }
}

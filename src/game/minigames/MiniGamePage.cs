/*
 * Builds the screen that mini-games are played on once, then reuses it for each game. Reset
 * empties the play area, restores the buttons and hands back a fresh widget for the next board to
 * fill. While a game runs, SetStatus changes the line below it and OfferFreeOpen can add a way
 * past it. ShowWon then swaps hint and skip for the onward button, whose tap is only recorded in
 * MovedOn. The hint, skip and free-open buttons ask the doors for the current game at the moment
 * of the tap.
 */
namespace Zelvo;

/// <summary>The page that all mini-games share: goal, play area, status line, hint and skip.</summary>
internal sealed class MiniGamePage
{
    private const string Id = ScreenId.MiniGame;

    private readonly IGameHost _phone;
    private readonly GameDoors _doors;
    private readonly Label _mgTitle;
    private readonly Label? _mgSub;
    private readonly Label _mgGoal;
    private readonly Widget _mgArea;
    private readonly Label _mgStatus;
    private readonly Widget _mgButtons;
    private readonly Widget _mgFree;
    private readonly Widget _mgOnward;
    private readonly Label _mgOnwardT;

    public MiniGamePage(IGameHost phone, GameDoors doors)
    {
        (_phone, _doors) = (phone, doors);
        var (_, content) = phone.Page(Id, Kit.Canvas);
        (_mgTitle, var bar) = phone.Header(content, "", doors.CloseMiniGame, " ");
        // The header may come without a "Sub" label, so the field is nullable and Reset skips the
        // subtitle then.
        _mgSub = bar.Find("Sub")?.Get<Label>();
        PhoneUI.ChipSlot(bar, 12, 15, 70, 26);

        var (x, top) = (Kit.Margin, Kit.AppBarH);
        _mgGoal = Paragraph(content, "Goal", TextAlign.TopLeft, 0.72f).AtTopLeft(x, top + 8, MgW, 46);
        _mgArea = Ui.Rect(content, "Area").AtTopLeft(x, top + 58, MgW, 470);
        _mgStatus = Paragraph(content, "Status", TextAlign.Top, 0.75f).AtTopLeft(x, top + 532, MgW, 40);
        _mgButtons = BuildButtons(content).AtTopLeft(0, top + 578, Kit.W, 48);
        _mgFree = BuildFreeOpen(content).AtTopLeft(x, top + 636, MgW, 40);
        (_mgOnward, _mgOnwardT) = BuildOnward(content);
        // The onward button takes the same row as hint and skip, 578 below the bar, so the two
        // must not be active together. It starts hidden, and ShowWon and Reset switch between
        // them.
        _mgOnward.AtTopLeft(x, top + 578, MgW, 48).Active = false;
    }

    /// <summary>Whether the player has tapped the button that leads on from a win.</summary>
    public bool MovedOn { get; private set; }

    /// <summary>The width of the play area.</summary>
    public static float MgW => Kit.ContentW;

    /// <summary>Slams the stamp of a win down on a play area.</summary>
    public static IEnumerable<Wait> Stamp(Widget area)
    {
        // Nothing here yields, so the stamp is built as soon as the method is called. Only the
        // returned tween, which shrinks it from 1.6 times its size to 1, has to be run.
        var stamp = Ui.Rect(area, "Won").Center(0, 0, 220, 56);
        stamp.Rotation = -6;
        Ui.RoundFill(stamp, "Rim", Kit.Canvas, 17).Inset(-3);
        Ui.RoundFill(stamp, "Bg", Kit.Cctv, 14);
        Ui.Centered(stamp, "T", Loc.T("ui.mg.unlocked_stamp"), "slate", Kit.OnPrimary).Sized(18);
        return Ui.Tween(260, Kit.OutQuint, eased => stamp.Scale = new(Maths.Mix(1.6f, 1, eased)));
    }

    /// <summary>Does away with the last game, and returns a play area for the next.</summary>
    public Widget Reset(string kind, string subtitle)
    {
        // The last board's widgets all hang under this area, so they must go before the new "Game"
        // widget is added below.
        _mgArea.DestroyChildren();
        _mgTitle.Text = Loc.T($"ui.mg.{kind}.title");
        _mgSub?.Text = subtitle;
        _mgGoal.Text = Loc.T($"ui.mg.{kind}.goal");
        SetStatus("", Kit.Cctv);
        (_mgButtons.Active, _mgFree.Active, _mgOnward.Active, MovedOn) = (true, false, false, false);
        return Ui.Rect(_mgArea, "Game").Fill();
    }

    /// <summary>
    /// A null colour changes the words and keeps the colour of the line before.
    /// </summary>
    public void SetStatus(string line, Color? color)
    {
        _mgStatus.Text = line;
        if (color is { } accent)
            _mgStatus.Color = Kit.AsText(accent);
    }

    /// <summary>
    /// Stays on offer until the game is won or the page is reset.
    /// </summary>
    public void OfferFreeOpen() => _mgFree.Active = true;

    /// <param name="onward">What the button that leads on says.</param>
    public void ShowWon(string line, string onward)
    {
        (_mgButtons.Active, _mgFree.Active, _mgOnward.Active) = (false, false, true);
        _mgOnwardT.Text = onward;
        SetStatus(line, Kit.Cctv);
    }

    /// <summary>Announces a reward where the buttons were, clear of the won line.</summary>
    public void ShowReward() => _phone.Toast(Loc.T("ui.pz.clean_reward"), levelWith: _mgButtons);

    private static Label Paragraph(Widget content, string name, TextAlign align, float leastScale) =>
        Ui.Label(content, name, "", "row_preview", Kit.Body, align).Shrinking(leastScale);

    private Widget BuildButtons(Widget content)
    {
        var row = Ui.Rect(content, "Buttons");
        PuzzleButton.Hint(row, "Hint", 0, () => _doors.MiniGame?.MgHint());
        PuzzleButton.Skip(row, "Skip", 0, () => _doors.MiniGame?.MgSkip());
        return row;
    }

    private (Widget, Label) BuildOnward(Widget content)
    {
        var button = Ui.Rect(content, "Onward");
        // The tap only sets a flag, which stays true until the next Reset. Whoever waits for the
        // player to go on has to read it.
        Ui.K(button, "Bg", "button_primary").Fill().OnTap(() => MovedOn = true);
        return (button, Ui.Centered(button, "T", "", "button", Kit.OnPrimary));
    }

    private Widget BuildFreeOpen(Widget content)
    {
        var pill = Ui.Rect(content, "Free");
        Ui.K(pill, "Bg", "pill_soft", Kit.Ink.WithAlpha(0.08f))
            .Fill()
            .OnTap(() => _doors.MiniGame?.OpenFree());
        Ui.Centered(pill, "T", Loc.T("ui.mg.free_open"), "pill_label", Kit.Mute, inset: 12);
        return pill;
    }
}

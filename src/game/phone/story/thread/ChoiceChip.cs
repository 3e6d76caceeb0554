/*
 * Builds one reply as a row of plate, icon, text and price or stance word. The constructor
 * measures the text first, since the icons and the pill are placed by Root's height, and AddPrice
 * or AddStance returns the insets for the label. ChipPress shrinks the row and calls OnDown and
 * OnUp, while a tap runs Tap, which hands the option's id to the phone. Plate and CostPill are
 * static so that the choice sheet can draw its answers alike.
 */
namespace Zelvo;

/// <summary>One possible reply, marked with its stance or as a premium line.</summary>
internal sealed class ChoiceChip
{
    private const float IconRoom = 48;
    private const float PriceRoom = 76;
    private const float StanceRoom = 64;
    private const float PlainInset = 18;
    private const float WidestWordBesideBolt = 32;

    private readonly PhoneUI _phone;
    private readonly Image _plate;

    public ChoiceChip(PhoneUI phone, Widget parent, Option option, float y)
    {
        _phone = phone;
        OptionId = option.Id;
        Priced = ChoiceRules.PremiumCost(option) > 0;

        var text = phone.E.Fill(phone.Ep.T(option.Text));
        // Leaves 124 of the width free for a priced reply and 112 for others. A plain reply is
        // measured as if it had a stance, so its height errs on the roomy side.
        var textHeight = phone.MeasureH(
            "choice",
            text,
            Kit.ChoiceW - IconRoom - (Priced ? PriceRoom : StanceRoom)
        );
        var height = Math.Max(Kit.ChoiceMinH, textHeight + 28);
        Root = Ui.Rect(parent, $"Chip_{option.Id}")
            .CentredFromTopLeft(Kit.ChoiceX + Kit.ChoiceW / 2, y + height / 2, Kit.ChoiceW, height);
        _plate = Plate(Root, Priced);

        // A price wins over a stance: a priced reply with a stance shows only the bolt and the
        // pill.
        var (left, right) =
            Priced ? AddPrice()
            : option.Stance is { Length: > 0 } stance ? AddStance(stance)
            : (PlainInset, PlainInset);
        Ui.Label(Root, "T", text, "choice", align: TextAlign.Left).Fill(l: left, r: right);

        _plate.Widget.Add(new ChipPress(Root, OnDown, OnUp));
        // The tap's own haptic and dip are off because OnDown gives the haptic and ChipPress does
        // the shrinking.
        _plate.OnTap(Tap, haptic: null, dip: false);
    }

    public Widget Root { get; }

    public string OptionId { get; }

    public bool Priced { get; }

    /// <summary>The background of an answer, here and on the choice sheet.</summary>
    public static Image Plate(Widget row, bool priced) =>
        priced ? Ui.K(row, "Bg", "pack_card_hot").Fill() : Ui.Plate(row, "Bg", "choice_chip_normal");

    /// <summary>The outline at an answer's right end in which its price stands.</summary>
    public static Widget CostPill(Widget row) =>
        Ui.K(row, "Cost", "pill_outline", Kit.Ink.WithA(0.35f)).AtTopRight(12, row.Height / 2 - 13, 58, 26);

    /// <summary>
    /// Takes the present Root.Y as the resting place, so call it once the chip is where it belongs.
    /// The chip is invisible until the delay has passed.
    /// </summary>
    public void Enter(float delayMs)
    {
        var fade = Ui.Group(Root);
        fade.Alpha = 0;
        fade.Run(Rise(Root.Y));

        IEnumerable<Wait> Rise(float restY)
        {
            yield return Wait.Seconds(delayMs / 1000);
            // At e = 0 the chip stands ChipRisePt away from its resting place, and at e = 1
            // exactly on it, fully opaque.
            yield return Wait.For(
                Ui.Tween(
                    Kit.ChipMs,
                    Kit.OutQuint,
                    e => (fade.Alpha, Root.Y) = (e, restY - (1 - e) * Kit.ChipRisePt)
                )
            );
        }
    }

    /// <summary>
    /// A stance without a case of its own gets the trust colour.
    /// </summary>
    private static Color StanceColor(string stance) =>
        stance switch
        {
            "suspect" => Kit.StanceSuspect,
            "protect" => Kit.StanceProtect,
            "silent" => Kit.StanceSilent,
            _ => Kit.StanceTrust,
        };

    /// <returns>The room that the text must leave on either side.</returns>
    private (float Left, float Right) AddPrice()
    {
        PlaceIcon(Ui.K(Root, "Bolt", "icon_charge_60", Kit.Pin), 18);
        var pill = CostPill(Root);
        var free = Ui.Label(pill, "T", Loc.T(StoryFacts.FreeKey), "row_meta", Kit.Ink, TextAlign.MidlineLeft);
        // Wrapping goes off before PreferredWidth is read, so that it is the width of the word on
        // one line.
        free.Wrap = false;
        free.AutoSize(7, 12);
        // A longer word stays legible by taking the small bolt's place.
        if (free.PreferredWidth > WidestWordBesideBolt)
            free.Fill(l: 6, r: 6).Align = TextAlign.Midline;
        else
        {
            Ui.K(pill, "I", "icon_charge_42", Kit.Ink).AtTopLeft(9, 6.5f, 13, 13);
            free.Fill(l: 24, r: 6);
        }
        return (IconRoom, PriceRoom);
    }

    /// <inheritdoc cref="AddPrice"/>
    private (float Left, float Right) AddStance(string stance)
    {
        PlaceIcon(Ui.K(Root, "Stance", $"stance_{stance}"), Kit.StanceTile);
        var word = Ui.Label(
                Root,
                "Word",
                _phone.Ep.T($"stance.{stance}"),
                "choice_stance",
                Kit.AsText(StanceColor(stance)),
                TextAlign.MidlineRight
            )
            .Fill(r: 14);
        return (IconRoom, StanceRoom);
    }

    /// <summary>
    /// Both kinds of icon are centred on the same column, whatever their size, so they line up from
    /// chip to chip.
    /// </summary>
    private void PlaceIcon(Widget icon, float size) =>
        icon.CentredFromTopLeft(Kit.StanceTile / 2 + 14, Root.Height / 2, size, size);

    private void OnDown()
    {
        SetPressed(true);
        Native.Haptic(Native.HapticKind.Soft);
    }

    /// <summary>
    /// The picked reply keeps its pressed look after the finger lifts; the others go back to
    /// normal.
    /// </summary>
    private void OnUp() => SetPressed(_phone.Story.Picked == OptionId);

    /// <summary>Sends this reply, as a tap on it does.</summary>
    public void Tap()
    {
        _phone.Pick(OptionId);
        // Refreshes the look after the pick, so it comes out right even if the release was handled
        // earlier.
        OnUp();
    }

    private void SetPressed(bool pressed)
    {
        // A priced plate keeps its one picture; setting a choice_chip picture would wipe out its
        // premium look.
        if (!Priced)
            _plate.SetK(pressed ? "choice_chip_pressed" : "choice_chip_normal");
    }
}

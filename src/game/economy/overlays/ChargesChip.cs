namespace Zelvo;

/// <summary>The pill in an app bar that shows the balance and opens the shop.</summary>
internal sealed class ChargesChip : Component
{
    private const float Height = 22;
    private const float MinWidth = 40;
    private const float TextX = 25;

    private readonly Widget _pill;
    private readonly Label _t;

    private ChargesChip(Widget slot)
    {
        _pill = Ui.Rect(slot, "Pill");
        _pill.Anchor(new(1, 0.5f), new(1, 0.5f));
        Ui.K(_pill, "Bg", "pill_outline", EconUi.Outline).Fill().OnTap(Shop.Open);
        Ui.K(_pill, "I", "icon_charge_42", Kit.Ink).AtTopLeft(9, 4.5f, 13, 13);
        _t = EconUi.Amount(_pill, "", size: 13).Fill(TextX, 0, 8, 0);
    }

    /// <summary>Puts the pill at the right of a slot, from where it grows to the left.</summary>
    public static void Attach(Widget? header)
    {
        if (header is not null)
            (header.Get<ChargesChip>() ?? header.Add(new ChargesChip(header))).Refresh(Wallet.Charges);
    }

    protected override void OnEnabled()
    {
        Wallet.OnChanged += Refresh;
        Refresh(Wallet.Charges);
    }

    protected override void OnDisabled() => Wallet.OnChanged -= Refresh;

    private void Refresh(int n)
    {
        _t.Text = $"{n}";
        _pill.Size = new(Math.Max(MinWidth, TextX + EconUi.TextW(_t) + 9), Height);
    }
}

using static Zelvo.Native;

namespace Zelvo;

/// <summary>The widgets and the feedback that the economy's screens share.</summary>
internal static class EconUi
{
    public const float PillH = 20;

    public static Color Outline => Kit.Ink.WithA(0.35f);

    public static Widget Card(Widget parent, string name, string sprite, float x, float y, float w, float h)
    {
        var card = Ui.Rect(parent, name).AtTopLeft(x, y, w, h);
        Ui.K(card, "Bg", sprite).Fill();
        return card;
    }

    public static Label SectionTitle(Widget parent, string name, string text, float cy) =>
        Ui.LineAt(parent, name, text, "section_title", 16, cy, 261);

    /// <summary>A note at the right of a section's title.</summary>
    public static Label Meta(Widget parent, string name, string text, float cy, Color color) =>
        Ui.LineAt(parent, name, text, "group_header", 147, cy, 230, TextAlign.Right, color);

    /// <summary>A button for the caller to place. Without an action it only looks like one.</summary>
    public static Image Button(
        Widget parent,
        string name,
        string text,
        bool primary,
        Action? onClick,
        out Label label
    )
    {
        var button = Ui.K(parent, name, primary ? "button_primary" : "button_secondary");
        label = Ui.Centered(button, "T", text, "button", primary ? Kit.OnPrimary : Kit.Ink, inset: 10);
        return onClick is null
            ? button
            : button.OnTap(onClick, primary ? HapticKind.Medium : HapticKind.Selection);
    }

    /// <summary>An amount of charges in a pill that is as wide as it needs to be.</summary>
    public static Widget BoltPill(Widget parent, string name, int amount)
    {
        const float bolt = 12;
        var pill = Ui.Rect(parent, name);
        Ui.RoundFill(pill, "Bg", Kit.RaisedHi, PillH / 2);
        Ui.K(pill, "I", "icon_charge_42", Kit.Ink).AtTopLeft(8, (PillH - bolt) / 2, bolt, bolt);
        var number = Amount(pill, $"{amount}", size: 12).Fill(bolt + 12, 0, 6, 0);
        pill.Size = new(bolt + 12 + TextW(number) + 8, PillH);
        return pill;
    }

    /// <summary>The number beside a bolt.</summary>
    public static Label Amount(Widget pill, string text, float size)
    {
        var label = Ui.Label(pill, "T", text, "file_code", Kit.Ink, TextAlign.MidlineLeft);
        label.CharacterSpacing = 0;
        return label.Face("JetBrainsMono-SemiBold").Sized(size).OneLine(TextOverflow.Visible);
    }

    public static float TextW(Label label) => label.Measure(label.Text, 2000).X;

    /// <summary>The kit's icon for a name from the configuration, which may leave the size out.</summary>
    public static string IconName(string? fromConfig, string fallback)
    {
        var name = fromConfig is [.., '_', '4', '2'] or [.., '_', '6', '0'] or [.., '_', '7', '2']
            ? fromConfig
            : $"{fromConfig}_60";
        return Kit.Info(name) is null ? fallback : name;
    }

    public static void SayGot(int charges) => PhoneUI.I?.Toast(Loc.P("econ.rw.got", charges));

    public static void Celebrate()
    {
        Sfx.Play("ok", 0.8f);
        Haptic(HapticKind.Success);
    }
}

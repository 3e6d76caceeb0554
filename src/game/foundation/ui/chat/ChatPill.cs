/*
 * Draws the centred pill of a date, a notice or an effect from the size ChatMeasure gave it. Show
 * sets it up when a row is bound; for an effect, ChatRow.Animate then calls GlowFx with the item's
 * age.
 */
namespace Zelvo;

/// <summary>A centred line of a chat that nobody said: a date, a notice or an effect.</summary>
internal sealed class ChatPill
{
    public const float GlowMs = 1400;
    private const float CornerRadius = 13;
    private const float TallestOneLine = 30;
    private const float UnsentOpacity = 0.8f;

    private readonly Image _back;
    private readonly Image _glow;
    private readonly Image _icon;
    private readonly Label _text;

    public ChatPill(Widget row)
    {
        _back = Ui.Img(row, "Pill", Color.White);
        _glow = Ui.RoundFill(_back, "Glow", Color.White, CornerRadius);
        _icon = Ui.Img(_back, "Icon", Color.White);
        _text = Ui.Label(_back, "T", "", "system_line", align: TextAlign.Center);
    }

    public void Show(ChatItem item, float centreX)
    {
        var (sprite, style) = item.Kind switch
        {
            ItemKind.Date => ("pill_date", "date_line"),
            ItemKind.Unsent => ("pill_unsent", "system_line"),
            _ => ("pill_system", "system_line"),
        };
        _back.SetK(sprite);
        // The row may have shown a glowing effect before, so the wash is cleared for whatever
        // comes now.
        _glow.Alpha = 0;
        ChatRow.Show(_back, centreX - item.BubbleW / 2, 0, item.BubbleW, item.H);

        var icon = item.Kind == ItemKind.Fx ? item.FxIcon : null;
        _icon.Widget.Active = icon is not null;
        if (icon is not null)
        {
            _icon.SetK(icon);
            _icon.CentredFromTopLeft(19, item.H / 2, 20, 20);
        }

        Ui.Style(_text, style, item.Kind == ItemKind.Fx ? Kit.Ink : null);
        if (item.Kind == ItemKind.Unsent)
            _text.Alpha *= UnsentOpacity;
        _text.Text = item.Text;
        // One-line pills are 24 or 26 high, so anything above 30 was measured as wrapped.
        _text.Wrap = item.H > TallestOneLine;
        // Wrapped text gets 12 on either side, 24 of the 28 that ChatMeasure set aside. The label
        // is thus 4 wider than measured and does not break into more lines.
        var inset = _text.Wrap ? 12 : 0;
        _text.Fill(inset + (icon is null ? 0 : ChatMeasure.PillIconRoom), 0, inset, 0);
    }

    /// <summary>Brightens and swells once, this long after the effect arrived.</summary>
    public void GlowFx(float ms)
    {
        // Half a sine wave: 0 at the start, 1 at 700 ms with the icon at 1.15 times its size, and
        // 0 again from 1400 ms.
        var glow = ms < GlowMs ? MathF.Sin(MathF.PI * ms / GlowMs) : 0;
        // A tint can only darken, so the light is a wash of white.
        _glow.Alpha = glow * (Kit.Light ? 1 : 0.1f);
        _icon.Widget.Scale = new(1 + 0.15f * glow);
    }
}

/*
 * Shows the caption being spoken, with the one before it fainter above, in a card that grows to
 * fit both. PlaybackPage calls Reset when a call starts and ShowAt on each frame of it. ShowAt
 * gets the pair of captions from CaptionSets and lays them out again only when the pair has
 * changed.
 */
namespace Zelvo;

/// <summary>What is being said in a recording, under a dimmed copy of what was said before.</summary>
internal sealed class CaptionsCard
{
    private const float LeastHeight = 140;
    private const float FirstLineTop = 37.3f;
    private const float TextWidth = 271;

    private readonly Widget _cCard;
    private readonly Line _previous;
    private readonly Line _current;
    private (Cap? Previous, Cap? Current) _shown;
    private Color _callerTint;

    public CaptionsCard(Widget content)
    {
        _cCard = Ui.RoundFill(content, "Captions", CallLook.Surface, 16).AtTopLeft(16, 371, 361, LeastHeight);
        Ui.LineAt(
            _cCard,
            "H",
            Loc.T("apps.call.captions"),
            "notif_app",
            15,
            18.7f,
            200,
            color: CallLook.Steel
        );
        (_previous, _current) = (new(_cCard, 1, dimmed: true), new(_cCard, 2, dimmed: false));
    }

    /// <param name="callerTint">The colour of speakers who are not in the cast.</param>
    public void Reset(Color callerTint)
    {
        _callerTint = callerTint;
        // The empty pair also clears what was last shown, so the first caption of the next
        // recording is laid out even if it equals the last one.
        LayoutCaptions(default);
    }

    public void ShowAt(IReadOnlyList<Cap> caps, float time)
    {
        // Captions are records and compare by value, so text is measured only when a caption
        // changes and not on each frame.
        if (CaptionSets.At(caps, time) is var lines && lines != _shown)
            LayoutCaptions(lines);
    }

    private void LayoutCaptions((Cap? Previous, Cap? Current) lines)
    {
        _shown = lines;
        var y = FirstLineTop;
        // A previous caption measured at 40 takes 42, so the current one starts at 37.3 + 42 + 10
        // = 89.3; without a previous one it starts at 37.3.
        y += _previous.Show(lines.Previous, WhoColor(lines.Previous), y) + (lines.Previous is null ? 0 : 10);
        y += _current.Show(lines.Current, WhoColor(lines.Current), y);
        _cCard.Height = Math.Max(LeastHeight, y + 18);
    }

    /// <summary>
    /// Caption speakers are in capitals and cut at the first space or bracket, so a cast name must
    /// equal that form once capitalised to give its tint.
    /// </summary>
    private Color WhoColor(Cap? cap) =>
        cap is null or { Who: "PRODUCER" } ? CallLook.Steel
        : CastInfo.Ids.FirstOrDefault(id => CastInfo.Name(id).ToUpperInvariant() == cap.Who) is { } member
            ? CastInfo.Tint(member)
        : _callerTint;

    private sealed class Line(Widget card, int number, bool dimmed)
    {
        private readonly Label _who = Ui.LineAt(card, $"W{number}", "", "pill_label", 15, 0, 58).Sized(9.5f);
        private readonly Label _text = Ui.Label(
            card,
            $"L{number}",
            "",
            "caption",
            CallLook.Ink.WithAlpha(dimmed ? 0.5f : 1)
        );

        /// <summary>Answers the height that it takes.</summary>
        public float Show(Cap? cap, Color speaker, float top)
        {
            (_who.Text, _text.Text) = (cap?.Who, cap?.Text);
            _who.Color = speaker.WithAlpha(dimmed ? 0.55f : 1);
            _who.Widget.Y = _who.Widget.Height / 2 - (top + 11);
            var height = cap is null ? 0 : AppsUI.MeasureH("caption", cap.Text, TextWidth) + 2;
            _text.AtTopLeft(75, top, TextWidth, height);
            return height;
        }
    }
}

/*
 * Fills a voice note's bubble with a play or pause sign, a waveform, a duration and the transcript
 * in italics. The widgets are made once and placed anew by each Show. The waveform is not read
 * from audio: its bar heights come from a random generator seeded by the item's node id, so the
 * same note looks the same each time it is drawn.
 */
namespace Zelvo;

/// <summary>What a voice note's bubble holds: a play sign, a waveform and the transcript.</summary>
internal sealed class VoiceNote(Widget row)
{
    private const int BarCount = 28;
    private const int DefaultSeed = 7;

    private readonly Widget _waveform = Ui.Rect(row, "Bars");
    private readonly Image _play = Ui.Img(row, "Play", Color.White);
    private readonly Label _duration = Ui.Label(row, "VnDur", "0:05", "row_meta");
    private readonly Label _transcript = Ui.Label(row, "VnText", "", "row_preview", Kit.Body);

    public void Show(ChatItem item, float x, float y, bool playing)
    {
        var top = y + Kit.BubblePad.Y;
        _play.SetK(playing ? "icon_pause_84" : "icon_play_84", Kit.Ink);
        ChatRow.Show(_play, x + 12, top + 1, 26, 26);
        ChatRow.Show(_waveform, x + 44, top + 4, item.BubbleW - 98, 20);
        // Must follow the placing of the waveform, whose size sets the width and centring of the
        // bars.
        DrawWaveform(item.NodeId);
        ChatRow.Show(_duration, x + item.BubbleW - 48, top + 5, 40, 16);
        _transcript.Text = $"<i>{item.Text}</i>";
        ChatRow.Show(
            _transcript,
            x + Kit.BubblePad.X,
            top + ChatMeasure.WaveformH,
            ChatMeasure.TextLimit(item),
            item.TextH + 2
        );
    }

    private void DrawWaveform(string? nodeId)
    {
        // Adds bars only until there are enough, so later calls reuse them. They are then found by
        // index, so the waveform must have no other children.
        while (_waveform.Children.Count < BarCount)
            Ui.Img(_waveform, "b", Kit.Body.WithA(0.85f));
        // Not GetHashCode, which differs from run to run.
        var random = new Random(nodeId?.Aggregate(0, (hash, c) => hash * 31 + c) ?? DefaultSeed);
        // A waveform 140 wide gives slots of 5, each with a bar of 3 and a gap of 2; bars never
        // get thinner than 1.5.
        var slot = _waveform.Size.X / BarCount;
        for (var i = 0; i < BarCount; i++)
        {
            // Heights run from 3 to just under 18, which fits the waveform's height of 20.
            var height = 3 + 15 * random.NextSingle();
            _waveform
                .Children[i]
                .AtTopLeft(slot * i, (_waveform.Size.Y - height) / 2, Math.Max(slot - 2, 1.5f), height);
        }
    }
}

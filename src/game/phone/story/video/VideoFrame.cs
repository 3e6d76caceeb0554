/*
 * Builds the picture and the lines around it once. Play takes a clip's captions and stated length,
 * lays everything out by the poster's shape and opens the file. VideoPage then calls Refresh on
 * every update, which reads the player's state afresh and sets progress, time, icon, dots, trouble
 * plate and caption from it. The last caption is kept in _shown, so its label is styled again only
 * when the caption changes.
 */
namespace Zelvo;

/// <summary>The picture of the video page and the lines around it: state, progress, time and caption.</summary>
internal sealed class VideoFrame
{
    private readonly Episode _season;
    private readonly Widget _vidContent;
    private readonly Widget _vidFrame;
    private readonly Image _vidPlayIcon;
    private readonly Widget _vidBar;
    private readonly Widget _vidProgress;
    private readonly Label _vidTime;
    private readonly Label _vidCaption;
    private readonly Label _vidState;
    private readonly ClipTrouble _trouble;
    private double _statedLength;
    private IReadOnlyList<Caption> _captions = [];
    private Caption? _shown;

    public VideoFrame(Episode season, Widget content)
    {
        (_season, _vidContent) = (season, content);
        _vidFrame = Ui.Rect(content, "Frame");
        Clip = StoryUi.ClipSurface(_vidFrame, "Video");
        Ui.K(_vidFrame, "Rounds", "video_frame_overlay").Fill();
        _vidPlayIcon = Ui.K(_vidFrame, "Play", "icon_play_84").Center(0, 0, 44, 44);
        _trouble = new ClipTrouble(_vidFrame, 15);

        _vidBar = Ui.K(content, "Track", "scrub_track");
        _vidProgress = Ui.K(_vidBar, "Fill", "scrub_fill", Kit.Steel).AtTopLeft(0, 0, 0, 4);
        _vidTime = Ui.Label(content, "Time", "", "row_meta", align: TextAlign.Right);
        _vidCaption = Ui.Label(content, "Caption", "", "bubble", align: TextAlign.Top);
        _vidState = Ui.Label(content, "State", "", "row_meta", align: TextAlign.Center);
    }

    public ClipPlayer Clip { get; }

    /// <summary>"1:01 / 2:05", in whole seconds; nothing while the length is unknown.</summary>
    public static string TimeLine(double time, double length) =>
        length > 0 ? $"{PhoneUI.Clock((int)time)} / {PhoneUI.Clock((int)length)}" : "";

    /// <param name="statedLength">How long the story says the clip is, in seconds; 0 when it does not say.</param>
    public void Play(string? path, Sprite? poster, IReadOnlyList<Caption> captions, double statedLength)
    {
        (_captions, _statedLength) = (captions, statedLength);
        // Assigned even when null, so that the previous clip's poster does not linger.
        Clip.Poster?.Sprite = poster;
        // The shape comes from the poster, before the file is opened: 1080 by 1920 gives 0.5625, a
        // portrait frame. Without a usable poster it is 16:9.
        Layout(poster is { Height: > 0 } ? (float)poster.Width / poster.Height : VideoLayout.Widescreen);
        Clip.Open(path);
        Refresh();
    }

    public void Refresh()
    {
        // Until the file says, and when it cannot be read, the length is the one that the clip's card shows.
        var (time, length) = (Clip.Time, Clip.Prepared ? Clip.Length : _statedLength);
        // At 61 of 125 seconds the fill takes 0.488 of the bar. An unknown length gives zero width
        // instead of a division by zero, and the clamp holds the fill inside the bar if time
        // passes a stated length.
        _vidProgress.Width = length > 0 ? _vidBar.Width * Maths.Clamp01((float)(time / length)) : 0;
        _vidTime.Text = TimeLine(time, length);
        // The icon shows only for a clip paused before its end, not while it loads or after it
        // finishes.
        _vidPlayIcon.Alpha = Clip is { Prepared: true, Playing: false, Ended: false } ? 0.9f : 0;
        // The dots stand until the first frame; on failure they go, since the trouble plate speaks
        // instead.
        _vidState.Text = Clip.Failed || Clip.FirstFrameShown ? "" : "…";
        _trouble.Show(Clip.Failed);
        // A caption holds from T0 up to but not including T1, and the later in the list wins an
        // overlap: with 0 to 3 and 2 to 5, second 2.5 shows the latter. Before the first frame
        // there is none.
        ShowCaption(
            Clip.FirstFrameShown
                ? _captions.LastOrDefault(caption => caption.T0 <= time && time < caption.T1)
                : null
        );
    }

    private void Layout(float aspect)
    {
        // Offsets count upwards from the page's middle. A 16:9 picture 320 wide is 180 high and
        // centred at 70, so its bottom is -20, with the bar at -34, the time at -50 and the
        // caption's centre at -110.
        var box = VideoLayout.Fit(aspect, Kit.ContentW, _vidContent.Height);
        _vidFrame.Center(0, box.Centre, box.Width, box.Height);
        _vidState.Center(0, box.Top + 16, Kit.ContentW, 18);
        _vidBar.Center(0, box.Bottom - 14, box.Width, 4);
        _vidTime.Center(0, box.Bottom - 30, box.Width, 16);
        _vidCaption.Center(0, box.Bottom - 90, Kit.ContentW - 20, 90);
    }

    private void ShowCaption(Caption? caption)
    {
        if (caption == _shown)
            return;
        _shown = caption;
        var words = _season.T(caption?.Key);
        var offCamera = caption?.Who == "producer";
        // Ink, since the page is pale in the light skin.
        Ui.Style(_vidCaption, offCamera ? "system_line" : "bubble", Kit.Ink);
        // Set after Style, so that these sizes stand whatever the style brings.
        _vidCaption.FontSize = offCamera ? 15 : 19;
        _vidCaption.Text = offCamera
            ? $"<color={Kit.AsText(Kit.InDarkSkin(() => Kit.Steel)).ToHex()}>{_season.T("ui.producer")}:</color> <i>{words}</i>"
            : words;
    }
}

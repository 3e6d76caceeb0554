namespace Zelvo;

/// <summary>
/// Laid over a clip that cannot play, saying why: when programs that clips need are missing, which ones, and how to
/// get them.
/// </summary>
internal sealed class ClipTrouble
{
    private readonly Image _plate;
    private readonly Label _words;

    /// <param name="frame">The clip's picture, which the words cover.</param>
    /// <param name="controls">The height of the controls at the foot of the picture, which stay in sight.</param>
    public ClipTrouble(Widget frame, float fontSize, float controls = 0)
    {
        _plate = Ui.Img(frame, "Trouble", Color.Black.WithA(0.72f));
        _plate.Widget.Fill(b: controls);
        _words = Ui.Label(_plate.Widget, "Words", "", "bubble", Color.White, TextAlign.Center);
        _words.Widget.Fill(16, 10, 16, 10);
        _words.FontSize = fontSize;
        _words.AutoSize(9, fontSize);
        _plate.Widget.Active = false;
    }

    public void Show(bool failed)
    {
        if (failed == _plate.Widget.Active)
            return;
        _plate.Widget.Active = failed;
        if (failed)
            _words.Text = Words(MediaTools.MissingPrograms());
    }

    /// <param name="missing">The programs that cannot be found.</param>
    public static string Words(IReadOnlyList<string> missing) =>
        missing is []
            ? Loc.T("ui.video_error")
            : $"{Loc.F("ui.video_no_tools", string.Join(", ", missing))}\n{Loc.T("ui.video_get_tools")}";
}

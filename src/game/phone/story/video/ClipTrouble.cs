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
    /// <param name="captions">The room kept above the controls for the clip's captions.</param>
    public ClipTrouble(Widget frame, float fontSize, float controls = 0, float captions = 0)
    {
        _plate = Ui.Img(frame, "Trouble", Color.Black.WithA(0.72f));
        _plate.Widget.Fill(b: controls);
        _words = Ui.Label(_plate.Widget, "Words", "", "bubble", Color.White, TextAlign.Center);
        _words.Widget.Fill(16, 10, 16, 10 + captions);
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
    public static string Words(IReadOnlyList<string> missing) => Words(missing, MediaTools.Carried);

    /// <param name="carried">Whether the game's download brings the programs, so that unpacking it again mends it.</param>
    internal static string Words(IReadOnlyList<string> missing, bool carried) =>
        missing is []
            ? Loc.T("ui.video_error")
            : $"{Loc.F("ui.video_no_tools", string.Join(", ", missing))}\n{Remedy(carried)}";

    /// <summary>What the player is told at start when the programs are missing, in the language they chose.</summary>
    public static string? AtStart(IReadOnlyList<string> missing, bool carried) =>
        missing is [] ? null : $"{Loc.F("ui.media_no_tools", string.Join(", ", missing))}\n{Remedy(carried)}";

    private static string Remedy(bool carried) =>
        Loc.T(carried ? "ui.video_unpack_tools" : "ui.video_get_tools");
}

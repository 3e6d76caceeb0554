/*
 * Builds two boxes once, a lock screen and a chat, and keeps the parts that depend on the look in
 * fields. Show repaints those parts and may be called again for another look; the cards, the
 * incoming bubbles and the captions keep their first colours. The owner places it by its top edge
 * and leaves Height for it.
 */
namespace Zelvo;

/// <summary>A small lock screen and a small chat, side by side, painted in a look.</summary>
internal sealed class LookPreview
{
    public const float Height = 150;
    public const string SampleTime = "21:14";

    private const float Width = 175;
    private const float Radius = 16;

    private readonly Image _lockArt;
    private readonly Image _scrim;
    private readonly Label _date;
    private readonly Label _clock;
    private readonly Image _chatArt;
    private readonly Image _chatDim;
    private readonly Image _out;

    public LookPreview(Widget page, float y)
    {
        _lockArt = Box(page, "PrevLock", 16, y, out var lockBox);
        // Covers the top 82.5 of 150, behind the date and the clock.
        _scrim = Ui.Img(lockBox, "Scrim", Color.Black, Shapes.VGradTop).Top(0, 0.55f * Height);
        _date = Caption(lockBox, "Date", "apps.cust.preview_lock", Kit.OnArt);
        _clock = Ui.LineAt(lockBox, "Clock", SampleTime, "lock_clock", 0, 46, Width, TextAlign.Center)
            .Sized(32);
        Notification(lockBox, 0);
        Notification(lockBox, 1);

        // The first box ends at 16 + 175 = 191, so 202 leaves a gap of 11.
        _chatArt = Box(page, "PrevChat", 202, y, out var chatBox);
        _chatDim = Ui.Img(chatBox, "Dim", Color.Clear).Fill();
        Caption(chatBox, "Title", "apps.cust.preview_chat", Kit.Mute);
        Bubble(chatBox, "In", Loc.T("apps.cust.preview_in"), Kit.GlassBubble, Kit.Ink)
            .AtTopLeft(10, 34, 122.5f, 28);
        // Ends at 63.5 + 101.5 = 165, which is 10 from the right edge, as the incoming bubbles are
        // 10 from the left. It is kept because Show colours it with the accent.
        _out = Bubble(chatBox, "Out", Loc.T(StoryFacts.SelfIntroductionKey), Kit.You, Color.White)
            .AtTopLeft(63.5f, 70, 101.5f, 28);
        Bubble(chatBox, "In2", Loc.T("apps.cust.preview_typing"), Kit.GlassBubble, Kit.Mute)
            .AtTopLeft(10, 106, 84, 28);
    }

    public void Show(ThemeLook look)
    {
        // A look without a wallpaper is previewed with the "pool" picture.
        LookTiles.Show(
            _lockArt,
            look.Wallpaper ?? ThemeStore.WallSprite("pool"),
            Kit.CanvasDeep,
            biasY: 0.5f
        );
        // The effect goes into the clipped box that holds the art, and is given the art's own
        // index there.
        WallFx.Attach(_lockArt.Widget.Parent!, look.FxId, Width, _lockArt.Widget.Index);
        _scrim.Alpha = look.LightWall ? 0.08f : 0.4f;
        _date.Color = look.OnWall.WithA(look.LightWall ? 0.75f : 0.8f);
        // The story's present clock comes first, then the episode's starting time; the sample is
        // for when there is no phone.
        _clock.Text = PhoneUI.I is { } phone ? phone.E.S.Clock ?? phone.Ep.ClockStart : SampleTime;
        (_clock.Color, _clock.Font) = (look.ClockColor, look.ClockFont ?? _clock.Font);

        // With no chat picture the plain canvas colour shows and the dimming layer is hidden.
        LookTiles.Show(_chatArt, look.ChatBg, Kit.Canvas);
        _chatDim.Shown(look.ChatBg is not null).Color = look.ChatDimColor.WithA(look.ChatDim);
        _out.Color = look.Accent.WithA(look.BubbleStyle == "glass" ? 0.8f : 1);
    }

    /// <param name="inside">What is put here is clipped to the box.</param>
    private static Image Box(Widget page, string name, float x, float y, out Widget inside)
    {
        var box = Ui.Rect(page, name).AtTopLeft(x, y, Width, Height);
        var art = LookTiles.Picture(box, sprite: null, Radius);
        LookTiles.Border(box, Radius);
        // The art's parent is the clipping layer, so content must go there and not into the outer
        // box, which also carries the border.
        inside = art.Widget.Parent!;
        return art;
    }

    private static Label Caption(Widget box, string name, string textKey, Color color) =>
        Ui.LineAt(box, name, Loc.T(textKey), "pill_label", 0, 15, Width, TextAlign.Center, color);

    private static void Notification(Widget box, int i)
    {
        // The cards start at 78 and 112 and are 28 high, so the second ends at 140, inside the
        // box.
        var card = Ui.RoundFill(box, $"Card{i}", Kit.Glass, 7).AtTopLeft(12, 78 + 34 * i, 151, 28);
        Ui.RoundFill(card, "L1", Kit.Ink.WithA(0.55f), 2).AtTopLeft(9, 7, 68, 3.5f);
        Ui.RoundFill(card, "L2", Kit.Ink.WithA(0.28f), 2).AtTopLeft(9, 16, 109, 3.5f);
    }

    private static Image Bubble(Widget box, string name, string text, Color fill, Color ink)
    {
        var bubble = Ui.RoundFill(box, name, fill, 11);
        Ui.Centered(bubble, "T", text, "row_preview", ink, inset: 6).Sized(11).Fit();
        return bubble;
    }
}

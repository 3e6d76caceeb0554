namespace Zelvo;

/// <summary>The story so far in five cards of camera footage, which the player taps or swipes through.</summary>
internal sealed class IntroPage : Component
{
    public const string SeenKey = "zv.intro_seen";

    private const float FadeInSeconds = 0.45f;
    private const float ZoomSeconds = 12;
    private const float StampY = 31;

    private readonly PhoneUI _phone;
    private readonly Random _random = Chance.Next();
    private readonly Image _introBg;
    private readonly TextureView _introStatic;
    private readonly Image[] _introSeg;
    private readonly Image _introRecDot;
    private readonly Label _introStamp;
    private readonly IntroCaption _caption;
    private readonly Widget _introBack;
    private IntroShot _card;
    private double _introT0;
    private Action? _introDone;

    public IntroPage(PhoneUI phone)
    {
        _phone = phone;
        var (page, content) = phone.Page(ScreenId.Intro, Kit.CanvasDeep);
        (_introBg, _introStatic) = BuildFootage(page);
        content.BringToFront();

        _introSeg = [.. Enumerable.Range(0, IntroShot.IntroCount).Select(j => BuildSegment(content, j))];
        _introRecDot = Ui.Img(content, "Rec", Kit.Rec, Shapes.Circle).AtTopLeft(Kit.Margin, StampY - 4, 8, 8);
        _introStamp = Ui.LineAt(
            content,
            "Stamp",
            "",
            "bar_subtitle",
            Kit.Margin + 16,
            StampY,
            260,
            color: Kit.OnArt.WithAlpha(0.85f)
        );
        BuildSkip(content);
        _caption = new(content);
        _introBack = BuildNav(content);

        page.Add(new TapCatcher { OnTap = () => IntroStep(1) });
        page.Add(new SwipeCatcher { OnSwipe = Swiped });
        page.Add(this);
    }

    /// <summary>Whether the season has an intro: a story that is not the shipped one may have none.</summary>
    public static bool HasSlides => Loc.T("ui.intro.1") != "";

    public void Play(Action done)
    {
        _introDone = done;
        _phone.Show(ScreenId.Intro);
        IntroCard(new(0));
    }

    public void IntroStep(int dir)
    {
        var target = _card.Index + dir;
        if (target >= IntroShot.IntroCount)
            EndIntro();
        else if (IsActive && target >= 0)
            IntroCard(new(target));
    }

    public void EndIntro()
    {
        if (!IsActive)
            return;
        Prefs.SetInt(SeenKey, 1);
        Prefs.Save();
        var done = _introDone;
        _introDone = null;
        done?.Invoke();
    }

    protected override void Update() => Draw(FrameClock.Since(_introT0));

    private static Image BuildSegment(Widget content, int j)
    {
        const float gap = 5;
        var width = (Kit.ContentW - gap * (IntroShot.IntroCount - 1)) / IntroShot.IntroCount;
        return Ui.Img(content, $"Seg{j}", Color.White).AtTopLeft(Kit.Margin + (width + gap) * j, 8, width, 3);
    }

    private (Image, TextureView) BuildFootage(Widget page)
    {
        var wrap = Ui.Mask(page, "BgWrap");
        // The picture rises out of black by fading in over it, which is far cheaper than a changing tint.
        Ui.Img(wrap, "Black", Color.Black).Fill();
        var picture = Ui.Img(wrap, "Bg", Color.White).Fill();
        var bottom = Ui.Img(page, "ScrimB", Color.Black.WithAlpha(0.92f), Shapes.VGrad)
            .Bottom(0, _phone.CanvasH * 0.62f);
        Ui.Img(page, "ScrimT", Color.Black.WithAlpha(0.65f), Shapes.VGradTop).Top(0, 190);
        var scan = Ui.K(page, "Scan", "scanlines_tile", Color.White.WithAlpha(0.06f)).Fill();
        // The footage under them moves in every frame, and the snow over them; a glance apart, the faint lines and
        // the faint snow look the same in either order.
        page.Add(new StillLayer { Between = (bottom.Widget, scan.Widget) });
        return (picture, Ui.Static(page, "Static", 0));
    }

    private void BuildSkip(Widget content)
    {
        var skip = Ui.Label(
            content,
            "Skip",
            Loc.T("ui.intro.skip"),
            "row_title",
            Kit.OnArt,
            TextAlign.Midline
        );
        skip.AtTopRight(0, StampY - 18, skip.PreferredWidth + 2 * Kit.Margin, 36).OnTap(EndIntro);
    }

    /// <returns>The back button.</returns>
    private Widget BuildNav(Widget content)
    {
        var nav = Ui.Rect(content, "Nav").Bottom(18, 40, Kit.Margin - 4, Kit.Margin - 4);
        Ui.Centered(nav, "Tap", Loc.T("ui.intro.tap"), "byline", Kit.OnArt.WithAlpha(0.7f));
        var back = Ui.BackButton(nav, () => IntroStep(-1), 0, 0);
        // The footage is dark in both skins.
        back.Color = Kit.OnArt.WithAlpha(0.1f);
        back.Widget.Find("I")?.Get<Image>()?.Color = Kit.OnArt;
        _phone.SwipeBackOf(content, () => IntroStep(-1), () => back.Widget.Active);
        return back;
    }

    // A swipe from the edge drags the page, and steps back by itself when that has slid away.
    private void Swiped(int dir)
    {
        if (Widget.X == 0)
            IntroStep(dir);
    }

    private void IntroCard(IntroShot card)
    {
        (_card, _introT0) = (card, FrameClock.Now);
        _introBg.Shown(card.Picture is not null).Sprite = card.Picture;
        _introBg.Widget.Pivot = new(card.Index % 2 == 0 ? 0.38f : 0.62f, 0.5f);
        _introBack.Active = card.Index > 0;
        foreach (var (j, segment) in _introSeg.Index())
            segment.Color =
                j == card.Index ? card.Accent : Color.White.WithAlpha(j < card.Index ? 0.85f : 0.25f);
        _caption.Show(card);
        // The next card's picture is decoded while this one is read, and not in the frame that shows it.
        if (card.Index + 1 < IntroShot.IntroCount)
            new IntroShot(card.Index + 1).DecodeAhead();
        Draw(0);
        Sfx.Play("tick", 0.4f);
        Native.Haptic(Native.HapticKind.Selection);
    }

    private void Draw(float t)
    {
        var light = Kit.OutQuint.Ease(Maths.Clamp01(t / FadeInSeconds));
        var glitch = _card.GlitchesAt(t);
        _introBg.Alpha = light;
        _introBg.Widget.Scale = new(1 + 0.08f * Maths.Clamp01(t / ZoomSeconds));
        _introBg.Widget.X = glitch ? _random.Range(-7, 7) : 0;
        _introStatic.Alpha = glitch ? 0.32f : _card.Snow;
        _introStatic.Uv = new(_random.NextSingle(), _random.NextSingle(), 3, 6);
        _introRecDot.Alpha = t % 1 < 0.6f ? 1 : 0.2f;
        _introStamp.Text = _card.StampAt(t);
        _caption.Draw(t);
    }
}

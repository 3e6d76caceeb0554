/*
 * Checks the stack of app pages on a bare host, with no game launched. Each page made by Page logs
 * "+id" when shown and "-id" when hidden, so one list holds the order of the calls. The
 * constructor readies the kit before it attaches the pages to BarePhone, which offers a home
 * screen, an overlay root and a count of the status tints. UiDriver runs the frames and delivers
 * the taps.
 */
namespace Zelvo.Tests;

public sealed class AppsUITests : IDisposable
{
    private readonly UiDriver _screen = new();
    private readonly List<string> _events = [];
    /// <summary>
    /// Field initialisers run in the order written, so the driver exists before this places its
    /// widgets under Scene.Root.
    /// </summary>
    private readonly BarePhone _phone = new();

    public AppsUITests()
    {
        Kit.Init();
        AppsUI.Attach(_phone);
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Showing_an_open_page_returns_to_it_and_back_leaves_it()
    {
        var (a, b) = (Page("a"), Page("b"));
        AppsUI.Header(a.Content, "", null, AppsUI.Back, out _, out _);

        AppsUI.Show(a);
        AppsUI.Show(b);
        Assert.False(UiDriver.CanReach(_screen.Find("App_a/Back")));
        // Page a is already in the stack, so b is taken off and a is shown again, with no second a
        // on top.
        AppsUI.Show(a);
        Assert.Equal("a", AppsUI.TopId);
        _screen.Tap("App_a/Back");
        // The tap has left nothing open, so this does nothing: no event is logged, and the tints
        // stay at four, one for each change before it.
        AppsUI.Back();

        Assert.Equal(["+a", "+b", "-b", "+a", "-a"], _events);
        Assert.Equal((false, 4), (AppsUI.AnyOpen, _phone.Tints));
    }

    [Fact]
    public void A_change_of_screen_beneath_closes_every_page()
    {
        AppsUI.Show(Page("a"));
        AppsUI.Show(Page("b"));
        // Open pages keep no frames coming: the change beneath brings one of its own.
        Assert.Equal(double.PositiveInfinity, _screen.SecondsItMaySleep());
        Assert.Equal(("home", "b"), (AppsUI.OsScreen(), AppsUI.TopId));

        // Changes what OsScreen would report, and one frame is enough for the pages to notice.
        _phone.Home.Active = false;
        _screen.Frames();

        // The pages close from the top down, and a is not shown again on the way.
        Assert.Equal(["+a", "+b", "-b", "-a"], _events);
    }

    [Fact]
    public void Pages_lie_between_screens_and_overlays_and_end_with_the_scene()
    {
        AppsUI.Show(Page("a"));
        // The screens hold index 0 and the overlays were made right after them, so the pages must
        // be put in between and not at the end.
        Assert.Equal((1, 2), (AppsUI.Root.Index, _phone.OverlayRoot.Index));
        var width = AppsUI.MeasureW("bubble", "Nell");

        Scene.Load(() => { });
        Scene.Reload();
        _screen.Frames();

        Assert.False(AppsUI.Alive || AppsUI.AnyOpen || AppsUI.Has("a"));
        // Measuring works without an attached host. The style's own size is 16 points, so 32
        // doubles the width, and the last check shows that the size passed in does not stick.
        Assert.Equal(2 * width, AppsUI.MeasureW("bubble", "Nell", sizePt: 32), 0.1f);
        Assert.Equal(width, AppsUI.MeasureW("bubble", "Nell"));
    }

    /// <summary>
    /// To cover a 300 box, 100x50 grows sixfold to 600x300. A 50x100 picture becomes 300x600, and
    /// half of the 300 left over moves it by -150. FitContain halves both sizes, so that the longer
    /// side fits, and centres the picture again.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 600, 300, 0)]
    [InlineData(50, 100, 300, 600, -150)]
    public void A_cover_fills_its_box_and_keeps_the_top_when_asked(
        int w,
        int h,
        float fitW,
        float fitH,
        float y
    )
    {
        var picture = new Sprite(Texture.Generate(w, h, (_, _) => default));

        var photo = AppsUI.Cover(Ui.Rect(Scene.Root, "Box").AtTopLeft(0, 0, 300, 300), picture, biasY: 0.5f);
        Assert.Equal((new Vector2(fitW, fitH), y), (photo.Widget.Size, photo.Widget.Y));

        AppsUI.FitContain(photo, new(300));
        Assert.Equal((new Vector2(fitW, fitH) / 2, 0), (photo.Widget.Size, photo.Widget.Y));
    }

    /// <summary>
    /// An empty name falls back on the id, and with neither there is a question mark. The smiley is
    /// two UTF-16 units, so taking the first char would cut it in half.
    /// </summary>
    [Theory]
    [InlineData("x1", "éva", "É")]
    [InlineData("x1", "", "X")]
    [InlineData("x1", "🙂 Jo", "🙂")]
    [InlineData(null, null, "?")]
    public void The_initial_is_a_whole_character(string? id, string? name, string expected) =>
        Assert.Equal(expected, AppsUI.Initial(id, name));

    private AppPage Page(string id)
    {
        var page = AppsUI.Page(id, Kit.Canvas);
        (page.OnShown, page.OnHidden) = (() => _events.Add($"+{id}"), () => _events.Add($"-{id}"));
        return page;
    }

    private sealed class BarePhone : IAppHost
    {
        public Widget Home { get; } = Ui.Rect(Ui.Rect(Scene.Root, "Screens"), "Page_home");
        /// <summary>
        /// Made after "Screens", so it draws above them; the test of the indexes relies on this
        /// order.
        /// </summary>
        public Widget OverlayRoot { get; } = Ui.Rect(Scene.Root, "Overlays");
        public float InsetTop => 59;
        public float InsetBottom => 34;
        public float CanvasH => 852;
        public int Tints { get; private set; }

        public void ApplyStatusTint() => Tints++;
    }
}

/*
 * Builds the wordmark splash in layers and animates it. The constructor adds two tinted copies of
 * the word, the white word itself, then static, a band and four bars. Glitch redraws them frame by
 * frame from the time passed: DrawWord for the whole run, DrawInterference only until the word has
 * tuned in. The jitter and noise come from one seeded generator, so adding, removing or reordering
 * a draw changes how the rest of the run looks.
 */
namespace Zelvo;

/// <summary>The wordmark coming through like a bad signal: split in colour, under static, and then clean.</summary>
internal sealed class SplashArt
{
    private const string Wordmark = "wordmark_line_nodot";
    private const float WordW = 329;
    private const float BandH = 80;
    private const float StaticTileD = 170;
    private const float Seconds = 2.6f;
    private const float TuneInSeconds = 0.9f;

    // The same glitch on every launch.
    private readonly Random _noise = new(11);
    private readonly Widget _spWord;
    private readonly Widget _spA;
    private readonly Widget _spB;
    private readonly Image _spRec;
    private readonly TextureView _spStatic;
    private readonly Image _spBand;
    private readonly Image[] _spBars;

    public SplashArt(Widget content, float insetBottom)
    {
        Root = Ui.Rect(content, "Art").Fill();
        if (Kit.S("splash_bg") is null)
            Ui.Img(Root, "Glow", Kit.ShowB.WithAlpha(0.1f), Shapes.VGrad).Bottom(0, Root.Height / 2);
        else
            Ui.K(Root, "Bg", "splash_bg").Fill();

        _spA = Word("WordA", Kit.ShowA.WithAlpha(0.7f));
        _spB = Word("WordB", Kit.Cctv.WithAlpha(0.6f));
        _spWord = Word("Word", Color.White);
        _spRec = RecordDot();
        Ui.Label(Root, "Tag", Loc.T("ui.splash.tag"), "date_line", Small, TextAlign.Top)
            .Center(0, -_spWord.Height / 2 - 30, 353, 20);

        _spStatic = Ui.Static(Root, "Static", 0);
        _spStatic.Texture?.Repeats = true;
        _spBand = Ui.K(Root, "Band", "tracking_band", Color.White.WithAlpha(0)).Top(0, BandH);
        _spBars = [.. Enumerable.Range(0, 4).Select(i => Ui.Img(Root, $"b{i}", Color.White.WithAlpha(0)))];
        Ui.Label(Root, "By", Loc.T("ui.home.by"), "byline", Small, TextAlign.Bottom)
            .Bottom(insetBottom + 18, 14);
    }

    public Widget Root { get; }

    // The art is dark in both skins.
    private static Color Small => Kit.OnArt.WithAlpha(0.6f);

    /// <summary>
    /// Ends after 2.6 seconds of frame time or as soon as skipped answers true, which is asked
    /// before each frame is drawn. Tuning reaches 1 after 0.9 seconds.
    /// </summary>
    public IEnumerable<Wait> Glitch(Func<bool> skipped)
    {
        Sfx.Play("tick", 0.8f);
        var tunedIn = false;
        for (var t = 0f; t < Seconds && !skipped(); t += FrameClock.Delta)
        {
            var tuning = Maths.Clamp01(t / TuneInSeconds);
            DrawWord(t, tuning);
            // The frame in which tuning reaches 1 is still drawn, at strength 0, which leaves
            // static, band and bars transparent before this stops being called.
            if (!tunedIn)
                DrawInterference(tuning);
            if (!tunedIn && tuning >= 1)
            {
                tunedIn = true;
                Sfx.Play("unlock", 0.45f);
                Native.Haptic(Native.HapticKind.Light);
            }
            yield return Wait.Frame;
        }
    }

    private Widget Word(string name, Color color)
    {
        var art = Kit.S(Wordmark);
        // The height keeps the art's proportions: art of 658 by 100 becomes 329 by 50. Without
        // art, the word is set as text in a box 70 high.
        var word = Ui.Rect(Root, name).Center(0, 0, WordW, art is null ? 70 : art.Height * WordW / art.Width);
        if (art is null)
            Ui.Centered(word, "T", Loc.T("ui.wordmark"), "cover_title", color).Sized(46);
        else
            Ui.Img(word, "Art", color, art).Fill();
        return word;
    }

    private Image RecordDot()
    {
        var dot = Ui.K(_spWord, "Dot", "rec_dot_large");
        if (Kit.S(Wordmark) is not { } art)
            return dot.Center(0, 60, 20, 20);
        // Turns pixels of the art into layout units, so that the dot shrinks with the word: art
        // 658 wide gives 0.5 and a dot 75 across.
        var k = WordW / art.Width;
        return dot.CentredFromTopLeft(k * Kit.WordmarkDotPx.X, k * Kit.WordmarkDotPx.Y, 150 * k, 150 * k);
    }

    private void DrawWord(float t, float tuning)
    {
        // Falls from 9 to 0 as the word tunes in, which leaves the two colour copies resting 3
        // units to either side.
        var jitter = (1 - Kit.OutQuint.Ease(tuning)) * 9;
        _spWord.X = jitter * Wobble();
        _spA.Position = new(-3 - jitter, jitter * Wobble() * 0.3f);
        _spB.X = jitter + 3;

        var fringe = 1 - Kit.OutQuint.Ease(Maths.Progress(0.5f, 1.1f, t));
        Ui.Group(_spA).Alpha = fringe;
        Ui.Group(_spB).Alpha = fringe * 0.9f;
        // Hidden for the first 0.12 seconds, then flickering less and less: at tuning 0.5 the
        // alpha falls between 0.6 and 1.
        Ui.Group(_spWord).Alpha = t < 0.12f ? 0 : Maths.Clamp01(tuning + 0.35f + (1 - tuning) * Wobble());
        _spRec.Alpha = t * 1000 / Kit.RecPulseMs % 1 < 0.5f ? 1 : 0.25f;
    }

    private void DrawInterference(float tuning)
    {
        var strength = 1 - tuning;
        _spStatic.Alpha = _spStatic.Texture is null ? 0 : 0.55f * strength;
        // A new random offset makes the static jump each frame. The size in tiles of 170 units
        // goes beyond one tile, which is why the texture must repeat.
        _spStatic.Uv = new(new(_noise.NextSingle(), _noise.NextSingle()), Root.Size / StaticTileD);
        _spBand.Alpha = 0.35f * strength;
        // Moves by the art's height plus its own, so that it is wholly out of sight at the end.
        _spBand.Widget.Y = -tuning * (Root.Height + BandH);
        foreach (var bar in _spBars)
        {
            // The chance that a bar shows falls with the strength, from 35 percent at the start to
            // none.
            bar.Alpha = 0.35f * strength > _noise.NextSingle() ? _noise.Range(0.06f, 0.16f) : 0;
            bar.Bottom(_noise.Range(0, Root.Height), _noise.Range(2, 12));
        }
    }

    private float Wobble() => _noise.NextSingle() - 0.5f;
}

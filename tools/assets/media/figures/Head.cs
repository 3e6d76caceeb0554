/*
 * Paints a head in layers, from the ears through the skin, shading and features to hair and hat.
 * One turn and one nod, fixed when the object is made, set how far each layer slides: the face
 * moves with the turn, while the ears and back hair move against it, which gives the sense of
 * depth. The caller scales and places the canvas, and calls DrawBehind before the body and Draw
 * after it.
 */
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Draws a head about 200 units tall with the eyes on y = 0. It turns by sliding nearer things further.</summary>
internal sealed class Head(SKCanvas canvas, Drawings drawings, Look look)
{
    private const float Ink = 1.3f;
    /// <summary>
    /// The body's facing carries the head most of the way and the look adds to it: 1 and 0.5 make
    /// 1.2, which is held at 1.
    /// </summary>
    private readonly float _turn = Math.Clamp(
        look["look"] + look["facing"] * 0.7f + look.Sway(0.6f) * 0.14f,
        -1,
        1
    );
    private readonly float _nod = look["nod"] + look.Sway(1.1f) * 0.1f + look.Speech * 0.08f;

    /// <summary>The hair that hangs behind the shoulders.</summary>
    public void DrawBehind() => Wear("hair", "back", -_turn * 5);

    public void Draw()
    {
        DrawEars();
        var outline = Outline();
        canvas.Inked(outline, look.Skin, Ink);
        if (look.FromBehind)
        {
            // From the back the hanging hair is nearest the viewer, so it is painted again, now
            // over the skin, and the face is left out.
            DrawBehind();
            Wear("hair", "front", 0);
            drawings.Draw(canvas, "hair-from-behind", look.Traits);
            Wear("hat", "front", 0);
            return;
        }
        using (canvas.Within(outline))
            Model();
        Wear("beard", "front", _turn * 9);
        // Marks, features and glasses share this shift; the glasses add their own, so at a turn of
        // 1 they move 19 + 3 * 0.9 = 21.7.
        using (canvas.Moved(_turn * 19, _nod * 9, scaleX: 1 - MathF.Abs(_turn) * 0.1f))
        {
            Wear("marks", "front", 0);
            new Features(canvas, look, _turn).Draw();
            Wear("glasses", "front", _turn * 3);
        }
        Wear("earrings", "front", -_turn * 4);
        Wear("hair", "front", _turn * 4);
        Wear("hat", "front", _turn * 3);
    }

    private string Outline()
    {
        var (cheek, jaw, chin, length) = (
            look["cheek"],
            look["jaw"],
            look["chin"],
            look["length"] + look.Speech * 4
        );
        // The skull stays put while the jaw moves 7 and the chin 15 at a full turn, which skews
        // the face towards that side.
        var (low, tip) = (_turn * 7, _turn * 15);
        return $"M-69,-30 C-69,-116 69,-116 69,-30 C69,-14 {cheek},-4 {cheek},14 "
            + $"C{cheek},36 {jaw + 8 + low},54 {jaw + low},66 C{jaw - 9 + low},80 {chin + tip},{length} {tip},{length} "
            + $"C{tip - chin},{length} {9 - jaw + low},80 {low - jaw},66 C{low - jaw - 8},54 {-cheek},36 {-cheek},14 "
            + $"C{-cheek},-4 -69,-14 -69,-30Z";
    }

    private void DrawEars()
    {
        foreach (var side in (int[])[-1, 1])
        {
            // At a turn of 1 the right ear moves in from 68 to 61, under the head, and the left
            // one out to -75.
            using var ear = canvas.Moved(side * 68 - _turn * 7, 14 - _nod * 4, scaleX: side);
            canvas.Inked("M-6,-12 C4,-28 18,-20 15,-2 C13,12 7,24 -6,22Z", look.Skin.Shaded(0.1f), Ink);
            canvas.Stroke("M3,-9 C10,-15 11,-2 5,8", look.Skin.Shaded(0.38f), 2.2f);
        }
    }

    // Light falls from the upper left: a shaded cheek, warm cheeks, and the hair's shadow on the brow.
    private void Model()
    {
        var slide = _turn * 16;
        var shade = look.Skin.Shaded(0.5f).Faded(0.36f);
        canvas.Fill(Brush.Oval(slide - 14, -42, 34, 20), look.Skin.Lit(0.3f).Faded(0.5f), 12);
        foreach (var side in (int[])[-1, 1])
        {
            canvas.Fill(
                Brush.Oval(slide + side * 42, 34, 19, 13),
                new SKColor(226, 74, 84).Faded(look["blush"]),
                8
            );
            canvas.Fill(Brush.Oval(slide + side * 29, -4, 21, 13), shade.Faded(0.3f), 4);
        }
        canvas.Fill(
            $"M{40 + slide},-100 C{58 + slide},-50 {48 + slide},-20 {55 + slide},8 C{58 + slide},30 {38 + slide},44 {36 + slide},62 "
                + $"C{33 + slide},82 {20 + slide},94 {slide - 14},120 H110 V-100Z",
            shade,
            1.2f
        );
        // SrcIn keeps only the coverage of what is drawn and swaps its colours for the shade, so
        // hair and hat become their own shadows. The slides below must match those in Draw.
        using var tint = SKColorFilter.CreateBlendMode(shade, SKBlendMode.SrcIn);
        using var shadow = new SKPaint { ColorFilter = tint };
        using var lower = canvas.Moved(2, 8);
        Wear("hair", "front", _turn * 4, shadow);
        Wear("hat", "front", _turn * 3, shadow);
    }

    private void Wear(string trait, string layer, float slide, SKPaint? paint = null)
    {
        var id = $"{look.Traits[trait]}.{layer}";
        if (!drawings.Has(id))
            return;
        using var moved = canvas.Moved(slide, _nod * 3);
        drawings.Draw(canvas, id, look.Traits, paint);
    }
}

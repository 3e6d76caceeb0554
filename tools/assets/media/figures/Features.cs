/*
 * Draws the features of a face as vector paths whose points are worked out from the look's
 * numbers. Draw places the canvas for each feature in turn, and the drawing methods then work
 * round their own origin, with y growing downwards, so a smaller number is higher. Brows and eyes
 * are written once for one side and mirrored for the other, while the nose and mouth shift with
 * the turn of the head. Blinking, speech and sway are read from the look, so the same code serves
 * stills and moving shots.
 */
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Eyes, brows, nose and mouth, shaped by who it is and moved by what they feel and say.</summary>
internal sealed class Features(SKCanvas canvas, Look look, float turn)
{
    private static readonly SKColor Lash = new(30, 16, 24);
    private static readonly SKColor White = new(246, 238, 232);
    private readonly SKColor _crease = look.Skin.Shaded(0.45f);

    public void Draw()
    {
        foreach (var side in (int[])[-1, 1])
        {
            // Only the side the head turns towards is narrowed: a turn of 1 leaves side 1 at 0.84
            // of its width and side -1 whole.
            var narrowing = 1 - Math.Max(0, side * turn) * 0.16f;
            // The sign of the side mirrors the canvas, so positive x means outwards from the nose
            // for both eyes.
            using var socket = canvas.Moved(side * look["eyegap"], 0, scaleX: side * narrowing);
            DrawBrow(side);
            // Slant and eye size apply from here on, after the brow, which keeps its own angle and
            // size.
            using var eye = canvas.Moved(0, 2, -look["slant"], look["eyesize"], look["eyesize"]);
            DrawEye(side);
        }
        using (canvas.Moved(turn * 7, look["noselength"]))
            DrawNose();
        // Halfway between the nose's base and the face's length, less 7: a nose of 30 and a length
        // of 70 put the mouth at 43.
        using (canvas.Moved(turn * 2, (look["noselength"] + look["length"]) / 2 - 7))
            DrawMouth();
    }

    private void DrawBrow(int side)
    {
        // Quirk carries the side's sign, so it raises one brow while lowering the other.
        var lift = -21 - look["brows"] * 7 - look.Speech * 2 - side * look["quirk"] * 4;
        // Worry lifts the inner end by 7 and drops the outer by 2, which tilts the brow.
        var (inner, peak, outer) = (
            lift + 1 - look["worry"] * 7,
            lift - look["arch"],
            lift + 3 + look["worry"] * 2
        );
        var weight = look["browweight"];
        canvas.Fill(
            $"M-17,{inner + 1} L-16,{inner - weight} Q-2,{(inner + peak) / 2 - weight - 2} 9,{peak - weight * 0.8f} "
                + $"Q17,{peak - weight * 0.4f} 23,{outer} Q15,{peak + 1} 8,{peak} Q-4,{(inner + peak) / 2 - 1} -17,{inner + 1}Z",
            look.Traits.Colour("browcolour", look.Colour("haircolour").Shaded(0.3f).Hex())
        );
    }

    private void DrawEye(int side)
    {
        var open = look.Blinking ? 0 : look["lids"] * look["eyeheight"];
        // A shut eye in a broad smile arches upwards; any other shut eye has its lid at 5, curving
        // below the corners.
        var laughing = open <= 0.15f && look["smile"] > 1;
        var (top, bottom) = (laughing ? -8 : 5 - 18 * open, 8 - Math.Max(0, look["smile"]) * 3.5f);
        var lid = $"M-15,2 C-9,{top} 8,{top - 1} 16,0";
        // The fold stops following the lid below -9, so it stays in place when the eye closes.
        canvas.Stroke(
            $"M-13,-5 C-6,{Math.Min(top, -9) - 5} 9,{Math.Min(top, -9) - 6} 17,-6",
            _crease.Faded(0.6f),
            1.3f
        );
        canvas.Stroke("M-9,12 Q3,17 14,9", _crease.Faded(look["tired"]), 2);
        if (open > 0.15f)
        {
            using (canvas.Within($"{lid} C10,{bottom} -7,{bottom + 1} -15,2Z"))
            {
                // Multiplying by the side undoes the mirroring, so both irises move the same way
                // across the face.
                var (x, y) = (
                    side * (look["gaze"] * 6 + look.Sway(0.9f) * 1.5f - turn * 2.5f) - 0.5f,
                    look["down"] * 4 - 1.5f
                );
                canvas.DrawColor(White, SKBlendMode.SrcOver);
                canvas.Inked(Brush.Oval(x, y, 7.2f, 7.2f), look.Colour("eyes"), 0.8f);
                canvas.Fill(Brush.Oval(x, y, 3.8f, 3.8f), Lash);
                // A wide faint stroke along the lid, clipped to the eye's opening, shades the top
                // of the eyeball.
                canvas.Stroke(lid, Lash.Faded(0.25f), 8);
                // The side's sign again cancels the mirror, putting both glints on the same side
                // of their pupils.
                canvas.Fill(Brush.Oval(x - side * 2.8f, y - 2.2f, 1.8f, 1.8f), SKColors.White);
            }
            canvas.Stroke($"M16,0 C10,{bottom} -7,{bottom + 1} -15,2", _crease.Faded(0.8f), 1.1f);
        }
        canvas.Stroke(lid, Lash, 2.3f + look["lashes"] * 1.2f);
        canvas.Fill($"M9,{top * 0.45f - 1} L{16 + look["lashes"] * 8},{-look["lashes"] * 7} L16,2Z", Lash);
    }

    private void DrawNose()
    {
        // The origin is the nose's base, so the bridge lies at minus the nose's length.
        var (width, bridge) = (look["nosewidth"], -look["noselength"]);
        var root = 6 - turn * 6;
        canvas.Fill(
            $"M{root},{bridge - 4} C{root},{bridge / 2} {width * 0.7f},-16 {width + 1},-5 Q{width + 2},3 {width * 0.4f},4 "
                + $"Q0,9 {-width * 0.8f},1 Q2,1 4,-7 C5,-16 {root - 3},{bridge / 2} {root},{bridge - 4}Z",
            _crease.Faded(0.45f)
        );
        canvas.Fill(Brush.Oval(-2, -8, 4, 3), look.Skin.Lit(0.45f).Faded(0.7f), 1.5f);
        foreach (var side in (int[])[-1, 1])
        {
            canvas.Stroke(
                $"M{side * (width - 2)},-9 Q{side * (width + 3)},-2 {side * (width - 2)},1",
                _crease,
                1.5f
            );
            canvas.Fill(Brush.Oval(side * width * 0.48f, 1, width * 0.26f, 1.7f), look.Skin.Shaded(0.72f));
        }
    }

    private void DrawMouth()
    {
        var (smile, full) = (look["smile"], look["lipsize"]);
        var gap = look["open"] * 14 + look.Speech * 13;
        var half = look["mouth"] + smile * 4 - look.Speech * 3 * (1 + look.Sway(7));
        // A smile lifts both corners, and a smirk lifts the right while dropping the left a
        // little: smile 1 with smirk 0.5 gives -5.25 and -9.
        var (left, right) = (-smile * 6 + look["smirk"] * 1.5f, -smile * 6 - look["smirk"] * 6);
        var (upper, lower) = (smile * 2.5f - gap * 0.22f, smile * 2.5f + gap);
        // The parting runs left to right and the back curve returns to its start, so together they
        // close the mouth's opening; the lips start from the same parting and meet it without a
        // gap.
        var parting = $"M{-half},{left} C{-half / 2},{upper} {half / 2},{upper} {half},{right}";
        var back = $"C{half * 0.6f},{lower} {-half * 0.6f},{lower} {-half},{left}Z";
        var lips = look.Traits.Colour("lips", look.Skin.Mixed(new SKColor(160, 52, 66), 0.42f).Hex());
        var (bow, pout) = (upper * 0.75f - smile * 1.5f - full, lower + full * 2.1f);
        canvas.Fill(Brush.Oval(1, pout * 0.75f + 4, half * 0.45f, 3), _crease.Faded(0.4f), 1.5f);
        canvas.Fill($"{parting} C{half * 0.65f},{pout} {-half * 0.65f},{pout} {-half},{left}Z", lips);
        canvas.Fill(
            $"{parting} Q{half / 2},{bow} 5,{bow - 1} L0,{bow + 1} L-5,{bow - 1} Q{-half / 2},{bow} {-half},{left}Z",
            lips.Shaded(0.22f)
        );
        canvas.Fill(
            Brush.Oval(-3, (lower * 0.75f - smile * 1.5f) + full * 0.7f, half * 0.28f, full * 0.22f),
            lips.Lit(0.45f).Faded(0.6f),
            0.8f
        );
        if (gap > 1)
        {
            using var inside = canvas.Within($"{parting} {back}");
            canvas.DrawColor(new SKColor(58, 16, 28), SKBlendMode.SrcOver);
            canvas.Fill(Brush.Oval(0, lower * 0.75f + 2, half * 0.5f, 5), new SKColor(186, 78, 88));
            // The teeth are a thick stroke centred on the parting, of which the clip keeps only
            // the part inside the mouth; a smile widens it.
            canvas.Stroke(parting, White, 6 + Math.Max(0, smile) * 7);
        }
        canvas.Stroke(parting, lips.Shaded(0.65f), 1.7f);
        // Cheek creases grow stronger as a corner rises: a corner at -9 gives 0.81, one at 0 gives
        // nothing.
        foreach (var (side, corner) in (ReadOnlySpan<(int, float)>)[(-1, left), (1, right)])
            canvas.Stroke(
                $"M{side * (half - 2)},{corner - 11} Q{side * (half + 6)},{corner - 4} {side * (half + 4)},{corner + 4}",
                _crease.Faded(-corner * 0.09f),
                1.4f
            );
    }
}

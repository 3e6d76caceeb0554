/*
 * Draws a whole person back to front, each part painted over the last, so the order of calls in
 * Draw decides what covers what. The origin is the ground and up is negative y: the canvas moves
 * to the hips for the legs, then leans and moves up to the base of the neck for the rest. Limbs
 * are posed as joints in three dimensions, which Flatten projects and DrawLimb joins with tapering
 * lengths. Facing, build and stride are read from the look once and shared by these steps, so an
 * instance serves a single moment.
 */
using System.Numerics;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Draws a posed, dressed person in centimetres, standing on the origin.</summary>
internal sealed class Figure(SKCanvas canvas, Drawings drawings, Look look)
{
    /// <summary>From the base of the neck, where the upper body is measured from, down to the hips.</summary>
    public const float Trunk = 52;
    private const float HeadScale = 0.142f;
    private const float Ink = 0.2f;

    /// <summary>Radians of the walk cycle in a second.</summary>
    private const float StrideRate = 5.6f;
    /// <summary>
    /// -1 is the picture's left and 1 its right; the value doubles as the factor that mirrors x.
    /// </summary>
    private static readonly int[] Sides = [-1, 1];

    private readonly float _facing = look["facing"];
    private readonly float _build = look["build"];
    /// <summary>
    /// Swings between -walk and walk, and is at its widest at time 0, where the cosine is 1.
    /// </summary>
    private readonly float _stride = look["walk"] * MathF.Cos(look.Time * StrideRate);
    private readonly SKColor _top = look.Colour("top");

    /// <summary>
    /// A turned body looks narrower: 1 from the front, 0.82 at a facing of 1, and 0.68 if it also
    /// walks at 1.
    /// </summary>
    private float Slimming => 1 - MathF.Abs(_facing) * (0.18f + look["walk"] * 0.14f);

    public void Draw()
    {
        // The hips sink as the legs part, by 2 cm at a full stride; DrawLeg lifts the ankles by as
        // much, which keeps the feet on the ground.
        using var hips = canvas.Moved(0, -look["hip"] + MathF.Abs(_stride) * 2);
        // The far leg goes first: at a facing of 0.8, side 1 sorts as -0.8 and side -1 as 0.8.
        foreach (var side in Sides.OrderBy(side => -side * _facing))
            DrawLeg(side);
        using var leaning = canvas.Moved(0, 0, look["lean"] + look.Sway(0.4f) * 1.1f);
        using var neck = canvas.Moved(0, -Trunk + look["slump"] + MathF.Sin(look.Time * 1.6f) * 0.25f);
        var head = new Head(canvas, drawings, look);
        using (AtHead())
            head.DrawBehind();
        // Arms drawn before the trunk end up covered by it and by the blanket.
        var armsBehind = look.FromBehind || look.Traits["badge"] == "blanket";
        var hidden = Sides.Where(side => armsBehind || (look["walk"] > 0 && side * _facing > 0.5f)).ToList();
        hidden.ForEach(DrawHeld);
        hidden.ForEach(DrawArm);
        DrawTrunk();
        using (AtHead())
            head.Draw();
        foreach (var side in Sides.Except(hidden))
            DrawHeld(side);
        foreach (var side in Sides.Except(hidden))
            DrawArm(side);
    }

    private SKAutoCanvasRestore AtHead()
    {
        // The canvas turns about the eyes, so x shifts by 0.16 cm a degree to make the head seem
        // to pivot some 9 cm lower.
        var tilt = look["tilt"] + look.Sway(0.7f) * 3;
        return canvas.Moved(
            _facing * 1.5f + tilt * 0.16f,
            -15.9f + look["nod"] * 1.2f,
            tilt,
            HeadScale * look["headwidth"],
            HeadScale
        );
    }

    private void DrawTrunk()
    {
        using var turned = canvas.Moved(0, 0, scaleX: _build * Slimming);
        // The slump that lowers the neck is taken off the hem, which so stays 3 cm below the hips:
        // with a slump of 4 the neck is at -48 and the hem at 51.
        var (waist, hem) = (look["waist"], Trunk + 3 - look["slump"]);
        var outline =
            $"M-5.5,-1.5 C-9,1.5 -14,2.5 -18,4.5 C-21,8 -17.5,16 -17,22 C-16.5,28 {-waist},32 {-waist},38 C{-waist},44 -17,48 -17,{hem} "
            + $"Q0,{hem + 3} 17,{hem} C17,48 {waist},44 {waist},38 C{waist},32 16.5,28 17,22 C17.5,16 21,8 18,4.5 C14,2.5 9,1.5 5.5,-1.5Z";
        Wear("back");
        canvas.Inked(outline, _top, Ink);
        canvas.Inked(
            "M-4.3,-10 C-4,-4 -4.4,-2 -6,-0.6 Q0,3 6,-0.6 C4.4,-2 4,-4 4.3,-10Z",
            look.Skin.Shaded(0.08f),
            Ink
        );
        // The pattern and shading overshoot the body on purpose and are cut off at its outline.
        using (canvas.Within(outline))
        {
            Wear("cloth");
            var shade = _top.Shaded(0.8f).Faded(0.26f);
            canvas.Fill(
                "M13,2 C15,14 10,22 11,30 C11,40 6,48 9,60 H26 V2Z M-20,14 Q-13,22 -14,34 L-20,40Z",
                shade,
                0.3f
            );
            canvas.Stroke("M-12,43 Q-4,47 5,45 M-7,49 Q2,52 11,48 M-14,24 Q-10,28 -6,28", shade, 0.5f);
        }
        canvas.Fill("M-4.3,-10 V-4.5 Q0,-0.5 4.8,-1.6 L4.3,-10Z", look.Skin.Shaded(0.6f).Faded(0.45f), 0.2f);
        Wear(look.FromBehind ? "behind" : "front");
        if (look.Traits["badge"] is { } badge && !look.FromBehind)
            drawings.Draw(canvas, badge, look.Traits);
    }

    private (Vector2 Elbow, Vector2 Wrist) Arm(int side)
    {
        var name = Named(side);
        // Each arm swings against the leg on its own side. The swing is all in depth, so it shows
        // only as far as the person is turned.
        var swing = new Vector3(0, 0, -side * _stride * 5);
        var gesture = new Vector3(look.Sway(1.3f), look.Sway(1.7f), 0) * look["gesture"];
        var elbow = Flatten(look.Joint(name + "elbow") + swing, side);
        var wrist = Flatten(look.Joint(name + "wrist") + swing * 2.2f + gesture, side);
        return (elbow, wrist);
    }

    private void DrawHeld(int side)
    {
        if (look.Traits[Named(side) + "hand"] is not { } held)
            return;
        var (elbow, wrist) = Arm(side);
        // The held thing sits 7 cm past the wrist along the forearm but does not turn with it.
        // Elbow and wrist must differ, or the direction is not a number.
        var grip = wrist + Vector2.Normalize(wrist - elbow) * 7;
        using var upright = canvas.Moved(grip.X, grip.Y);
        drawings.Draw(canvas, held, look.Traits);
    }

    private void DrawArm(int side)
    {
        var shoulder = Flatten(new Vector3(16.2f, 8.6f, 0), side);
        var (elbow, wrist) = Arm(side);
        var (sleeve, girth) = (look["sleeve"], 4.5f * _build);
        var cloth = look.Traits.Colour("sleeves", _top.Hex()).Shaded(side > 0 ? 0.14f : 0.02f);
        var skin = look.Skin.Shaded(side > 0 ? 0.14f : 0.04f);
        DrawLimb(skin, (shoulder, girth - 0.5f), (elbow, girth * 0.74f), (wrist, 2.2f));
        // Up to 1, the sleeve is a share of the upper arm; above 1 it passes the elbow and covers
        // the forearm by what exceeds 1.1, so 1.6 ends halfway down.
        if (sleeve > 1)
            DrawLimb(
                cloth,
                (shoulder, girth),
                (elbow, girth * 0.9f),
                (Vector2.Lerp(elbow, wrist, sleeve - 1.1f), 3)
            );
        else if (sleeve > 0)
            DrawLimb(cloth, (shoulder, girth), (Vector2.Lerp(shoulder, elbow, sleeve), girth));
        DrawHand(side, wrist, wrist - elbow, skin);
    }

    private void DrawHand(int side, Vector2 wrist, Vector2 forearm, SKColor skin)
    {
        // The hand's drawing takes the arm's shaded skin, so that no seam shows at the wrist.
        var traits = look.Traits.With([new("skin", skin.Hex())]);
        var held = traits[Named(side) + "hand"];
        // The drawing hangs downwards: a forearm of (0, 1) gives 0 degrees, and one pointing
        // right, (1, 0), gives -90.
        var angle = float.RadiansToDegrees(MathF.Atan2(-forearm.X, forearm.Y));
        using var along = canvas.Moved(wrist.X, wrist.Y, angle, side * look["handsize"], look["handsize"]);
        drawings.Draw(canvas, traits[Named(side) + "grip"] ?? (held is null ? "hand" : "fist"), traits);
        // Seen from the front, the right hand is on side -1 and side 1 returns here; from behind
        // it is the reverse.
        if (side < 0 == look.FromBehind)
            return;
        // What is worn on a hand is worn on the person's own right.
        foreach (var worn in ((string[])["watch", "bracelet"]).Where(worn => traits[worn] is not null))
            drawings.Draw(canvas, worn, traits);
        if (traits["tattoo"] is { } tattoo)
            drawings.Draw(canvas, tattoo, traits);
    }

    private static string Named(int side) => side < 0 ? "left" : "right";

    private void DrawLeg(int side)
    {
        var step = side * _stride;
        // Positive only while this foot travels forward, since the sine is the slope of the
        // stride's cosine with its sign turned.
        var lift = look["walk"] * Math.Max(0, -side * MathF.Sin(look.Time * StrideRate)) * 8;
        var hip = Flatten(new Vector3(8.2f, 1, 0), side);
        var knee = Flatten(look.Joint("knee") + new Vector3(0, -lift / 2, step * 12 + lift), side);
        var ankle = Flatten(
            look.Joint("ankle") + new Vector3(0, -lift - MathF.Abs(step) * 2, step * 23),
            side
        );
        // Turned past 0.3, both shoes point the way the person faces; otherwise each points out to
        // its own side.
        using (
            canvas.Moved(
                ankle.X,
                ankle.Y,
                scaleX: MathF.Abs(_facing) > 0.3f ? MathF.Sign(_facing) : side * 0.75f
            )
        )
            drawings.Draw(canvas, "shoe", look.Traits);
        var cloth = look.Colour("trousers").Shaded(side > 0 ? 0.18f : 0);
        DrawLimb(cloth, (hip, 8.6f * _build), (knee, 6.1f * _build), (ankle - new Vector2(0, 2), 4));
    }

    /// <summary>
    /// Depth becomes sideways distance by the facing. At a facing of 0.5, standing, with a build of
    /// 1, the joint (16.2, 8.6, 10) lands at x = 14.7 + 5 on side 1 and -14.7 + 5 on side -1.
    /// </summary>
    private Vector2 Flatten(Vector3 joint, int side) =>
        new(side * joint.X * _build * Slimming + joint.Z * _facing, joint.Y);

    /// <summary>Tapering lengths between round joints, cut square at the far end like a cuff.</summary>
    private void DrawLimb(SKColor colour, params (Vector2 At, float Radius)[] joints)
    {
        List<string> pieces = [];
        foreach (var (from, to) in joints.Zip(joints.Skip(1)))
        {
            var along = Vector2.Normalize(to.At - from.At);
            var across = new Vector2(-along.Y, along.X);
            string Edge(float share, float offset)
            {
                var point = Vector2.Lerp(from.At, to.At, share) + across * offset;
                return $"{point.X},{point.Y}";
            }
            var swell = from.Radius * 1.1f;
            pieces.Add(
                $"M{Edge(0, from.Radius)} Q{Edge(0.4f, swell)} {Edge(1, to.Radius)} L{Edge(1, -to.Radius)} "
                    + $"Q{Edge(0.4f, -swell)} {Edge(0, -from.Radius)}Z"
            );
            // Each length is followed by the circle at its start, which puts the first joint at
            // index 1 and leaves the last joint without one.
            pieces.Add(Brush.Oval(from.At.X, from.At.Y, from.Radius, from.Radius));
        }
        // The first joint is left without a line, so that the limb grows out of the body.
        foreach (var piece in pieces.Where((_, i) => i != 1))
            canvas.Stroke(piece, colour.Shaded(0.55f), Ink * 2);
        // Filling only after every line is drawn hides the lines where pieces overlap and leaves
        // one outline round the limb.
        pieces.ForEach(piece => canvas.Fill(piece, colour));
    }

    private void Wear(string layer)
    {
        var id = $"{look.Traits["outfit"]}.{layer}";
        if (drawings.Has(id))
            drawings.Draw(canvas, id, look.Traits);
    }
}

/*
 * Gathers light by sending rays through the solids and adding up the lamps. LightOn samples a
 * surface, LightAround a person, Haze the air and Reflection a mirrored view; the first two ask
 * Sees whether a lamp is hidden, while the other two add lamps without that test. Noise is picked
 * by seed and draw number, and the class keeps no state that changes between calls.
 */
using System.Numerics;

namespace Zelvo.Assets;

/// <summary>A set's solids and lamps, and how much light arrives anywhere in it.</summary>
internal sealed class LitSet(SolidTree solids, Lamp[] lamps, Direction air)
{
    public const float Horizon = 400;
    private const float Lift = 0.006f;
    private const float CornerReach = 0.8f;
    private const int CornerRays = 3;

    private readonly Vector3 _ambient = air.Colour(air[0]).Linear();
    private readonly Vector3 _zenith = air.Colour("sky", "#05060c").Linear();
    private readonly Vector3 _skyline = air.Colour("skyline", "#05060c").Linear();

    public SolidTree Solids => solids;

    public Vector3 Sky(Vector3 heading) =>
        Vector3.Lerp(_skyline, _zenith, Pigments.Ramp(-0.05f, 0.4f, heading.Y));

    /// <summary>One noisy sample of the light on a surface; neighbouring samples are meant to be averaged.</summary>
    public Vector3 LightOn(Vector3 point, Vector3 normal, int seed)
    {
        // Starting slightly off the surface keeps the rays below from hitting the very solid they
        // leave.
        point += normal * Lift;
        var open = 0f;
        for (var i = 0; i < CornerRays; i++)
        {
            // The 1.01 keeps the sum from vanishing when the scattered direction points exactly
            // against the normal.
            var heading = Vector3.Normalize(normal * 1.01f + Vector3.Normalize(Scatter(seed, i)));
            // A clear ray comes back with its full reach and adds a third, so open is 1 in the
            // open; one stopped at 0.4 adds half of that.
            open +=
                solids.Trace(point, heading, CornerReach, shadow: true).Distance / CornerReach / CornerRays;
        }
        var light = _ambient * ((0.15f + 0.85f * open * open) * (1 + 0.25f * normal.Y + 0.15f * normal.X));
        foreach (var lamp in lamps)
        {
            var facing = Vector3.Dot(normal, Vector3.Normalize(lamp.Position - point));
            var arriving = lamp.LightAt(point) * (0.25f + 0.75f * facing);
            // The cheap tests come first, so no shadow ray is spent on lamps behind the surface or
            // too dim to matter. Aiming at a scattered spot on the lamp softens the shadow's edge
            // once samples are averaged.
            if (
                facing > 0
                && arriving.LengthSquared() > 2e-5f
                && Sees(point, lamp.Position + Scatter(seed, 7) * lamp.Size)
            )
                light += arriving * (0.7f + 0.3f * open);
        }
        return light;
    }

    /// <summary>The light on someone's left and right, as the camera sees them.</summary>
    public (Vector3 Left, Vector3 Right) LightAround(Vector3 point, Vector3 right)
    {
        var (onLeft, onRight) = (_ambient, _ambient);
        foreach (var lamp in lamps)
        {
            // The share of twelve scattered points that see the lamp, so someone half behind a
            // door is half lit.
            var seen =
                Enumerable.Range(0, 12).Count(i => Sees(point + Scatter(i, 3) * 0.5f, lamp.Position)) / 12f;
            // Runs from -1 to 1. A lamp directly to the right gives 0.95 of its light to the right
            // and 0.05 to the left.
            var side = Vector3.Dot(Vector3.Normalize(lamp.Position - point), right);
            onLeft += lamp.LightAt(point) * (seen * (0.5f - 0.45f * side));
            onRight += lamp.LightAt(point) * (seen * (0.5f + 0.45f * side));
        }
        return (onLeft, onRight);
    }

    /// <summary>Lamplight caught by the air along a line of sight.</summary>
    public Vector3 Haze(Vector3 origin, Vector3 heading, float distance, int seed)
    {
        const int Steps = 14;
        // The march stops at 14 units, so a step is at most 1 long; a distance of 7 gives steps of
        // 0.5.
        var stride = Math.Min(distance, 14) / Steps;
        var light = Vector3.Zero;
        foreach (var lamp in lamps)
            for (var i = 0; lamp.Haze > 0 && i < Steps; i++)
                light +=
                    lamp.LightAt(origin + heading * (stride * (i + Pigments.Speckle(seed, 11)))) * lamp.Haze;
        return light * (stride * 0.01f);
    }

    /// <summary>What a shiny surface shows: mostly the things that glow.</summary>
    public Vector3 Reflection(Vector3 point, Vector3 normal, Vector3 heading, float ripple)
    {
        var wobble = new Vector3(
            Pigments.Cloud(point.X * 0.9f, point.Z * 9),
            Pigments.Cloud(point.Z * 13, point.X * 2),
            0.5f
        );
        var mirrored = Vector3.Normalize(
            Vector3.Reflect(heading, normal) + (wobble - new Vector3(0.5f)) * ripple * 2
        );
        var (index, distance) = solids.Trace(point + normal * Lift, mirrored, Horizon);
        if (index < 0)
            return Sky(mirrored);
        var seen = point + normal * Lift + mirrored * distance;
        var light = _ambient + new Vector3(solids[index].Finish.Glow);
        foreach (var lamp in lamps)
            light += lamp.LightAt(seen) * 0.3f;
        return solids[index].SurfaceAt(seen).Colour * light;
    }

    /// <summary>
    /// Trace drops hits at or beyond its reach, so solids behind the target do not count.
    /// </summary>
    private bool Sees(Vector3 point, Vector3 target) =>
        solids
            .Trace(point, Vector3.Normalize(target - point), Vector3.Distance(point, target), shadow: true)
            .Index < 0;

    /// <summary>
    /// Three numbers are used per draw, so different draws of one seed do not overlap. Subtracting
    /// 0.4999 instead of 0.5 leaves a direction to normalise even if all three come out at 0.5.
    /// </summary>
    private static Vector3 Scatter(int seed, int draw) =>
        new Vector3(
            Pigments.Speckle(seed, draw * 3),
            Pigments.Speckle(seed, draw * 3 + 1),
            Pigments.Speckle(seed, draw * 3 + 2)
        ) - new Vector3(0.4999f);
}

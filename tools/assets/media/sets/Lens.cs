/*
 * Turns a scene line into a camera that works both ways: Ray gives the heading through a pixel,
 * and Project gives the pixel of a point. Both rest on the axes, focal length and centre fixed in
 * the constructor, so a change to one must be mirrored in the other. Project divides by Depth, so
 * it is meant for points in front of the camera.
 */
using System.Numerics;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>A camera. It looks up or down by shifting its frame, so uprights stay upright and drawn people fit in; "tilt=1" really tilts it.</summary>
internal sealed class Lens
{
    private readonly Vector3 _forward;
    private readonly Vector3 _up;
    private readonly float _focal;
    private readonly SKPoint _centre;

    public Lens(Direction line, int width, int height)
    {
        Position = Vector3.Transform(line.Triple(line[0]), line.Parent);
        var sight = Vector3.Transform(line.Triple(line[1]), line.Parent) - Position;
        _forward = Vector3.Normalize(line.Number("tilt") > 0 ? sight : sight with { Y = 0 });
        Right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, _forward));
        _up = Vector3.Cross(_forward, Right);
        // In pixels: a longer side of 1000 at 90 degrees gives 500.
        _focal = Math.Max(width, height) / 2f / MathF.Tan(float.DegreesToRadians(line.Number("fov", 70) / 2));
        // Moving the centre by the target's rise over its depth puts the target at mid-height even
        // while the camera stays level.
        _centre = new(
            width / 2f,
            height / 2f + _focal * Vector3.Dot(sight, _up) / Vector3.Dot(sight, _forward)
        );
    }

    public Vector3 Position { get; }
    public Vector3 Right { get; }

    public Vector3 Ray(float x, float y) =>
        Vector3.Normalize(_forward * _focal + Right * (x - _centre.X) + _up * (_centre.Y - y));

    public float Depth(Vector3 point) => Vector3.Dot(point - Position, _forward);

    public float PixelsPerMetre(Vector3 point) => _focal / Depth(point);

    public SKPoint Project(Vector3 point)
    {
        var offset = (point - Position) * PixelsPerMetre(point);
        return _centre + new SKPoint(Vector3.Dot(offset, Right), -Vector3.Dot(offset, _up));
    }
}

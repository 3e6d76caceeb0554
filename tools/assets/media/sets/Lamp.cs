using System.Numerics;

namespace Zelvo.Assets;

/// <summary>A light of a set; with a cone it is a spot, pointing down unless it is given an aim.</summary>
internal sealed class Lamp(Direction line)
{
    private readonly Vector3 _light = line.Colour(line[0]).Linear() * line.Numbers(line[1])[0];
    private readonly float _scaleSquared = line.Parent.X.LengthSquared();
    private readonly float _edge = MathF.Cos(float.DegreesToRadians(line.Number("cone", 180)));
    private readonly float _core = MathF.Cos(float.DegreesToRadians(line.Number("cone", 180) * 0.7f));
    private readonly Vector3 _aim = Vector3.Normalize(
        line["aim"] is null
            ? -Vector3.UnitY
            : Vector3.TransformNormal(line.Point("aim") - line.Point("at"), line.Parent)
    );

    public Vector3 Position { get; } = line.Placement.Translation;

    /// <summary>The size of the source, which is how soft its shadows are.</summary>
    public float Size { get; } = line.Number("soft", 0.25f);

    /// <summary>How much of its beam shows in the air.</summary>
    public float Haze { get; } = line.Number("haze");

    public Vector3 LightAt(Vector3 point)
    {
        var away = point - Position;
        var spread =
            _edge <= -0.999f ? 1 : Pigments.Ramp(_edge, _core, Vector3.Dot(Vector3.Normalize(away), _aim));
        return _light * (spread / (away.LengthSquared() / _scaleSquared + 0.6f));
    }
}

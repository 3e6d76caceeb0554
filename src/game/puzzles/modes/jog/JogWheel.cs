namespace Zelvo;

/// <summary>Turns the pointer's way around a dial into steps. Degrees count clockwise, except the pointer's own.</summary>
internal sealed class JogWheel
{
    private const float JogStep = 40;

    private float _jgLast;

    /// <summary>How far the dial has been turned in all.</summary>
    public float JgAngle { get; private set; }

    /// <summary>The turn that has not yet made a step.</summary>
    public float JgAcc { get; private set; }

    /// <summary>The angle of a point from the dial's centre, y up, counter-clockwise.</summary>
    public static float JgAngleOf(Vector2 point) => float.RadiansToDegrees(MathF.Atan2(point.Y, point.X));

    public void Grab(float pointerAngle) => _jgLast = pointerAngle;

    /// <param name="step">Takes a step of 1 or -1; false at an end of the footage, where the rest of the turn is lost.</param>
    public void Turn(float pointerAngle, Func<int, bool> step)
    {
        var turned = Maths.Wrap(_jgLast - pointerAngle + 180, 360) - 180;
        (_jgLast, JgAngle, JgAcc) = (pointerAngle, JgAngle + turned, JgAcc + turned);
        while (Math.Abs(JgAcc) >= JogStep)
        {
            var direction = Math.Sign(JgAcc);
            JgAcc = step(direction) ? JgAcc - direction * JogStep : 0;
        }
    }
}

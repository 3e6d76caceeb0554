namespace Zelvo;

/// <summary>Eases a widget's bottom edge to a new height, so that the messages make room instead of jumping.</summary>
internal sealed class GlidingFloor : Component
{
    /// <summary>In points above the parent's bottom.</summary>
    public float Goal
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            var from = Widget.OffsetMin.Y;
            StopRoutines();
            Run(Ui.Tween(Kit.ChipMs, Kit.OutQuint, e => MoveTo(float.Lerp(from, value, e))));
        }
    }

    public void Snap()
    {
        StopRoutines();
        MoveTo(Goal);
    }

    private void MoveTo(float height) => Widget.OffsetMin = Widget.OffsetMin with { Y = height };
}

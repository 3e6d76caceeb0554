namespace Zelvo;

/// <summary>Shrinks and dims its widget a little while it is pressed.</summary>
internal sealed class PressDip : Component, IPressHandler
{
    private const float ScalePerSecond = 0.6f;
    private const float PressedAlpha = 0.8f;

    private float _target = 1;
    private float _scale = 1;

    public float Down { get; set; } = 0.97f;

    public void OnPress(PointerEvent e) => _target = Down;

    public void OnRelease(PointerEvent e) => _target = 1;

    public void OnExit(PointerEvent e) => _target = 1;

    protected override void OnCreated() => Ui.Group(Widget);

    // A button that hides its own page must not come back still pressed.
    protected override void OnDisabled()
    {
        _target = 1;
        MoveBy(1);
    }

    protected override double DueAt => _scale == _target ? double.PositiveInfinity : FrameClock.Now;

    protected override void Update() => MoveBy(ScalePerSecond * FrameClock.Delta);

    private void MoveBy(float step)
    {
        if (_scale == _target)
            return;
        _scale = Maths.MoveToward(_scale, _target, step);
        Widget.Scale = new(_scale);
        Ui.Group(Widget).Alpha = Maths.Mix(PressedAlpha, 1, Maths.Progress(Down, 1, _scale));
    }
}

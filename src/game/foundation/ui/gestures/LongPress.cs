/*
 * Times a press by adding up frame time, reporting progress from 0 to 1 and firing once when
 * Seconds is reached. Release, exit, disabling, loss of focus or an app pause all go through Stop,
 * which drops the press and reports 0.
 */
namespace Zelvo;

/// <summary>Fires after an unbroken press of some seconds, and tells how far along it is.</summary>
internal sealed class LongPress : Component, IPressHandler
{
    /// <summary>
    /// Null means that no press is being timed, which also puts DueAt at infinity.
    /// </summary>
    private float? _held;

    public float Seconds { get; set; } = 3;
    public Action<float>? OnProgress { get; set; }
    public Action? OnFire { get; set; }

    public void OnPress(PointerEvent e) => _held = 0;

    public void OnRelease(PointerEvent e) => Stop();

    public void OnExit(PointerEvent e) => Stop();

    protected override void OnDisabled() => Stop();

    protected override void OnFocusLost() => Stop();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            Stop();
    }

    protected override double DueAt => _held is null ? double.PositiveInfinity : FrameClock.Now;

    protected override void Update()
    {
        // Adding to null leaves null, so an update without a press ends at the next check.
        _held += FrameClock.Delta;
        if (_held is not { } held)
            return;
        OnProgress?.Invoke(Maths.Clamp01(held / Seconds));
        if (held < Seconds)
            return;
        // Clearing the press first means one press fires only once, and listeners see progress go
        // to 1, then 0, before OnFire runs.
        Stop();
        OnFire?.Invoke();
    }

    private void Stop()
    {
        _held = null;
        OnProgress?.Invoke(0);
    }
}

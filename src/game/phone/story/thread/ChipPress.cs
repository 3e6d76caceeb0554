/*
 * Eases the target's scale towards a goal that a press lowers and a release or exit restores,
 * telling the owner through onDown and onUp.
 */
namespace Zelvo;

/// <summary>Shrinks a chip a little while it is pressed.</summary>
internal sealed class ChipPress(Widget target, Action onDown, Action onUp) : Component, IPressHandler
{
    private float _goal = 1;

    void IPressHandler.OnPress(PointerEvent e)
    {
        _goal = Kit.ChipDownScale;
        onDown();
    }

    void IPressHandler.OnRelease(PointerEvent e) => LetGo();

    void IPressHandler.OnExit(PointerEvent e) => LetGo();

    protected override void Update()
    {
        // At least 1, so that the division below never meets zero.
        var ms = Math.Max(1, _goal < 1 ? Kit.ChipDownMs : Kit.ChipUpMs);
        // The whole shrink is spread evenly over ms, whatever the frame rate: a quarter of that
        // time covers a quarter of the way.
        var step = (1 - Kit.ChipDownScale) * FrameClock.Delta * 1000 / ms;
        target.Scale = new(Maths.MoveToward(target.Scale.X, _goal, step));
    }

    private void LetGo()
    {
        _goal = 1;
        onUp();
    }
}

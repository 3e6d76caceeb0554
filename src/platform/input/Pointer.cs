namespace Zelvo.Platform;

/// <summary>
/// The one pointer, in screen pixels with y up. A host or a test feeds it; the next frame delivers all of it in
/// order, and the polled state tells of it whether or not a widget took it.
/// </summary>
public static class Pointer
{
    private static readonly Queue<Action> Fed = new();
    private static Gesture? _gesture;

    static Pointer() =>
        MainLoop.OnReset(() =>
        {
            Fed.Clear();
            (_gesture, Position, Touches, JustPressed, JustReleased) = (null, default, [], false, false);
        });

    public static Vector2 Position { get; private set; }

    public static Vector2 PressPosition { get; private set; }

    public static bool Held => _gesture is not null;

    /// <summary>Went down in this frame, even if it has come up again.</summary>
    public static bool JustPressed { get; private set; }

    public static bool JustReleased { get; private set; }

    /// <summary>The fingers on a touch screen, for pinching. The first also drives the pointer.</summary>
    public static IReadOnlyList<Vector2> Touches { get; set; } = [];

    public static void Move(Vector2 position) => Fed.Enqueue(() => MoveTo(position));

    public static void Press(Vector2 position) =>
        Fed.Enqueue(() =>
        {
            Lift();
            (Position, PressPosition, JustPressed) = (position, position, true);
            _gesture = new(position);
        });

    public static void Release(Vector2 position) =>
        Fed.Enqueue(() =>
        {
            MoveTo(position);
            Lift();
        });

    public static void Wheel(Vector2 position, float notches) =>
        Fed.Enqueue(() =>
        {
            MoveTo(position);
            var e = new PointerEvent(position, position, Vector2.Zero, Dragging: false, notches);
            Gesture.Send<IWheelHandler>(
                HitTest.Handling<IWheelHandler>(HitTest.At(position)),
                handler => handler.OnWheel(e)
            );
        });

    internal static void Dispatch()
    {
        (JustPressed, JustReleased) = (false, false);
        while (Fed.TryDequeue(out var deliver))
            deliver();
    }

    private static void MoveTo(Vector2 position)
    {
        Position = position;
        _gesture?.Move(position);
    }

    private static void Lift()
    {
        if (_gesture is not { } gesture)
            return;
        (_gesture, JustReleased) = (null, true);
        gesture.Release(Position);
    }
}

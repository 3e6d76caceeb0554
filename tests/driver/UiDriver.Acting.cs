namespace Zelvo.Driver;

// Places are screen pixels, as Widget.ScreenRect and At give them. Distances are points, with y up.
public partial class UiDriver
{
    /// <summary>The place this many points right of and below the screen's top-left corner.</summary>
    public static Vector2 At(float x, float y) => new(x * Display.Scale, Display.Height - y * Display.Scale);

    /// <summary>Taps the topmost widget of that name which a finger could reach, and fails when there is none.</summary>
    public void Tap(string path) => TapOneOf(FindAll(path), path);

    /// <summary>The same for a label that holds this text.</summary>
    public void TapText(string text) => TapOneOf(FindText(text), text);

    public void Tap(Widget widget) => TapOneOf([widget], widget.Path);

    public void Tap(Vector2 place) => Hold(place, MainLoop.FrameSeconds);

    public void Hold(Vector2 place, double seconds)
    {
        Press(place);
        Wait(seconds - MainLoop.FrameSeconds);
        Release();
    }

    public void Drag(string path, Vector2 distance, double seconds = 0.3)
    {
        var start = Find(path).ScreenRect.Center;
        Drag(start, start + distance * Display.Scale, seconds);
    }

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    public void Press(Vector2 place)
    {
        Pointer.Press(place);
        Frames();
    }

    /// <summary>Moves the pointer in a straight line, a step each frame.</summary>
    public void MoveTo(Vector2 place, double seconds = 0.3)
    {
        var (from, steps) = (Pointer.Position, Math.Max(1, Maths.Round(seconds / MainLoop.FrameSeconds)));
        for (var step = 1; step <= steps; step++)
        {
            Pointer.Move(Vector2.Lerp(from, place, (float)step / steps));
            Frames();
        }
    }

    public void Release()
    {
        Pointer.Release(Pointer.Position);
        Frames();
    }

    /// <summary>Negative notches scroll towards the end of a list.</summary>
    public void Wheel(Vector2 place, float notches)
    {
        Pointer.Wheel(place, notches);
        Frames();
    }

    public void Type(string text)
    {
        Keyboard.Type(text);
        Frames();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Keyboard.Press(key, modifiers);
        Frames();
    }

    /// <summary>The back key.</summary>
    public void Back() => Press(Key.Escape);

    /// <summary>Whether a tap in its middle lands on it, on a part of it, or on the control that it is part of.</summary>
    public static bool CanReach(Widget widget) =>
        HitTest.At(widget.ScreenRect.Center) is { } hit
        && (hit.IsWithin(widget) || widget.IsWithin(hit) || hit.Parent == widget.Parent);

    private void TapOneOf(IReadOnlyList<Widget> candidates, string name)
    {
        if (candidates.LastOrDefault(CanReach) is { } target)
            Tap(target.ScreenRect.Center);
        else if (candidates is [.., var covered])
            throw new InvalidOperationException(
                $"A tap on {covered} lands on {HitTest.At(covered.ScreenRect.Center)?.Path ?? "nothing"}."
            );
        else
            throw new InvalidOperationException(
                $"No \"{name}\" is showing. On screen: {string.Join(" | ", Texts())}"
            );
    }
}

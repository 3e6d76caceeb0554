using SkiaSharp;

namespace Zelvo.Platform;

/// <summary>
/// Keeps a run of its widget's children, with all within them, as one picture that is drawn again only when something
/// in them changes: for what stands still over something that moves, such as the icons over an animated wallpaper,
/// which would otherwise be drawn again in every frame the wallpaper moves.
/// </summary>
public sealed class StillLayer : Component
{
    /// <summary>The first child of the run, and the last.</summary>
    public (Widget First, Widget Last) Between
    {
        get;
        set
        {
            field = value;
            Drop();
            Redraw();
        }
    }

    internal static int Count { get; private set; }

    internal override bool Ticks => false;

    /// <summary>The count of <see cref="Damage.Surveys"/> when something in it last changed.</summary>
    internal long ChangedAt { get; set; } = -1;

    internal SKImage? Picture { get; private set; }

    /// <summary>The pixels the picture holds, on a canvas of the size it was made for.</summary>
    internal (SKRectI Bounds, SKSizeI Canvas) Made { get; private set; }

    internal bool Holds(Widget child)
    {
        if (Between.First?.Parent != Widget || Between.Last?.Parent != Widget || child.Parent != Widget)
            return false;
        var index = child.Index;
        return index >= Between.First.Index && index <= Between.Last.Index;
    }

    /// <summary>The copies that the picture shows, which are kept while it is.</summary>
    internal StampPainter.Copy[] Copies { get; private set; } = [];

    internal void Keep(SKImage picture, SKRectI bounds, SKSizeI canvas, StampPainter.Copy[] copies)
    {
        Drop();
        (Picture, Made, Copies) = (picture, (bounds, canvas), copies);
    }

    internal void Drop()
    {
        Picture?.Dispose();
        (Picture, Copies) = (null, []);
    }

    protected override void OnCreated() => Count++;

    protected override void OnDisabled() => Drop();

    protected override void OnDestroyed()
    {
        Drop();
        Count--;
    }
}

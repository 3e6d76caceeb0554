/*
 * Draws one aired shot as a numbered, draggable still with a mark for its result. The caller gets
 * a common size from SizeFor, passes in the drag handler, and calls Paint whenever the clip's Done
 * flag or the lifted state changes, as the tile does not watch either.
 */
namespace Zelvo;

/// <summary>The still of an aired shot, which the player drags.</summary>
internal sealed class AiredTile
{
    private const float Gap = 8;
    private const float Top = 18;

    private readonly RtClip _clip;
    private readonly Image _tile;
    private readonly Image _tick;

    public AiredTile(Widget panel, RtClip clip, Vector2 size, PmDrag drag)
    {
        _clip = clip;
        Box = Ui.Rect(panel, $"Clip{clip.Index}")
            .CentredFromTopLeft(clip.Index * (size.X + Gap) + size.X / 2, Top + size.Y / 2, size.X, size.Y);
        Ui.Img(Box, "Ring", Kit.Steel.WithA(0.5f)).Inset(-2);
        // Without a still, a plain panel takes its place and can still be dragged.
        _tile = Ui.Img(Box, "Img", Still is null ? Kit.Raised : Color.White, Still, hittable: true).Fill();
        _tile.KeepAspect = true;
        _tile.Widget.Add(drag);
        Ui.Label(Box, "N", clip.Number, "burn_in", Color.White).AtTopLeft(4, 3, 30, 12).Shadowed();
        // A matched shot and a fake one differ by their mark as well as by their colour.
        _tick = Ui.Img(Box, "Ok", clip.Added ? Kit.Rec : Kit.Cctv, Shapes.Circle).AtTopRight(3, 3, 14, 14);
        Ui.Centered(_tick.Widget, "G", clip.Added ? "×" : "✓", "burn_in", Color.White);
    }

    public Widget Box { get; }
    public Sprite? Still => Media.Image(_clip.Img);

    public static Vector2 SizeFor(int clips)
    {
        var width = ModeUi.Share(clips, Gap);
        // Sixteen by nine: a width of 96 gives a height of 54.
        return new(width, Maths.Round(width * 9 / 16));
    }

    public void Paint(bool lifted = false)
    {
        _tick.Shown(_clip.Done);
        // Being lifted outranks being done, so a matched tile also fades to 0.3 during a drag.
        _tile.Alpha =
            lifted ? 0.3f
            : _clip.Done ? 0.55f
            : 1;
    }
}

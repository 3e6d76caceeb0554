/*
 * Draws a centred row of stars, with halos if a glow is given, and reports taps through Tapped. It
 * keeps no rating: the listener calls Light to fill the stars.
 */
namespace Zelvo;

/// <summary>A row of stars across the middle of the screen.</summary>
internal sealed class StarRow
{
    private const string Outline = "icon_star_outline_72";

    private readonly List<Image> _stars = [];

    public StarRow(Widget parent, int count, float size, float gap, float y, Color color, Color? glow = null)
    {
        // Five stars of 48 with four gaps of 12 take 288; half of what remains of Kit.W goes on
        // the left.
        Left = (Kit.W - (count * size + (count - 1) * gap)) / 2;
        foreach (var i in Enumerable.Range(0, count))
        {
            var centre = new Vector2(Left + i * (size + gap), y) + new Vector2(size / 2);
            if (glow is { } halo)
                Ui.Circle(parent, $"Glow{i}", halo, size)
                    .CentredFromTopLeft(centre.X, centre.Y, size + gap, size + gap);
            var star = Ui.K(parent, $"Star{i}", Outline, color)
                .CentredFromTopLeft(centre.X, centre.Y, size, size)
                .OnTap(() => Tapped?.Invoke(i));
            _stars.Add(star);
        }
    }

    /// <summary>With the star's index.</summary>
    public event Action<int>? Tapped;

    public float Left { get; }

    /// <summary>
    /// Takes a number of stars, not an index: 3 fills stars 0 to 2 and turns the others back to
    /// outlines.
    /// </summary>
    public void Light(int count, Color lit, Color unlit)
    {
        foreach (var (i, star) in _stars.Index())
            star.SetK(i < count ? "icon_star_72" : Outline, i < count ? lit : unlit);
    }
}

namespace Zelvo;

/// <summary>A card of the evidence board: an item on the left or a target on the right, with the pin for its wire.</summary>
internal sealed class BdCard
{
    public const float CardHeight = 31;

    private const float BetweenColumns = 46;

    /// <summary>The side of the square around a pin that a drag may start or end on: far more than the dot.</summary>
    private const float PinReach = 32;

    public BdCard(ModeHost host, JsonObject data, bool left, float y)
    {
        Id = MiniJson.Str(data, "id", "");
        Box = Ui.Rect(host.Root, $"{(left ? 'I' : 'T')}_{Id}")
            .AtTopLeft(left ? 0 : RightColumn, y, Width, CardHeight);
        Bg = ModeUi.ChipBg(Box, Kit.RaisedHi);
        var text = host.View.Ep.T(MiniJson.Str(data, "text"));
        Ui.Label(Box, "T", text, "row_meta", Kit.Ink, left ? TextAlign.Left : TextAlign.Right)
            .Fill(left ? 9 : 14, 2, left ? 14 : 9, 2)
            .Shrinking(0.66f);

        Pin = new(left ? Width : RightColumn, y + CardHeight / 2);
        Ui.Img(host.Root, $"Pin_{Id}", Kit.Rec, Shapes.Circle).CentredFromTopLeft(Pin.X, Pin.Y, 10, 10);
        PinHit = Ui.Hit(host.Root, $"PinHit_{Id}").CentredFromTopLeft(Pin.X, Pin.Y, PinReach, PinReach);
    }

    public static float Width => ModeUi.Share(2, BetweenColumns);
    public static float RightColumn => ModeUi.W - Width;

    public string Id { get; }
    public Widget Box { get; }
    public Image Bg { get; }

    /// <summary>From the panel's top-left corner.</summary>
    public Vector2 Pin { get; }

    /// <summary>Where the pointer lands on the pin, which is where a player reaches to draw a wire.</summary>
    public Widget PinHit { get; }

    /// <summary>The card or its pin is under a point of the screen.</summary>
    public bool Holds(Vector2 position) => Box.Contains(position) || PinHit.Contains(position);
}

namespace Zelvo;

/// <summary>The moving layers over an animated wallpaper. An effect's sizes are for a box 1080 units wide.</summary>
internal abstract class WallFx(Widget area, float boxWidth) : Component
{
    private const string AreaName = "WallFx";
    private const float ReferenceWidth = 1080;

    private static readonly Dictionary<string, Func<Widget, float, WallFx>> Effects = new()
    {
        ["rain"] = (area, width) => new RainFx(area, width),
        ["pulse"] = (area, width) => new PulseFx(area, width),
        ["beam"] = (area, width) => new BeamFx(area, width),
    };

    private string? _id;

    /// <summary>Points in a unit.</summary>
    protected float K { get; } = boxWidth / ReferenceWidth;

    protected Random Dice { get; } = Chance.Next();

    public static bool HasFx(string? id) => id is not null && Effects.ContainsKey(id);

    /// <summary>Puts an effect right above a host's wallpaper, or takes it away. One already running is left alone.</summary>
    public static WallFx? Attach(Widget host, string? id, float boxWidth, int aboveIndex)
    {
        var running = host.Find(AreaName)?.Get<WallFx>();
        if (running?._id == id)
            return running;
        running?.Widget.Destroy();
        if (id is null || !Effects.TryGetValue(id, out var make))
            return null;

        var area = Ui.Mask(host, AreaName);
        area.Index = aboveIndex + 1;
        var effect = area.Add(make(area, boxWidth));
        effect._id = id;
        return effect;
    }

    /// <summary>A layer over the whole area: a picture, or without one a plain colour.</summary>
    protected Image Layer(string name, Color color, string? media = null)
    {
        var picture = Media.Image(media);
        // Large and moving: each is made at its size away from the frames that show it, which wait for it.
        picture?.Texture.ShownWhenReady = true;
        return Ui.Img(area, name, color, picture).Fill();
    }

    /// <summary>A centred picture of this many units.</summary>
    protected Image Sheet(string name, Color color, string media, float width, float height) =>
        Layer(name, color, media).Center(0, 0, K * width, K * height);
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvo.Desktop;

/// <summary>Where the window stood when the game last closed, kept in the data folder beside the save.</summary>
/// <param name="X">The window's place and size while neither maximised nor full screen, in window units.</param>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximized, bool FullScreen)
{
    private const string FileName = "window.json";

    /// <summary>About as tall as the tallest title bar that a desktop gives a window.</summary>
    private const float TitleBar = 40;

    /// <summary>Null when the game has not closed here before, or the file is not one of ours.</summary>
    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var placement = JsonSerializer.Deserialize(
                File.ReadAllText(Path.Combine(folder, FileName)),
                PlacementJson.Default.WindowPlacement
            );
            return placement is { Width: > 0, Height: > 0 } ? placement : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            File.WriteAllText(
                path + ".new",
                JsonSerializer.Serialize(this, PlacementJson.Default.WindowPlacement)
            );
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Where the window stood could not be kept: {fault.Message}");
        }
    }

    /// <summary>
    /// Wholly on the display that holds most of it, title bar and all, and shrunk to fit there. On none of them, as when its display has gone, in the middle of the first.
    /// </summary>
    /// <param name="displays">The usable part of each display, the first display first.</param>
    public WindowPlacement OntoDisplays(IReadOnlyList<Rect> displays)
    {
        if (displays.Count == 0)
            return this;
        var window = new Rect(X, Y, Width, Height);
        var home = displays.MaxBy(display => Overlap(window, display));
        var stays = Overlap(window, home) > 0;
        if (!stays)
            home = displays[0];
        // Some window managers put the title bar above the place that they are given, others put it there and the
        // window below it: room for it above and below holds for both.
        var bar = new Vector2(0, TitleBar);
        var room = new Rect(home.Min + bar, Vector2.Max(home.Size - 2 * bar, Vector2.Zero));
        var size = Vector2.Min(window.Size, room.Size);
        var corner = stays
            ? Vector2.Clamp(window.Min, room.Min, room.Max - size)
            : room.Min + (room.Size - size) / 2;
        return this with { X = (int)corner.X, Y = (int)corner.Y, Width = (int)size.X, Height = (int)size.Y };
    }

    private static float Overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }
}

/// <summary>
/// The file's reading and writing made as the game is built: worked out by reflection, they would cost the start of a
/// window that has stood somewhere before more than a tenth of its time.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class PlacementJson : JsonSerializerContext;

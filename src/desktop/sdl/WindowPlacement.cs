using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvo.Desktop;

/// <summary>Where the window stood when the game last closed, kept in the data folder beside the save.</summary>
/// <param name="X">The window's place and size while neither maximised nor full screen, in window units.</param>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximized, bool FullScreen)
{
    private const string FileName = "window.json";

    /// <summary>How much of the window's top edge must lie on a display for the player to take hold of it.</summary>
    private static readonly Vector2 Handle = new(96, 32);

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
    /// Where it was, when it can still be taken hold of on one of the displays; otherwise in the middle of the first
    /// display, below room for its title bar. Either way no larger than the display it is on has room for.
    /// </summary>
    /// <param name="displays">The usable part of each display, the first display first.</param>
    public WindowPlacement OntoDisplays(IReadOnlyList<Rect> displays)
    {
        if (displays.Count == 0)
            return this;
        if (displays.FirstOrDefault(Holds) is { Width: > 0 } holder)
            return this with
            {
                Width = Math.Min(Width, (int)holder.Width),
                Height = Math.Min(Height, (int)holder.Height),
            };
        // Room is left above the window for the title bar that the system puts there, by which it is moved.
        var room = displays[0];
        var below = new Vector2(0, TitleBar);
        var size = Vector2.Min(new(Width, Height), room.Size - below);
        var corner = room.Min + below + (room.Size - below - size) / 2;
        return this with { X = (int)corner.X, Y = (int)corner.Y, Width = (int)size.X, Height = (int)size.Y };
    }

    private bool Holds(Rect display)
    {
        var top = new Rect(X, Y, Width, Handle.Y);
        var left = Math.Max(top.X, display.X);
        var right = Math.Min(top.Max.X, display.Max.X);
        var above = Math.Max(top.Y, display.Y);
        var below = Math.Min(top.Max.Y, display.Max.Y);
        return right - left >= Math.Min(Handle.X, Width) && below - above >= Handle.Y;
    }
}

/// <summary>
/// The file's reading and writing made as the game is built: worked out by reflection, they would cost the start of a
/// window that has stood somewhere before more than a tenth of its time.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class PlacementJson : JsonSerializerContext;

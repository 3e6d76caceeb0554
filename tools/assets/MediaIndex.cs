using System.Text.Json;

namespace Zelvo.Assets;

/// <summary>Lists every shipped media file, which is how the game tells a picture's id from a clip's.</summary>
internal sealed class MediaIndex : IAssetStep
{
    public string Name => "index";

    public void Run(Workshop workshop)
    {
        var folder = Directory.CreateDirectory(workshop.Data("zv/media")).FullName;
        var files = Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Where(file => file is not ("media_index.json" or "media_map.json"))
            .Order(StringComparer.Ordinal);
        var json = JsonSerializer.Serialize(files, new JsonSerializerOptions { WriteIndented = true });
        workshop.Write("zv/media/media_index.json", json + "\n");
    }
}

using System.Text.Json;

namespace Zelvo.Assets;

/// <summary>Makes the story's pictures, clips and recordings from art/media, and the tables that describe them.</summary>
internal sealed class StoryMedia : IAssetStep
{
    public string Name => "media";

    public void Run(Workshop workshop)
    {
        var book = SceneBook.Read(workshop.Art("media"));
        var captions = File.ReadLines(workshop.Art("story/captions.tsv"))
            .Select(line => line.Split('\t'))
            .Where(row => row is [_, _, _, not "system", _])
            .ToLookup(row => row[0], row => new Direction("say", [$"{row[1]}-{row[2]}", row[3], row[4]], new Dictionary<string, string>(), "captions.tsv"));
        var shots = book
            .Shots.Select(shot => shot with { Children = [.. shot.Children, .. captions[shot["lines"] ?? Path.ChangeExtension(shot[0], null)]] })
            .ToList();
        File.WriteAllText(workshop.Art("story/marks.json"), PuzzleMarks.Json(book));
        new Production(book, workshop, "media/made.tsv").Run(shots);
        WriteCastIndex(workshop, shots);
    }

    private static void WriteCastIndex(Workshop workshop, List<Direction> shots)
    {
        var people = shots
            .Select(shot => shot["folder"])
            .OfType<string>()
            .Where(folder => folder.StartsWith("cast/gallery/", StringComparison.Ordinal))
            .CountBy(folder => Path.GetFileName(folder))
            .ToDictionary(person => person.Key, person => new { count = person.Value });
        workshop.Write("cast/cast_index.json", JsonSerializer.Serialize(new { people }) + "\n");
    }
}

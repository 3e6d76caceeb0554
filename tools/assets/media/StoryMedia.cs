/*
 * Gathers all the shots of the story, has them made, and writes two tables beside them. The scene
 * book's own shots get their captions added as "say" lines, while each spoken line of the season
 * becomes a recording and, if said on camera, a clip as well. The joined list matters to
 * Production, which deletes files of shots it is not given.
 */
using System.Text.Json;

namespace Zelvo.Assets;

/// <summary>Makes the story's pictures, clips and recordings from art/media, and the tables that describe them.</summary>
internal sealed class StoryMedia : IAssetStep
{
    public string Name => "media";

    public void Run(Workshop workshop)
    {
        var book = SceneBook.Read(workshop.Art("media"));
        File.WriteAllText(workshop.Art("story/marks.json"), PuzzleMarks.Json(book));
        var season = Season.Read(workshop);
        List<Direction> shots =
        [
            .. book.Shots.Select(shot => WithCaptions(shot, season)),
            .. season.SpokenLines.SelectMany(ShotsOf),
        ];
        new Production(book, workshop, "media/made.tsv").Run(shots);
        WriteCastIndex(workshop, shots);
    }

    private static Direction WithCaptions(Direction shot, Season season)
    {
        // Captions are looked up by the shot's "lines" tag or, without one, by its file name less
        // the extension, so "a/b.mp4" finds "a/b". Rows by "system" are not spoken.
        var speech = season
            .Captions[shot["lines"] ?? Path.ChangeExtension(shot[0], null)]
            .Where(row => row.Who != "system")
            .Select(row => Say($"{row.From}-{row.To}", row.Who, row.Phrase.English, shot.Origin));
        return shot with { Children = [.. shot.Children, .. speech] };
    }

    // A line said on camera is also filmed; its voice alone is what plays if the clip cannot.
    private static IEnumerable<Direction> ShotsOf(SpokenLine line)
    {
        Direction Shot(string heading) =>
            SceneFile.ParseLine(heading, line.MediaId) with
            {
                Children = [Say("0.15", line.Who, line.Text, line.MediaId)],
            };
        yield return Shot($"recording {line.MediaId}.ogg through=phone");
        if (line.OnCamera)
            yield return Shot(
                $"clip call/{Path.GetFileName(line.MediaId)}.mp4 call-{line.Who} page=720,1280 through=phone"
            );
    }

    /// <summary>
    /// The arguments are set directly instead of being parsed from text, so the words stay one
    /// argument whatever spaces or quotes they hold.
    /// </summary>
    private static Direction Say(string when, string who, string words, string origin) =>
        SceneFile.ParseLine("say", origin) with
        {
            Args = [when, who, words],
        };

    private static void WriteCastIndex(Workshop workshop, List<Direction> shots)
    {
        // Counts gallery shots by the last part of their folder: three shots in "cast/gallery/x"
        // give "x" a count of 3.
        var people = shots
            .Select(shot => shot["folder"])
            .OfType<string>()
            .Where(folder => folder.StartsWith("cast/gallery/", StringComparison.Ordinal))
            .CountBy(folder => Path.GetFileName(folder))
            .ToDictionary(person => person.Key, person => new { count = person.Value });
        workshop.Write("cast/cast_index.json", JsonSerializer.Serialize(new { people }) + "\n");
    }
}

/*
 * Builds a Puzzle in three stages: the plain fields, then the hints and goal that come from its
 * rows, and last the translation of the texts a player reads. Translation goes through
 * Episode.Over, so the episode's strings must be loaded before Read is called. The keys of
 * translated frames, plays and log lines are made of the puzzle's id and a position counted from
 * 0, so reordering those lists in a file moves the translations to other entries.
 */
using static Zelvo.Core.MiniJson;
using F = Zelvo.Core.StoryFormat;

namespace Zelvo.Core;

/// <summary>Reads one entry of an episode file's "puzzles".</summary>
internal static class PuzzleReader
{
    public static Puzzle Read(JsonObject? d, Episode episode)
    {
        var puzzle = new Puzzle
        {
            Id = EpisodeReader.IdOf(d, "puzzle"),
            Kind = Str(d, F.PuzzleField.Kind),
            Artefact = Str(d, F.PuzzleField.Artefact),
            HintKey = Str(d, F.PuzzleField.HintKey),
            OkKey = Str(d, F.PuzzleField.OkKey),
            Camera = Str(d, F.PuzzleField.Camera),
            BurnedIn = Bool(d, F.PuzzleField.BurnedIn),
            Cards = Bool(d, F.PuzzleField.Cards),
            Lav = Str(d, F.PuzzleField.Lav),
            Mode = Str(d, F.PuzzleField.Mode),
            ModeData = Obj(d, F.PuzzleField.ModeData),
            Game = Str(d, F.PuzzleField.Game),
            GameData = Obj(d, F.PuzzleField.GameData),
            Ask = Str(d, F.PuzzleField.Ask),
            UnlockedBy = Str(d, F.PuzzleField.UnlockedBy),
            Frames = Records(d, F.PuzzleField.Frames, ReadFrame),
            Hints = EpisodeReader.TextsWithoutGaps(d, F.PuzzleField.Hints),
            Targets = List(d, F.PuzzleField.Targets).ConvertAll<string?>(Text),
            Media = List(d, F.PuzzleField.Media).ConvertAll<string?>(Text),
            Play =
            [
                .. List(d, F.PuzzleField.Play)
                    .OfType<JsonObject>()
                    .Select(play => (Str(play, "artefact"), Str(play, "label"))),
            ],
        };
        foreach (var (verdict, message) in Obj(d, F.PuzzleField.Fail) ?? [])
            puzzle.Fail[verdict] = Text(message);
        var heard = Obj(d, F.PuzzleField.Heard) ?? [];
        // The table itself is passed as the object and the media id as the key, since each id
        // holds a list of captions.
        foreach (var media in heard.Keys)
            puzzle.Heard[media] = EpisodeReader.ReadCaptions(heard, media);
        // Hints from the plain list have no giver, so each gets a null here, before any row adds
        // more. With two such hints, a hint row lands at index 2 in both lists.
        puzzle.HintFrom.AddRange(new string?[puzzle.Hints.Count]);
        foreach (var row in List(d, F.PuzzleField.Rows).OfType<JsonObject>())
            AddRow(puzzle, row);
        Translate(puzzle, episode);
        return puzzle;
    }

    private static Frame ReadFrame(JsonObject? d) =>
        new()
        {
            Media = Str(d, "media"),
            Tc = Str(d, "tc"),
            Verdict = Str(d, "verdict"),
            Desc = Str(d, "desc"),
            LavT = Num(d, "lav_t", -1),
        };

    /// <summary>
    /// A hint row adds to both lists or, without a text, to neither, which keeps their indexes
    /// aligned. A later goal row replaces an earlier one, and other roles are ignored.
    /// </summary>
    private static void AddRow(Puzzle puzzle, JsonObject row)
    {
        var text = Str(row, "text");
        switch (Str(row, "role"))
        {
            case "hint" when text is not null:
                puzzle.Hints.Add(text);
                puzzle.HintFrom.Add(Str(row, "from"));
                break;
            case "goal":
                puzzle.GoalKey = text;
                break;
        }
    }

    private static void Translate(Puzzle puzzle, Episode episode)
    {
        // Camera keeps the authored label, because the day of the footage is read from it; the
        // translation goes only into CameraLabel.
        puzzle.CameraLabel = episode.Over($"@pz.{puzzle.Id}.camera", puzzle.Camera);
        foreach (var (n, frame) in puzzle.Frames.Index())
        {
            frame.Tc = episode.Over($"@pz.{puzzle.Id}.f{n}.tc", frame.Tc);
            frame.Desc = episode.Over($"@pz.{puzzle.Id}.f{n}.desc", frame.Desc);
        }
        // The entries are value tuples, so each changed copy has to be written back by its index.
        for (var n = 0; n < puzzle.Play.Count; n++)
            puzzle.Play[n] = puzzle.Play[n] with
            {
                Label = episode.Over($"@pz.{puzzle.Id}.play{n}", puzzle.Play[n].Label),
            };
        TranslateLog(puzzle, episode);
    }

    // A log's tags and its rows' sources are both words of the story, so they are renamed together and still match.
    private static void TranslateLog(Puzzle puzzle, Episode episode)
    {
        // A tag that is an object gives way to its bare text, translated. Tags and sources have
        // separate keys, so they match only if the strings give both the same word.
        var tags = List(puzzle.ModeData, "tags");
        for (var n = 0; n < tags.Count; n++)
            if (tags[n] is JsonObject tag)
                tags[n] = episode.Over($"@pz.{puzzle.Id}.mode_data.tags.{n}.text", Str(tag, "text"));
        foreach (var (n, row) in List(puzzle.ModeData, "rows").Index())
            if (row is JsonObject line && Str(line, "src") is { } src)
                line["src"] = episode.Over($"@pz.{puzzle.Id}.mode_data.rows.{n}.src", src);
    }
}

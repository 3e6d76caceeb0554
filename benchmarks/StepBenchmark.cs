namespace Zelvo.Bench;

/// <summary>One step of a long story on the running phone: the line, its routing, the chrome and the save to disk.</summary>
internal sealed class StepBenchmark : IBenchmark
{
    private const int Choices = 500;
    private const int WarmUpSteps = 2000;
    private const int MeasuredSteps = 201;

    public IEnumerable<Row> Run()
    {
        var scratch = Directory.CreateTempSubdirectory("zelvo-bench-");
        try
        {
            MainLoop.Reset();
            var story = Launch(scratch.FullName);
            // Warmed up on the stretch that leads to the choices measured at.
            var steps = Enumerable
                .Range(0, WarmUpSteps + MeasuredSteps)
                .Select(_ => Measure.OnceMs(() => Step(story)));
            var step = Measure.Median(steps.ToList().TakeLast(MeasuredSteps));

            var (save, turn) = (story.S.ToJson(), 0);
            var write = Measure.MedianMs(() =>
            {
                Store.SetString("floor", save + turn++);
                Store.Flush();
            });
            return [new($"a story step and its save at {Choices} choices", step, write, 2)];
        }
        finally
        {
            MainLoop.Reset();
            scratch.Delete(recursive: true);
        }
    }

    private static StoryEngine Launch(string scratch)
    {
        var content = Path.Combine(scratch, "content");
        var episodes = Directory.CreateDirectory(Path.Combine(content, "zv/content/ep00")).FullName;
        foreach (var folder in (string[])["resources", "zv/kit", "zv/i18n", "zv/media", "zv/config"])
            Directory.CreateSymbolicLink(
                Path.Combine(content, folder),
                Path.Combine(Folders.Content, folder)
            );
        var json = LongStory.Json(2 * Choices);
        File.WriteAllText(Path.Combine(episodes, "episode.json"), json);
        File.WriteAllText(Path.Combine(episodes, "strings.en.json"), "{}");

        (Folders.Content, Folders.Data) = (content, Path.Combine(scratch, "data"));
        Store.Open(Folders.Data);
        var start = LongStory
            .Play(Episode.LoadCompiled(json, "en"), Choices - WarmUpSteps / LongStory.StepsPerBlock)
            .S;
        start.UiFlags.Add("open_grp");
        Svc.Save.Set(PhoneUI.SaveKey, start.ToJson());
        Svc.Save.Set(PhoneUI.UiKey, "chats");
        NextStart.ResumeIntoGame = true;
        Boot.Launch();
        MainLoop.Step();
        return PhoneUI.I is { Restored: true } phone
            ? phone.E
            : throw new InvalidOperationException("The save did not restore.");
    }

    private static void Step(StoryEngine story)
    {
        if (story.Current?.Type == NodeType.Choice)
            story.Choose("o1");
        else
            story.Advance();
    }
}

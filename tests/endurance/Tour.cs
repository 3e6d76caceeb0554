/*
 * Starts the game and then visits its screens one after another, so that whatever they load gets
 * loaded and drawn once. Steps waits for a first screen, enters the game and runs the actions that
 * Stops hands it lazily, drawing a small snapshot after each. Done is logged only after the last
 * stop, so a run that ended early lacks that line.
 */
namespace Zelvo.Tests;

/// <summary>From a cold start through every app and every kind of file, so that all that is stored or shipped is read.</summary>
internal static class Tour
{
    public const string Done = "The tour is over.";

    public static IEnumerable<Wait> Steps()
    {
        yield return Wait.AtMost(
            30,
            () => PhoneUI.I?.Screen is ScreenId.Lock or ScreenId.Language or ScreenId.Name
        );
        // With no live phone after the wait, the tour ends here without logging Done.
        if (PhoneUI.I is not { Alive: true } phone)
            yield break;
        phone.EnterGame();
        foreach (var stop in Stops(phone))
        {
            // Going back and closing apps first keeps one stop's screen from lying over the next.
            EconomyHost.I.Back();
            AppsUI.CloseAll();
            stop();
            yield return Wait.Seconds(0.1);
            Renderer.Snapshot(scale: 0.25f);
        }
        Log.Info(Done);
    }

    private static IEnumerable<Action> Stops(PhoneUI phone)
    {
        yield return phone.OpenPhoneHome;
        foreach (var app in AppDef.Grid.Concat(AppDef.Dock))
            yield return () => phone.OpenApp(app.Id);
        yield return phone.EnterGame;
        yield return () => Apps.Open(Apps.Npc + StoryFacts.Missing);
        yield return () => phone.OpenThread(StoryQueries.GroupThread);
        foreach (var artefact in phone.Ep.Artefacts.Values.DistinctBy(artefact => artefact.Kind))
            yield return () => phone.OpenArtefact(artefact.Id, fromChat: true);
        foreach (var puzzle in phone.Ep.Puzzles.Values.DistinctBy(puzzle => puzzle.Mode))
            yield return () => phone.OpenPuzzle(puzzle.Id);
    }
}

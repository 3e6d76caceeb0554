/*
 * Gives the apps one way to read the story, whether or not the phone is running. State and Ep ask
 * the live PhoneUI first and fall back on the save and on the shipped episode file. The other
 * members build on these two, so they follow the same choice.
 */
namespace Zelvo;

/// <summary>The story as the apps see it: the running one, or without that whatever is saved and shipped.</summary>
internal static class StoryRead
{
    private const float StateSeconds = 1;

    private static StoryState? _state;
    private static double _stateAt;
    private static Lazy<Episode?> _ep = new(ReadEpisode);

    /// <summary>
    /// A Lazy keeps its first result, so a reset needs a new one. The time needs no reset, since a
    /// null state forces a read by itself.
    /// </summary>
    static StoryRead() => MainLoop.OnReset(() => (_state, _ep) = (null, new(ReadEpisode)));

    public static StoryState? State => PhoneUI.I?.LiveState ?? SavedState();

    public static Episode? Ep => PhoneUI.I?.Ep ?? _ep.Value;

    public static string Clock => State?.Clock ?? Ep?.ClockStart ?? Episode.DefaultClock;

    public static bool Unlocked(string artefactId) =>
        PhotoLocks.CaptureAll || (State?.Artefacts.Contains(artefactId) ?? false);

    public static bool Solved(string puzzleId) =>
        PhotoLocks.CaptureAll || (State?.Solved.Contains(puzzleId) ?? false);

    private static StoryState? SavedState()
    {
        // A parsed save is reused for up to a second, which spares repeated parsing while a page
        // is built. A null result is not held, so the next call reads again.
        if (_state is null || FrameClock.Since(_stateAt) >= StateSeconds)
            (_state, _stateAt) = (StoryState.FromJson(Svc.Save.Get(PhoneUI.SaveKey)), FrameClock.Now);
        return _state;
    }

    /// <summary>
    /// Gives null both when there is no file and when its format is bad; _ep then holds that null
    /// until the next reset.
    /// </summary>
    private static Episode? ReadEpisode()
    {
        var folder = Path.Combine(Media.Root, "content", LoadedSeason.BaseEpisode);
        try
        {
            return Media.ReadText(Path.Combine(folder, "episode.json")) is { } json
                ? Episode.Load(json, Media.ReadText(Loc.StoryStringsFile(folder)))
                : null;
        }
        catch (FormatException fault)
        {
            Log.Warn($"[Apps] episode read failed: {fault.Message}");
            return null;
        }
    }
}

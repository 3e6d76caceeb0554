using Zelvo.Driver;

namespace Zelvo.Bench;

/// <summary>Opens every puzzle, game, app and animated wallpaper, and keeps the pointer dragging over it.</summary>
internal sealed class ScreenTour
{
    private const double OpeningSeconds = 0.5;
    private const int FramesADrag = 24;

    private static readonly string[] AnimatedWallpapers = ["rain", "pulse", "beam"];

    // In points from the top left: up and down as a list is scrolled, and across the heights where controls lie.
    private static readonly (Vector2 From, Vector2 By)[] Drags =
    [
        (new(200, 600), new(0, -120)),
        (new(200, 300), new(0, 120)),
        .. Enumerable.Range(2, 6).Select(row => (new Vector2(100, row * 90), new Vector2(200, 20))),
    ];

    /// <summary>Where the tour is; null between two stops.</summary>
    public string? Stop { get; private set; }

    private static PhoneUI Phone => PhoneUI.I!;

    public IEnumerable<Wait> Walk()
    {
        Phone.Story.Stop();
        foreach (var puzzle in Phone.Ep.Puzzles.Values.DistinctBy(NameOf))
            yield return Wait.For(
                Visit(NameOf(puzzle), () => Screens.Open(phone => phone.OpenPuzzle(puzzle.Id)))
            );

        ShippedSeason.JumpNearTheEnd(Phone);
        SilenceBonusCalls();
        yield return Wait.Frame;
        foreach (var name in Screens.Names)
            yield return Wait.For(Visit(name, () => Screens.Open(name)));

        foreach (var wallpaper in AnimatedWallpapers)
        {
            ThemeStore.Choose(LookKind.Wall, wallpaper);
            NextStart.ResumeIntoGame = true;
            Scene.Reload();
            yield return Wait.Seconds(MainLoop.FrameSeconds * 3);
            Phone.Story.Stop();
            foreach (var name in (string[])["lock", "launcher"])
                yield return Wait.For(Visit($"{name} with {wallpaper}", () => Screens.Open(name)));
        }
    }

    // A call that rang by itself would cover every screen after it.
    private static void SilenceBonusCalls()
    {
        foreach (var window in Phone.Bonus.BonusData)
        {
            window.MarkRang();
            foreach (var call in window.Calls)
                call.MarkRang();
        }
    }

    private static string NameOf(Puzzle puzzle) =>
        puzzle.Game is { Length: > 0 } game
            ? $"game: {game}"
            : $"puzzle: {(puzzle.Mode is { Length: > 0 } mode ? mode : "frames")}";

    private IEnumerable<Wait> Visit(string name, Action open)
    {
        Stop = name;
        open();
        yield return Wait.Seconds(OpeningSeconds);
        if (Phone is { Screen: ScreenId.Puzzle, Pz.IntroStart: { } start })
            start.Subtree().Select(widget => widget.Get<Button>()).OfType<Button>().First().Click();
        foreach (var (from, by) in Drags)
            yield return Wait.For(Drag(from, by));
        Stop = null;
    }

    // There and back again, and let go off the screen, so that nothing is tapped or swiped away.
    private static IEnumerable<Wait> Drag(Vector2 from, Vector2 by)
    {
        Pointer.Press(UiDriver.At(from.X, from.Y));
        for (var frame = 0; frame <= FramesADrag; frame++)
        {
            var place = from + by * MathF.Sin(MathF.PI * frame / FramesADrag);
            Pointer.Move(UiDriver.At(place.X, place.Y));
            yield return Wait.Frame;
        }
        Pointer.Release(UiDriver.At(-1, from.Y));
        yield return Wait.Frame;
    }
}

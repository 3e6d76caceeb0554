/*
 * Solves whichever minigame the phone is showing by tapping, dragging and tracing on its widgets.
 * Win picks a solver by the type of the current board and runs it once; nothing here checks
 * afterwards that the game was won. Some solvers read the answer off the screen, while others take
 * it from the board object, such as the code, the pattern and the order of the tray. The looping
 * solvers stop at MgWon or at a fixed limit, so a game that cannot be won does not hang the run.
 */
namespace Zelvo.Tests;

/// <summary>Plays each game with the pointer, going by what is on the screen wherever it can.</summary>
internal static class MousePlayer
{
    public static void Win(this Phone phone)
    {
        // A board of a type not named here falls to RepeatThePads, so a new game needs its own arm
        // above the last one.
        Action<Phone> play = phone.Game().Board switch
        {
            CodeBreaker board => _ => phone.Keys($"{string.Concat(board.CbCode)}✓"),
            NumberGrid => FillTheHole,
            Vault => TurnTheDials,
            SlidingTiles => SlideHome,
            LightsOut => FollowTheHints,
            MemoryGame => MatchThePairs,
            FourInARow => DropDiscs,
            LockPattern board => _ => phone.Trace([.. board.PtSecret]),
            Wires => PatchByColour,
            Tuning => TuneByEar,
            _ => RepeatThePads,
        };
        play(phone);
    }

    public static void Keys(this Phone phone, string keys)
    {
        foreach (var key in keys)
            phone.Tap($"Pad/K{key}/Bg");
    }

    public static void Trace(this Phone phone, params int[] dots)
    {
        // Needs at least one dot. The press stays down over all the moves, so the release ends a
        // single stroke.
        phone.Press(phone.Middle($"Grid/D{dots[0]}"));
        foreach (var dot in dots[1..])
            phone.MoveTo(phone.Middle($"Grid/D{dot}"), 0.1);
        phone.Release();
    }

    /// <summary>The socket that bears the plug's number, found as a player who cannot tell the colours apart would.</summary>
    public static string SocketFor(this Phone phone, int wire) =>
        Enumerable
            .Range(0, 4)
            .Select(s => $"PR{s}/In")
            .Single(s => phone.TextOf($"{s}/N") == phone.TextOf($"PL{wire}/N"));

    /// <summary>The pads that light up from now until it is the player's turn.</summary>
    public static List<int> WatchPads(this Phone phone)
    {
        List<int> seen = [];
        // A pad that is lit already does not count. A pad is added when the lit one changes, so
        // the same pad twice in a row is seen twice only if a dark moment (-1) falls between. The
        // turn is checked after the add, which keeps a last pad seen in that same look.
        var before = Lit();
        phone.Until(() =>
        {
            var lit = Lit();
            if (lit >= 0 && lit != before)
                seen.Add(lit);
            before = lit;
            return phone.Status() == Loc.T("ui.mg.simon.your_turn");
        });
        return seen;

        int Lit() => Enumerable.Range(0, 4).FirstOrDefault(pad => phone.ColorOf($"P{pad}/Bg").A == 1, -1);
    }

    private static void FillTheHole(Phone phone)
    {
        var rows = Enumerable.Range(0, 9).Select(cell => phone.TextOf($"Board/C{cell}/T")).Chunk(3).ToList();
        Func<int[], bool>[] rules =
        [
            r => r[0] + r[1] == r[2],
            r => r[0] * r[1] == r[2],
            r => r[0] + r[2] == 2 * r[1],
        ];
        // A cell that does not parse is the hole and takes the candidate n. With rows 2 3 5, 4 4 8
        // and 6 ? 7, n = 1 fits the first rule in all rows. First throws if no number up to 999
        // fits.
        var answer = Enumerable
            .Range(1, 999)
            .First(n =>
                rules.Any(rule =>
                    rows.All(row => rule([.. row.Select(c => int.TryParse(c, out var v) ? v : n)]))
                )
            );
        // The answer is padded to three digits, so 7 is keyed as 0079✓.
        phone.Keys($"{answer:000}9✓");
    }

    private static void TurnTheDials(Phone phone)
    {
        // Each dial gets at most VaMax taps, one in every round of four. Since 4 is even, dials 0
        // and 2 are turned only by U, and 1 and 3 only by N.
        for (var step = 0; step < 4 * VaultDial.VaMax && !phone.Game().MgWon; step++)
            phone.Tap($"Dials/{(step % 2 == 0 ? "U" : "N")}{step % 4}/Bg");
    }

    private static void SlideHome(Phone phone)
    {
        // A breadth-first search over trays written as strings, in which 8 is the gap. The first
        // route to reach a tray is the shortest, and TryAdd keeps it. A tray that cannot be solved
        // would empty the queue and make Dequeue throw.
        var start = string.Concat(phone.Board<SlidingTiles>().Tray.SlAt);
        Dictionary<string, string> routes = new() { [start] = "" };
        for (Queue<string> open = new([start]); !routes.ContainsKey("012345678"); )
        {
            var tray = open.Dequeue();
            foreach (var tile in TileTray.SlNeighbours(tray.IndexOf('8')).Select(cell => tray[cell]))
            {
                // Swaps tile and gap by way of a spare mark: for tile 7, 012345678 becomes
                // 0123456_8, then 0123456_7, then 012345687.
                var next = tray.Replace(tile, '_').Replace('8', tile).Replace('_', '8');
                if (routes.TryAdd(next, routes[tray] + tile))
                    open.Enqueue(next);
            }
        }
        foreach (var tile in routes["012345678"])
        {
            phone.Tap($"Board/T{tile}");
            phone.Frames(2);
        }
    }

    private static void FollowTheHints(Phone phone)
    {
        for (var presses = 0; presses < 36 && !phone.Game().MgWon; presses++)
        {
            phone.Wait(1);
            phone.Tap("Hint/Bg");
            phone.Frames(5);
            // The hinted light is the one drawn larger than its normal size. Single throws unless
            // exactly one is.
            phone.Tap(phone.FindAll("Board/Bg").Single(light => light.Scale.X > 1));
        }
    }

    private static void MatchThePairs(Phone phone)
    {
        var cards = phone.Find("Game/Board").Children;
        foreach (
            var card in cards
                .GroupBy(c => c.Find("Window/Face")!.Get<TextureView>()!.Texture)
                .SelectMany(pair => pair)
        )
            phone.Tap(card.ScreenRect.Center);
    }

    private static void DropDiscs(Phone phone)
    {
        DiscTactics advice = new(phone.Board<FourInARow>().Rack, new(1));
        for (var moves = 0; moves < 200 && !phone.Game().MgWon; moves++)
        {
            phone.Tap($"Grid/D{advice.FrBest()}");
            // A lost game does not end the loop: it waits a further 1.1 and plays on.
            phone.Wait(phone.Game().MgWon ? 0 : 0.6);
            phone.Wait(phone.Status() == Loc.T("ui.mg.fourinarow.lost") ? 1.1 : 0);
        }
    }

    private static void PatchByColour(Phone phone)
    {
        for (var wire = 0; wire < 4; wire++)
            phone.Drag(phone.Middle($"PL{wire}"), phone.Middle(phone.SocketFor(wire)));
    }

    private static void TuneByEar(Phone phone)
    {
        foreach (var track in new[] { "Track206", "Track262" }.Select(name => phone.Find(name).ScreenRect))
        {
            // 21 places, both ends included: a track 200 wide is tried every 10.
            var places = Enumerable
                .Range(0, 21)
                .Select(i => track.Center with { X = track.X + track.Width * i / 20 });
            // Measuring moves the control, so after the search it stands at the last place tried
            // and has to be tapped back to the best one. The second track is then tuned with the
            // first at its best.
            phone.Tap(places.MaxBy(SignalAt));
        }

        int SignalAt(Vector2 place)
        {
            phone.Tap(place);
            return int.Parse([.. phone.TextOf("Scope/Pct").Where(char.IsDigit)], provider: null);
        }
    }

    private static void RepeatThePads(Phone phone)
    {
        // WatchPads returns only when it is the player's turn, so the taps never fall into the
        // phone's own showing.
        for (var round = 0; round < 9 && !phone.Game().MgWon; round++)
            phone.WatchPads().ForEach(pad => phone.Tap($"P{pad}/Bg"));
    }
}

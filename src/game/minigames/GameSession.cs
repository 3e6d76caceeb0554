using System.Globalization;
using static Zelvo.Native;

namespace Zelvo;

/// <summary>
/// One opening of a mini-game, from its board being built to what follows the win. Its routines live in its own play
/// area, which the next opening destroys, so nothing of an old game can act on a new one.
/// </summary>
internal sealed class GameSession
{
    private const float FreeOpenSeconds = 60;
    private const float WonRestSeconds = 5;

    private readonly IGameHost _phone;
    private readonly MiniGamePage _page;
    private readonly GameRequest _request;
    private readonly RoutineHost _routines;
    private readonly double _mgOpenedAt = FrameClock.Now;

    static GameSession() => MainLoop.OnReset(() => CapNoThen = false);

    public GameSession(IGameHost phone, MiniGamePage page, GameRequest request)
    {
        (_phone, _page, _request) = (phone, page, request);
        Area = page.Reset(request.Kind, phone.PlainTitle(request.Artefact));
        _routines = Area.Add<RoutineHost>();
    }

    /// <summary>Set by capture runs, so that a won game stays on its stamp.</summary>
    public static bool CapNoThen { get; set; }

    /// <summary>Empty at first, for the board to build into.</summary>
    public Widget Area { get; }

    /// <summary>Where leaving the game goes, as a step target.</summary>
    public string? MgReturn { get; set; }

    public IMiniGame? Board { get; private set; }
    public Random MgRnd { get; } = Chance.Next();
    public Episode Ep => _phone.Ep;
    public Artefact MgArt => _request.Artefact;
    private Puzzle? MgPz => _request.Puzzle;

    /// <summary>The puzzle's, or else the guarded artefact's.</summary>
    private JsonObject? GameData => MgPz?.GameData ?? MgArt.GameData;

    /// <summary>The game has ended, earned or not.</summary>
    public bool MgWon { get; private set; }

    public int WrongMoves { get; set; }

    private string Kind => _request.Kind;

    private bool InPlay => !MgWon && Area.Alive && _phone.Screen == ScreenId.MiniGame;

    public static string DoneKey(string artefactId) => $"zv.mg.done.{artefactId}";

    public void Start()
    {
        Board = MiniGames.BuildGame(Kind, this);
        if (Board is null)
        {
            MgWin(earned: false);
            return;
        }

        _phone.Show(ScreenId.MiniGame);
        if (MgPz is null)
        {
            Run(MgFreeLater());
            Svc.Analytics.Log("minigame_start", ("game", Kind), ("artefact", MgArt.Id));
        }
        else
        {
            Svc.Analytics.Log("puzzle_start", ("ep", Ep.Id), ("pz", MgPz.Id), ("template", $"game:{Kind}"));
        }
    }

    /// <summary>A number from the game data.</summary>
    public double Setting(string key, double fallback = 0) => MiniJson.Num(GameData, key, fallback);

    /// <summary>Whole numbers from a list in the game data; empty when it has none.</summary>
    public IReadOnlyList<int> Numbers(string key) =>
        [
            .. MiniJson
                .List(GameData, key)
                .OfType<double>()
                .Where(number => number == Math.Floor(number))
                .Select(number => (int)number),
        ];

    /// <summary>Texts from a list in the game data, such as media ids; empty when it has none.</summary>
    public IReadOnlyList<string> Texts(string key) => MiniJson.Texts(GameData, key);

    /// <summary>
    /// Labels for the player from a text in the game data, in the language in use, such as "LOCK + · LOCK −"; empty
    /// when it has none.
    /// </summary>
    public IReadOnlyList<string> Labels(string key) =>
        MiniJson.Str(GameData, key) is { Length: > 0 } text ? Ep.T(text).Split(" · ") : [];

    /// <summary>A text from the game data, in the language in use; null when it has none.</summary>
    public string? Text(string key) =>
        MiniJson.Str(GameData, key) is { Length: > 0 } text ? Ep.T(text) : null;

    /// <summary>Starts a routine that ends with the win, or when another game is opened.</summary>
    public Routine Run(IEnumerable<Wait> steps) => _routines.Run(steps);

    /// <summary>Writes the status line, in the colour it has unless one is given. The win has the last word.</summary>
    public void Say(string line, Color? color = null)
    {
        if (!MgWon)
            _page.SetStatus(line, color);
    }

    public void Shake(Widget widget) => _phone.Shake(widget);

    public void MgWrong(string line, Widget shake)
    {
        WrongMoves++;
        Say(line, Kit.StanceSuspect);
        Sfx.Play("wrong");
        Haptic(HapticKind.Warning);
        Shake(shake);
    }

    public void MgHint() =>
        PayToPlay(
            EconConfig.HintCost,
            "hint",
            EconConfig.AdsForHint,
            () =>
            {
                Board?.Hint();
                Svc.Analytics.Log("minigame_hint", ("game", Kind));
            }
        );

    public void MgSkip() =>
        PayToPlay(
            EconConfig.SkipCost,
            "skip",
            EconConfig.AdsForSkip,
            () =>
            {
                Svc.Analytics.Log("minigame_skip", ("game", Kind), ("pz", MgPz?.Id ?? ""));
                MgWin(earned: false);
            }
        );

    public void MgSolve() => Board?.Solve();

    public void OpenFree()
    {
        Svc.Analytics.Log("minigame_free_open", ("game", Kind));
        MgWin(earned: false);
    }

    /// <param name="earned">Won by play, as opposed to skipped or given.</param>
    public void MgWin(bool earned)
    {
        if (MgWon)
            return;
        MgWon = true;
        _routines.StopRoutines();

        _page.ShowWon(
            MgPz?.OkKey is { Length: > 0 } ok ? Ep.T(ok) : Loc.T("ui.mg.unlocked"),
            Loc.T(MgPz is null ? "ui.pz.continue" : "ui.pz.back_story")
        );
        if (MgPz is null)
        {
            Prefs.SetInt(DoneKey(MgArt.Id), 1);
            Prefs.Save();
        }
        else
        {
            MgPuzzleSolved(MgPz, earned);
        }

        Sfx.Play("unlock");
        Haptic(HapticKind.Success);
        if (earned && WrongMoves == 0)
            RewardOnce();
        Svc.Analytics.Log(
            "minigame_win",
            ("game", Kind),
            ("earned", earned),
            ("wrong", WrongMoves),
            ("secs", Whole(MathF.Truncate(FrameClock.Since(_mgOpenedAt))))
        );
        Run(MgThen());
    }

    private static string Whole(float seconds) => seconds.ToString("0", CultureInfo.InvariantCulture);

    private void PayToPlay(int cost, string why, int ads, Action paid)
    {
        if (InPlay)
            _phone.PayOr(cost, why, ads, UnlessOver);

        void UnlessOver()
        {
            if (InPlay)
                paid();
        }
    }

    private void MgPuzzleSolved(Puzzle puzzle, bool earned)
    {
        // Before the solve, which lets the story on past the line that asks how it went.
        if (earned && WrongMoves == 0)
            _phone.E.SetFlag(Vocabulary.FirstTimeFlag(puzzle.Id));
        _phone.E.Solve(puzzle.Id);
        Stats.Add("puzzles");
        Svc.Analytics.Log(
            "puzzle_solve",
            ("ep", Ep.Id),
            ("pz", puzzle.Id),
            ("attempts", WrongMoves + 1),
            ("elapsed_s", Whole(FrameClock.Since(_mgOpenedAt))),
            ("game", Kind),
            ("earned", earned)
        );
    }

    private void RewardOnce()
    {
        var key = $"zv.mg.clean.{MgArt.Id}";
        if (Store.GetInt(key) != 0)
            return;
        Prefs.SetInt(key, 1);
        Wallet.Grant(1, "minigame_clean");
        _page.ShowReward();
    }

    private IEnumerable<Wait> MgFreeLater()
    {
        yield return Wait.Until(() => !InPlay || FrameClock.Since(_mgOpenedAt) >= FreeOpenSeconds);
        if (InPlay)
            _page.OfferFreeOpen();
    }

    private IEnumerable<Wait> MgThen()
    {
        yield return Wait.For(MiniGamePage.Stamp(Area));
        // The win stays on screen to be seen, until the player leads on or a few seconds have passed.
        yield return Wait.AtMost(WonRestSeconds, () => _page.MovedOn);
        if (!CapNoThen)
            _request.Then();
    }

    private sealed class RoutineHost : Component;
}

namespace Zelvo;

/// <summary>What a word of ZV_CAP_MODE stands for: a run, and the phone that it expects to find.</summary>
internal sealed record CaptureMode(string Word, Func<Capture, CaptureRun> Run)
{
    private static readonly CaptureMode Full = new("full", c => new FullRun(c)) { FirstInstall = true };

    private static readonly CaptureMode[] Others =
    [
        new("firstlaunch", c => new FullRun(c, toLockScreen: true)) { FirstInstall = true },
        new("gate", c => new GateRun(c)),
        new("timing", c => new TimingRun(c))
        {
            SkipsShell = true,
            PrologueAlone = true,
            Speed = 1,
        },
        new("resume", c => new ResumeRun(c))
        {
            SkipsShell = true,
            PrologueAlone = true,
            WriteSave = ResumeRun.WriteResumeSave,
        },
        new("reply", c => new ReplyRun(c)),
        new("doc", c => new DocRun(c)),
        new("coldpre", c => new ColdPreRun(c)),
        new("cold", c => new ColdRun(c)) { KeepsStory = true },
        new("lockcards", c => new LockCardsRun(c)),
        new("swipe", c => new SwipeRun(c)),
        new("lang", c => new LangRun(c)),
        new("banner", c => new BannerCapRun(c)) { KeepsStory = true },
        new("custom", c => new CustomRun(c)) { KeepsStory = true },
        new("custrem", c => new CustRememberRun(c)),
        new("light", c => new LightRun(c)) { KeepsStory = true },
        new("skinflip", c => new SkinFlipRun(c)) { KeepsStory = true },
        new("skinloop", c => new SkinLoopRun(c)) { KeepsStory = true },
        new("apps", c => new AppsRun(c)) { PrologueAlone = true },
        new("profile", c => new ProfileRun(c)) { KeepsStory = true },
    ];

    /// <summary>A word that no other run claims is the full run.</summary>
    public static CaptureMode Chosen =>
        Host.Variable("ZV_CAP_MODE") is { } word
            ? Array.Find(Others, mode => mode.Word == word) ?? Full with { Word = word }
            : Full;

    /// <summary>Starts from an empty store; every other mode starts past the onboarding.</summary>
    public bool FirstInstall { get; private init; }

    /// <summary>Goes on with the story that an earlier run left in the data folder.</summary>
    public bool KeepsStory { get; private init; }

    /// <summary>Enters the game at once, with no splash, onboarding or cold lock screen.</summary>
    public bool SkipsShell { get; private init; }

    /// <summary>Plays the prologue, as the only episode there is.</summary>
    public bool PrologueAlone { get; private init; }

    /// <summary>How many times faster the story is told, unless ZV_CAP_SPEED says otherwise.</summary>
    public float Speed { get; private init; } = 3;

    public Action? WriteSave { get; private init; }
}

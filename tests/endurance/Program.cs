using Zelvo;
using Zelvo.Desktop;
using Zelvo.Tests;

// The game in its real host, played by the script that GameProcess has asked for.
if (args[0] == nameof(Witness))
    Disk.Current = Witness.Disk;
return Session.Run(
    RunMode.Fast,
    () =>
    {
        NextStart.ResumeIntoGame = args[0] == nameof(Witness);
        Boot.Launch();
        Script.Start(
            args[0] == nameof(Witness) ? Witness.Play(Witness.Death.Parse(args[1..])) : TourThenQuit()
        );
    }
);

static IEnumerable<Wait> TourThenQuit()
{
    try
    {
        yield return Wait.For(Tour.Steps());
    }
    finally
    {
        Host.Quit();
    }
}

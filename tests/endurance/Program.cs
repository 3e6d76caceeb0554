using Zelvo;
using Zelvo.Desktop;
using Zelvo.Tests;

// The game in its real host, played by the script that GameProcess has asked for.
return Session.Run(
    RunMode.Fast,
    () =>
    {
        NextStart.ResumeIntoGame = args[0] == nameof(Witness);
        Boot.Launch();
        Script.Start(args[0] == nameof(Witness) ? Witness.Play(new(int.Parse(args[1]))) : TourThenQuit());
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

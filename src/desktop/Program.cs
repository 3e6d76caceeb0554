using System.CommandLine;
using System.Text;
using Zelvo.Desktop;

// Windows would print the log in its own code page, which has no "·" and no letter beyond it.
if (OperatingSystem.IsWindows())
    Console.SetOut(
        new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false)) { AutoFlush = true }
    );

// A plain start needs no parser, whose loading would cost it a tenth of its time to the first frame.
if (args.Length == 0)
    return Session.Run(
        RunMode.Window,
        Zelvo.Boot.Launch,
        readAhead: Zelvo.Boot.ReadAhead,
        missingTools: Zelvo.Boot.MissingTools
    );

var headless = new Option<bool>("--headless")
{
    Description = "Run with no window and no sound, for capture runs.",
};
var fast = new Option<bool>("--fast")
{
    Description = "Headless, stepping the clock as fast as frames can be made.",
};
var command = new RootCommand(
    "Zelvo, a mystery played on a phone. ./play --online also runs a local backend."
)
{
    headless,
    fast,
};
command.SetAction(given =>
    Session.Run(
        given.GetValue(fast) ? RunMode.Fast
            : given.GetValue(headless) ? RunMode.Headless
            : RunMode.Window,
        Zelvo.Boot.Launch,
        readAhead: Zelvo.Boot.ReadAhead,
        missingTools: Zelvo.Boot.MissingTools
    )
);
return command.Parse(args).Invoke();

namespace Zelvo.Tests;

/// <summary>Runs a routine that outlasts the scene's reloads.</summary>
internal sealed class Script : Component
{
    public static Routine Start(IEnumerable<Wait> steps) =>
        new Widget("Script") { Persistent = true }
            .Add<Script>()
            .Run(steps);
}

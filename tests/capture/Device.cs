using System.Diagnostics;

namespace Zelvo.Capture.Tests;

/// <summary>A scratch data folder, on which the game as a player gets it is run as a process of its own.</summary>
internal sealed class Device : IDisposable
{
    // Runs are timed by their own stepped clock, however busy the machine. This only ends one that has hung.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private static readonly string Repository = FindRepository();
    private static readonly Lazy<Task> GameBuilt = new(() => Build("play", "--version"));
    private static readonly Lazy<Task> BackendBuilt = new(() => Build("backend", "--help"));

    private readonly TempFolder _folder = new();
    private int _runs;

    /// <summary>Runs beside the local backend, with only the first episode built in.</summary>
    public bool Online { get; init; }

    /// <summary>Sixty frames a second by the wall clock, as a player has them.</summary>
    public bool RealTime { get; init; }

    /// <summary>In place of ./play's build, a Windows one run by Wine in a window, on Windows paths.</summary>
    public Wine? Windows { get; init; }

    public static string Content => Path.Combine(Repository, "data", "zv");
    public static string Photo => Path.Combine(Content, "media", "av_joss.jpg");

    /// <summary>A run that has to succeed, without a warning.</summary>
    /// <param name="variables">Each "NAME=value"; "ZV_CAP_" is put before a name that does not begin with "ZV_".</param>
    public async Task<Run> Capture(string mode, params string[] variables)
    {
        var run = await Try(mode, variables);
        run.AssertClean();
        return run;
    }

    public Task<Run> Try(string mode, params string[] variables) =>
        Launch("ZV_CAP_DIR", [$"MODE={mode}", .. variables]);

    /// <param name="folderVariable">The variable that switches the harness on by naming its folder.</param>
    public async Task<Run> Launch(string folderVariable, params string[] variables)
    {
        if (Windows is null)
            await Task.WhenAll(GameBuilt.Value, Online ? BackendBuilt.Value : Task.CompletedTask);
        var shots = _folder[$"shots{++_runs}"];
        // A name with a space and letters beyond ASCII, as a player's folder may have.
        var data = _folder[Windows is null ? "data" : "Zoë Müller's data"];
        string[] game =
            Windows?.Command ?? ["dotnet", "artifacts/play/zelvo.dll", RealTime ? "--headless" : "--fast"];
        string[] settings = [$"{folderVariable}={shots}", $"ZV_DATA_DIR={data}", .. variables];
        if (Windows is not null)
        {
            Directory.CreateDirectory(shots);
            settings = [.. settings.Select(Wine.WindowsPath)];
        }
        var (status, output) = await Execute(
            Online
                ?
                [
                    "dotnet",
                    "artifacts/backend/backend.dll",
                    "--data",
                    _folder["backend"],
                    "local",
                    "data",
                    "--",
                    .. game,
                ]
                : game,
            settings,
            Windows?.Environment
        );
        return new(status, output, shots);
    }

    public void Dispose() => _folder.Dispose();

    private static async Task Build(string script, params string[] arguments)
    {
        var (status, output) = await Execute([Path.Combine(Repository, script), .. arguments], []);
        Assert.True(status == 0, output);
    }

    private static async Task<(int Status, string Output)> Execute(
        string[] command,
        string[] variables,
        Dictionary<string, string>? environment = null
    )
    {
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            WorkingDirectory = Repository,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // A build server that outlived its build would hold the pipes open.
            Environment = { ["MSBUILDDISABLENODEREUSE"] = "1", ["UseSharedCompilation"] = "false" },
        };
        foreach (var inherited in start.Environment.Keys.Where(name => name.StartsWith("ZV_")).ToList())
            start.Environment.Remove(inherited);
        foreach (var pair in variables.Select(variable => variable.Split('=', 2)))
            start.Environment[pair[0].StartsWith("ZV_") ? pair[0] : $"ZV_CAP_{pair[0]}"] = pair[1];
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;

        using var process = Process.Start(start)!;
        using var patience = new CancellationTokenSource(Patience);
        using var ending = patience.Token.Register(() => process.Kill(entireProcessTree: true));
        var output = await Task.WhenAll(
            process.StandardOutput.ReadToEndAsync(),
            process.StandardError.ReadToEndAsync()
        );
        await process.WaitForExitAsync();
        return (process.ExitCode, string.Concat(output));
    }

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Zelvo.slnx")))
            folder =
                folder.Parent
                ?? throw new DirectoryNotFoundException("The tests are not inside the repository.");
        return folder.FullName;
    }
}

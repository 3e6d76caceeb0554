/*
 * Carries out the operator's commands on one project. The two serving methods start a Server, hold
 * it until the process is asked to end or the game exits, and return an exit status. The others
 * work on the project's stores directly, with no server running, and report to the output. Nothing
 * is caught here: a refusal passes up to OperatorCommands.Add, which prints it and turns it into
 * exit status 1. The project belongs to that caller, which disposes it once the command is done.
 */
using System.Diagnostics;

namespace Zelvo.Backend;

/// <summary>What the person who runs the backend can do. Access to its folder is the only credential.</summary>
internal sealed class Operator(Project project, IdentityProvider? provider, TextWriter output)
{
    /// <summary>
    /// How long the game may keep running after a request to shut down before it is killed.
    /// </summary>
    private static readonly TimeSpan LastWrites = TimeSpan.FromSeconds(5);

    public async Task<int> Serve(string url, string? publicUrl)
    {
        await using var server = await Server.Start(project, url, provider, publicUrl);
        output.WriteLine($"Listening on {server.Url}. The game's config/backend.json:");
        output.WriteLine(project.ClientConfig(server.PublicUrl, provider));
        await server.WaitForShutdown();
        return 0;
    }

    /// <summary>Serves on loopback for as long as the game runs, and returns the game's exit status.</summary>
    public async Task<int> ServeGame(string content, string[] command)
    {
        // The server must start before the content is staged: port 0 lets the system pick a free
        // port, so the address that goes into the game's configuration is known only now.
        await using var server = await Server.Start(project, Server.AnyLoopbackPort, provider);
        var builtIn = Directory.CreateTempSubdirectory("zelvo-content-");
        try
        {
            LocalSeason.Stage(project, content, builtIn.FullName, project.ClientConfig(server.Url, provider));
            output.WriteLine($"Backend listening on {server.Url}");
            var start = new ProcessStartInfo(command[0], command[1..])
            {
                Environment = { ["ZV_CONTENT_DIR"] = builtIn.FullName },
            };
            using var game = Process.Start(start)!;
            // If the game ends first, its exit is the finished task and the wait is skipped. If
            // shutdown comes first, the game gets up to five seconds, with the server still
            // answering it, and is killed with its child processes only if it outlasts them.
            var exit = game.WaitForExitAsync();
            // Ctrl+C reaches the game too, which then has its last writes to make.
            if (await Task.WhenAny(exit, server.WaitForShutdown()) != exit && !game.WaitForExit(LastWrites))
                game.Kill(entireProcessTree: true);
            // A killed process may take a moment to end, and its exit code can be read only after
            // that.
            await exit;
            return game.ExitCode;
        }
        finally
        {
            // The links in this folder are removed, not the content files they point to.
            builtIn.Delete(recursive: true);
        }
    }

    public void PublishConfig(string file) =>
        output.WriteLine($"Published {project.Config.Publish(File.ReadAllBytes(file))} document(s).");

    public void PublishPack(string episode, string folder) =>
        output.WriteLine(
            $"Published {episode}, version {project.Packs.Publish(episode, folder, PackSource.EntriesIn(folder))}."
        );

    public void FindUser(string supportId)
    {
        foreach (var uid in UsersWith(supportId))
        {
            var profile = project.Documents.Get(Documents.Users, uid) ?? [];
            profile.Remove("save");
            output.WriteLine(LogText.Escape($"{uid} {profile.Write()}"));
        }
    }

    public void LeaveJump(string user, string node, string? episode)
    {
        // A user id wins over a support id. A support id must lead to exactly one user: none is
        // refused in UsersWith, and two or more are refused here, since the jump would otherwise
        // land on a guess.
        var uid =
            project.Accounts.Exists(user) ? user
            : UsersWith(user) is [var only] ? only
            : throw Refusal.Conflict("several users report this support id; name one by user id");
        project.Documents.Set(
            Documents.SupportJumps,
            uid,
            new JsonObject { ["nodeId"] = node, ["episode"] = episode }
        );
        output.WriteLine(LogText.Escape($"{uid} will jump to {node}."));
    }

    public void FinishDeletions()
    {
        var users = project.Documents.OwnersIn(Documents.DeletionRequests);
        users.ForEach(project.Accounts.Delete);
        output.WriteLine($"Deleted {users.Count} user(s).");
    }

    public void Send(string topic, string title) =>
        output.WriteLine($"Sent to {project.Devices.Send(topic, title)} device(s).");

    public void ListEvents(int count, string? name)
    {
        foreach (var entry in project.Events.Latest(count, name))
            output.WriteLine(
                LogText.Escape(
                    $"{entry.At:u} {entry.Uid ?? "-"} {entry.Name} {entry.Parameters} {entry.Properties}"
                )
            );
    }

    /// <summary>
    /// Never returns an empty list, so callers need no case for an unknown support id.
    /// </summary>
    private List<string> UsersWith(string supportId) =>
        project.Documents.FindUsers(supportId) is { Count: > 0 } users
            ? users
            : throw Refusal.NotFound("no such user");
}

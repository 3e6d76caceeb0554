/*
 * Defines the command line and runs each command against a freshly opened project. The constructor
 * registers the subcommands group by group, and Run parses the arguments and invokes the one that
 * matches. Each handler goes through Add, which opens the project, builds an Operator for that one
 * run, and maps expected failures to a line on the error output and exit status 1. Run passes no
 * termination timeout, so the parser does not handle Ctrl+C itself and ending is left to the
 * server's lifetime.
 */
using System.CommandLine;
using System.ComponentModel;

namespace Zelvo.Backend;

/// <summary>The backend's command line.</summary>
public sealed class OperatorCommands
{
    private readonly RootCommand _root = new("The Zelvo backend and its operator's commands.");

    /// <summary>
    /// The folder is taken from the option, then from the variable, then from the user's local
    /// application data. Being recursive, the option is also accepted after a subcommand's name.
    /// DoNotVerify gives the path even when that directory does not exist yet; without it the
    /// lookup would return an empty string and the default would become a relative path.
    /// </summary>
    private readonly Option<string> _folder = new("--data")
    {
        Description = "The backend's folder (ZV_BACKEND_DIR)",
        Recursive = true,
        DefaultValueFactory = _ =>
            Setting("ZV_BACKEND_DIR")
            ?? Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                "zelvo-backend"
            ),
    };

    private readonly TimeProvider _clock;

    private OperatorCommands(TimeProvider clock)
    {
        _clock = clock;
        _root.Options.Add(_folder);
        AddServing();
        AddPublishing();
        AddSupport();
    }

    /// <param name="clock">What the backend's records are stamped with.</param>
    public static Task<int> Run(string[] args, TextWriter output, TextWriter error, TimeProvider clock) =>
        new OperatorCommands(clock)
            ._root.Parse(args)
            .InvokeAsync(
                new InvocationConfiguration
                {
                    Output = output,
                    Error = error,
                    ProcessTerminationTimeout = null,
                }
            );

    /// <summary>
    /// A variable that is set but empty counts as unset, so callers fall back to their default.
    /// </summary>
    private static string? Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    /// <summary>
    /// Both the issuer and the client id are needed; with only one of them the result is null, as
    /// if neither were set. The secret is optional. A malformed issuer is refused for every
    /// command, not just the serving ones, because Add calls this each time.
    /// </summary>
    private static IdentityProvider? ConfiguredProvider()
    {
        if (Setting("ZV_OIDC_ISSUER") is not { } issuer || Setting("ZV_OIDC_CLIENT_ID") is not { } clientId)
            return null;
        return Uri.IsWellFormedUriString(issuer, UriKind.Absolute)
            ? new IdentityProvider(issuer, clientId, Setting("ZV_OIDC_CLIENT_SECRET"))
            : throw Refusal.Malformed("ZV_OIDC_ISSUER must be a URL");
    }

    private void AddServing()
    {
        var url = new Option<string>("--url")
        {
            Description = "Where to listen",
            DefaultValueFactory = _ => "http://127.0.0.1:8470",
        };
        // Stays null when neither the option nor the variable is given, and the server then hands
        // out the address it listens on.
        var publicUrl = new Option<string?>("--public-url")
        {
            Description = "Where games reach the server, if not at --url (ZV_BACKEND_PUBLIC_URL)",
            DefaultValueFactory = _ => Setting("ZV_BACKEND_PUBLIC_URL"),
        };
        Add(
            new("serve", "Run the server.") { url, publicUrl },
            (op, args) => op.Serve(args.GetRequiredValue(url), args.GetValue(publicUrl))
        );

        var content = new Argument<string>("content") { Description = "The game's read-only folder" };
        // At least one word is required because ServeGame takes the first as the program and the
        // rest as its arguments. The "--" keeps the game's own options from being read as the
        // backend's.
        var game = new Argument<string[]>("game")
        {
            Description = "The game's command line, after --",
            Arity = ArgumentArity.OneOrMore,
        };
        Add(
            new("local", "Publish the later episodes and serve them on loopback while the game runs.")
            {
                content,
                game,
            },
            (op, args) => op.ServeGame(args.GetRequiredValue(content), args.GetRequiredValue(game))
        );
    }

    private void AddPublishing()
    {
        var file = new Argument<string>("file") { Description = "A file shaped like config/remote.json" };
        Add(
            new("publish-config", "Replace the configuration documents.") { file },
            (op, args) => op.PublishConfig(args.GetRequiredValue(file))
        );

        var episode = new Argument<string>("episode") { Description = "Such as ep02" };
        var folder = new Argument<string>("folder")
        {
            Description = "The pack's files, laid out as under data/zv",
        };
        Add(
            new("publish-pack", "Publish an episode's pack.") { episode, folder },
            (op, args) => op.PublishPack(args.GetRequiredValue(episode), args.GetRequiredValue(folder))
        );

        var topic = new Argument<string>("topic") { Description = "Such as lang_en" };
        var title = new Argument<string>("title");
        Add(
            new("send", "Send a message to the devices on a topic.") { topic, title },
            (op, args) => op.Send(args.GetRequiredValue(topic), args.GetRequiredValue(title))
        );
    }

    private void AddSupport()
    {
        var supportId = new Argument<string>("support-id");
        Add(
            new("find-user", "Show the users who report a support id.") { supportId },
            (op, args) => op.FindUser(args.GetRequiredValue(supportId))
        );

        var user = new Argument<string>("user") { Description = "A support id or a user id" };
        var node = new Argument<string>("node");
        var episode = new Option<string?>("--episode") { Description = "The episode that holds the node" };
        Add(
            new("jump", "Move a player's story to a node when their game next looks.")
            {
                user,
                node,
                episode,
            },
            (op, args) =>
                op.LeaveJump(args.GetRequiredValue(user), args.GetRequiredValue(node), args.GetValue(episode))
        );

        Add(new("finish-deletions", "Delete the users who asked for it."), (op, _) => op.FinishDeletions());

        var count = new Option<int>("--last") { Description = "How many", DefaultValueFactory = _ => 50 };
        var name = new Option<string?>("--name") { Description = "Only events of this name" };
        Add(
            new("events", "List the latest analytics events.") { count, name },
            (op, args) => op.ListEvents(args.GetValue(count), args.GetValue(name))
        );
    }

    /// <summary>
    /// For commands that finish at once: success is status 0. An exception from the command is
    /// thrown inside the other overload's try, so it is reported in the same way.
    /// </summary>
    private void Add(Command command, Action<Operator, ParseResult> run) =>
        Add(
            command,
            (op, args) =>
            {
                run(op, args);
                return Task.FromResult(0);
            }
        );

    private void Add(Command command, Func<Operator, ParseResult, Task<int>> run)
    {
        // The cancellation token is ignored: the serving commands learn of a shutdown from
        // Server.WaitForShutdown.
        command.SetAction(
            async (args, _) =>
            {
                try
                {
                    // Opened only when a command really runs, so asking for help or mistyping an
                    // argument does not touch the folder.
                    using var project = new Project(args.GetRequiredValue(_folder), _clock);
                    // The await matters: returning the bare task would dispose the project while
                    // the server still used it, and would let later failures slip past the catch.
                    return await run(
                        new Operator(project, ConfiguredProvider(), args.InvocationConfiguration.Output),
                        args
                    );
                }
                catch (Exception fault)
                    when (fault is Refusal or IOException or UnauthorizedAccessException or Win32Exception)
                {
                    // Refusals, file errors and a program that cannot be started (Win32Exception)
                    // end here as one message. Other exceptions are not caught by this handler.
                    args.InvocationConfiguration.Error.WriteLine(LogText.Escape(fault.Message));
                    return 1;
                }
            }
        );
        _root.Subcommands.Add(command);
    }
}

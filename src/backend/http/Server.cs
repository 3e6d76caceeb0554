using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Zelvo.Backend;

/// <summary>The running HTTP server of one project.</summary>
public sealed class Server : IAsyncDisposable
{
    public const string AnyLoopbackPort = "http://127.0.0.1:0";

    private const int ForeignKeyViolation = 787;

    private readonly WebApplication _app;
    private readonly string? _publicUrl;

    private Server(WebApplication app, string? publicUrl) => (_app, _publicUrl) = (app, publicUrl);

    public string Url => _app.Urls.First();

    /// <summary>Where games reach this server, and so the base of every address that it hands out.</summary>
    public string PublicUrl => _publicUrl ?? Url;

    /// <param name="publicUrl">When the server is reached through a proxy; by default the address it listens on.</param>
    public static async Task<Server> Start(
        Project project,
        string url,
        IdentityProvider? provider,
        string? publicUrl = null
    )
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || !(address.Scheme == Uri.UriSchemeHttps || address.IsLoopback)
        )
            throw Refusal.Malformed("the address must be https, or http on loopback");
        if (
            publicUrl is not null
            && !(
                Uri.TryCreate(publicUrl, UriKind.Absolute, out var reached)
                && reached.Scheme is "http" or "https"
            )
        )
            throw Refusal.Malformed("the public address must be an http or https URL");

        // The address as it was checked: given the text, Kestrel would take a name such as "loopback" for every interface.
        var app = Configure(address.GetLeftPart(UriPartial.Authority)).Build();
        var server = new Server(app, publicUrl?.TrimEnd('/'));
        app.Use(AnswerRefusals);
        app.UseRouting();
        var routes = app.MapGroup("/v1/projects/{projectId}").AddEndpointFilter(OnlyThisProject);
        PublicRoutes.Map(routes, project, () => server.PublicUrl);
        new AccountRoutes(project, provider is null ? null : new IdTokens(provider)).Map(routes);
        new DocumentRoutes(project).Map(routes);
        await app.StartAsync();
        return server;
    }

    /// <summary>Completes when the process is asked to end. The server goes on answering until it is disposed.</summary>
    public Task WaitForShutdown()
    {
        var stopping = new TaskCompletionSource();
        _app.Lifetime.ApplicationStopping.Register(() => stopping.TrySetResult());
        return stopping.Task;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private static WebApplicationBuilder Configure(string url)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Configuration.AddEnvironmentVariables("ZV_BACKEND_");
        builder
            .WebHost.UseKestrel(
                (context, kestrel) =>
                {
                    kestrel.Configure(context.Configuration.GetSection("Kestrel"));
                    kestrel.AddServerHeader = false;
                    kestrel.Limits.MaxRequestBodySize = Documents.MaxLength;
                }
            )
            .UseUrls(url);
        builder.Services.AddRoutingCore();
        builder.Services.ConfigureHttpJsonOptions(json =>
            json.SerializerOptions.Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping
        );
        // Anything chattier would log each request's address, key included.
        builder
            .Logging.AddConsole(console => console.FormatterName = LineFormatter.Name)
            .AddConsoleFormatter<LineFormatter, ConsoleFormatterOptions>()
            .SetMinimumLevel(LogLevel.Warning);
        return builder;
    }

    private static ValueTask<object?> OnlyThisProject(
        EndpointFilterInvocationContext call,
        EndpointFilterDelegate next
    ) =>
        call.HttpContext.Request.RouteValues["projectId"] is Project.Id
            ? next(call)
            : throw Refusal.NotFound("no such project");

    private static async Task AnswerRefusals(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
            if (context.Response is { StatusCode: >= StatusCodes.Status400BadRequest, HasStarted: false })
                throw new Refusal(context.Response.StatusCode, "no such operation");
        }
        catch (Exception fault) when (AsRefusal(fault) is { } refusal && !context.Response.HasStarted)
        {
            context.Response.StatusCode = refusal.Status;
            await context.Response.WriteAsJsonAsync(new { error = refusal.Message });
        }
    }

    private static Refusal? AsRefusal(Exception fault) =>
        fault switch
        {
            Refusal refusal => refusal,
            BadHttpRequestException bad => new Refusal(bad.StatusCode, "unreadable or oversized body"),
            // The user was deleted between the check of the token and the write.
            SqliteException { SqliteExtendedErrorCode: ForeignKeyViolation } => Refusal.UnknownToken(),
            _ => null,
        };
}

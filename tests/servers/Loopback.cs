using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace Zelvo.Servers;

/// <summary>Starts and stops small web servers for tests that have a frame loop instead of async methods.</summary>
internal static class Loopback
{
    public static WebApplication Start(Action<IServiceCollection> services, Action<WebApplication> pipeline)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(Server.AnyLoopbackPort);
        services(builder.Services);
        var app = builder.Build();
        pipeline(app);
        Task.Run(() => app.StartAsync()).Wait();
        return app;
    }

    public static void Stop(IAsyncDisposable server) =>
        Task.Run(async () => await server.DisposeAsync()).Wait();
}

namespace Zelvo.Backend;

/// <summary>What a game may do before it has a user: read what is published, report events, follow a topic.</summary>
internal static class PublicRoutes
{
    private const string Published = "/databases/(default)/documents";

    /// <param name="publicUrl">The server's own address: a request's Host header is the caller's to choose.</param>
    public static void Map(IEndpointRouteBuilder routes, Project project, Func<string> publicUrl)
    {
        var keyed = routes.WithApiKey(project);
        keyed.MapGet(
            Published + "/remoteConfig",
            () => project.Config.List($"projects/{Project.Id}{Published}/remoteConfig")
        );
        keyed.MapGet(
            Published + "/content_manifests/{episode}",
            (string episode) =>
                project.Packs.Manifest(episode, $"{publicUrl()}/v1/projects/{Project.Id}/files")
        );
        routes.MapGet("/files/{hash}", (string hash) => Results.File(project.Packs.PathOf(hash)));

        keyed.MapPost(
            "/events",
            async (HttpRequest request) => project.Events.Add((await request.ReadBody()).List("events"))
        );

        keyed.MapPost("/devices", () => new { token = project.Devices.Register() });
        routes.MapPut(
            "/device/topics/{topic}",
            (string topic, HttpRequest request) => project.Devices.Subscribe(request.Token(), topic)
        );
        routes.MapDelete(
            "/device/topics/{topic}",
            (string topic, HttpRequest request) => project.Devices.Unsubscribe(request.Token(), topic)
        );
        routes.MapPost(
            "/device/messages/take",
            (HttpRequest request) => new { titles = project.Devices.TakeMessages(request.Token()) }
        );
    }
}

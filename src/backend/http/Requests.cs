namespace Zelvo.Backend;

/// <summary>What the routes read from a request.</summary>
internal static class Requests
{
    private const string Bearer = "Bearer ";

    public static async Task<JsonObject> ReadBody(this HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body, request.HttpContext.RequestAborted);
        return Json.ParseObject(body.GetBuffer().AsSpan(0, (int)body.Length));
    }

    public static string Token(this HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header
        && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? header[Bearer.Length..]
            : throw Refusal.UnknownToken();

    /// <summary>The routes added to this group need the project's id in their path and its key in their query.</summary>
    public static RouteGroupBuilder WithApiKey(this IEndpointRouteBuilder routes, Project project) =>
        routes
            .MapGroup("")
            .AddEndpointFilter(
                (call, next) =>
                    call.HttpContext.Request is var request
                    && request.RouteValues["projectId"] is Project.Id
                    && request.Query["key"] == project.ApiKey
                        ? next(call)
                        : throw Refusal.Forbidden("wrong project or API key")
            );
}

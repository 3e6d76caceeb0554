using System.Net.Http.Headers;

namespace Zelvo.Backend;

/// <summary>What the routes read from a request.</summary>
internal static class Requests
{
    private const string Bearer = "Bearer";

    public static async Task<JsonObject> ReadBody(this HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body, request.HttpContext.RequestAborted);
        return Json.ParseObject(body.GetBuffer().AsSpan(0, (int)body.Length));
    }

    /// <summary>The token of an "Authorization: Bearer" header, whose scheme is compared without case, as HTTP says.</summary>
    public static string Token(this HttpRequest request) =>
        AuthenticationHeaderValue.TryParse(request.Headers.Authorization.ToString(), out var header)
        && header.Scheme.Equals(Bearer, StringComparison.OrdinalIgnoreCase)
        && header.Parameter is { Length: > 0 } token
            ? token
            : throw Refusal.UnknownToken();

    /// <summary>The routes added to this group need the project's key in their query.</summary>
    public static RouteGroupBuilder WithApiKey(this IEndpointRouteBuilder routes, Project project) =>
        routes
            .MapGroup("")
            .AddEndpointFilter(
                (call, next) =>
                    call.HttpContext.Request.Query["key"] == project.ApiKey
                        ? next(call)
                        : throw Refusal.Forbidden("wrong API key")
            );
}

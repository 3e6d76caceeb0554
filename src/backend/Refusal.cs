namespace Zelvo.Backend;

/// <summary>A request or command that will not be carried out, with the HTTP status and the reason to give.</summary>
public sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;

    public static Refusal Malformed(string reason) => new(StatusCodes.Status400BadRequest, reason);

    /// <summary>Clients forget a token that is refused this way, so nothing else may use the status.</summary>
    public static Refusal UnknownToken() => new(StatusCodes.Status401Unauthorized, "unknown token");

    public static Refusal Forbidden(string reason) => new(StatusCodes.Status403Forbidden, reason);

    public static Refusal NotFound(string reason) => new(StatusCodes.Status404NotFound, reason);

    public static Refusal Conflict(string reason) => new(StatusCodes.Status409Conflict, reason);
}

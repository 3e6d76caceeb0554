using System.Globalization;

namespace Zelvo;

/// <summary>Answers from the documents "chapter2", "chapter3" and so on. The first chapter is always out.</summary>
internal sealed class FirestoreGate : IRemoteGate
{
    public bool IsLive(int ep) =>
        ep < 2 || RemoteDocs.AsBool(Chapter(ep)?.GetValueOrDefault("released"), false);

    public DateTime? ReleaseAt(int ep) =>
        DateTime.TryParse(
            MiniJson.Str(Chapter(ep), "releaseDate"),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var utc
        )
            ? utc
            : null;

    public string? Title(int ep) => MiniJson.Str(Chapter(ep), "title");

    private static JsonObject? Chapter(int ep) => RemoteDocs.Doc($"chapter{ep}");
}

using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Zelvo.Backend;

/// <summary>Reads JSON from outside, refusing whatever could not be stored and read back.</summary>
internal static class Json
{
    // A save is JSON inside JSON; the default encoder would spend six bytes on each of its quotes.
    private static readonly JsonSerializerOptions Compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions Strict = new()
    {
        AllowDuplicateProperties = false,
        MaxDepth = 16,
    };

    public static JsonObject ParseObject(ReadOnlySpan<byte> utf8)
    {
        // The parser would put replacement characters into a save, and call that a success.
        if (!Utf8.IsValid(utf8))
            throw Refusal.Malformed("malformed UTF-8");
        try
        {
            var root = JsonNode.Parse(utf8, documentOptions: Strict) as JsonObject;
            // Parsing is lazy: broken text only shows once it is decoded.
            _ = root?.Write();
            return root ?? throw Refusal.Malformed("expected a JSON object");
        }
        catch (Exception fault)
            when (fault is JsonException or InvalidOperationException or ArgumentException)
        {
            throw Refusal.Malformed("malformed JSON");
        }
    }

    public static JsonObject Stored(string text) => JsonNode.Parse(text)!.AsObject();

    public static string Write(this JsonNode node) => node.ToJsonString(Compact);

    public static string? AsText(this JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public static string Text(this JsonObject owner, string name) =>
        owner[name].AsText() ?? throw Refusal.Malformed($"'{name}' must be a text");

    public static JsonObject Object(this JsonObject owner, string name) =>
        owner[name] as JsonObject ?? throw Refusal.Malformed($"'{name}' must be an object");

    public static JsonArray List(this JsonObject owner, string name) =>
        owner[name] as JsonArray ?? throw Refusal.Malformed($"'{name}' must be a list");
}

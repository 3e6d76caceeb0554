using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelvo.Assets;

/// <summary>
/// Reads the lines under a declaration as JSON: "name = value", "name: text for the player", or a bare name over
/// nested lines. Lines that begin with "-" make a list, and " | " puts several fields on one line.
/// </summary>
/// <param name="marks">Coordinates shared with the pictures, written "$name".</param>
/// <param name="text">Takes the line, the path of the field and its text; gives what to store in the field.</param>
internal sealed class DataBlock(JsonObject marks, Func<ScriptLine, string, string, string> text)
{
    public JsonObject Read(ScriptLine declaration) => Fields(declaration.Children, "");

    private JsonObject Fields(IEnumerable<ScriptLine> lines, string path)
    {
        var fields = new JsonObject();
        foreach (var line in lines)
        foreach (var field in line.Text.Split(" | "))
        foreach (var (name, value) in Field(line with { Text = field }, path))
        {
            if (!fields.TryAdd(name, value))
                throw line.Fault($"{name} is given twice");
        }
        return fields;
    }

    private IEnumerable<(string Name, JsonNode? Value)> Field(ScriptLine line, string path)
    {
        var name = line.Word(0);
        return line.Head switch
        {
            [_, "=", _, ..] => [(name, Value(line, line.Text.Split(" = ", 2)[1]))],
            [['$', ..]] when Value(line, name) is JsonObject mark => mark.Select(field =>
                (field.Key, field.Value?.DeepClone())
            ),
            [_] when line.HasWords => [(name, text(line, path + name, line.Words))],
            [_] when line.Children.Count > 0 => [(name, Nested(line.Children, $"{path}{name}."))],
            _ => throw line.Fault($"expected 'name = value' or 'name: text', not '{line.Text}'"),
        };
    }

    private JsonNode Nested(IReadOnlyList<ScriptLine> lines, string path) =>
        lines.All(line => line.Word(0) == "-")
            ? new JsonArray([
                .. lines.Select((item, index) => Fields([item with { Text = item.Rest }], $"{path}{index}.")),
            ])
            : Fields(lines, path);

    private JsonNode? Value(ScriptLine line, string value) =>
        value switch
        {
            ['$', .. var mark] => marks[mark]?.DeepClone() ?? throw line.Fault($"marks.json has no {mark}"),
            ['[', .. var items, ']'] => new JsonArray([
                .. items.Split(", ").Select(item => Value(line, item)),
            ]),
            "true" or "false" => value == "true",
            _ when double.TryParse(value, out var number) => JsonSerializer.SerializeToNode(number),
            _ => value,
        };
}

/*
 * Turns the SVG symbols under art/kit into PNG files and merges their sizes and slicing into the
 * design tokens. KitSymbol reads and renders; this step orders the symbols, rejects repeated names
 * and writes the results.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelvo.Assets;

/// <summary>Renders every symbol of the sheets in art/kit, and writes the design tokens with their slicing.</summary>
internal sealed class KitSprites : IAssetStep
{
    public string Name => "kit";

    public void Run(Workshop workshop)
    {
        // Sorting reads all sheets before the first symbol comes out, so a bad viewBox stops the
        // step before it writes anything.
        var symbols = Directory
            .GetFiles(workshop.Art("kit"), "*.svg")
            .SelectMany(KitSymbol.ReadSheet)
            .OrderBy(symbol => symbol.Name, StringComparer.Ordinal);

        var records = new JsonObject();
        foreach (var symbol in symbols)
        {
            // The record is taken before Wants is asked, so a run limited to some symbols still
            // writes complete tokens. Symbols with another folder get no record.
            if (symbol.Folder == KitSymbol.KitFolder && !records.TryAdd(symbol.Name, symbol.Record()))
                throw new InvalidDataException($"art/kit: {symbol.Name} is drawn twice");
            if (workshop.Wants(symbol.Name))
                workshop.Write($"{symbol.Folder}/{symbol.Name}.png", symbol.RenderPng());
        }

        var tokens = JsonNode.Parse(File.ReadAllText(workshop.Art("kit/tokens.json")))!;
        tokens["sprites"] = records;
        workshop.Write($"{KitSymbol.KitFolder}/tokens.json", OneEntryALine(tokens, depth: 0) + "\n");
    }

    // A line for each sprite keeps the file short, and its differences readable.
    private static string OneEntryALine(JsonNode node, int depth)
    {
        // An object with no object inside, such as a sprite's record, stays on one line; only
        // groups of objects are opened up.
        if (node is not JsonObject group || !group.Any(entry => entry.Value is JsonObject))
            return node.ToJsonString();
        var indent = new string(' ', 2 * depth);
        var lines = group.Select(entry =>
            $"{indent}  {JsonSerializer.Serialize(entry.Key)}: {OneEntryALine(entry.Value!, depth + 1)}"
        );
        return $"{{\n{string.Join(",\n", lines)}\n{indent}}}";
    }
}

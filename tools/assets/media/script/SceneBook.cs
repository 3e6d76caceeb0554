/*
 * Sorts parsed directions into shots and named entries, and indexes SVG symbols by id. Read
 * gathers the files of a folder and hands them to the constructor, which refuses duplicates;
 * lookups then go by kind and name. The same entries also feed a text index, from which
 * WithSources collects everything a shot's text leads to.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Zelvo.Assets;

/// <summary>Everything under art/media: the shots to make, and the sets, props, people and drawings they name.</summary>
internal sealed partial class SceneBook
{
    /// <summary>
    /// Names that a person's line does not spell out, yet which WithSources must count as used by
    /// it.
    /// </summary>
    private const string PartsOfEveryone = "anyone hand fist shoe hair-from-behind";

    private readonly Dictionary<(string Kind, string Name), Direction> _entries = [];
    private readonly Dictionary<string, XElement> _symbols = [];
    private readonly ILookup<string, string> _sources;

    public SceneBook(IEnumerable<Direction> directions, IEnumerable<XElement> symbols)
    {
        foreach (var direction in directions)
        {
            // The key is kind plus first argument, so a pose and a face may share a name, but two
            // poses may not.
            if (direction.Verb is not ("define" or "cast" or "pose" or "face" or "grade" or "voice"))
                Shots.Add(direction);
            else if (!_entries.TryAdd((direction.Verb, direction[0]), direction))
                throw direction.Fault($"{direction[0]} is defined twice");
        }
        foreach (var symbol in symbols)
            if (!_symbols.TryAdd((string)symbol.Attribute("id")!, symbol))
                throw new InvalidDataException($"The drawing {symbol.Attribute("id")} is defined twice");
        // Built after both loops because it reads the filled dictionaries. Names are cut at the
        // first dot, so "lamp.lit" is filed under "lamp": the word pattern stops at dots, and one
        // word thus finds all the variants.
        _sources = _entries
            .Select(entry => (entry.Key.Name, Text: entry.Value.ToString()))
            .Concat(_symbols.Select(symbol => (Name: symbol.Key, Text: symbol.Value.ToString())))
            .ToLookup(source => source.Name.Split('.')[0], source => source.Text);
    }

    public List<Direction> Shots { get; } = [];

    public static SceneBook Read(string folder)
    {
        // Ordinal sorting keeps the order of shots independent of the file system and the culture.
        IEnumerable<string> Files(string pattern) =>
            Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        return new SceneBook(
            Files("*.scene")
                .SelectMany(file => SceneFile.Parse(Path.GetFileName(file), File.ReadLines(file))),
            Files("*.svg")
                .SelectMany(file => XElement.Load(file).Elements().Where(e => e.Name.LocalName == "symbol"))
        );
    }

    public Direction? Find(string kind, string name) => _entries.GetValueOrDefault((kind, name));

    public Direction Get(string kind, string name, Direction asker) =>
        Find(kind, name) ?? throw asker.Fault($"names the unknown {kind} '{name}'");

    public XElement? Symbol(string id) => _symbols.GetValueOrDefault(id);

    /// <summary>A text followed by the source of everything it names, directly or not: what a shot depends on.</summary>
    public string WithSources(string text)
    {
        // Works through a queue, breadth first. Each distinct word is looked up only once, so
        // definitions that name each other still come to an end. Matching is by word alone,
        // whatever the kind, so it may include more than the shot really uses.
        var all = new StringBuilder();
        HashSet<string> seen = [];
        var waiting = new Queue<string>([text]);
        while (waiting.TryDequeue(out var next))
        {
            all.Append(next);
            // The list is queued as ordinary text, so its names are followed like written ones.
            if (next.Contains("person ", StringComparison.Ordinal))
                waiting.Enqueue(PartsOfEveryone);
            foreach (var word in Word().Matches(next).Select(match => match.Value).Where(seen.Add))
            foreach (var source in _sources[word])
                waiting.Enqueue(source);
        }
        return all.ToString();
    }

    [GeneratedRegex(@"[A-Za-z][\w-]*")]
    private static partial Regex Word();
}

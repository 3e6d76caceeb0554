/*
 * Turns lines of text into directions nested by indentation. Parse keeps a stack of the lines
 * still open to children, while ParseLine, also usable on its own, splits one line into verb,
 * arguments and options.
 */
using System.Text.RegularExpressions;

namespace Zelvo.Assets;

/// <summary>Reads the indented lines of a scene file into a tree of directions.</summary>
internal static partial class SceneFile
{
    public static List<Direction> Parse(string name, IEnumerable<string> lines)
    {
        List<Direction> roots = [];
        var open = new Stack<(int Indent, Direction Line)>();
        foreach (var (index, line) in lines.Index())
        {
            var text = line.TrimStart();
            if (text.Length == 0 || text[0] == '#')
                continue;
            // Counts leading characters, so a tab weighs the same as one space.
            var indent = line.Length - text.Length;
            // Closes siblings and deeper lines: after indents 0, 2, 4, a line at 2 pops the 4 and
            // the 2 and joins the line at 0.
            while (open.Count > 0 && open.Peek().Indent >= indent)
                open.Pop();
            var direction = ParseLine(text, $"{name}:{index + 1}");
            (open.Count > 0 ? open.Peek().Line.Children : roots).Add(direction);
            open.Push((indent, direction));
        }
        return roots;
    }

    public static Direction ParseLine(string text, string origin)
    {
        List<string> words = [];
        Dictionary<string, string> options = [];
        foreach (Match token in Token().Matches(text))
        {
            var value = token.Groups["value"].Value;
            // A repeated option keeps its last value.
            if (token.Groups["name"].Success)
                options[token.Groups["name"].Value] = value;
            else
                words.Add(value);
        }
        // The first bare word is the verb, so the text must hold at least one.
        return new Direction(words[0], words[1..], options, origin);
    }

    [GeneratedRegex("""(?:(?<name>\w+)=)?(?:"(?<value>[^"]*)"|(?<value>\S+))""")]
    private static partial Regex Token();
}

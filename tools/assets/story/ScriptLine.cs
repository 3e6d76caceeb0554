namespace Zelvo.Assets;

/// <summary>One line of a script, with the lines indented under it.</summary>
internal sealed record ScriptLine(string File, int Number, string Text)
{
    private readonly List<ScriptLine> _children = [];

    public IReadOnlyList<ScriptLine> Children => _children;

    /// <summary>The words before the first ": ", where a line says what it is.</summary>
    public string[] Head => Text.Split(": ", 2)[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What follows the first ": ", which is always text that the player reads.</summary>
    public string Words =>
        Text.Split(": ", 2) is [_, var words] ? words : throw Fault("expected ': ' and a text");

    public bool HasWords => Text.Contains(": ");

    /// <summary>Everything after the first word.</summary>
    public string Rest =>
        Text.Split(' ', 2) is [_, var rest] ? rest : throw Fault($"'{Text}' needs more after it");

    /// <summary>The top-level lines of a file, without blank lines and comments; none if there is no such file.</summary>
    public static IReadOnlyList<ScriptLine> Read(string path)
    {
        if (!System.IO.File.Exists(path))
            return [];
        var root = new ScriptLine(Path.GetFileName(path), 0, "");
        var parents = new Stack<(int Indent, ScriptLine Line)>([(-1, root)]);
        foreach (var (index, raw) in System.IO.File.ReadLines(path).Index())
        {
            var line = new ScriptLine(root.File, index + 1, raw.Trim());
            if (line.Text is "" or ['#', ..])
                continue;
            var indent = raw.Length - raw.TrimStart().Length;
            while (parents.Peek().Indent >= indent)
                parents.Pop();
            parents.Peek().Line._children.Add(line);
            parents.Push((indent, line));
        }
        return root.Children;
    }

    public string Word(int index) =>
        Head.ElementAtOrDefault(index) ?? throw Fault($"expected {index + 1} words in '{Text}'");

    public InvalidDataException Fault(string message) => new($"{File}:{Number}: {message}");
}

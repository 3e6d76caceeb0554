namespace Zelvo.Assets;

/// <summary>An English text, with the script it stands in and who says it or what it is for.</summary>
internal sealed record Phrase(string Script, string Context, string English)
{
    /// <summary>The line it was read from, for a fault; it is no part of what makes two phrases the same.</summary>
    public int Line { get; init; }

    public static Phrase Of(ScriptLine line, string context, string english) =>
        new(Path.GetFileNameWithoutExtension(line.File), context, english) { Line = line.Number };

    public bool Equals(Phrase? other) =>
        other is not null && (Script, Context, English) == (other.Script, other.Context, other.English);

    public override int GetHashCode() => HashCode.Combine(Script, Context, English);
}

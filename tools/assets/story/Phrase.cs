namespace Zelvo.Assets;

/// <summary>An English text, with the script it stands in and who says it or what it is for.</summary>
internal sealed record Phrase(string Script, string Context, string English)
{
    public static Phrase Of(ScriptLine line, string context, string english) =>
        new(Path.GetFileNameWithoutExtension(line.File), context, english);
}

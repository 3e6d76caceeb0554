/*
 * Reads the caption table into a lookup by media id, each line becoming a Row with its times and
 * phrase; a line that does not parse is refused.
 */
namespace Zelvo.Assets;

/// <summary>What is said in each clip and recording, by media id, from art/story/captions.tsv.</summary>
internal static class CaptionSheet
{
    public static ILookup<string, Row> Read(Workshop workshop) =>
        ScriptLine.Read(workshop.Art("story/captions.tsv")).Select(Parse).ToLookup(row => row.Media);

    private static Row Parse(ScriptLine line) =>
        line.Text.Split('\t') is [var media, var from, var to, var who, var words]
        && double.TryParse(from, out var start)
        && double.TryParse(to, out var end)
            ? new Row(media, start, end, Phrase.Of(line, who, words))
            : throw line.Fault("expected media id, from, to, speaker and words, with tabs between");

    internal sealed record Row(string Media, double From, double To, Phrase Phrase)
    {
        public string Who => Phrase.Context;

        /// <summary>
        /// The start goes in as tenths of a second, padded to three digits: 3.5 gives 035.
        /// </summary>
        public string Key => $"cap.{Media}.{From * 10:000}";
    }
}

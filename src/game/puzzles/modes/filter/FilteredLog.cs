namespace Zelvo;

/// <summary>A line of the log, and the frame it refers to.</summary>
internal sealed record FtRow(int Index, int Frame, string When, string Src);

/// <summary>A word that the rows must hold while it is on.</summary>
internal sealed class FtTag(string tag)
{
    public string Tag => tag;
    public bool On { get; set; }
}

/// <summary>A log of recordings, narrowed by tags.</summary>
internal sealed class FilteredLog(JsonObject? data)
{
    public IReadOnlyList<FtTag> Tags { get; } =
        MiniJson.Texts(data, "tags").ConvertAll(tag => new FtTag(tag));
    public IReadOnlyList<FtRow> Rows { get; } = [.. MiniJson.Objects(data, "rows").Select(ReadRow)];

    public bool Shows(FtRow row) =>
        Tags.All(tag => !tag.On || row.Src.Contains(tag.Tag, StringComparison.Ordinal));

    private static FtRow ReadRow(JsonObject row, int index) =>
        new(
            index,
            (int)ModeData.F(row, "frame", index),
            MiniJson.Str(row, "when", ""),
            MiniJson.Str(row, "src", "")
        );
}

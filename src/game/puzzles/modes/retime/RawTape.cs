namespace Zelvo;

/// <summary>The uncut recording: its length, the stretch that was never aired, and its pictures.</summary>
internal sealed class RawTape(JsonObject? data)
{
    private readonly Sprite? _sheet = Media.Image(MiniJson.Str(data, "sheet"));
    private readonly int _count = (int)ModeData.F(data, "sheet_n", 41);
    private readonly int _rtCols = Math.Max(1, (int)ModeData.F(data, "sheet_cols", 8));
    private readonly float[] _cutPlay = ModeData.Numbers(data, "cut_play", 9.2f, 10.8f);
    private readonly Dictionary<int, Sprite> _rtFrames = [];

    public float Length { get; } = ModeData.Positive(data, "raw_len", 20);

    /// <summary>Seconds from one picture of the contact sheet to the next.</summary>
    public float Step { get; } = ModeData.Positive(data, "sheet_step", 0.5f);

    public float CutFrom { get; } = ModeData.F(data, "cut_from", 9.75f);
    public (float From, float To) CutPlay => (_cutPlay[0], _cutPlay[1]);

    public static string Timecode(float t) => $"00:{(int)t:00}";

    /// <summary>The picture nearest to a time; none without a contact sheet.</summary>
    public Sprite? RtFrame(float t)
    {
        if (_sheet is null || _count < 1)
            return null;
        var index = Math.Clamp(Maths.Round(t / Step), 0, _count - 1);
        if (!_rtFrames.TryGetValue(index, out var frame))
        {
            var cell = Cell(index, _sheet.Size);
            _rtFrames[index] = frame = new(
                _sheet.Texture.Crop(cell, (int)MathF.Ceiling(cell.Width), (int)MathF.Ceiling(cell.Height))
            );
        }
        return frame;
    }

    /// <summary>The sheet reads from its top row, while a texture counts from the bottom.</summary>
    internal Rect Cell(int index, Vector2 sheet)
    {
        var size = sheet / new Vector2(_rtCols, MathF.Ceiling((float)_count / _rtCols));
        var (row, column) = Math.DivRem(index, _rtCols);
        return new(new(size.X * column, sheet.Y - size.Y * (row + 1)), size);
    }
}

namespace Zelvo.Desktop.Tests;

public sealed class LogWriterTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Text_with_lone_surrogates_is_written_replaced_and_the_log_goes_on()
    {
        string[] texts =
        [
            "pack ep02: bad path \"..\\\ud800/x\"",
            "\udc00 first",
            "last \ud83d",
            "\ud800\ud800",
        ];
        using (new LogWriter(_folder.Path))
        {
            foreach (var text in texts)
                Log.Warn(text);
            Log.Exception(new FormatException("node \udfff"));
            Log.Info("kept \ud83d\ude00 after");
        }

        var lines = File.ReadAllLines(_folder["log.txt"]);
        Assert.Equal(
            [
                "warning: pack ep02: bad path \"..\\\ufffd/x\"",
                "warning: \ufffd first",
                "warning: last \ufffd",
                "warning: \ufffd\ufffd",
                "exception: FormatException: node \ufffd",
                "kept \ud83d\ude00 after",
            ],
            lines.Select(line => line[(line.IndexOf('Z') + 2)..])
        );
    }

    public void Dispose() => _folder.Dispose();
}

/*
 * Checks that whatever text is logged, the file keeps one line per message, apart from the lines
 * of a stack trace. Each test opens a LogWriter on a temporary folder, logs through the static Log
 * and closes the writer before it reads log.txt. The time stamp varies, so comparisons cut it off
 * or look only at the end of the line.
 */
namespace Zelvo.Desktop.Tests;

public sealed class LogWriterTests : IDisposable
{
    // "2027-01-01 00:00:00Z " before each line.
    private const int StampLength = 21;

    private readonly TempFolder _folder = new();

    [Fact]
    public void Text_with_lone_surrogates_is_written_replaced_and_the_log_goes_on()
    {
        // Lone halves of surrogate pairs cannot be encoded as UTF-8. Each half becomes one U+FFFD,
        // so the last text gives two, while the valid pair logged later stays whole.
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

    [Fact]
    public void No_value_can_end_its_line_or_begin_a_forged_one_with_any_control_character()
    {
        // C0, DEL and C1, the two separators that editors and viewers take for line ends, and invisible format
        // characters, among them the override that turns the rest of a line around.
        var breakers = Enumerable
            .Range(0, 0x20)
            .Concat(Enumerable.Range(0x7F, 0x21))
            .Concat([0x2028, 0x2029, 0xAD, 0x61C, 0x200B, 0x200E, 0x202E, 0x2066, 0x2069, 0xFEFF])
            .Select(code => (char)code)
            .ToList();
        using (new LogWriter(_folder.Path))
        {
            foreach (var c in breakers)
            {
                // The text after the breaker looks like a stamped line of its own, so a breaker
                // that got through would leave a believable false entry.
                var value = $"media/e02_a.jpg{c}2027-01-01 00:00:00Z [ZV] pack ep02 ready · forged";
                Log.Info($"[ZV] pack ep02: Failed (\"{value}\")");
                Log.Warn(value);
                Log.Error(value);
                Log.Exception(new FormatException(value));
            }
        }

        var text = File.ReadAllText(_folder["log.txt"]);
        // Splits on the line feed alone, so a carriage return or other breaker left in the file
        // stays in its line and is caught below.
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // There are 32 + 33 + 10 = 75 breakers with four messages each, so 300 lines are expected.
        Assert.Equal(4 * breakers.Count, lines.Length);
        Assert.DoesNotContain(text.TrimEnd('\n'), c => c != '\n' && breakers.Contains(c));
        foreach (var (logged, c) in lines.Chunk(4).Zip(breakers))
        {
            var escaped = $"media/e02_a.jpg\\u{(int)c:x4}2027-01-01 00:00:00Z [ZV] pack ep02 ready · forged";
            Assert.Equal(
                [
                    $"[ZV] pack ep02: Failed (\"{escaped}\")",
                    $"warning: {escaped}",
                    $"error: {escaped}",
                    $"exception: FormatException: {escaped}",
                ],
                logged.Select(line => line[StampLength..])
            );
        }
    }

    [Fact]
    public void A_stack_keeps_its_own_lines_and_nothing_else_breaks_one()
    {
        Exception thrown;
        try
        {
            // Has to be really thrown, because an exception that was only created has no stack
            // trace.
            throw new FormatException("a\nb");
        }
        catch (FormatException fault)
        {
            thrown = fault;
        }
        using (new LogWriter(_folder.Path))
            Log.Exception(thrown);

        var lines = File.ReadAllLines(_folder["log.txt"]);
        Assert.EndsWith("exception: FormatException: a\\u000ab", lines[0]);
        // The line feed in the message is escaped, but those between stack frames are kept, so
        // exactly the frames follow the first line.
        Assert.Equal(thrown.StackTrace!.ReplaceLineEndings("\n").Split('\n'), lines[1..]);
    }

    public void Dispose() => _folder.Dispose();
}

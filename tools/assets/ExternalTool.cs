using System.ComponentModel;
using System.Diagnostics;

namespace Zelvo.Assets;

/// <summary>Runs ffmpeg or the speech synthesiser to its end.</summary>
internal static class ExternalTool
{
    /// <summary>Keeps version strings and random stream ids out of the files, so that they come out the same each time.</summary>
    private const string Repeatable = "-threads 1 -map_metadata -1 -fflags +bitexact -flags +bitexact";

    public static void Ffmpeg(IEnumerable<string> arguments, string output, Action<Stream>? feed = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        Run("ffmpeg", ["-v", "error", "-y", .. arguments, .. Repeatable.Split(' '), output], feed);
    }

    public static void Run(string program, IEnumerable<string> arguments, Action<Stream>? feed = null)
    {
        using var process = Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true });
        using (var input = process.StandardInput.BaseStream)
            feed?.Invoke(input);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidDataException($"{program} failed: {string.Join(' ', arguments)}");
    }

    private static Process Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new InvalidDataException($"{start.FileName} is not installed; see art/media/README.md");
        }
    }
}

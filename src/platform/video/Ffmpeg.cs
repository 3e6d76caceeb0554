/*
 * Runs ffmpeg or ffprobe as a child process over one file and hands its standard output to the
 * caller as a stream. Decode and Probe supply the options; the constructor checks the file, starts
 * the process, begins collecting its error text and ties cancellation to Stop. A caller reads
 * Output to its end, awaits Finish to learn whether the run succeeded, and then disposes.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Zelvo.Platform;

/// <summary>ffmpeg or ffprobe at work on one local file. Disposing ends the process.</summary>
internal sealed class Ffmpeg : IDisposable
{
    // No playlists: a downloaded file must not be able to name other files or addresses.
    private const string InputLimits = "-protocol_whitelist file -format_whitelist mov,matroska,ogg,wav,mp3";

    private readonly Process _process;
    private readonly Task<string> _complaints;
    private readonly CancellationTokenRegistration _cancellation;
    private readonly string _path;
    /// <summary>
    /// Set before the kill, on whichever thread cancels or disposes, so that Finish can tell such
    /// an exit from a failure to decode.
    /// </summary>
    private volatile bool _stopped;

    private Ffmpeg(string program, string before, string path, string after, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        if (!File.Exists(path))
            throw new FileNotFoundException($"no such file: {path}");
        // The path is an argument of its own, so spaces in it survive, and its prefix keeps a
        // colon in the name from being read as a protocol.
        string[] arguments =
        [
            .. Words($"-v error {InputLimits} {before} -i"),
            "file:" + Path.GetFullPath(path),
            .. Words(after),
        ];
        _path = path;
        _process = Start(program, arguments);
        // Read from the start, since a process that fills its error pipe would block and write no
        // more output.
        _complaints = _process.StandardError.ReadToEndAsync(CancellationToken.None);
        _cancellation = cancel.Register(Stop);
    }

    public Stream Output => _process.StandardOutput.BaseStream;

    private void Stop()
    {
        _stopped = true;
        _process.Kill();
    }

    public static Ffmpeg Decode(string input, string path, string output, CancellationToken cancel) =>
        new(
            Folders.Program("ffmpeg"),
            $"-nostdin -threads 2 {input}",
            path,
            $"{output} -threads 1 pipe:1",
            cancel
        );

    public static Ffmpeg Probe(string path, string entries, CancellationToken cancel) =>
        new(Folders.Program("ffprobe"), $"-of json -show_entries {entries}", path, "", cancel);

    /// <summary>Waits for the process to end, and throws what it complained of if it failed.</summary>
    public async Task Finish()
    {
        // Output has to be drained before this, or a process blocked on a full pipe would never
        // exit.
        await _process.WaitForExitAsync();
        if (_process.ExitCode == 0)
            return;
        // A process ended from here fails too, and says nothing of the file.
        if (!_stopped)
            Undecodable.Report(_path);
        // Only the last line is kept: "a\nb\n" gives "b".
        throw new InvalidDataException($"cannot decode: {(await _complaints).Trim().Split('\n')[^1]}");
    }

    public void Dispose()
    {
        // Goes first, as it waits for a Stop running on another thread, which could otherwise meet
        // a disposed process.
        _cancellation.Dispose();
        Stop();
        _process.WaitForExit();
        Output.Dispose();
        _process.Dispose();
    }

    private static Process Start(string program, string[] arguments)
    {
        var process = new Process
        {
            StartInfo = new(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            },
        };
        try
        {
            process.Start();
            return process;
        }
        catch (Win32Exception fault)
        {
            process.Dispose();
            throw new IOException(
                $"{Path.GetFileName(program)} is not installed, so clips and recordings cannot play",
                fault
            );
        }
    }

    private static string[] Words(string options) =>
        options.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

using System.Text;

namespace Zelvo;

/// <summary>The folder that a run fills with shots, and its timed log.</summary>
/// <param name="echo">Stands before each line in the system log.</param>
/// <param name="time">The seconds of the log's time column, as they are printed.</param>
internal sealed class Album(string folder, string logFile, string echo, Func<string> time)
{
    private readonly string _folder = Directory.CreateDirectory(folder).FullName;
    private readonly StringBuilder _capLog = new();

    /// <summary>Runs take no pictures, for a process that measures the game and not the camera.</summary>
    public static bool Rehearsing { get; set; }

    public bool Has(string shot) => File.Exists(PathOf(shot));

    public void Log(string text)
    {
        var line = $"[{time()}s] {text}";
        Platform.Log.Info($"{echo} {line}");
        File.WriteAllText(Path.Combine(_folder, logFile), _capLog.Append(line).Append('\n').ToString());
    }

    /// <summary>Lets the screen settle for some seconds, and takes its picture.</summary>
    /// <param name="note">What the log adds, in brackets, about the moment of the shot.</param>
    public Wait Cap(string shot, double after = 0, Func<string>? note = null)
    {
        return Wait.For(Steps());

        IEnumerable<Wait> Steps()
        {
            if (after > 0)
                yield return Wait.Seconds(after);
            yield return Wait.Frame;
            yield return Wait.EndOfFrame;
            ScreenTexts.WarnOfMissing();
            if (!Rehearsing)
                File.WriteAllBytes(PathOf(shot), Renderer.Png());
            Log(note is null ? $"captured {shot}" : $"captured {shot} ({note()})");
            yield return Wait.Frame;
        }
    }

    // Names hold ids from variables and from downloaded content, which must not lead out of the folder.
    private string PathOf(string shot) =>
        Path.Combine(_folder, $"{string.Join('_', shot.Split(['/', '\\', ':', '\0']))}.png");
}

namespace Zelvo.Platform;

/// <summary>
/// Every change that saving makes to the disk passes through here, so that a test can make any one of them fail.
/// </summary>
public class Disk
{
    /// <summary>The code of the error that a full disk gives: errno 28 on Linux and macOS, ERROR_DISK_FULL on Windows.</summary>
    public static int FullCode => OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28;

    /// <summary>Below this much free space, a write that failed without saying why is put down to a full disk.</summary>
    public const long NearlyFull = 1 << 20;

    public static Disk Current { get; set; } = new();

    /// <summary>Runs a change to the file at <paramref name="path"/>.</summary>
    public void Change(string operation, string path, Action change)
    {
        Before(operation, path);
        change();
    }

    /// <summary>Replaces a file's text whole: a failure leaves the old text, never a part of the new.</summary>
    public void WriteText(string path, string text)
    {
        var draft = path + ".new";
        Change("write", draft, () => File.WriteAllText(draft, text));
        Change("move", path, () => File.Move(draft, path, overwrite: true));
    }

    public void Move(string from, string to) =>
        Change("move", to, () => File.Move(from, to, overwrite: true));

    public void Delete(string path) => Change("delete", path, () => File.Delete(path));

    /// <summary>The file's text; null when it is missing or cannot be read.</summary>
    public static string? ReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception fault) when (IsFault(fault))
        {
            return null;
        }
    }

    /// <summary>The bytes free on the file system that holds <paramref name="folder"/>; the most there is when unknown.</summary>
    public virtual long FreeSpace(string? folder)
    {
        try
        {
            for (var near = folder; near is { Length: > 0 }; near = Path.GetDirectoryName(near))
                if (Directory.Exists(near))
                    return new DriveInfo(Path.GetFullPath(near)).AvailableFreeSpace;
        }
        catch (Exception fault) when (IsFault(fault) || fault is ArgumentException)
        {
            // A drive that cannot be asked is taken to have room.
        }
        return long.MaxValue;
    }

    /// <summary>Whether a fault came of a full disk, or of one so nearly full that it is the likely cause.</summary>
    public static bool IsFull(Exception fault, string? folder) =>
        SaveProblems.Of(fault, folder) == SaveProblem.DiskFull;

    public static bool IsFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    /// <summary>Throws to make the change fail.</summary>
    protected virtual void Before(string operation, string path) { }
}

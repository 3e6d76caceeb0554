namespace Zelvo.Desktop;

/// <summary>The folder that this run writes to, and the lock that keeps a second run out of it.</summary>
internal sealed class DataFolder(string path, bool throwaway) : IDisposable
{
    private static readonly string[] CaptureVariables = ["ZV_CAP_DIR", "ZV_APPS_CAP_DIR", "ZV_CAP_SKIN"];

    // What opening a locked file answers on Linux, macOS and Windows.
    private static readonly int[] LockedCodes = [11, 35, unchecked((int)0x80070020)];

    private const string DraftSuffix = ".new";

    private FileStream? _lock;

    public string Path => path;

    /// <summary>Capture runs wipe the store, so unless they are given a folder they get one that is thrown away.</summary>
    public static DataFolder Choose(bool headless)
    {
        if (Folders.FromEnvironment("ZV_DATA_DIR") is { } chosen)
            return new(chosen, throwaway: false);
        if (headless || CaptureVariables.Any(variable => Host.Variable(variable) is not null))
            return new(Directory.CreateTempSubdirectory("zelvo-").FullName, throwaway: true);
        return new(PlayersFolder(), throwaway: false);
    }

    /// <summary>Where each system keeps an application's files for its user.</summary>
    private static string PlayersFolder()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Known(Environment.SpecialFolder.ApplicationData), "Zelvo");
        if (OperatingSystem.IsMacOS())
        {
            var home = Known(Environment.SpecialFolder.UserProfile);
            return System.IO.Path.Combine(home, "Library", "Application Support", "Zelvo");
        }
        // XDG_DATA_HOME, or ~/.local/share.
        return System.IO.Path.Combine(Known(Environment.SpecialFolder.LocalApplicationData), "zelvo");
    }

    private static string Known(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>False when another run holds the folder. Once it is claimed, the drafts of an earlier run are removed.</summary>
    public bool TryClaim()
    {
        try
        {
            Directory.CreateDirectory(path);
            _lock = File.Open(
                System.IO.Path.Combine(path, "lock"),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
            RemoveDrafts();
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written needs no lock; the store will say so.
            return !LockedCodes.Contains(fault.HResult);
        }
    }

    // A file is written whole under a draft name and then moved over the old one. A draft that is still there was
    // cut short by a kill or a full disk, and whoever writes it starts a new one; until then it only takes room.
    private void RemoveDrafts()
    {
        foreach (var draft in Directory.EnumerateFiles(path, "*" + DraftSuffix))
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                // One that cannot go must not keep the others, or the claim itself, from going ahead.
                Log.Warn($"A draft of an earlier run stays behind: {fault.Message}");
            }
        }
    }

    public void Dispose()
    {
        _lock?.Dispose();
        if (throwaway)
            Directory.Delete(path, recursive: true);
    }
}

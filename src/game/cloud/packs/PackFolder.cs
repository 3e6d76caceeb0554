using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>
/// The pack folder's layout. Files are fetched into an incoming folder of their episode and moved into place only
/// once the whole pack is there and its episode loads; one that does not is set aside.
/// </summary>
internal static partial class PackFolder
{
    private const string IncomingFolder = ".incoming";
    private const string AsideFolder = ".aside";
    private const int EpisodeIdLength = 4;

    private static readonly string[] ContentFolders = ["content", "media"];

    public static string Incoming(string ep) => Path.Combine(PackStore.Root, IncomingFolder, ep);

    public static string Staged(string ep, string rel) => Path.Combine(Incoming(ep), rel);

    public static string InPlace(string rel) => Path.Combine(PackStore.Root, rel);

    /// <summary>
    /// Removes what an earlier run left behind: partial downloads, files fetched for a pack that was never finished,
    /// and files in the folder that no pack may write.
    /// </summary>
    public static void Tidy()
    {
        var root = new DirectoryInfo(PackStore.Root);
        if (!root.Exists)
            return;
        try
        {
            foreach (var entry in root.EnumerateFileSystemInfos())
            {
                if (entry is DirectoryInfo folder && ContentFolders.Contains(entry.Name))
                    TidyContent(folder);
                else if (!(entry.Name == AsideFolder || (entry is FileInfo && IsBookkeeping(entry.Name))))
                    Remove(entry);
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"[ZV] packs: leftovers stay behind: {fault.Message}");
        }
    }

    /// <summary>Moves an episode's fetched files into place, its compiled episode last, and forgets the incoming folder.</summary>
    public static void MoveIn(string ep, IEnumerable<PackFile> fetched, FileHashes hashes)
    {
        foreach (var file in fetched.OrderBy(file => file.IsEpisode))
        {
            MakeRoom(PackStore.Root, file.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(InPlace(file.Path))!);
            File.Move(Staged(ep, file.Path), InPlace(file.Path), overwrite: true);
            hashes.Remember(file.Path, file.Hash);
        }
        Drop(ep);
    }

    /// <summary>Keeps the fetched files of a pack that would not load where nothing reads them, in place of older ones.</summary>
    public static void SetAside(string ep)
    {
        ForgetAside(ep);
        if (!Directory.Exists(Incoming(ep)))
            return;
        var aside = Path.Combine(PackStore.Root, AsideFolder, ep);
        Directory.CreateDirectory(Path.GetDirectoryName(aside)!);
        Directory.Move(Incoming(ep), aside);
    }

    /// <summary>Deletes the files of an episode's pack that would not load, once a later one of it has.</summary>
    public static void ForgetAside(string ep)
    {
        var aside = Path.Combine(PackStore.Root, AsideFolder, ep);
        if (Directory.Exists(aside))
            Directory.Delete(aside, recursive: true);
    }

    /// <summary>Deletes what was fetched for an episode and not moved into place.</summary>
    public static void Drop(string ep)
    {
        if (Directory.Exists(Incoming(ep)))
            Directory.Delete(Incoming(ep), recursive: true);
    }

    /// <summary>
    /// Clears the way to a file under a folder: a file that stands where a folder must be, or a folder where the
    /// file goes. A stray that no episode owns is cleared away; what belongs to another episode is not.
    /// </summary>
    /// <exception cref="FormatException">What stands in the way holds another episode's file.</exception>
    public static void MakeRoom(string root, string rel)
    {
        var owner = PackManifest.OwnerOf(rel);
        var names = rel.Split('/');
        for (var depth = 1; depth < names.Length; depth++)
        {
            var blocking = string.Join('/', names[..depth]);
            if (File.Exists(Path.Combine(root, blocking)))
            {
                RefuseUnlessOwn(blocking, blocking, owner, rel);
                File.Delete(Path.Combine(root, blocking));
            }
        }
        var folder = new DirectoryInfo(Path.Combine(root, rel));
        if (!folder.Exists)
            return;
        foreach (var file in folder.EnumerateFiles("*", SearchOption.AllDirectories))
            RefuseUnlessOwn(Path.GetRelativePath(root, file.FullName).Replace('\\', '/'), rel, owner, rel);
        folder.Delete(recursive: true);
    }

    private static void RefuseUnlessOwn(string file, string blocking, string? owner, string rel)
    {
        if (PackManifest.OwnerOf(file) is { } other && other != owner)
            throw new FormatException($"{blocking} stands in the way of {rel} and holds {other}'s {file}");
    }

    private static void TidyContent(DirectoryInfo folder)
    {
        foreach (var file in folder.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(PackStore.Root, file.FullName).Replace('\\', '/');
            var stray =
                rel.StartsWith("content/", StringComparison.Ordinal) && PackManifest.OwnerOf(rel) is null;
            if (stray || rel.EndsWith(FileDownload.PartialSuffix, StringComparison.OrdinalIgnoreCase))
                file.Delete();
        }
    }

    private static void Remove(FileSystemInfo entry)
    {
        if (entry is DirectoryInfo folder)
            folder.Delete(recursive: true);
        else
            entry.Delete();
    }

    // A pack's marker and manifest, and the remembered hashes.
    private static bool IsBookkeeping(string name) =>
        name == FileHashes.FileName
        || (
            name.Length > EpisodeIdLength
            && EpisodeId().IsMatch(name[..EpisodeIdLength])
            && PackStore.BookkeepingOf(name[..EpisodeIdLength]).Any(path => Path.GetFileName(path) == name)
        );

    [GeneratedRegex(@"^ep\d\d\z", RegexOptions.CultureInvariant)]
    private static partial Regex EpisodeId();
}

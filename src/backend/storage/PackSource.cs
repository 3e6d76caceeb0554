using System.Runtime.InteropServices;

namespace Zelvo.Backend;

/// <summary>
/// Reads the files of a pack from the operator's folder. Only regular files that lie inside it are read, and none
/// through a link: a link could publish the backend's own database, or any file the backend may read.
/// </summary>
internal static partial class PackSource
{
    public static byte[] Read(string root, string file)
    {
        var path = Path.GetFullPath(root);
        foreach (var part in file.Split('/'))
        {
            path = Path.Combine(path, part);
            if (new FileInfo(path).LinkTarget is not null)
                throw Refused(file, "is a link, or lies behind one");
        }
        var (isRegular, names) = Status(path);
        if (!isRegular)
            throw Refused(file, "is not a regular file");
        // A hard link is the same file as one elsewhere, which may be anything the backend can read.
        if (names > 1)
            throw Refused(file, "is a hard link, one of several names of one file");
        using var stream = File.OpenRead(path);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return stream.ReadByte() < 0 ? bytes : throw Refused(file, "grew while it was read");
    }

    /// <summary>Every entry under a folder by its relative path, links and other entries that are not files included.</summary>
    public static IEnumerable<string> EntriesIn(string folder) =>
        new DirectoryInfo(folder)
            .EnumerateFileSystemInfos("*", new EnumerationOptions { RecurseSubdirectories = true })
            .Where(entry => entry is not DirectoryInfo { LinkTarget: null })
            .Select(entry => Path.GetRelativePath(folder, entry.FullName).Replace('\\', '/'));

    private static Refusal Refused(string file, string reason) =>
        Refusal.Malformed($"\"{LogText.Escape(file)}\" {reason}; a pack holds only the files themselves");

    /// <summary>Whether the path names a regular file, not following a link, and by how many names it is known.</summary>
    private static (bool IsRegular, int Names) Status(string path)
    {
        if (OperatingSystem.IsLinux())
            return Statx(AtWorkingFolder, path, NoFollow, TypeField | LinksField, out var status) == 0
                ? ((status.Mode & TypeMask) == RegularType, (int)status.Links)
                : (false, 0);
        if (OperatingSystem.IsMacOS())
            return DarwinStatus(path) is { } darwin
                ? ((darwin.Mode & TypeMask) == RegularType, darwin.Links)
                : (false, 0);
        // Windows lists no devices or pipes among a folder's files.
        var attributes = File.GetAttributes(path);
        return (
            (attributes & (FileAttributes.Directory | FileAttributes.Device | FileAttributes.ReparsePoint))
                == 0,
            1
        );
    }

    private const int AtWorkingFolder = -100;
    private const int NoFollow = 0x100;
    private const uint TypeField = 0x1;
    private const uint LinksField = 0x4;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    // The same layout on every Linux architecture, unlike the older stat.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(16)]
        public uint Links;

        [FieldOffset(28)]
        public ushort Mode;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint fields, out FileStatus status);

    // macOS's stat with 64-bit inodes, which arm64 has under the plain name, begins with the device, the mode and the links.
    [StructLayout(LayoutKind.Explicit, Size = 144)]
    private struct DarwinFileStatus
    {
        [FieldOffset(4)]
        public ushort Mode;

        [FieldOffset(6)]
        public ushort Links;
    }

    private static (int Mode, int Links)? DarwinStatus(string path) =>
        (
            RuntimeInformation.ProcessArchitecture == Architecture.Arm64
                ? DarwinLstat(path, out var status)
                : DarwinLstatIntel(path, out status)
        ) == 0
            ? (status.Mode, status.Links)
            : null;

    [LibraryImport("libc", EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int DarwinLstat(string path, out DarwinFileStatus status);

    [LibraryImport("libc", EntryPoint = "lstat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int DarwinLstatIntel(string path, out DarwinFileStatus status);
}

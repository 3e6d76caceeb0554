using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zelvo.Backend;

/// <summary>
/// Reads the files of a pack from the operator's folder. Only regular files that lie inside it are read, and none
/// through a link: a link could publish the backend's own database, or any file the backend may read.
/// </summary>
internal static partial class PackSource
{
    public static byte[] Read(string root, string file)
    {
        // Judged by the open file rather than by its path: a name checked first and opened after could be swapped
        // for a link in between.
        using var handle = OperatingSystem.IsWindows() ? OpenOnWindows(root, file) : OpenBeneath(root, file);
        var (isRegular, names) = OperatingSystem.IsWindows() ? WindowsStatus(handle) : HandleStatus(handle);
        if (!isRegular)
            throw Refused(file, "is not a regular file");
        // A hard link is the same file as one elsewhere, which may be anything the backend can read.
        if (names > 1)
            throw Refused(file, "is a hard link, one of several names of one file");
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        return ReadWhole(stream, file);
    }

    // Opened a name at a time, none through a link.
    private static SafeFileHandle OpenBeneath(string root, string file)
    {
        var folder = Handle(
            Open(Path.GetFullPath(root), CloseOnExec),
            Marshal.GetLastPInvokeError(),
            root,
            root
        );
        var path = Path.GetFullPath(root);
        foreach (var part in file.Split('/'))
        {
            path = Path.Combine(path, part);
            var next = OpenAt(
                (int)folder.DangerousGetHandle(),
                part,
                NoFollowOpen | NonBlocking | CloseOnExec
            );
            // Read before anything else is called, which may overwrite it.
            var error = Marshal.GetLastPInvokeError();
            folder.Dispose();
            folder = Handle(next, error, file, path);
        }
        return folder;
    }

    private static SafeFileHandle Handle(int descriptor, int error, string file, string path)
    {
        if (descriptor >= 0)
            return new SafeFileHandle(descriptor, ownsHandle: true);
        // Only the words of the refusal are taken from the path now; what was opened, or not, has been decided.
        if (new FileInfo(path).LinkTarget is not null)
            throw Refused(file, "is a link, or lies behind one");
        if (Status(path) is (false, _) && Path.Exists(path))
            throw Refused(file, "is not a regular file");
        throw Refused(file, $"cannot be opened: {LogText.Escape(Marshal.GetPInvokeErrorMessage(error))}");
    }

    private static byte[] ReadWhole(Stream stream, string file)
    {
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return stream.ReadByte() < 0 ? bytes : throw Refused(file, "grew while it was read");
    }

    /// <summary>
    /// Every entry under a folder by its relative path, links and other entries that are not files included. A linked
    /// folder is listed as itself, never walked: it may lead anywhere, the whole machine included.
    /// </summary>
    public static IEnumerable<string> EntriesIn(string folder) =>
        EntriesIn(folder, new DirectoryInfo(folder));

    private static IEnumerable<string> EntriesIn(string root, DirectoryInfo folder)
    {
        // Hidden entries are listed, and a folder that cannot be read is a fault: a pack must not go out short.
        var everything = new EnumerationOptions { AttributesToSkip = 0, IgnoreInaccessible = false };
        foreach (var entry in folder.EnumerateFileSystemInfos("*", everything))
        {
            if (entry is DirectoryInfo { LinkTarget: null } inner)
                foreach (var file in EntriesIn(root, inner))
                    yield return file;
            else
                yield return Path.GetRelativePath(root, entry.FullName).Replace('\\', '/');
        }
    }

    private static Refusal Refused(string file, string reason) =>
        Refusal.Malformed($"\"{LogText.Escape(file)}\" {reason}; a pack holds only the files themselves");

    /// <summary>Whether the path names a regular file, not following a link, and by how many names it is known.</summary>
    private static (bool IsRegular, int Names) Status(string path)
    {
        if (OperatingSystem.IsLinux())
            return Statx(AtWorkingFolder, path, NoFollow, TypeField | LinksField, out var status) == 0
                ? ((status.Mode & TypeMask) == RegularType, (int)status.Links)
                : (false, 0);
        return DarwinStatus(path) is { } darwin
            ? ((darwin.Mode & TypeMask) == RegularType, darwin.Links)
            : (false, 0);
    }

    /// <summary>The same of a file already open.</summary>
    private static (bool IsRegular, int Names) HandleStatus(SafeFileHandle handle)
    {
        var descriptor = (int)handle.DangerousGetHandle();
        if (OperatingSystem.IsLinux())
            return Statx(descriptor, "", EmptyPath, TypeField | LinksField, out var status) == 0
                ? ((status.Mode & TypeMask) == RegularType, (int)status.Links)
                : (false, 0);
        return
            (
                RuntimeInformation.ProcessArchitecture == Architecture.Arm64
                    ? DarwinFstat(descriptor, out var darwin)
                    : DarwinFstatIntel(descriptor, out darwin)
            ) == 0
            ? ((darwin.Mode & TypeMask) == RegularType, darwin.Links)
            : (false, 0);
    }

    private static int NoFollowOpen =>
        OperatingSystem.IsMacOS() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000
        : 0x20000;

    // A pipe would otherwise hold the open until something writes to it.
    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    private const int EmptyPath = 0x1000;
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

    [LibraryImport(
        "libc",
        EntryPoint = "open",
        StringMarshalling = StringMarshalling.Utf8,
        SetLastError = true
    )]
    private static partial int Open(string path, int flags);

    [LibraryImport(
        "libc",
        EntryPoint = "openat",
        StringMarshalling = StringMarshalling.Utf8,
        SetLastError = true
    )]
    private static partial int OpenAt(int folder, string name, int flags);

    [LibraryImport("libc", EntryPoint = "fstat")]
    private static partial int DarwinFstat(int descriptor, out DarwinFileStatus status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64")]
    private static partial int DarwinFstatIntel(int descriptor, out DarwinFileStatus status);

    [LibraryImport("libc", EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int DarwinLstat(string path, out DarwinFileStatus status);

    [LibraryImport("libc", EntryPoint = "lstat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int DarwinLstatIntel(string path, out DarwinFileStatus status);
}

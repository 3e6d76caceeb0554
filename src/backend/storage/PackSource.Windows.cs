/*
 * Opens a pack's file through kernel32 and vouches for the handle, not the path. OpenOnWindows
 * compares where the root and the file really lie, then hands the open handle to Read, which owns
 * it from there. Read passes it to WindowsStatus for the file's kind and number of names, and
 * takes the bytes from the same handle.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zelvo.Backend;

// Windows opens by a whole path, so the file is judged once it is open: by what the handle is, and by where the
// handle really leads, which a folder swapped for a junction on the way would change.
internal static partial class PackSource
{
    private const uint GenericRead = 0x80000000;
    private const uint ShareRead = 0x1;
    private const uint OpenExisting = 3;
    /// <summary>
    /// Opens a link as itself instead of its target. Such a handle lies just where expected and
    /// passes the path comparison, so it is the ReparsePoint flag in NotAFile that gets it refused.
    /// </summary>
    private const uint OpenLinkItself = 0x00200000;
    private const uint FolderSemantics = 0x02000000;
    private const uint DiskFile = 1;
    private const FileAttributes NotAFile =
        FileAttributes.Directory | FileAttributes.Device | FileAttributes.ReparsePoint;

    private static SafeFileHandle OpenOnWindows(string root, string file)
    {
        var rootPath = Path.GetFullPath(root);
        string rootLeadsTo;
        // No access rights are needed to ask where a folder lies, but FolderSemantics is needed to
        // open one. The root itself may be a link: it is followed, and its target becomes the base
        // for the comparison.
        using (var folder = CreateFile(rootPath, 0, 0x7, 0, OpenExisting, FolderSemantics, 0))
        {
            if (folder.IsInvalid)
                throw Refused(
                    file,
                    $"cannot be opened: {LogText.Escape(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()))}"
                );
            rootLeadsTo = LeadsTo(folder, file);
        }

        var path = Path.Combine(rootPath, file.Replace('/', '\\'));
        // Sharing only reads keeps others from opening the file to write or delete while the
        // handle is open.
        var handle = CreateFile(path, GenericRead, ShareRead, 0, OpenExisting, OpenLinkItself, 0);
        if (handle.IsInvalid)
        {
            // Taken before Dispose, which may make native calls that overwrite it.
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw Refused(file, $"cannot be opened: {LogText.Escape(Marshal.GetPInvokeErrorMessage(error))}");
        }
        // If the root leads to \\?\D:\data, 'media/a.png' must lead to \\?\D:\data\media\a.png;
        // were media a junction to E:\x, it would lead to \\?\E:\x\a.png and be refused. The trim
        // avoids a doubled backslash when the root is a whole drive. Case is ignored because the
        // caller's spelling may differ from the disk's.
        var expected = $"{rootLeadsTo.TrimEnd('\\')}\\{file.Replace('/', '\\')}";
        if (!string.Equals(LeadsTo(handle, file), expected, StringComparison.OrdinalIgnoreCase))
        {
            handle.Dispose();
            throw Refused(file, "is a link, or lies behind one");
        }
        return handle;
    }

    private static (bool IsRegular, int Names) WindowsStatus(SafeFileHandle handle)
    {
        if (GetFileType(handle) != DiskFile || !GetFileInformationByHandle(handle, out var info))
            return (false, 0);
        return (((FileAttributes)info.Attributes & NotAFile) == 0, (int)info.Links);
    }

    /// <summary>The path that an open handle really names, links and junctions resolved.</summary>
    private static string LeadsTo(SafeFileHandle handle, string file)
    {
        const int Room = 32 * 1024;
        var buffer = Marshal.AllocHGlobal(Room * sizeof(char));
        try
        {
            var length = GetFinalPathNameByHandle(handle, buffer, Room, 0);
            // Zero means failure. A path that does not fit returns the size it needs, which is at
            // least Room, and leaves no usable text in the buffer.
            if (length is 0 or >= Room)
                throw Refused(file, "cannot be opened: where it lies cannot be told");
            return Marshal.PtrToStringUni(buffer, (int)length);
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    /// <summary>
    /// Windows fills all 52 bytes, so the size must stay whole although only two fields are
    /// declared.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 52)]
    private struct HandleInformation
    {
        [FieldOffset(0)]
        public uint Attributes;

        [FieldOffset(40)]
        public uint Links;
    }

    [LibraryImport(
        "kernel32",
        EntryPoint = "CreateFileW",
        StringMarshalling = StringMarshalling.Utf16,
        SetLastError = true
    )]
    private static partial SafeFileHandle CreateFile(
        string name,
        uint access,
        uint share,
        nint security,
        uint disposition,
        uint flags,
        nint template
    );

    [LibraryImport("kernel32", EntryPoint = "GetFinalPathNameByHandleW", SetLastError = true)]
    private static partial uint GetFinalPathNameByHandle(
        SafeFileHandle handle,
        nint path,
        uint length,
        uint flags
    );

    [LibraryImport("kernel32", EntryPoint = "GetFileInformationByHandle", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetFileInformationByHandle(
        SafeFileHandle handle,
        out HandleInformation information
    );

    [LibraryImport("kernel32", EntryPoint = "GetFileType")]
    private static partial uint GetFileType(SafeFileHandle handle);
}

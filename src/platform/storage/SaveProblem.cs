/*
 * Turns a storage exception into the reason saving failed, by the first case that fits: faults
 * that name their cause come first, and only an unexplained input/output failure is judged by the
 * free space left.
 */
using Microsoft.Data.Sqlite;

namespace Zelvo.Platform;

/// <summary>Why progress cannot be saved.</summary>
public enum SaveProblem
{
    /// <summary>
    /// Must stay the zero value: a new StoreFile never sets its Problem, and so starts without one.
    /// </summary>
    None,
    DiskFull,
    ReadOnly,
    Failing,
}

internal static class SaveProblems
{
    private const int SqliteInputOutput = 10;
    private const int SqliteFull = 13;
    private const int SqliteReadOnly = 8;
    private const int SqliteCannotOpen = 14;
    private const int WindowsDiskFull = 0x70;
    private const int WindowsHandleDiskFull = 0x27;

    /// <param name="folder">Where the write went: a failure that does not say why is a full disk when it is nearly full.</param>
    public static SaveProblem Of(Exception fault, string? folder = null) =>
        fault switch
        {
            SqliteException { SqliteErrorCode: SqliteFull } => SaveProblem.DiskFull,
            SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen } => SaveProblem.ReadOnly,
            UnauthorizedAccessException => SaveProblem.ReadOnly,
            IOException io when IsFull(io.HResult) => SaveProblem.DiskFull,
            SqliteException { SqliteErrorCode: SqliteInputOutput }
            or IOException when Disk.Current.FreeSpace(folder) < Disk.NearlyFull => SaveProblem.DiskFull,
            _ => SaveProblem.Failing,
        };

    /// <summary>
    /// Windows keeps the system code in the low 16 bits, so 0x80070070 masks to 0x70; elsewhere the
    /// whole value must equal 28.
    /// </summary>
    private static bool IsFull(int code) =>
        OperatingSystem.IsWindows()
            ? (code & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull
            : code == Disk.FullCode;
}

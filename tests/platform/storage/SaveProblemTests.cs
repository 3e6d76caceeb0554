/*
 * Checks how an exception from a failed save becomes the SaveProblem told to the player. The first
 * table goes by the exception alone. The second also gives a path, so that the free space reported
 * by FailingDisk can decide where the exception names no cause.
 */
using Microsoft.Data.Sqlite;
using Zelvo.Driver;

namespace Zelvo.Platform.Tests;

public sealed class SaveProblemTests
{
    /// <summary>
    /// The SQLite error number or the exception's type and code carry the cause. A database that
    /// can't be opened (14) counts as read-only, and a bare I/O error as failing.
    /// </summary>
    public static TheoryData<Exception, SaveProblem> Faults =>
        new()
        {
            { new SqliteException("database or disk is full", 13), SaveProblem.DiskFull },
            { new IOException("No space left on device", Disk.FullCode), SaveProblem.DiskFull },
            { new SqliteException("attempt to write a readonly database", 8), SaveProblem.ReadOnly },
            { new SqliteException("unable to open database file", 14), SaveProblem.ReadOnly },
            { new UnauthorizedAccessException("Access to the path is denied."), SaveProblem.ReadOnly },
            { new IOException("Input/output error", 5), SaveProblem.Failing },
            { new SqliteException("disk I/O error", 10), SaveProblem.Failing },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_write_is_told_by_its_cause(Exception fault, SaveProblem problem) =>
        Assert.Equal(problem, SaveProblems.Of(fault));

    /// <summary>
    /// The expected values are for a nearly full disk. Only the two I/O errors turn into DiskFull
    /// there, while a read-only or malformed database has a cause of its own and keeps it.
    /// </summary>
    public static TheoryData<Exception, SaveProblem> Unclear =>
        new()
        {
            { new IOException("Input/output error", 5), SaveProblem.DiskFull },
            { new SqliteException("disk I/O error", 10), SaveProblem.DiskFull },
            { new SqliteException("attempt to write a readonly database", 8), SaveProblem.ReadOnly },
            { new SqliteException("database disk image is malformed", 11), SaveProblem.Failing },
        };

    [Theory]
    [MemberData(nameof(Unclear))]
    public void A_failure_that_gives_no_cause_on_a_nearly_full_disk_is_the_full_disk(
        Exception fault,
        SaveProblem problem
    )
    {
        // One byte below the limit is nearly full, and exactly at the limit is not. SQLite error
        // 10 is therefore DiskFull here and Failing after the change below.
        using var disk = new FailingDisk { Free = Disk.NearlyFull - 1 };
        Assert.Equal(problem, SaveProblems.Of(fault, "."));
        disk.Free = Disk.NearlyFull;
        Assert.Equal(
            problem == SaveProblem.DiskFull ? SaveProblem.Failing : problem,
            SaveProblems.Of(fault, ".")
        );
    }
}

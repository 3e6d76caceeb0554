using Microsoft.Data.Sqlite;

namespace Zelvo.Platform.Tests;

public sealed class SaveProblemTests
{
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
}

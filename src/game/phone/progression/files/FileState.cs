namespace Zelvo;

/// <summary>How a row of the files screen is marked.</summary>
internal enum FileState
{
    Seen,
    New,
    Locked,
    Damaged,
}

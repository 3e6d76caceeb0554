namespace Zelvo;

internal enum FileState
{
    Seen,
    New,
    Locked,
    Damaged,
}

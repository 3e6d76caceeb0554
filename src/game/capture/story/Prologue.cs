namespace Zelvo;

/// <summary>The points of the prologue that runs steer by.</summary>
internal static class Prologue
{
    public const string GroupGate = "e0.grp.gate";
    public const string GroupBurst = "e0.grp.freeze.05";
    public const string FirstChoice = "e0.grp.choice";
    public const string FilesGate = "e0.files.gate";
    public const string Stills = "seq_cam04";
    public const string Puzzle = "pz_cam04";
    public const int WrongFrame = 4;
}

namespace Zelvo.Core;

/// <summary>The kinds of node, as episode files spell them.</summary>
public static class NodeType
{
    public const string Msg = "msg";
    public const string Choice = "choice";
    public const string Wait = "wait";
    public const string Unlock = "unlock";
    public const string Gate = "gate";
    public const string End = "end";
    public const string Chapter = "chapter";
    public const string Branch = "branch";
    public const string Set = "set";
}

namespace Zelvo;

/// <summary>Which chapters are out, by episode number.</summary>
internal interface IRemoteGate
{
    bool IsLive(int ep);

    /// <summary>In UTC.</summary>
    DateTime? ReleaseAt(int ep);

    string? Title(int ep);
}

namespace Zelvo;

/// <summary>What the mini-games need of the phone they are played on.</summary>
internal interface IGameHost : IPageHost
{
    /// <summary>The way back from an artefact opened now: to the open chat, or else to the files.</summary>
    string ThreadOrFiles { get; }

    void OpenArtefact(string? id, bool fromChat);
    void OpenPlaceholder(Artefact artefact, string returnTo);
}

internal sealed partial class PhoneUI : IGameHost
{
    string IGameHost.ThreadOrFiles => ThreadOrFiles;
}

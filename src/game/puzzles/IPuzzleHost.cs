namespace Zelvo;

/// <summary>What the puzzles need of the phone they are played on.</summary>
internal interface IPuzzleHost : IPageHost
{
    string? Thread { get; }

    string NameOf(string? who);
    SoundSource NewMediaSource();
    void OpenVideo(Artefact? clip, string returnTo);

    /// <summary>A caption's words, led by the name of who says them.</summary>
    string Spoken(Caption caption);
}

internal sealed partial class PhoneUI : IPuzzleHost
{
    string IPuzzleHost.Spoken(Caption caption) => ArtefactPage.Spoken(this, caption);
}

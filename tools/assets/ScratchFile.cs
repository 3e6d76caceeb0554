namespace Zelvo.Assets;

/// <summary>A temporary file for handing sound to or from another program.</summary>
internal sealed class ScratchFile : IDisposable
{
    public string Path { get; } = System.IO.Path.GetTempFileName();

    public void Dispose() => File.Delete(Path);
}

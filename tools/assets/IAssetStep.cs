namespace Zelvo.Assets;

/// <summary>Makes one kind of shipped file from its sources. A faulty source is an <see cref="InvalidDataException"/>.</summary>
internal interface IAssetStep
{
    string Name { get; }

    void Run(Workshop workshop);
}

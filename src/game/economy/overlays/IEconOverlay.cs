namespace Zelvo;

/// <summary>Something of the economy's that lies over the phone's screens and answers the back key.</summary>
internal interface IEconOverlay
{
    bool Visible { get; }

    /// <summary>True when the press was used up.</summary>
    bool HandleBack();
}

namespace Zelvo;

/// <summary>Something that serves rewarded adverts.</summary>
internal interface IRewardedAds
{
    bool Ready { get; }

    /// <summary>Shows one advert. When it ends, exactly one of the two callbacks runs.</summary>
    void Show(string placement, Action? rewarded, Action? failed);

    /// <summary>Starts loading an advert, unless one is ready or on its way.</summary>
    void Nudge();
}

namespace Zelvo;

/// <summary>Whether an advert could be shown.</summary>
internal interface IAds
{
    bool RewardedReady { get; }
}

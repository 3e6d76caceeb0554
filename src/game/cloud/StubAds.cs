namespace Zelvo;

/// <summary>The adverts slot of <see cref="Svc"/>. Rewarded adverts go through <see cref="RewardedAds"/> instead.</summary>
internal sealed class StubAds : IAds
{
    public bool RewardedReady => false;
}

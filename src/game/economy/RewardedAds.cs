namespace Zelvo;

/// <summary>Adverts watched for a reward.</summary>
internal static class RewardedAds
{
    public static bool Showing => false;
}

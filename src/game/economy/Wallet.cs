/*
 * Reports a balance of zero and grants just the spends that cost nothing.
 */
namespace Zelvo;

/// <summary>The player's charges.</summary>
internal static class Wallet
{
    public static int Charges => 0;

    public static bool TrySpend(int n, string reason) => n <= 0;
}

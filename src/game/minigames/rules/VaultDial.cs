namespace Zelvo;

/// <summary>A dial that turns both ways and stays on its secret number once it gets there.</summary>
internal sealed class VaultDial
{
    public const int VaMax = 40;

    private const int LeastHeadStart = 6;

    private readonly int _secret;

    /// <param name="secret">The story's number, or none for a drawn one.</param>
    public VaultDial(Random random, int? secret = null)
    {
        _secret = secret is >= 0 and < VaMax ? secret.Value : random.Next(VaMax);
        do
        {
            Number = random.Next(VaMax);
        } while (StepsAway < LeastHeadStart);
    }

    /// <summary>The fewer steps to the secret, either way round: 39 is one step from 0.</summary>
    public int StepsAway
    {
        get
        {
            var up = (_secret - Number + VaMax) % VaMax;
            return Math.Min(up, VaMax - up);
        }
    }

    public int Number { get; private set; }

    public bool Locked => Number == _secret;

    /// <summary>The number that many steps round from the one showing.</summary>
    public int Beside(int steps) => (Number + steps + VaMax) % VaMax;

    public void Turn(int direction)
    {
        if (!Locked)
            Number = Beside(direction);
    }

    public void Open() => Number = _secret;
}

namespace Zelvo;

/// <summary>A dial that turns both ways and stays on its secret number once it gets there.</summary>
internal sealed class VaultDial
{
    public const int VaMax = 40;

    private const int LeastHeadStart = 6;

    private readonly int _secret;

    public VaultDial(Random random)
    {
        _secret = random.Next(VaMax);
        do
        {
            Number = random.Next(VaMax);
        } while (Math.Abs(Number - _secret) < LeastHeadStart);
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

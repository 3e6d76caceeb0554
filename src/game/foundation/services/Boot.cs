namespace Zelvo;

/// <summary>Where the game starts.</summary>
public static class Boot
{
    public static void Launch() { }
}

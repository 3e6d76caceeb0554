namespace Zelvo;

/// <summary>The cast's photos that ship with the game.</summary>
internal sealed class LocalCastStore : ICastStore
{
    public Sprite? Portrait(string id) => null;

    public int Count(string id) => 0;

    public Sprite? Photo(string id, int n) => null;

    public Sprite? Thumb(string id, int n) => null;
}

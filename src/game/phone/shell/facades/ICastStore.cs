namespace Zelvo;

/// <summary>Where the cast's portraits and photos come from.</summary>
internal interface ICastStore
{
    Sprite? Portrait(string id);
    int Count(string id);

    /// <summary>A member's photo; they are numbered from 1.</summary>
    Sprite? Photo(string id, int n);
    Sprite? Thumb(string id, int n);
}

namespace Zelvo;

/// <summary>Whether a guest is still in the house, as far as the player knows.</summary>
internal enum CastState
{
    Present,
    Left,
    NotFound,
}

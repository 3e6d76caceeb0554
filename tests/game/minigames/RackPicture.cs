namespace Zelvo.Tests;

internal static class RackPicture
{
    /// <summary>Fills a rack from rows as they are seen, top first: X is the player's disc and O the phone's.</summary>
    public static DiscRack Fill(this DiscRack rack, params string[] rows)
    {
        foreach (var (column, disc) in Enumerable.Reverse(rows).SelectMany(row => row.Index()))
        {
            if (disc != '.')
                rack.Drop(column, disc == 'X' ? Disc.Player : Disc.Phone);
        }
        return rack;
    }
}

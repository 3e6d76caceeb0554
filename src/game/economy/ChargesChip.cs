/*
 * Takes the header it is given and leaves it unchanged.
 */
namespace Zelvo;

internal static class ChargesChip
{
    public static void Attach(Widget header) { }
}

using System.Globalization;
using System.Security.Cryptography;

namespace Zelvo.Tests;

/// <summary>
/// How hard the game is shaken. The defaults take seconds; a long run sets the variables, as in
/// <c>ZV_EVENTS=1000000 dotnet test tests/endurance -c Release --filter Monkey</c>.
/// </summary>
internal static class Effort
{
    /// <summary>
    /// The seed of the first run; each further run takes the next. Unset, every process draws a fresh one, which
    /// each finding names so that it can be repeated.
    /// </summary>
    public static int Seed { get; } = Number("ZV_SEED", RandomNumberGenerator.GetInt32(1_000_000));

    public static int Events => Number("ZV_EVENTS", 1_000);

    public static int Kills => Number("ZV_KILLS", 3);

    public static int Reloads => Number("ZV_RELOADS", 8);

    /// <summary>How many of the failing changes a save sweep tries; 0 for every one of them.</summary>
    public static int Faults => Number("ZV_FAULTS", 12);

    /// <summary>How many bytes of each saved file the damage sweep flips a bit in.</summary>
    public static int Bytes => Number("ZV_BYTES", 6);

    /// <summary>How many of the damages to the copies of the story a start-up sweep tries; 0 for every one of them.</summary>
    public static int StartingCopies => Number("ZV_COPIES", 10);

    /// <summary>Damages one value or kind of file a launch, and not many at once.</summary>
    public static bool OneByOne => Number("ZV_ONE_BY_ONE", 0) == 1;

    private static int Number(string variable, int usual) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text
            ? int.Parse(text, CultureInfo.InvariantCulture)
            : usual;
}

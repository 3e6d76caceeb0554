using System.Globalization;
using System.Security.Cryptography;

namespace Zelvo.Driver;

/// <summary>
/// The seed of the sweeps and schedules that these tests draw: ZV_SEED when it is set, and a fresh one each run
/// otherwise, which a failure names so that it can be repeated.
/// </summary>
public static class TestSeed
{
    public static int Value { get; } =
        Environment.GetEnvironmentVariable("ZV_SEED") is { Length: > 0 } text
            ? int.Parse(text, CultureInfo.InvariantCulture)
            : RandomNumberGenerator.GetInt32(1_000_000);

    public static string Named => $"ZV_SEED={Value}";
}

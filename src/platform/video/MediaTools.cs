namespace Zelvo.Platform;

/// <summary>The programs that decode clips and sounds, which a package carries or the system provides.</summary>
public static class MediaTools
{
    private static readonly string[] Programs = ["ffmpeg", "ffprobe"];

    /// <summary>What to tell a player whose system lacks them, or null when they are there.</summary>
    public static string? Missing() => Missing(SearchPath, Carried);

    /// <summary>
    /// Whether the game's own download brings the programs, as it does where the system has none of its own: then the
    /// fix is to unpack it again, not to install them.
    /// </summary>
    public static bool Carried => !OperatingSystem.IsLinux();

    /// <summary>Those of the programs that clips and sounds need which cannot be found.</summary>
    public static IReadOnlyList<string> MissingPrograms() => MissingPrograms(SearchPath);

    private static string SearchPath => Environment.GetEnvironmentVariable("PATH") ?? "";

    /// <param name="searchPath">Where the system looks for a program that is named without its folder.</param>
    /// <param name="carried">Whether the game's download brings them.</param>
    internal static string? Missing(string searchPath, bool carried)
    {
        var missing = MissingPrograms(searchPath);
        return missing is []
            ? null
            : $"{string.Join(" and ", missing)} could not be found, so clips and sounds will not play. "
                + (
                    carried
                        ? "Zelvo's download comes with them: unpack the whole download again and start Zelvo from there."
                        : "Install ffmpeg (on Debian or Ubuntu: sudo apt install ffmpeg) and start Zelvo again."
                );
    }

    private static List<string> MissingPrograms(string searchPath) =>
        [.. Programs.Where(name => !Found(Folders.Program(name), searchPath))];

    private static bool Found(string program, string searchPath) =>
        Path.IsPathRooted(program)
            ? File.Exists(program)
            : searchPath
                .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
                .Any(folder =>
                    File.Exists(
                        Path.Combine(folder, OperatingSystem.IsWindows() ? $"{program}.exe" : program)
                    )
                );
}

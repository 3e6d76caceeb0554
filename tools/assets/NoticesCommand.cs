/*
 * Turns the packaging command's options into the arguments of ThirdPartyNotices.Gather and returns
 * its text. Options are read in pairs, and a missing file, unknown option or malformed value stops
 * the run with an InvalidDataException, which the program prints.
 */
namespace Zelvo.Assets;

/// <summary>The command line of <see cref="ThirdPartyNotices"/>: "--for PACKAGE=FILE" and "--also TITLE=FILE", repeated.</summary>
internal static class NoticesCommand
{
    public static string Run(string published, string[] options)
    {
        // Ignores case because Gather looks packages up by their lowercased id. A repeated package
        // keeps the last file given.
        var given = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var also = new List<(string, string)>();
        for (var i = 0; i + 1 < options.Length; i += 2)
        {
            var (key, file) = Split(options[i + 1]);
            if (!File.Exists(file))
                throw new InvalidDataException(
                    $"third-party notices: {file}, the notice of {key}, is missing"
                );
            if (options[i] == "--for")
                given[key] = file;
            else if (options[i] == "--also")
                also.Add((key, file));
            else
                throw new InvalidDataException($"third-party notices: no such option {options[i]}");
        }
        // An empty variable counts as unset, and NuGet's usual folder in the user's profile is
        // taken.
        var packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES") is { Length: > 0 } folder
            ? folder
            : Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                ".nuget",
                "packages"
            );
        return ThirdPartyNotices.Gather(published, packages, given, also, "/usr/share/common-licenses");
    }

    /// <summary>
    /// Splits at the first '=', so a file name may contain more: "A=b=c.txt" gives "A" and
    /// "b=c.txt". The name before it must not be empty.
    /// </summary>
    private static (string, string) Split(string option) =>
        option.IndexOf('=') is > 0 and var at
            ? (option[..at], option[(at + 1)..])
            : throw new InvalidDataException($"third-party notices: expected NAME=FILE, not {option}");
}

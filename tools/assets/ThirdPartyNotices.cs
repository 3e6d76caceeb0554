using System.Text;
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Zelvo.Assets;

/// <summary>
/// Gathers into one file, from the packages themselves, the licence and notices of every library that a published
/// game ships. A shipped library that no package accounts for, or whose package names no licence, or that brings
/// native code of others with no notice of it, stops the packaging: an archive must not go out without them.
/// </summary>
internal static class ThirdPartyNotices
{
    private static readonly string Rule = new('─', 80);

    // The files in which a package keeps its licence and the notices of what it bundles.
    private static readonly string[] NoticeNames =
    [
        "LICENSE",
        "LICENCE",
        "THIRD-PARTY-NOTICES",
        "NOTICE",
        "COPYING",
    ];

    /// <param name="published">What dotnet publish made, with its .deps.json.</param>
    /// <param name="packages">The NuGet packages folder that the publishing restored from.</param>
    /// <param name="given">Notices, by package id, of native code that its package bundles but gives no notice of.</param>
    /// <param name="also">Notices of what ships beside the libraries, each under its title, in this order.</param>
    /// <param name="licences">Where the text of a licence given only by its name may be found, such as Debian's.</param>
    public static string Gather(
        string published,
        string packages,
        IReadOnlyDictionary<string, string> given,
        IReadOnlyList<(string Title, string File)> also,
        string licences
    )
    {
        var libraries = Libraries(published, packages);
        // In any folder of the game: a library in a subfolder loads as well as one beside the program.
        var unaccounted = Directory
            .EnumerateFiles(published, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(published, path).Replace('\\', '/'))
            .Where(name => IsLibrary(name) && !libraries.Any(library => library.Files.Contains(name)))
            .ToList();
        if (unaccounted.Count > 0)
            throw Fault($"{string.Join(", ", unaccounted)}: shipped, but no package accounts for it");

        var text = new StringBuilder(
            """
            Third-party notices

            Zelvo ships the libraries, fonts and tools below, each under its own licence. For each library: the
            package it comes from, its copyright and licence, the files of this game it gave, and the notices that
            the package carries. The text of each licence that a package gives only by its name is at the end.

            """
        );
        var named = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (
            var library in libraries.Where(library => library.Files.Count > 0 && library.Folder is not null)
        )
            Describe(library, given, text, named);
        foreach (var (title, file) in also)
            Section(text, title, Read(file));
        foreach (var (licence, users) in named)
            Section(
                text,
                $"The licence {licence}, for {users}",
                LicenceText(licence, libraries, licences, users)
            );
        return text.ToString();
    }

    private sealed record Library(
        string Id,
        string Version,
        string? Folder,
        HashSet<string> Files,
        HashSet<string> Native
    )
    {
        public XElement? Nuspec =>
            Folder is null || !Directory.Exists(Folder) ? null
            : Directory.EnumerateFiles(Folder, "*.nuspec").FirstOrDefault() is { } path ? XElement.Load(path)
            : null;

        public List<string> Notices =>
            Folder is null || !Directory.Exists(Folder)
                ? []
                :
                [
                    .. Directory
                        .EnumerateFiles(Folder)
                        .Where(path =>
                            NoticeNames.Any(name =>
                                Path.GetFileName(path).StartsWith(name, StringComparison.OrdinalIgnoreCase)
                            )
                        )
                        .Order(StringComparer.Ordinal),
                ];
    }

    private static List<Library> Libraries(string published, string packages)
    {
        var depsFile =
            Directory.EnumerateFiles(published, "*.deps.json").SingleOrDefault()
            ?? throw Fault($"{published}: no .deps.json, so what ships cannot be told");
        var deps = JsonNode.Parse(Read(depsFile))!;
        var target = deps["targets"]![(string)deps["runtimeTarget"]!["name"]!]!.AsObject();
        var result = new List<Library>();
        foreach (var (key, entry) in deps["libraries"]!.AsObject())
        {
            var (name, version) = (key[..key.IndexOf('/')], key[(key.IndexOf('/') + 1)..]);
            var assets = target[key]?.AsObject() ?? [];
            // Each as it lies in the game's folder: beside the program, or a translation in its language's folder.
            HashSet<string> Shipped(params string[] kinds) =>
                new(
                    kinds
                        .SelectMany(kind =>
                            assets[kind]
                                ?.AsObject()
                                .Select(file =>
                                    kind == "resources"
                                        ? $"{(string?)file.Value?["locale"]}/{Path.GetFileName(file.Key)}"
                                        : Path.GetFileName(file.Key)
                                )
                            ?? []
                        )
                        .Where(file => File.Exists(Path.Combine(published, file))),
                    StringComparer.Ordinal
                );
            var folder = (string?)entry!["type"] switch
            {
                "package" => Path.Combine(packages, (string)entry["path"]!),
                "runtimepack" => Path.Combine(
                    packages,
                    name["runtimepack.".Length..].ToLowerInvariant(),
                    version
                ),
                _ => null,
            };
            result.Add(
                new(
                    name.Replace("runtimepack.", ""),
                    version,
                    folder,
                    Shipped("runtime", "native", "resources"),
                    Shipped("native")
                )
            );
        }
        return result;
    }

    private static void Describe(
        Library library,
        IReadOnlyDictionary<string, string> given,
        StringBuilder text,
        SortedDictionary<string, string> named
    )
    {
        var nuspec =
            library.Nuspec
            ?? throw Fault($"{library.Id} {library.Version}: its package is not at {library.Folder}");
        string? Field(string field) =>
            nuspec.Descendants().FirstOrDefault(e => e.Name.LocalName == field)?.Value.Trim();
        var licence = Field("license");
        var notices = library.Notices;
        var licenceElement = nuspec.Descendants().FirstOrDefault(e => e.Name.LocalName == "license");
        // A licence given as a file of the package: its text is that file, which must be there.
        if (licenceElement?.Attribute("type")?.Value == "file" && licence is not null)
        {
            var file = Path.Combine(library.Folder!, licence);
            if (!File.Exists(file))
                throw Fault(
                    $"{library.Id} {library.Version}: its licence is the file {licence}, which its package lacks"
                );
            if (!notices.Contains(file))
                notices.Insert(0, file);
            licence = $"as its file {licence} gives it, below";
        }
        var bundled = given.GetValueOrDefault(library.Id.ToLowerInvariant());
        if (licence is null && notices.Count == 0)
            throw Fault($"{library.Id} {library.Version}: its package names no licence and carries none");
        if (library.Native.Count > 0 && notices.Count == 0 && bundled is null)
            throw Fault(
                $"{library.Id} {library.Version}: ships native code ({string.Join(", ", library.Native.Order(StringComparer.Ordinal))}) and carries no notice of it"
            );

        var body = new StringBuilder();
        body.AppendLine($"From the package {library.Id} {library.Version}");
        foreach (
            var (label, field) in new[]
            {
                ("By", "authors"),
                ("Copyright", "copyright"),
                ("Project", "projectUrl"),
            }
        )
            if (Field(field) is { Length: > 0 } value)
                body.AppendLine($"{label}: {value}");
        body.AppendLine($"Licence: {licence ?? "as below"}");
        body.AppendLine($"Files: {string.Join(", ", library.Files.Order(StringComparer.Ordinal))}");
        foreach (var notice in notices)
            body.AppendLine()
                .AppendLine($"-- {Path.GetFileName(notice)}, as the package carries it --")
                .AppendLine(Read(notice).TrimEnd());
        if (bundled is not null)
        {
            var (whole, kept) = (Read(bundled), LibraryEntries(Read(bundled)));
            body.AppendLine()
                .AppendLine(
                    $"-- the notice of the native code it bundles, as {Path.GetFileName(Path.GetDirectoryName(bundled))} gives it"
                        + (
                            kept == whole
                                ? " --"
                                : ", less its entries for the packaging's own files and for test programs, which do not ship --"
                        )
                )
                .AppendLine(kept.TrimEnd());
        }
        var name = Field("title") is { Length: > 0 } title ? title : library.Id;
        Section(text, $"{name} {library.Version}", body.ToString());

        if (licenceElement?.Attribute("type")?.Value == "expression")
            foreach (
                var id in licence!
                    .Split([' ', '(', ')'], StringSplitOptions.RemoveEmptyEntries)
                    .Except(["OR", "AND", "WITH"])
            )
                named[id] = named.TryGetValue(id, out var users) ? $"{users}, {library.Id}" : library.Id;
    }

    /// <summary>The text of a licence: as a shipped package that is under it alone carries it, or as the system keeps it.</summary>
    private static string LicenceText(string id, List<Library> libraries, string licences, string users)
    {
        foreach (var library in libraries.Where(library => library.Files.Count > 0))
        {
            var nuspec = library.Nuspec;
            var licence = nuspec
                ?.Descendants()
                .FirstOrDefault(e => e.Name.LocalName == "license")
                ?.Value.Trim();
            if (
                licence == id
                && library.Notices.FirstOrDefault(path =>
                    Path.GetFileName(path).StartsWith("LICEN", StringComparison.OrdinalIgnoreCase)
                )
                    is { } file
            )
                return $"As the package {library.Id} carries it, with that package's own copyright:\n\n{Read(file)}";
        }
        var common = Path.Combine(licences, id);
        return File.Exists(common)
            ? Read(common)
            : throw Fault(
                $"{users}: no text of its licence {id} could be found, in a package or in {licences}"
            );
    }

    /// <summary>
    /// A system's copyright file, in the machine-readable form that names the files each entry covers, keeps only the
    /// entries that concern the library: those for the packaging's own files and for test programs, which do not
    /// ship, are left out. Any other text stands whole.
    /// </summary>
    internal static string LibraryEntries(string copyright)
    {
        if (!copyright.StartsWith("Format:", StringComparison.Ordinal))
            return copyright;
        var entries = copyright.Split("\n\n");
        return string.Join(
            "\n\n",
            entries.Where(entry =>
                FilesOf(entry) is not { Count: > 0 } files
                || !files.All(file =>
                    file.StartsWith("debian/", StringComparison.Ordinal)
                    || file.StartsWith("test/", StringComparison.Ordinal)
                )
            )
        );
    }

    /// <summary>The patterns of an entry's "Files:" field, which may go on over indented lines.</summary>
    private static List<string>? FilesOf(string entry)
    {
        var lines = entry.Split('\n');
        var at = Array.FindIndex(lines, line => line.StartsWith("Files:", StringComparison.Ordinal));
        if (at < 0)
            return null;
        var field =
            lines[at]["Files:".Length..]
            + " "
            + string.Join(
                " ",
                lines.Skip(at + 1).TakeWhile(line => line.StartsWith(' ') || line.StartsWith('\t'))
            );
        return [.. field.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)];
    }

    private static void Section(StringBuilder text, string title, string body) =>
        text.AppendLine()
            .AppendLine(Rule)
            .AppendLine(title)
            .AppendLine(Rule)
            .AppendLine()
            .AppendLine(body.TrimEnd());

    // What the loader may load: an assembly or a native library, which Windows names alike.
    private static bool IsLibrary(string name) =>
        new[] { ".dll", ".so", ".dylib" }.Any(suffix =>
            name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)
        ) || name.Contains(".so.", StringComparison.Ordinal);

    // Packages keep their notices with either line end; the file has one, which packaging may change for Windows.
    private static string Read(string file) => File.ReadAllText(file).ReplaceLineEndings("\n");

    private static InvalidDataException Fault(string message) => new($"third-party notices: {message}");
}

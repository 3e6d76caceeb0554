/*
 * Checks that the notices gathered for a published game cover what it ships, and that a gap stops
 * the packaging with a message naming the library. The constructor lays out a complete game in a
 * temporary folder: published files, package folders, licence texts and a deps.json that ties them
 * together. Tests then either gather from it as it stands or change something first, so the layout
 * must pass on its own. The Gather helper runs the code under test with the usual inputs; the test
 * of a substitute notice calls that code directly to pass its own.
 */
using System.Text.Json.Nodes;
using Zelvo.Assets;
using Zelvo.Driver;

namespace Zelvo.Packaging.Tests;

/// <summary>A published game of three libraries, each package laid out as NuGet keeps it, and each fault stripped in.</summary>
public sealed class ThirdPartyNoticesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public ThirdPartyNoticesTests()
    {
        Write("published/game.dll", "");
        Write("published/Shaper.dll", "");
        Write("published/libshaper.so", "");
        Write("packages/shaper/2.0.0/shaper.nuspec", Nuspec("Shaper", "MIT", "Copyright Shaper's authors"));
        Write("packages/shaper/2.0.0/LICENSE.txt", "MIT licence of Shaper");
        // Shaper carries its licence text, but this package has notices only, so the text of
        // Apache-2.0 has to come from the licences folder.
        Write(
            "packages/shaper.native/2.0.0/shaper.native.nuspec",
            Nuspec("Shaper.Native", "Apache-2.0", "Copyright Shaper's authors")
        );
        Write(
            "packages/shaper.native/2.0.0/THIRD-PARTY-NOTICES.txt",
            "the notice of the shaping library it bundles"
        );
        Write("licences/Apache-2.0", "Apache licence text");
        Write("font.txt", "the font's copyright");
        // The project entry has no package path: the game is not a third party's library and must
        // not be listed. The other assets keep their path inside the package, though they lie at
        // the top of published: lib/net10.0/Shaper.dll ships as Shaper.dll.
        Deps(
            ("game/1.0.0", "project", null, "game.dll", "runtime"),
            ("Shaper/2.0.0", "package", "shaper/2.0.0", "lib/net10.0/Shaper.dll", "runtime"),
            (
                "Shaper.Native/2.0.0",
                "package",
                "shaper.native/2.0.0",
                "runtimes/linux-x64/native/libshaper.so",
                "native"
            )
        );
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_shipped_library_is_given_with_its_copyright_files_notices_and_the_text_of_its_licence()
    {
        var notices = Gather();

        foreach (
            var part in new[]
            {
                "Shaper 2.0.0",
                "From the package Shaper 2.0.0",
                "Copyright: Copyright Shaper's authors",
                "Files: Shaper.dll",
                "MIT licence of Shaper",
                "Files: libshaper.so",
                "the notice of the shaping library it bundles",
                "The licence Apache-2.0, for Shaper.Native",
                "Apache licence text",
                "A font",
                "the font's copyright",
            }
        )
            Assert.Contains(part, notices);
        Assert.DoesNotContain("game 1.0.0", notices);
    }

    /// <summary>
    /// Pairs a fault with part of the message it must cause. The switch in the test below has to
    /// know the same names: an unknown one would spoil nothing, and the test would fail for want of
    /// an exception.
    /// </summary>
    public static TheoryData<string, string> Stripped =>
        new()
        {
            { "no licence", "Shaper 2.0.0: its package names no licence and carries none" },
            {
                "no native notice",
                "Shaper.Native 2.0.0: ships native code (libshaper.so) and carries no notice of it"
            },
            { "a stray library", "libstray.so: shipped, but no package accounts for it" },
            { "no licence text", "Shaper.Native: no text of its licence Apache-2.0 could be found" },
            { "no package", "Shaper 2.0.0: its package is not at" },
            { "a library in a subfolder", "plugins/libother.so: shipped, but no package accounts for it" },
            {
                "a licence file it lacks",
                "Shaper 2.0.0: its licence is the file docs/LICENSE.md, which its package lacks"
            },
        };

    [Theory]
    [MemberData(nameof(Stripped))]
    public void A_shipped_library_without_its_licence_or_notices_stops_the_packaging_naming_it(
        string fault,
        string said
    )
    {
        switch (fault)
        {
            case "no licence":
                // Both the file and the licence element go, as the message expected is for a
                // package that neither names a licence nor carries one.
                File.Delete(_folder["packages/shaper/2.0.0/LICENSE.txt"]);
                Write(
                    "packages/shaper/2.0.0/shaper.nuspec",
                    Nuspec("Shaper", null, "Copyright Shaper's authors")
                );
                break;
            case "no native notice":
                File.Delete(_folder["packages/shaper.native/2.0.0/THIRD-PARTY-NOTICES.txt"]);
                break;
            case "a stray library":
                Write("published/libstray.so", "");
                break;
            case "no licence text":
                // The package brings no copy of this text, so removing it here leaves none.
                File.Delete(_folder["licences/Apache-2.0"]);
                break;
            case "no package":
                Directory.Delete(_folder["packages/shaper"], recursive: true);
                break;
            case "a library in a subfolder":
                Write("published/plugins/libother.so", "");
                break;
            case "a licence file it lacks":
                // The nuspec goes on pointing at the file after it is deleted.
                LicenceAsFile();
                File.Delete(_folder["packages/shaper/2.0.0/docs/LICENSE.md"]);
                break;
        }

        // Throws accepts this exact type only, so an error from a missing file or folder does not
        // pass for a refusal.
        var refusal = Assert.Throws<InvalidDataException>(Gather);

        Assert.Contains(said, refusal.Message);
    }

    [Fact]
    public void A_licence_given_as_a_file_of_the_package_ships_with_that_file_s_text()
    {
        LicenceAsFile();

        var notices = Gather();

        Assert.Contains("Licence: as its file docs/LICENSE.md gives it, below", notices);
        Assert.Contains("the licence of Shaper, as a file", notices);
    }

    [Fact]
    public void Native_code_whose_package_gives_no_notice_of_it_ships_with_one_given_for_it()
    {
        File.Delete(_folder["packages/shaper.native/2.0.0/THIRD-PARTY-NOTICES.txt"]);
        // A system's copyright file, whose entries for its packaging and its tests concern no shipped code.
        Write(
            "shaper-copyright.txt",
            """
            Format: https://example.org/copyright-format/1.0/
            Upstream-Name: shaper

            Files: *
            Copyright: the shaping library's own copyright

            Files:
             test/*
             debian/*
            Copyright: the test programs' copyright

            Files: debian/*
            Copyright: the packager's copyright
            """
        );

        var notices = ThirdPartyNotices.Gather(
            _folder["published"],
            _folder["packages"],
            new Dictionary<string, string> { ["shaper.native"] = _folder["shaper-copyright.txt"] },
            [],
            _folder["licences"]
        );

        Assert.Contains("the shaping library's own copyright", notices);
        Assert.Contains("less its entries for the packaging's own files and for test programs", notices);
        Assert.DoesNotContain("the test programs' copyright", notices);
        Assert.DoesNotContain("the packager's copyright", notices);
    }

    /// <summary>Shaper's licence given as a file of its package, in a folder of its own.</summary>
    private void LicenceAsFile()
    {
        File.Delete(_folder["packages/shaper/2.0.0/LICENSE.txt"]);
        Write("packages/shaper/2.0.0/docs/LICENSE.md", "the licence of Shaper, as a file");
        // Replace changes nothing when its text is not found, so the element here must match what
        // Nuspec writes to the letter.
        Write(
            "packages/shaper/2.0.0/shaper.nuspec",
            Nuspec("Shaper", "MIT", "Copyright Shaper's authors")
                .Replace(
                    "<license type=\"expression\">MIT</license>",
                    "<license type=\"file\">docs/LICENSE.md</license>"
                )
        );
    }

    private string Gather() =>
        ThirdPartyNotices.Gather(
            _folder["published"],
            _folder["packages"],
            new Dictionary<string, string>(),
            [("A font", _folder["font.txt"])],
            _folder["licences"]
        );

    /// <summary>
    /// With a null licence the element is left out. The text must keep the indentation of the
    /// closing quotes, as an XML declaration is valid only at the very start of a file.
    /// </summary>
    private static string Nuspec(string id, string? licence, string copyright) =>
        $"""
            <?xml version="1.0" encoding="utf-8"?>
            <package xmlns="http://schemas.microsoft.com/packaging/2013/05/nuspec.xsd">
              <metadata>
                <id>{id}</id>
                <version>2.0.0</version>
                <authors>Shaper's authors</authors>
                {(licence is null ? "" : $"<license type=\"expression\">{licence}</license>")}
                <copyright>{copyright}</copyright>
              </metadata>
            </package>
            """;

    /// <summary>
    /// Writes the dependency list of a published .NET program. A library appears twice under the
    /// same key: its asset under the target, by kind, and its type and package path under
    /// libraries. For Shaper/2.0.0 that is runtime with lib/net10.0/Shaper.dll, and package with
    /// shaper/2.0.0. The target's key must equal the name in runtimeTarget, which points to it.
    /// </summary>
    private void Deps(params (string Key, string Type, string? Path, string Asset, string Kind)[] libraries)
    {
        var target = new JsonObject();
        var entries = new JsonObject();
        foreach (var (key, type, path, asset, kind) in libraries)
        {
            target[key] = new JsonObject { [kind] = new JsonObject { [asset] = new JsonObject() } };
            entries[key] = new JsonObject { ["type"] = type, ["path"] = path };
        }
        Write(
            "published/game.deps.json",
            new JsonObject
            {
                ["runtimeTarget"] = new JsonObject { ["name"] = ".NETCoreApp,Version=v10.0/linux-x64" },
                ["targets"] = new JsonObject { [".NETCoreApp,Version=v10.0/linux-x64"] = target },
                ["libraries"] = entries,
            }.ToJsonString()
        );
    }

    private void Write(string file, string text)
    {
        // WriteAllText does not make folders, so they are made first; it replaces an existing
        // file, which is how a test swaps in another nuspec.
        Directory.CreateDirectory(Path.GetDirectoryName(_folder[file])!);
        File.WriteAllText(_folder[file], text);
    }
}

/*
 * Builds in the target a copy of the shipped tree that holds real folders only on the way to a
 * changed path and symbolic links elsewhere. Link walks the tree first, then the new files are
 * written.
 */
namespace Zelvo.Tests;

/// <summary>Makes a folder that is the shipped content, by links, with a few files replaced or taken away.</summary>
internal static class ContentOverlay
{
    public static string Make(string shipped, Dictionary<string, byte[]?> changes, string target)
    {
        // Must precede the writes: a changed path gets no link, so writing it cannot reach through
        // to the shipped file.
        Link("");
        foreach (var (path, bytes) in changes.Where(change => change.Value is not null))
        {
            var file = Path.Combine(target, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes!);
        }
        return target;

        void Link(string folder)
        {
            Directory.CreateDirectory(Path.Combine(target, folder));
            foreach (var entry in new DirectoryInfo(Path.Combine(shipped, folder)).EnumerateFileSystemInfos())
            {
                var path = folder + entry.Name;
                // With "ep00" mapped to null and "ep00/episode.json" to bytes, the shipped folder
                // is skipped whole and the write below makes it anew with that one file.
                if (changes.ContainsKey(path))
                    continue;
                if (changes.Keys.Any(changed => changed.StartsWith($"{path}/", StringComparison.Ordinal)))
                    Link($"{path}/");
                else
                    File.CreateSymbolicLink(Path.Combine(target, path), entry.FullName);
            }
        }
    }
}

using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace Zelvo.Capture.Tests;

/// <summary>The icons that a Windows program carries among its resources, as Explorer finds them.</summary>
internal static class ProgramIcons
{
    private const int IconType = 3;
    private const int IconGroupType = 14;

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    /// <summary>The side in pixels of each icon of the program's first group, and whether it is stored as a PNG.</summary>
    public static List<(int Side, bool IsPng)> Read(string program)
    {
        using var reader = new PEReader(File.OpenRead(program));
        var table = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        Assert.True(table.Size > 0, "the program has no resources");
        var resources = reader.GetSectionData(table.RelativeVirtualAddress).GetContent().AsSpan().ToArray();

        var group =
            First(resources, IconGroupType) ?? throw new InvalidDataException("the program has no icon");
        var count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        var icons = new List<(int, bool)>();
        for (var n = 0; n < count; n++)
        {
            // Each entry of a group: width, height, colours, reserved, planes, bits, bytes, and the icon's id.
            var entry = group.AsSpan(6 + 14 * n, 14);
            var side = entry[0] == 0 ? 256 : entry[0];
            var image = Find(resources, IconType, BinaryPrimitives.ReadUInt16LittleEndian(entry[12..]));
            icons.Add((side, image is not null && image.AsSpan().StartsWith(PngSignature)));
        }
        return icons;

        byte[]? First(byte[] all, int type) => Find(all, type, id: null);

        byte[]? Find(byte[] all, int type, int? id)
        {
            // Three levels below the root: the type, the id, and the language, whose entry locates the data.
            var names = Entry(all, 0, type);
            var language = names is { } level ? Entry(all, level, id) : null;
            var data = language is { } leaf ? Entry(all, leaf, null) : null;
            if (data is not { } at)
                return null;
            var address = BinaryPrimitives.ReadInt32LittleEndian(all.AsSpan(at));
            var size = BinaryPrimitives.ReadInt32LittleEndian(all.AsSpan(at + 4));
            var start = address - table.RelativeVirtualAddress;
            return all[start..(start + size)];
        }
    }

    /// <summary>Where the entry of that id (or the first entry) of a directory points, within the resources.</summary>
    private static int? Entry(byte[] resources, int directory, int? id)
    {
        var named = BinaryPrimitives.ReadUInt16LittleEndian(resources.AsSpan(directory + 12));
        var numbered = BinaryPrimitives.ReadUInt16LittleEndian(resources.AsSpan(directory + 14));
        for (var n = 0; n < named + numbered; n++)
        {
            var entry = resources.AsSpan(directory + 16 + 8 * n);
            var name = BinaryPrimitives.ReadUInt32LittleEndian(entry);
            var target = BinaryPrimitives.ReadUInt32LittleEndian(entry[4..]);
            if (id is null || name == id)
                return (int)(target & 0x7FFF_FFFF);
        }
        return null;
    }
}

using System.Buffers.Binary;
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>
/// The icons that the Windows program and the macOS bundle carry, drawn from the game's own app icon as the phone
/// shows it: a rounded tile, each size made from the large picture so that none is resampled twice.
/// </summary>
internal static class AppIcons
{
    // The corner of the tile against its side, as the About page rounds the icon.
    private const float Corner = 27f / 120;

    // A macOS icon leaves a margin around its tile, so that it stands as tall as the system's own in the Dock.
    private const float MacTile = 824f / 1024;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    // Each entry's type and the pixels of its square; the doubled ones serve displays of twice the density.
    private static readonly (string Type, int Size)[] MacEntries =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("icp6", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic09", 512),
        ("ic10", 1024),
        ("ic11", 32),
        ("ic12", 64),
        ("ic13", 256),
        ("ic14", 512),
    ];

    /// <summary>Writes Zelvo.ico and Zelvo.icns into a folder.</summary>
    public static void Write(string source, string folder)
    {
        using var picture =
            SKImage.FromEncodedData(source) ?? throw new InvalidDataException($"{source} is no picture");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "Zelvo.ico"), Ico(picture));
        File.WriteAllBytes(Path.Combine(folder, "Zelvo.icns"), Icns(picture));
    }

    /// <summary>A Windows icon: a directory of sizes, each a PNG, which every Windows since Vista reads.</summary>
    public static byte[] Ico(SKImage picture)
    {
        var images = WindowsSizes.Select(size => Tile(picture, size, 1)).ToList();
        const int Header = 6,
            Entry = 16;
        var offset = Header + Entry * images.Count;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        foreach (var (size, png) in WindowsSizes.Zip(images))
        {
            // A side of 256 is written as 0, as the byte cannot hold it.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var png in images)
            writer.Write(png);
        return file.ToArray();
    }

    /// <summary>A macOS icon: its length and its entries, each a type, a length and a PNG, all big-endian.</summary>
    public static byte[] Icns(SKImage picture)
    {
        var entries = MacEntries
            .Select(entry => (entry.Type, Png: Tile(picture, entry.Size, MacTile)))
            .ToList();
        var file = new byte[8 + entries.Sum(entry => 8 + entry.Png.Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        var at = 8;
        foreach (var (type, png) in entries)
        {
            System.Text.Encoding.ASCII.GetBytes(type, file.AsSpan(at));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file.AsSpan(at + 8));
            at += 8 + png.Length;
        }
        return file;
    }

    private static byte[] Tile(SKImage picture, int size, float tile)
    {
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            var side = size * tile;
            var bounds = SKRect.Create((size - side) / 2, (size - side) / 2, side, side);
            using var shape = new SKRoundRect(bounds, side * Corner);
            canvas.ClipRoundRect(shape, antialias: true);
            canvas.DrawImage(picture, bounds, Smooth);
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}

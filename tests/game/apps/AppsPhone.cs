namespace Zelvo.Tests;

/// <summary>Sets a phone up with artefacts and media of a test's own.</summary>
internal static class AppsPhone
{
    private const int SampleRate = 8000;

    /// <summary>A picture that is red above its middle and blue below.</summary>
    public static byte[] Picture(int width = 16, int height = 9) =>
        Texture
            .Generate(width, height, (_, row) => row < height / 2 ? new(0, 0, 255) : new(255, 0, 0))
            .EncodePng();

    /// <summary>A WAV file of silence.</summary>
    public static byte[] Silence(int seconds)
    {
        var samples = seconds * SampleRate;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples);
        writer.Write("WAVEfmt "u8);
        // The format chunk's length, then plain samples on one channel, of a byte each.
        foreach (var word in new[] { 16, 0x0001_0001, SampleRate, SampleRate, 0x0008_0001 })
            writer.Write(word);
        writer.Write("data"u8);
        writer.Write(samples);
        writer.Write(Enumerable.Repeat((byte)128, samples).ToArray());
        return file.ToArray();
    }

    public static string Save(this Phone phone, string name, byte[] bytes)
    {
        File.WriteAllBytes(phone.Scratch(name), bytes);
        return phone.Scratch(name);
    }

    /// <summary>Makes these the only media, and takes the cast's pictures away. What a file holds follows from its name.</summary>
    public static Phone WithMedia(this Phone phone, params string[] files)
    {
        foreach (var file in files)
            phone.WithFile(
                $"zv/media/{file}",
                phone.Save(file, file.EndsWith(".wav", StringComparison.Ordinal) ? Silence(190) : Picture())
            );
        return phone
            .WithContent("zv/media/media_index.json", MiniJson.Write(files.Append("none").ToList<object?>()))
            .WithContent("cast", null);
    }

    public static Phone Unlock(this Phone phone, params string[] artefacts)
    {
        phone.UI.E.S.Artefacts.AddRange(artefacts);
        return phone;
    }

    /// <summary>Turns a viewer's page: +1 for the next photo.</summary>
    public static void SwipePhoto(this Phone phone, int direction)
    {
        phone.Drag("Frame", new(-150 * direction, 0));
        phone.Wait(0.3);
    }
}

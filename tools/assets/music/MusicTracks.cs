using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Zelvo.Assets;

/// <summary>Performs each composition and ships it as an Ogg Vorbis loop.</summary>
internal sealed class MusicTracks : IAssetStep
{
    public string Name => "music";

    public void Run(Workshop workshop)
    {
        foreach (var (id, compose) in Compositions.ById.Where(track => workshop.Wants(track.Key)))
            workshop.Write($"resources/Music/{id}.ogg", Encode(compose().Master()));
        if (workshop.Wants("typing_tick"))
            workshop.Write("resources/Sfx/typing_tick.ogg", Encode(Compositions.TypingTick().Master()));
    }

    private static byte[] Encode(Vector2[] loop)
    {
        var arguments =
            $"-v error -f f32le -ar {Score.Rate} -ac 2 -i - -c:a libvorbis -q:a 2 -fflags +bitexact -flags +bitexact -f ogg -";
        using var ffmpeg = Process.Start(
            new ProcessStartInfo("ffmpeg", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )!;
        var ogg = new MemoryStream();
        var reading = ffmpeg.StandardOutput.BaseStream.CopyToAsync(ogg);
        using (var input = ffmpeg.StandardInput.BaseStream)
            input.Write(MemoryMarshal.AsBytes(loop.AsSpan()));
        reading.Wait();
        ffmpeg.WaitForExit();
        return ffmpeg.ExitCode == 0
            ? ogg.ToArray()
            : throw new InvalidDataException("ffmpeg could not encode the music");
    }
}

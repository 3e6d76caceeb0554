/*
 * Renders the wanted compositions and the typing tick: Run composes only what the workshop asks
 * for, and Encode turns the mastered samples into Ogg Vorbis bytes through ffmpeg.
 */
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
        using var ogg = new ScratchFile();
        // A Vector2 is two adjacent floats, so the raw bytes are already the interleaved stereo
        // that the f32le input arguments describe.
        ExternalTool.Ffmpeg(
            $"-f f32le -ar {Score.Rate} -ac 2 -i - -c:a libvorbis -q:a 2 -f ogg".Split(' '),
            ogg.Path,
            input => input.Write(MemoryMarshal.AsBytes(loop.AsSpan()))
        );
        return File.ReadAllBytes(ogg.Path);
    }
}

using System.Diagnostics;

namespace Zelvo.Driver;

/// <summary>Real media files, made on the spot.</summary>
public static class TestClip
{
    /// <summary>Half a second of red and silence, then blue with a tone.</summary>
    public static string RedThenBlue(string path, string size = "32x32", bool sound = true, int seconds = 1)
    {
        var picture =
            $"-f lavfi -i color=red:s={size}:r=20:d={seconds},drawbox=c=blue:t=fill:enable='gte(t,0.5)'";
        var tone = sound ? $"-f lavfi -i aevalsrc='0.5*sin(2765*t)*gte(t,0.5)':d={seconds}" : "";
        using var ffmpeg = Process.Start(
            "ffmpeg",
            [
                .. $"-nostdin -v error {picture} {tone} -threads 1".Split(
                    ' ',
                    StringSplitOptions.RemoveEmptyEntries
                ),
                "file:" + path,
            ]
        );
        ffmpeg.WaitForExit();
        return path;
    }

    public static bool IsBlue(Texture? picture) => picture?.ReadPixels()[0] is { B: > 200, R: < 50 };
}

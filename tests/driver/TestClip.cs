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
        return Make(path, $"{picture} {tone}");
    }

    private static string Make(string path, string inputs)
    {
        using var ffmpeg = Process.Start(
            "ffmpeg",
            [
                .. $"-nostdin -v error {inputs} -threads 1".Split(' ', StringSplitOptions.RemoveEmptyEntries),
                "file:" + path,
            ]
        );
        ffmpeg.WaitForExit();
        return path;
    }

    /// <summary>A second of 20 grey frames, each lighter than the one before, with no sound.</summary>
    public static string Counting(string path) =>
        Make(path, "-f lavfi -i color=black:s=32x32:r=20:d=1,format=gray,geq=lum='10+12*N' -pix_fmt yuv420p");

    /// <summary>A second of 32 pixels square, red up to the 12th column and blue from there, with no sound.</summary>
    public static string RedBesideBlue(string path) =>
        Make(path, "-f lavfi -i color=red:s=32x32:r=20:d=1,drawbox=x=12:w=20:c=blue:t=fill -pix_fmt yuv420p");

    /// <summary>Which frame of <see cref="Counting"/> a picture shows.</summary>
    public static int FrameOf(Texture picture) => (int)Math.Round((picture.ReadPixels()[0].G - 10) / 12.0);

    public static bool IsBlue(Texture? picture) => picture?.ReadPixels()[0] is { B: > 200, R: < 50 };
}

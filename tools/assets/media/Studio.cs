/*
 * Carries out one shot according to its verb. Pictures come from a Photographer, which takes the
 * shot at a given moment in seconds, and sound from a Soundtrack; ffmpeg joins or encodes them for
 * clips and recordings. Stills, sheets, thumbnails and posters are encoded here and go through
 * Workshop.Write, whereas ffmpeg is handed the path of its output.
 */
using SkiaSharp;

namespace Zelvo.Assets;

/// <summary>Turns a shot into its files: a still, a contact sheet, a clip with its poster, or a recording.</summary>
internal sealed class Studio(SceneBook book, Workshop workshop)
{
    private const int FramesPerSecond = 15;
    private const int JpegQuality = 84;
    /// <summary>
    /// One set for all shots, so it is shared by the threads on which Production calls Make.
    /// </summary>
    private readonly Drawings _drawings = new(book);

    /// <summary>The shot's file, under data/.</summary>
    public static string FileOf(Direction shot) => $"{shot["folder"] ?? "zv/media"}/{shot[0]}";

    /// <summary>The size that a shot's flat layers are laid out on.</summary>
    public static SKSize PageOf(Direction shot) => new(shot.Pair(shot["page"] ?? "1280,720"));

    public void Make(Direction shot)
    {
        Action<Direction> make = shot.Verb switch
        {
            "still" => MakeStill,
            "sheet" => MakeSheet,
            "clip" => MakeClip,
            "recording" => MakeRecording,
            _ => throw shot.Fault("is not a kind of shot"),
        };
        make(shot);
    }

    /// <summary>
    /// Halving, truncating and doubling keeps both sides even, which yuv420p video needs. A page of
    /// 405 by 720 at zoom 1 gives 404 by 720.
    /// </summary>
    private static SKSizeI PixelsOf(Direction shot, float zoom) =>
        new((int)(PageOf(shot).Width * zoom / 2) * 2, (int)(PageOf(shot).Height * zoom / 2) * 2);

    private void MakeStill(Direction shot)
    {
        using var photographer = new Photographer(book, _drawings);
        using var picture = photographer.Take(
            shot,
            shot.Number("moment"),
            PageOf(shot),
            PixelsOf(shot, shot.Number("resolution", 1))
        );
        Save(picture, FileOf(shot));
        if (shot["thumbnail"] is null)
            return;
        // The thumbnail's number is a zoom of the page, not of the finished still: 0.25 on 1280 by
        // 720 gives 320 by 180.
        var small = PixelsOf(shot, shot.Number("thumbnail"));
        using var thumbnail = picture.Resized(small.Width, small.Height);
        Save(thumbnail, Beside(shot, "_t"));
    }

    private void MakeSheet(Direction shot)
    {
        var (cells, columns) = ((int)shot.Number("cells"), (int)shot.Number("columns"));
        var size = PixelsOf(shot, shot.Number("resolution", 1));
        using var photographer = new Photographer(book, _drawings, new Soundtrack(book, shot));
        // The row count rounds up, so 7 cells in 3 columns get (7 + 2) / 3 = 3 rows, the last one
        // partly empty.
        using var sheet = new Raster(size.Width * columns, size.Height * ((cells + columns - 1) / columns));
        for (var i = 0; i < cells; i++)
        {
            using var cell = photographer.Take(
                shot,
                shot.Number("moment") + i * shot.Number("every"),
                PageOf(shot),
                size
            );
            cell.DrawOn(
                sheet.Canvas,
                SKRect.Create(i % columns * size.Width, i / columns * size.Height, size.Width, size.Height)
            );
        }
        Save(sheet, FileOf(shot));
    }

    private void MakeClip(Direction shot)
    {
        var sound = new Soundtrack(book, shot);
        var size = PixelsOf(shot, shot.Number("resolution", 0.75f));
        using var photographer = new Photographer(book, _drawings, sound);
        using var samples = new ScratchFile();
        // Raw frames carry no header, so this size, pixel order and rate must match what Film
        // writes to the encoder's input.
        var pictures = $"-f rawvideo -pix_fmt bgra -s {size.Width}x{size.Height} -r {FramesPerSecond} -i -";
        // A keyframe at least every 75 frames, or 5 seconds, keeps seeking quick, and faststart
        // puts the index first so that playback can begin before the whole file has arrived.
        var codecs =
            $"-c:v libx264 -preset faster -crf 25 -g {FramesPerSecond * 5} -pix_fmt yuv420p -c:a aac -b:a 40k -movflags +faststart";
        ExternalTool.Ffmpeg(
            [.. pictures.Split(' '), .. sound.AsInput(samples), .. codecs.Split(' ')],
            workshop.Data(FileOf(shot)),
            Film
        );
        if (shot["poster"] is null)
            return;
        using var poster = photographer.Take(shot, shot.Number("poster"), PageOf(shot), size);
        Save(poster, Beside(shot, "_poster"));

        void Film(Stream encoder)
        {
            // A part frame at the end is still filmed, so the picture is not shorter than the
            // sound: 2.5 seconds give 38 frames.
            for (var frame = 0f; frame < sound.Seconds * FramesPerSecond; frame++)
            {
                using var picture = photographer.Take(shot, frame / FramesPerSecond, PageOf(shot), size);
                encoder.Write(picture.Bytes);
            }
        }
    }

    private void MakeRecording(Direction shot)
    {
        using var samples = new ScratchFile();
        var codec =
            Path.GetExtension(shot[0]) == ".wav" ? "-ar 16000 -c:a pcm_s16le" : "-c:a libvorbis -q:a 1";
        ExternalTool.Ffmpeg(
            [.. new Soundtrack(book, shot).AsInput(samples), .. codec.Split(' ')],
            workshop.Data(FileOf(shot))
        );
    }

    /// <summary>
    /// Swaps the extension for a suffix and ".jpg", so "a/b.png" with "_t" becomes "a/b_t.jpg".
    /// </summary>
    private static string Beside(Direction shot, string suffix) =>
        $"{Path.ChangeExtension(FileOf(shot), null)}{suffix}.jpg";

    private void Save(Raster picture, string file) =>
        workshop.Write(file, picture.Encode(Path.GetExtension(file), JpegQuality));
}

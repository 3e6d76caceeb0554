namespace Zelvo.Tests;

/// <summary>A player's hands on the puzzle screen.</summary>
internal static class PuzzlePhone
{
    /// <summary>A puzzle with one frame for each verdict, and whatever other members are given.</summary>
    public static string Json(string id, string verdicts, string more = "")
    {
        var frames = verdicts
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((verdict, i) => $$"""{ "tc": "00:0{{i}}", "verdict": "{{verdict}}", "lav_t": 0 }""");
        return $$"""{ {{more}}{{(more.Length > 0 ? "," : "")}} "id": "{{id}}", "frames": [{{string.Join(',', frames)}}] }""";
    }

    /// <summary>A phone on the files screen of a story that holds these puzzles.</summary>
    public static Phone With(TestStory story, params string[] puzzles) =>
        new Phone(story.With($$"""{ "puzzles": [{{string.Join(',', puzzles)}}] }""")).LaunchInGame("files");

    public static Phone With(params string[] puzzles) => With(new TestStory(), puzzles);

    /// <summary>A phone with the puzzle "p" open in this mode, past its intro.</summary>
    public static Phone InMode(string mode, string data, string verdicts = "ok", string targets = "") =>
        With(Json("p", verdicts, $""" "mode": "{mode}", "targets": [{targets}], "mode_data": {data}"""))
            .Play("p");

    extension(Phone phone)
    {
        public PuzzleView Pz => phone.UI.Pz!;

        /// <summary>Opens a puzzle, and presses start when its intro shows.</summary>
        public Phone Play(string id)
        {
            phone.UI.OpenPuzzle(id);
            phone.Frames();
            if (phone.Has("Intro"))
                phone.Tap("Intro/Start/Bg");
            return phone;
        }

        public T Mode<T>() => Assert.IsType<T>(phone.Pz.Host?.Mode);

        /// <summary>The place this far along a track.</summary>
        public Vector2 Along(string track, float fraction)
        {
            var box = phone.Find(track).ScreenRect;
            return box.Center with { X = box.X + box.Width * fraction };
        }

        /// <summary>The place of a pixel of the mode's picture.</summary>
        public Vector2 OnPicture(Vector2 pixel)
        {
            var point = PictureFit.Of(phone.Pz.Puzzle.ModeData).ImgToFrame(pixel);
            return phone.Pz.Box.Root.ToScreen(point with { Y = -point.Y });
        }

        public void PressMark() => phone.Tap("Mark/Bg");

        public void Mark(int frame)
        {
            phone.Tap(phone.Along("Scrub", frame / (phone.Pz.Puzzle.Frames.Count - 1f)));
            phone.PressMark();
        }

        /// <summary>Drags one thing onto another, and lets any shake die down.</summary>
        public void Drop(string path, Vector2 place)
        {
            phone.Drag(phone.Middle(path), place);
            phone.Wait(0.4);
        }

        /// <summary>Turns the jog dial clockwise from nine o'clock, in moves of 20 degrees.</summary>
        public void TurnDial(int degrees)
        {
            var centre = phone.Middle("Dial");
            phone.Press(OnRim(0));
            for (var turned = 20; turned <= Math.Abs(degrees); turned += 20)
                phone.MoveTo(OnRim(turned * Math.Sign(degrees)), MainLoop.FrameSeconds);
            phone.Release();

            Vector2 OnRim(float turned)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(180 - turned));
                return centre + new Vector2(cos, sin) * 60 * Display.Scale;
            }
        }

        /// <summary>Rests the loupe's centre on a pixel of the picture.</summary>
        public void Examine(Vector2 pixel, double seconds = 0.5)
        {
            phone.Press(phone.Middle("Frame"));
            phone.MoveTo(phone.OnPicture(pixel), MainLoop.FrameSeconds);
            phone.Wait(seconds);
            phone.Release();
        }
    }
}

namespace Zelvo;

/// <summary>What a scripted player does on the puzzle screen.</summary>
internal static class PuzzleMoves
{
    extension(PuzzleView view)
    {
        /// <summary>The verdicts that solve it.</summary>
        public List<string?> Answers => view.Puzzle.Targets is [] ? [PuzzleAttempt.Ok] : view.Puzzle.Targets;

        /// <summary>The first frame that is no answer, or -1.</summary>
        public int WrongFrame => view.Puzzle.Frames.FindIndex(frame => !view.IsAnswer(frame));

        public bool IsAnswer(Frame frame) =>
            frame.Verdict == PuzzleAttempt.Ok || view.Answers.Contains(frame.Verdict);

        /// <summary>The button that closes a mode's intro card, while that is up.</summary>
        public Widget? IntroStart => view.Host?.Guide.PgIntro?.Find("Card/Start/Bg");

        public void ShowAndMark(int frame)
        {
            view.SetFrame(frame, user: true);
            view.MarkFrame();
        }
    }
}

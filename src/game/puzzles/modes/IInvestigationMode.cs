namespace Zelvo;

/// <summary>
/// A way of working on a puzzle that takes the scrub bar's place. Its constructor builds it into the
/// <see cref="ModeHost"/>'s panel; it answers through the view's judge, and nothing of it is saved.
/// </summary>
internal interface IInvestigationMode
{
    /// <summary>The height of its panel.</summary>
    float Height { get; }

    Nudge Nudge { get; }

    /// <summary>The steps to the solution, as they stand.</summary>
    IEnumerable<(bool Done, string Text)> Checklist { get; }

    /// <summary>Shows the starting or the solved state: once when built, and again on the solve.</summary>
    void Restore(bool solved);

    /// <summary>Answers the mark button; false leaves it to judge the frame shown.</summary>
    bool Mark() => false;

    /// <summary>Each frame, while the puzzle is showing.</summary>
    void Update() { }
}

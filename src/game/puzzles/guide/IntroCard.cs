/*
 * Builds the card that introduces a mode, over a dimmed page. Build lays it out from the top down:
 * heading, three numbered steps, then the button that runs the caller's start action. Nothing here
 * closes the card, so the caller keeps the returned widget and destroys it.
 */
namespace Zelvo;

/// <summary>The card that explains a mode in three steps.</summary>
internal static class IntroCard
{
    private const float Pad = 22;
    private const float InnerWidth = 309;
    private const float StepIndent = 40;

    public static Widget Build(Widget parent, string guideKey, Action start)
    {
        var intro = Ui.Rect(parent, "Intro").Fill();
        // Down to the screen's edge, but not under the status bar, whose text may be dark.
        Ui.Img(intro, "Dim", Color.Black.WithA(0.78f), hittable: true).Fill(b: -Kit.HomeH);
        var card = Ui.Rect(intro, "Card");
        Ui.RoundFill(card, "Bg", Kit.Raised, 18);

        var (title, sub) = PuzzleHeading.OfGuide(guideKey);
        Ui.Label(card, "T", title, "title_large", Kit.Ink)
            .AtTopLeft(Pad, Pad, InnerWidth, 34)
            .OneLine()
            .Shrinking(0.7f);
        Ui.Label(card, "S", sub, "group_header", Kit.AsText(Kit.ShowA))
            .AtTopLeft(Pad, 58, InnerWidth, 18)
            .OneLine()
            .Shrinking(0.7f);

        var y = 88f;
        // Each step begins where the last one ended, plus 14. Three steps of the least height, 32,
        // bring y from 88 to 226.
        for (var step = 1; step <= 3; step++)
            y += BuildStep(card, step, Loc.T($"ui.pm.{guideKey}.s{step}"), y) + 14;

        var button = Ui.Rect(card, "Start").AtTopLeft(Pad, y + 6, InnerWidth, 50);
        StoryUi.PrimaryButton(button, "Bg", Loc.T("ui.pm.start"), "button", start).Plate.Fill();
        // The button ends at y + 56, so y + 78 leaves the same 22 below it as at the sides.
        card.Center(0, 0, InnerWidth + 2 * Pad, y + 78);
        return intro;
    }

    /// <returns>The height it takes.</returns>
    private static float BuildStep(Widget card, int number, string text, float y)
    {
        const float width = InnerWidth - StepIndent;
        var disc = Ui.Img(card, $"N{number}", Kit.ShowB, Shapes.Circle).AtTopLeft(Pad, y, 28, 28);
        Ui.Centered(disc, "T", $"{number}", "button", Color.White);
        var line = Ui.Label(card, $"L{number}", text, "row_preview", Kit.Body);
        var height = line.Measure(text, width).Y;
        line.AtTopLeft(Pad + StepIndent, y + 2, width, height);
        // A one-line text still takes 32, which keeps the next disc clear of this one, 28 high.
        return Math.Max(height, 32);
    }
}

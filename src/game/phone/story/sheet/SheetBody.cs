/*
 * Builds the content of the choice sheet into the given body and reports how tall it came out.
 * Each block is placed at the running offset _y, which then moves down by the block's height and a
 * gap, so the order of the calls is the order on screen. Build chooses between a clip rating, with
 * a card and large stars, and a plain question, with context and then stars or answer rows. It
 * neither resets _y nor empties the body, so an instance serves for one build. A tap on a star or
 * a row ends in phone.Pick.
 */
namespace Zelvo;

/// <summary>Lays one choice out on the sheet, top to bottom: whose it is, what it is about, the question, the answers.</summary>
internal sealed class SheetBody(PhoneUI phone, Widget body, Node choice)
{
    private const float HeaderLine = 34;

    private float _y = HeaderLine;

    private static float Width => Kit.ContentW;

    private Episode Ep => phone.Ep;

    private bool InFiles => Ep.ThreadOf(choice.Thread)?.Kind == "files";

    /// <returns>The height of the content.</returns>
    public float Build()
    {
        var last = phone.E.LastLine(choice.Thread);
        var rating = ChoiceRules.IsRating(Ep, choice);
        // A rating whose last line yields no fields falls through to the plain question, which
        // then still offers stars.
        if (rating && new ClipMessage(last?.Text) is { Fields.Count: > 0 } clip)
            AddClipRating(clip);
        else
            AddQuestion(last, rating);
        return _y;
    }

    private void AddQuestion(Entry? last, bool rating)
    {
        // An inbox choice gets neither header nor context, so its prompt starts at HeaderLine, 34.
        if (!ChoiceRules.InboxChoice(Ep, choice))
        {
            AddHeader(InFiles);
            // AddHeader draws around HeaderLine and leaves _y alone, so this step is what clears
            // the header.
            _y = 56;
            AddContext(last);
        }
        AddPrompt(InFiles ? "ui.visible_dm" : "ui.visible_group", size: 20, gap: 14);
        if (rating)
            AddStars(size: 48, glow: false, scaleLine: 62, height: 82);
        else
            AddOptions();
    }

    private void AddClipRating(ClipMessage clip)
    {
        AddHeader(files: false);
        Ui.LineAt(
            body,
            "Tag",
            string.Join(" · ", clip.Fields.Take(2)),
            "group_header",
            Kit.Margin,
            HeaderLine,
            Width,
            TextAlign.Right,
            Kit.Steel
        );
        // The header and the tag share the line at 34, which puts the card at 64.
        _y += 30;
        _y += SheetCards.Clip(phone, body, clip, _y).Height + 20;
        AddPrompt("ui.visible_group", size: 21, gap: 20);
        AddStars(size: 52, glow: true, scaleLine: 74, height: 96);
    }

    private void AddHeader(bool files)
    {
        var (icon, tint) = files ? ("icon_files_84", Kit.Steel) : ("icon_zvviewer_60", Kit.ShowA);
        Ui.K(body, "App", icon, tint).AtTopLeft(Kit.Margin, HeaderLine - 9, 18, 18);
        Ui.LineAt(
            body,
            "AppT",
            Ep.T(Ep.ThreadOf(choice.Thread)?.TitleKey),
            "app_name",
            Kit.Margin + 26,
            HeaderLine,
            Width - 26,
            color: Kit.Ink
        );
    }

    private void AddContext(Entry? last)
    {
        // An attachment wins over the words of its line; with neither, nothing is added and _y
        // stays where it was.
        if (Ep.ArtefactOf(last?.Attach) is { } artefact)
        {
            _y += SheetCards.File(phone, body, artefact, _y).Height + 14;
        }
        else if (phone.E.Fill(last?.Text) is { Length: > 0 } line)
        {
            var text = MetaHeader.SplitMeta(line, out var meta);
            if (meta is not null)
                AddText("Meta", meta, "group_header", Kit.Steel, maxHeight: 40, gap: 6);
            AddText("Context", text, "row_preview", Kit.Body, maxHeight: 90, gap: 10);
        }
    }

    private void AddText(string name, string text, string style, Color color, float maxHeight, float gap)
    {
        var label = Ui.Label(body, name, text, style, color);
        label.Overflow = TextOverflow.Ellipsis;
        // A long text is cut off at maxHeight and _y moves on by that capped height, so it can't
        // push the answers far down.
        Place(label, Math.Min(phone.MeasureH(style, text, Width), maxHeight), gap);
    }

    private void AddPrompt(string otherwiseKey, float size, float gap)
    {
        var prompt = Ui.Label(body, "Prompt", Ep.PromptOf(choice, otherwiseKey), "screen_title", Kit.Ink);
        prompt.FontSize = size;
        // Measured only after FontSize is set, so that the height belongs to the size in use.
        Place(prompt, prompt.Measure(prompt.Text, Width).Y + 4, gap);
    }

    private void AddOptions()
    {
        foreach (var option in choice.Options.Where(phone.E.Visible))
            AddOption(option);
        _y += 6;
    }

    private void AddOption(Option option)
    {
        var text = phone.E.Fill(Ep.T(option.Text));
        var priced = ChoiceRules.PremiumCost(option) > 0;
        var row = Ui.Rect(body, $"Opt_{option.Id}");
        // The text is measured at Width - 124 when priced and Width - 68 otherwise, narrower than
        // the label below gets, so the height errs on the roomy side.
        Place(
            row,
            Math.Max(Kit.ChoiceMinH, phone.MeasureH("choice", text, Width - 48 - (priced ? 76 : 20)) + 26),
            Kit.ChipGap
        );
        ChoiceChip.Plate(row, priced).OnTap(() => phone.Pick(option.Id), Native.HapticKind.Soft);
        Ui.Label(row, "T", text, "choice", align: TextAlign.Left).Fill(l: 18, r: priced ? 76 : 18);
        // CostPill centres itself by the row's height, so it must come after Place has sized the
        // row.
        if (priced)
            Ui.Centered(ChoiceChip.CostPill(row), "T", Loc.T(StoryFacts.FreeKey), "row_meta", Kit.Ink);
    }

    /// <summary>
    /// Star i stands for choice.Options[i], with no check for visibility, so the options must be
    /// listed from the lowest rating up.
    /// </summary>
    private void AddStars(float size, bool glow, float scaleLine, float height)
    {
        var stars = new StarRow(
            body,
            choice.Options.Count,
            size,
            gap: 12,
            _y,
            Kit.Pin,
            glow ? Kit.Pin.WithA(0.1f) : null
        );
        stars.Tapped += star =>
        {
            if (phone.Story.Picked is not null)
                return;
            // The index counts from zero: a tap on the third star gives 2, lights three stars and
            // picks Options[2].
            stars.Light(star + 1, Kit.Pin, Kit.Pin);
            phone.Run(PickSoon(choice.Options[star]));
        };
        Ui.LineAt(
            body,
            "Scale",
            Loc.T("ui.rate.scale"),
            "group_header",
            Kit.Margin,
            _y + scaleLine,
            Width,
            TextAlign.Center,
            Kit.Mute
        );
        _y += height;
    }

    /// <summary>Long enough to see the stars light up.</summary>
    private IEnumerable<Wait> PickSoon(Option option)
    {
        yield return Wait.Seconds(0.35);
        // The story may have moved on during the wait, and the pick must not land on another
        // choice.
        if (phone.Story.Choice == choice)
            phone.Pick(option.Id);
    }

    /// <summary>
    /// Gives the widget the full content width at _y, then moves _y past it: a height of 50 and a
    /// gap of 10 move it by 60.
    /// </summary>
    private void Place(Widget widget, float height, float gap)
    {
        widget.AtTopLeft(Kit.Margin, _y, Width, height);
        _y += height + gap;
    }
}

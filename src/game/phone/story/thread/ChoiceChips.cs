namespace Zelvo;

/// <summary>The player's possible replies, stacked under the conversation below a one-line hint.</summary>
/// <param name="changed">Called when the block's height has changed.</param>
internal sealed class ChoiceChips(PhoneUI phone, Widget parent, Action changed)
{
    private readonly List<ChoiceChip> _chips = [];
    private Label? _hint;

    public Widget Root { get; } = Ui.Rect(parent, "Chips");

    public float Height { get; private set; }

    public IReadOnlyList<ChoiceChip> Shown => _chips;

    public bool AnyPriced => _chips.Exists(chip => chip.Priced);

    public void Show(Node choice)
    {
        Clear();
        var y = AddHint(choice);
        foreach (var option in choice.Options.Where(phone.E.Visible))
        {
            var chip = new ChoiceChip(phone, Root, option, y);
            chip.Enter(delayMs: Kit.HintFadeMs / 2 + Kit.ChipStaggerMs * _chips.Count);
            _chips.Add(chip);
            y += chip.Root.Height + Kit.ChipGap;
        }
        Height = y + 4;
        changed();
        phone.ThreadView.List.ScrollToBottom(true);
        Native.Haptic(Native.HapticKind.TrayLight);
    }

    /// <summary>Leaves the picked chip standing alone for a moment, then clears the block.</summary>
    public IEnumerable<Wait> Commit(string? picked)
    {
        foreach (var chip in _chips.Where(chip => chip.OptionId != picked))
            FadeOut(chip.Root);
        if (_hint is not null)
            FadeOut(_hint);
        yield return Wait.Seconds(Kit.CommitMs / 1000);
        Clear();
    }

    public void Clear()
    {
        Root.DestroyChildren();
        _chips.Clear();
        (_hint, Height) = (null, 0);
        changed();
    }

    /// <returns>Where the first chip goes.</returns>
    private float AddHint(Node choice)
    {
        var text = phone.Ep.PromptOf(
            choice,
            phone.ThreadView.List.IsGroup ? "ui.visible_group" : "ui.visible_dm"
        );
        var line = Kit.St("choice_hint").Line;
        _hint = Ui.Label(Root, "Hint", text, "choice_hint", align: TextAlign.Center)
            .AtTopLeft(Kit.ChoiceX, 8, Kit.ChoiceW, line);
        var fade = Ui.Group(_hint);
        fade.Run(Ui.Tween(Kit.HintFadeMs, Kit.OutQuint, e => fade.Alpha = e));
        return line + 16;
    }

    private static void FadeOut(Widget widget)
    {
        var fade = Ui.Group(widget);
        var from = fade.Alpha;
        fade.StopRoutines();
        fade.Run(Ui.Tween(Kit.OthersFadeMs, Kit.OutQuint, e => fade.Alpha = from * (1 - e)));
    }
}

namespace Zelvo;

/// <summary>The player's possible replies, stacked under the conversation below a one-line hint.</summary>
/// <param name="changed">Called when the block's height has changed.</param>
internal sealed class ChoiceChips
{
    // Past this share of the page the replies scroll, so that the lines they answer stay readable above them.
    private const float MostShare = 0.4f;
    private const float CueSize = 34;
    private const float CueInset = 6;

    private readonly PhoneUI _phone;
    private readonly Widget _parent;
    private readonly Action _changed;
    private readonly List<ChoiceChip> _chips = [];
    private readonly Widget _content;
    private readonly ScrollView _scroll;
    private readonly Image _moreCue;
    private Label? _hint;

    public ChoiceChips(PhoneUI phone, Widget parent, Action changed)
    {
        (_phone, _parent, _changed) = (phone, parent, changed);
        Root = Ui.Rect(parent, "Chips");
        Root.Add<RectClip>();
        _content = Ui.Rect(Root, "Replies").Top(0, 0);
        _scroll = Root.Add(new ScrollView(Root, _content) { Enabled = false });
        _moreCue = BuildMoreCue();
        _scroll.Scrolled += ShowMoreCue;
    }

    public Widget Root { get; }

    public float Height { get; private set; }

    public IReadOnlyList<ChoiceChip> Shown => _chips;

    public bool AnyPriced => _chips.Exists(chip => chip.Priced);

    public void Show(Node choice)
    {
        Clear();
        var y = AddHint(choice);
        foreach (var option in choice.Options.Where(_phone.E.Visible))
        {
            var chip = new ChoiceChip(_phone, _content, option, y);
            chip.Enter(delayMs: Kit.HintFadeMs / 2 + Kit.ChipStaggerMs * _chips.Count);
            _chips.Add(chip);
            y += chip.Root.Height + Kit.ChipGap;
        }
        _content.Height = y + 4;
        Height = _parent.Height > 0 ? Math.Min(_content.Height, _parent.Height * MostShare) : _content.Height;
        _scroll.Enabled = _content.Height > Height + 1;
        _scroll.JumpTo(0);
        ShowMoreCue();
        _changed();
        _phone.ThreadView.List.ScrollToBottom(true);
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
        _content.DestroyChildren();
        _chips.Clear();
        (_hint, Height, _content.Height) = (null, 0, 0);
        _scroll.JumpTo(0);
        ShowMoreCue();
        _changed();
    }

    /// <summary>Whether replies lie below the bottom edge of the block.</summary>
    public bool MoreBelow => _scroll.Enabled && _scroll.Offset < _scroll.MaxOffset - 1;

    /// <summary>A round arrow at the block's bottom edge while replies lie below it; a tap scrolls down to them.</summary>
    private Image BuildMoreCue()
    {
        var cue = Ui.Img(Root, "More", Kit.Primary, Shapes.Circle, hittable: true)
            .OnTap(() => _scroll.JumpTo(_scroll.MaxOffset));
        Widget arrow = Ui.K(cue.Widget, "I", "icon_chevron_up_60", Kit.OnPrimary).Center(0, 1, 16, 16);
        arrow.Rotation = 180;
        cue.Widget.Active = false;
        return cue;
    }

    private void ShowMoreCue()
    {
        _moreCue.Widget.Active = MoreBelow;
        _moreCue.Widget.AtTopRight(CueInset, Height - CueSize - CueInset, CueSize, CueSize).BringToFront();
    }

    /// <returns>Where the first chip goes.</returns>
    private float AddHint(Node choice)
    {
        var text = _phone.Ep.PromptOf(
            choice,
            _phone.ThreadView.List.IsGroup ? "ui.visible_group" : "ui.visible_dm"
        );
        var line = Kit.St("choice_hint").Line;
        _hint = Ui.Label(_content, "Hint", text, "choice_hint", align: TextAlign.Center)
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

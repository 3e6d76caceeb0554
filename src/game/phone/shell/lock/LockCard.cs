/*
 * Shows a thread's newest line as a card and counts the lines it has been given. The constructor
 * builds what the thread alone decides, Show fills in a line and measures the card anew, and
 * MoveTo puts it in its place. H follows the text, so read it after Show when stacking cards.
 * ShowAge dates the line that Show stored last.
 */
namespace Zelvo;

/// <summary>One thread's notification on the lock screen: its latest line and how many there have been.</summary>
internal sealed class LockCard
{
    private readonly PhoneUI _phone;
    private readonly Widget _root;
    private readonly NotificationFace _face;
    private readonly Label _title;
    private readonly Label _body;
    private readonly Label _count;
    /// <summary>
    /// Distance down from the parent's top, null until the first MoveTo; the widget's Y is its
    /// negative.
    /// </summary>
    private float? _top;
    private Routine? _arrival;
    private Routine? _reflow;

    public LockCard(PhoneUI phone, Widget parent, string thread, Action tap)
    {
        (_phone, Thread) = (phone, thread);
        var group = phone.Ep.ThreadOf(thread).IsGroup();
        _root = Ui.Rect(parent, $"Card_{thread}").Top(0, 0, Kit.NotifX, Kit.W - Kit.NotifX - Kit.NotifW);
        Ui.RoundFill(_root, "Plate", group ? Kit.GlassEvidence : Kit.Glass, NotificationFace.Radius)
            .OnTap(tap);
        Ui.RoundStroke(
            _root,
            "Rim",
            group ? Kit.Rec.WithAlpha(0.75f) : Color.White.WithAlpha(0.12f),
            NotificationFace.Radius,
            1
        );

        _face = new(phone, _root, avatarGap: 2);
        _face.App.Text = phone.Ep.T(phone.Ep.ThreadOf(thread)?.TitleKey);
        // Set before the title is made, because TextX and TextW depend on whether the avatar is
        // active.
        _face.Avatar.Active = thread != StoryQueries.ViewerThread;
        _title = Ui.LineAt(
            _root,
            "Title",
            "",
            "notif_title",
            TextX,
            Kit.NotifHeader + 4 + TitleLine / 2,
            TextW
        );
        if (phone.Ep.ThreadOf(thread)?.With == "unknown")
            Ui.Style(_title, "notif_app", Kit.Ink);
        _body = Ui.Label(_root, "Body", "", "notif_body");
        _body.Overflow = TextOverflow.Ellipsis;
        _count = Ui.Label(_root, "Count", "", "row_meta");
    }

    public string Thread { get; }

    /// <summary>How many lines the card has shown.</summary>
    public int N { get; private set; }

    public float H => _root.Height;

    /// <summary>The line that the card shows.</summary>
    public Entry? Line { get; private set; }

    private static float TitleLine => Kit.St("notif_title").Line;

    private float TextX => _face.Avatar.Active ? NotificationFace.TextX : NotificationFace.Pad;

    private float TextW => Kit.NotifW - TextX - NotificationFace.Pad;

    public void Show(Entry line)
    {
        // Each call counts, even one that repeats an entry.
        N++;
        Line = line;
        (_title.Text, _body.Text) = Words(line);
        // Blank for the first line, which Arrange takes to mean that no count row is needed.
        _count.Text = N < 2 ? "" : Loc.P("ui.messages", N);
        _face.ShowSender(line);
        // Comes last, since it measures the texts set above.
        Arrange();
    }

    /// <summary>Says how long ago, by the story's clock, its line came.</summary>
    public void ShowAge(string? now, int tonight)
    {
        // A line whose episode can't be found is taken to be from the current one. With tonight 3
        // and a line from night 1, the age spans 2 nights.
        var night = StoryFacts.NightOf(_phone.EpisodeOf(Line?.NodeId) ?? _phone.CurrentEpisodeId);
        _face.When.Text = StoryAge.Text(Line?.Clock, now, tonight - night);
    }

    public void Remove() => _root.Destroy();

    /// <summary>A fresh card drops into its place; one that has been seen elsewhere glides there.</summary>
    public void MoveTo(float top, bool fresh)
    {
        // Read before _top is overwritten, or a card's first placing would pass for a move.
        var placed = _top is not null;
        _top = top;
        _reflow?.Stop();
        if (fresh)
        {
            _arrival?.Stop();
            // The target is a function, so it gives the newest _top if the card is moved again
            // during the drop.
            _arrival = _phone.Run(_face.DropIn(() => -_top.Value));
        }
        else if (placed && _root.ActiveInTree)
        {
            // Starts from where the card stands now, so a glide cut short by a new one goes on
            // without a jump. A card not yet placed, or not active in the tree, is set straight at
            // its place.
            var from = _root.Y;
            _reflow = _phone.Run(Ui.Tween(Kit.ReflowMs, Kit.InOut, e => _root.Y = Maths.Mix(from, -top, e)));
        }
        else
        {
            _root.Y = -top;
        }
    }

    private (string Title, string Body) Words(Entry line)
    {
        var body = _face.BodyOf(line);
        if (Thread != StoryQueries.ViewerThread)
            return (
                // A line that no one wrote comes from the app that shows it.
                line.Kind == "sys"
                || line.From == "system"
                    ? _face.App.Text
                    : _phone.NameOf(line.From),
                body
            );

        // In the viewer thread the title comes from the meta split off the body; without any it is
        // empty, and Arrange closes the gap.
        body = MetaHeader.SplitMeta(body, out var meta);
        return (meta is null ? "" : MetaHeader.MetaHead(meta), body);
    }

    private void Arrange()
    {
        var style = Kit.St("notif_body");
        // The body takes at most two lines: with a line height of 20 it is capped at 41, and the
        // label's ellipsis marks what is cut.
        var bodyH = Math.Min(_body.Measure(_body.Text, TextW).Y + 2 * style.HalfLeading, 2 * style.Line + 1);
        var y = Kit.NotifHeader + (_title.Text == "" ? 8 : TitleLine + 4);
        _body.AtTopLeft(TextX, y + style.HalfLeading, TextW, bodyH);
        y += bodyH;

        if (_count.Text != "")
        {
            _count.AtTopLeft(TextX, y + 2, TextW, Kit.St("row_meta").Line);
            y += _count.Widget.Height + 2;
        }
        // A short text still leaves room for the avatar below the header; the 13 is added in
        // either case as the bottom margin.
        _root.Height = Math.Max(y, _face.Avatar.Active ? Kit.NotifHeader + Kit.NotifAvatar + 4 : 0) + 13;
    }
}

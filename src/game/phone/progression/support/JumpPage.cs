/*
 * Lists the story's landmark nodes as rows on a page; a tap on a row hands its node id to the
 * phone's SupportJump. The constructor registers the page, still hidden, with an empty scroll
 * area. Open fills that area on first use and then shows the page, so later visits reuse the same
 * rows.
 */
namespace Zelvo;

/// <summary>The hidden page for support: the season's landmarks, each a tap away.</summary>
internal sealed class JumpPage
{
    private const float RowH = 40;
    private const float RowPitch = 44;
    private const float Pad = 12;

    private readonly PhoneUI _phone;
    private readonly Widget _jumpList;

    public JumpPage(PhoneUI phone)
    {
        _phone = phone;
        var (_, content) = phone.Page(ScreenId.Jump, Kit.Canvas);
        phone.Header(content, "SupportJump", phone.ShowHome, "SET THE STORY NODE BY ID");
        _jumpList = PhoneUI.NewScroll(content, Kit.AppBarH);
    }

    public void Open()
    {
        if (_jumpList.Children.Count == 0)
            FillList();
        _phone.Show(ScreenId.Jump);
    }

    private void FillList()
    {
        // The first id in each episode's node list; an empty list adds nothing.
        var starts = _phone.Loaded.EpNodes.Values.SelectMany(nodes => nodes.Take(1)).ToHashSet();
        var y = 4f;
        foreach (var node in _phone.Ep.Order.Select(id => _phone.Ep.Nodes[id]))
        {
            var call = _phone.CallFor(node.Id);
            var start = starts.Contains(node.Id);
            var turn = node.Type is NodeType.Choice or NodeType.Gate or NodeType.Chapter or NodeType.End;
            // A skipped node leaves y as it is, so the rows stay evenly spaced at 4, 48, 92 and so
            // on.
            if (call is null && !start && !turn)
                continue;
            BuildRow(node, call, start, y);
            y += RowPitch;
        }
        // The scroll area leaves its height to its caller: three rows make 4 + 3 * 44 = 136, plus
        // the bottom inset.
        _jumpList.Height = y + _phone.InsetBottom;
    }

    private void BuildRow(Node node, CallDef? call, bool start, float y)
    {
        var row = Ui.K(_jumpList, node.Id, "row_pressed", Color.White.WithAlpha(0.04f))
            .Top(y, RowH, Kit.Margin, Kit.Margin)
            .OnTap(() => _phone.SupportJump(node.Id, "menu"), Native.HapticKind.Medium);
        var what = call is null ? node.Type : $"📞 CALL · {call.Caller} · {call.Kind}";
        var type = Ui.LineAt(
            row,
            "Ty",
            $"{_phone.EpisodeOf(node.Id)} · {what}",
            "row_meta",
            0,
            RowH / 2,
            Kit.ContentW - Pad,
            TextAlign.Right,
            call is null ? Kit.Mute : Kit.Cctv
        );
        // The id gets what the right-hand text leaves, at most 220, so that text must be built and
        // measured first. The three pads are both edges and the gap between.
        var room = Math.Min(220, Kit.ContentW - 3 * Pad - type.PreferredWidth);
        var id = Ui.LineAt(
            row,
            "Id",
            node.Id,
            "file_code",
            Pad,
            RowH / 2,
            room,
            color: start ? Kit.Cctv : Kit.Ink
        );
        id.Fit(min: 8);
    }
}

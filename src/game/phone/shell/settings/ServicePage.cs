/*
 * Builds a support panel over the phone once, hidden, and shows it on demand. Open rewrites the
 * diagnostic text, then activates the panel and raises it. Close only deactivates it, so the same
 * widgets serve each opening. Buttons that lead to another page go through Closing, which puts the
 * panel away first.
 */
namespace Zelvo;

/// <summary>The hidden panel for support: what build and node this is, a reset, and the way to the jump page.</summary>
internal sealed class ServicePage
{
    private const float X = 20;
    private const float W = 305;
    private const float LinksY = 296;

    private readonly PhoneUI _phone;
    private readonly Widget _service;
    private readonly Label _svcInfo;

    public ServicePage(PhoneUI phone)
    {
        _phone = phone;
        _service = Ui.Rect(phone.OverlayRoot, "Service").Fill().Shown(false);
        _service.Add(new Modal(Close));
        Ui.Img(_service, "Dim", Kit.Scrim).Fill().OnTap(Close, dip: false);

        // The panel is 345 wide: the 305 of W with a margin of X at both sides.
        var panel = Ui.Rect(_service, "Panel").Center(0, 0, W + 2 * X, 330);
        Ui.Plate(panel, "Plate", "notif_card_evidence", hittable: true);
        Ui.LineAt(panel, "Head", "ZELVO · SERVICE", "notif_app", X, 24, W, color: Kit.Rec);
        Ui.Label(panel, "Body", Loc.T("ui.reset_body"), "notif_body", Kit.Ink)
            .AutoSize(10, Kit.St("notif_body").Size)
            .AtTopLeft(X, 46, W, 60);
        // Left empty here, since the node, episode and cloud status are read in Open.
        _svcInfo = Ui.Label(panel, "Info", "", "row_meta", Kit.Mute)
            .AutoSize(6, Kit.St("row_meta").Size)
            .AtTopLeft(X, 108, W, 40);
        _svcInfo.Overflow = TextOverflow.Truncate;

        AppsUI.Button(panel, "Reset", X, 156, W, 52, Loc.T("ui.reset_go"), primary: true, phone.ResetAll);
        AppsUI
            .Button(
                panel,
                "Sync",
                X,
                216,
                W,
                46,
                Loc.T("ui.sync_test"),
                primary: false,
                Closing(() => phone.OpenVideo(null))
            )
            .Shown(Host.IsDebugBuild);
        // Shares its line with Cancel: this one covers 20 to 160, and Cancel runs from 160 to 325,
        // the right edge of the content.
        Ui.LineAt(panel, "Jump", "SupportJump ›", "row_meta", X, LinksY, 140, color: Kit.Cctv)
            .OnTap(Closing(phone.OpenJump));
        Ui.LineAt(panel, "Cancel", Loc.T("ui.cancel"), "button", 160, LinksY, 165, TextAlign.Right, Kit.Steel)
            .OnTap(Close);
    }

    public void Open()
    {
        // A snapshot taken at opening; it does not follow changes while the panel stays up.
        _svcInfo.Text =
            $"v5 · build {AppVersion.BuildStamp ?? "editor"} · node {_phone.CurrentNode} · {_phone.CurrentEpisodeId}\n"
            + $"cloud {Cloud.Status} · config {RemoteDocs.Source} · id {SupportId.Get()}";
        _service.Active = true;
        _service.BringToFront();
    }

    private void Close() => _service.Active = false;

    /// <summary>
    /// Combined delegates run in order, so the panel is hidden before the next page opens.
    /// </summary>
    private Action Closing(Action then) => Close + then;
}

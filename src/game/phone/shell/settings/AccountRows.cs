/*
 * Adds the account card to a settings list and runs the sign-in flows behind it. The constructor
 * lays out the rows, and taps go through a confirmation or straight to AccountLink, whose
 * callbacks show a toast and refresh the value label. SettingsPage calls Refresh when it opens,
 * and LanguagePage starts the same Google link from its restore hint.
 */
using static Zelvo.SettingsList;

namespace Zelvo;

/// <summary>The settings card that links, unlinks and deletes the player's account.</summary>
internal sealed class AccountRows
{
    private readonly PhoneUI _phone;
    private readonly Label? _acctValue;
    private bool _linking;

    public AccountRows(PhoneUI phone, SettingsList list)
    {
        _phone = phone;
        // Deleting takes the last row, rows - 1: index 1 under the link row, or index 0 when
        // linking is not supported.
        var rows = AccountLink.Supported ? 2 : 1;
        var card = list.Group("ui.set.g.account", rows);
        if (AccountLink.Supported)
            _acctValue = Value(LinkRow(card, 0, "icon_follow_60", "ui.acct.google", TapGoogleRow));
        GroupRow(card, rows - 1, "icon_reset_60", Loc.T("ui.acct.delete"), Kit.AsText(Kit.Rec))
            .OnTap(AskDeleteAccount, dip: false);
    }

    public void Refresh()
    {
        // The label exists only where linking is supported, so elsewhere there is nothing to
        // refresh.
        if (_acctValue is null)
            return;
        (_acctValue.Text, _acctValue.Color) = AccountLink.IsLinked
            ? (AccountLink.LinkedAs, Kit.AsText(Kit.Cctv))
            : (Loc.T("ui.acct.not_linked"), Kit.Mute);
    }

    public void StartGoogleLink(Action? linked = null)
    {
        // One link runs at a time. A call made meanwhile brings the picker back, and its own
        // linked callback is not kept.
        if (_linking)
        {
            AccountLink.ReopenPicker();
            return;
        }
        _linking = true;
        AccountLink.LinkGoogle(
            (ok, message) =>
            {
                // Cleared on failure as well as success, or the next tap would only reopen the
                // picker.
                _linking = false;
                ReportFailure(ok, message);
                if (!ok)
                    return;
                // A success with another message skips the toast and haptic, yet still runs the
                // callback and refresh below.
                if (message == "linked")
                {
                    _phone.Toast(Loc.T("ui.acct.linked_toast"));
                    Native.Haptic(Native.HapticKind.Success);
                }
                linked?.Invoke();
                Refresh();
            }
        );
    }

    private void TapGoogleRow()
    {
        if (AccountLink.IsLinked)
            Ask("ui.acct.disconnect_title", "ui.acct.disconnect_msg", "ui.acct.disconnect", Unlink);
        else
            StartGoogleLink();
    }

    private void Unlink() =>
        AccountLink.Unlink(
            (ok, _) =>
            {
                _phone.Toast(Loc.T(ok ? "ui.acct.disconnected" : "ui.acct.failed"));
                Refresh();
            }
        );

    private void AskDeleteAccount() =>
        Ask(
            "ui.acct.delete_title",
            "ui.acct.delete_msg",
            "ui.acct.delete_yes",
            () => AccountLink.DeleteAccount(ReportFailure)
        );

    private void Ask(string titleKey, string messageKey, string yesKey, Action yes) =>
        _phone.Confirm(Loc.T(titleKey), Loc.T(messageKey), Loc.T(yesKey), Kit.Rec, yes);

    private void ReportFailure(bool ok, string message)
    {
        // Backing out is the player's own choice, so it gets no failure toast.
        if (!ok && message != AccountLink.Canceled)
            _phone.Toast(Loc.T("ui.acct.failed"));
    }
}

/*
 * Builds the bar that switches between the chats and files screens and marks the one in view. The
 * constructor lays out both tabs and their tap handlers once. Refresh then only recolours, moves
 * and toggles what was built, from values the caller passes in, so the bar keeps its last look
 * until the next call.
 */
namespace Zelvo;

/// <summary>The messenger's bottom bar: Chats with its unread count, Files with its dot.</summary>
internal sealed class Tabs
{
    private const float TabW = Kit.W / 2;
    private const float IconY = 18;

    private readonly (Image Icon, Label Label) _chats;
    private readonly (Image Icon, Label Label) _files;
    private readonly CountBadge _badge;
    private readonly Widget _filesDot;
    private readonly Widget _frame;

    public Tabs(PhoneUI phone, Widget page)
    {
        // The root is taller than the tabs by the bottom inset. The tabs hang from its top, so the
        // inset lies below them, covered by the background alone.
        Root = Ui.Rect(page, "TabBar").Bottom(0, Kit.TabBarH + phone.InsetBottom);
        Ui.K(Root, "Bg", "tabbar_bg", hittable: true).Fill();

        var chats = Ui.Rect(Root, "TabChats").AtTopLeft(0, 0, TabW, Kit.TabBarH);
        _chats = BuildTab(chats, "icon_chats_84", "ui.chats", () => phone.Show(ScreenId.Chats));
        _badge = new(chats);
        _badge.Root.CentredFromTopLeft(TabW / 2 + 17, 8, CountBadge.W, CountBadge.H);

        var files = Ui.Rect(Root, "TabFiles").AtTopLeft(TabW, 0, TabW, Kit.TabBarH);
        _files = BuildTab(files, "icon_files_84", "ui.files", phone.OpenFilesTab);
        _filesDot = Ui.K(files, "Dot", "badge_dot").CentredFromTopLeft(TabW / 2 + 15, 8, 15, 15);

        _frame = Ui.K(Root, "Frame", "tab_active_frame", Kit.Ink).CentredFromTopLeft(TabW / 2, IconY, 44, 40);
    }

    public Widget Root { get; }

    public void Refresh(bool onFiles, int unread, bool newFiles, bool filesDamaged)
    {
        _chats.Icon.Color = _chats.Label.Color = onFiles ? Kit.Mute : Kit.Ink;
        _files.Label.Color = onFiles ? Kit.Ink : Kit.Mute;
        // The usual icon borrows the label's colour, so the label must be coloured first; the
        // damaged one is set without a colour.
        if (filesDamaged)
            _files.Icon.SetK("icon_files_damaged_84");
        else
            _files.Icon.SetK("icon_files_84", _files.Label.Color);

        // Centres the frame on a tab: TabW / 2 for chats, 1.5 * TabW for files.
        _frame.X = TabW / 2 + (onFiles ? TabW : 0);
        _filesDot.Active = newFiles;
        _badge.Show(unread);
    }

    private static (Image, Label) BuildTab(Widget tab, string sprite, string labelKey, Action tap)
    {
        Ui.Hit(tab, "Hit").OnTap(tap);
        var icon = Ui.K(tab, "Icon", sprite, Kit.Mute).CentredFromTopLeft(TabW / 2, IconY, 28, 28);
        var label = Ui.Label(tab, "Label", Loc.T(labelKey), "tab_label", Kit.Mute, TextAlign.Top)
            .AtTopLeft(TabW / 2 - 60, 34, 120, 14);
        return (icon, label);
    }
}

namespace Zelvo;

/// <summary>The files app: each folder of evidence with its files, and then whatever else the player was sent.</summary>
internal sealed class FilesPage
{
    private const float RowGap = 6;
    private const float FolderH = 60;

    /// <summary>Room under the last row, so that it can be scrolled clear of the next-step strip.</summary>
    private static float StripRoom => Kit.TabBarH + 70;

    private readonly PhoneUI _phone;
    private readonly Widget _filesList;
    private readonly Widget _filesEmpty;
    private readonly Tabs _tabs;
    private readonly HashSet<string> _filesSeen;

    /// <param name="seen">What the player has been shown here since the launch, which outlives the page.</param>
    public FilesPage(PhoneUI phone, HashSet<string> seen)
    {
        (_phone, _filesSeen) = (phone, seen);
        var (page, content) = phone.AppPage(ScreenId.Files, "ui.files");
        _filesList = AppsUI.Scroll(content, Kit.AppBarH + RowGap, 0, out _);
        _filesEmpty = Ui.Label(
                content,
                "Empty",
                phone.Ep.T("ui.no_files"),
                "row_preview",
                align: TextAlign.Center
            )
            .Center(0, 40, 300, 40);
        _tabs = MakeTabBar(page);
        _tabs.Root.Active = false;
        phone.MakeStrip(content, "files").Box.Bottom(Kit.TabBarH + 10, 48, 12, 12);
    }

    public void Refresh()
    {
        var y = 0f;
        _filesList.DestroyChildren();
        foreach (var folder in _phone.Ep.Defined(_phone.E.S.Artefacts).Where(file => file.Kind == "folder"))
        {
            BuildFolder(folder, y);
            y += FolderH + RowGap;
            foreach (var file in _phone.Ep.Defined(folder.Items))
            {
                BuildFile(file, y);
                y += Kit.RowFile + RowGap;
            }
        }
        y = LooseFiles(y);
        _filesList.Height = y == 0 ? 0 : y + StripRoom;
        _filesEmpty.Active = y == 0;
    }

    /// <summary>Counts what this screen shows as seen, and brings its tab bar in step.</summary>
    public void RefreshTabs()
    {
        var story = _phone.E.S;
        var onFiles = _phone.Screen == ScreenId.Files;
        if (onFiles)
            _filesSeen.UnionWith(story.Artefacts);

        _tabs.Refresh(onFiles, _phone.TotalUnread, _phone.AnyNewFiles, _phone.FilesDamaged);
    }

    /// <summary>Adds the files received outside any folder, from y down, and returns the y below them.</summary>
    private float LooseFiles(float y)
    {
        var loose = _phone.Ep.Loose(_phone.E.S).ToList();
        if (loose.Count == 0)
            return y;

        Ui.LineAt(
            _filesList,
            "LooseH",
            Loc.T("ui.files.received"),
            "choice_hint",
            Kit.Margin + 4,
            y + 10,
            300
        );
        y += 26;
        foreach (var artefact in loose)
        {
            BuildFile(artefact, y);
            y += Kit.RowFile + RowGap;
        }
        return y;
    }

    private Tabs MakeTabBar(Widget page) => new(_phone, page);

    private void BuildFile(Artefact file, float y) =>
        new FileRow(_phone, file, FileStates.Of(file, _phone.E)).Build(_filesList, y);

    private void BuildFolder(Artefact folder, float y)
    {
        var row = Ui.Rect(_filesList, $"Folder_{folder.Id}").Top(y, FolderH);
        Ui.Hit(row, "Bg").OnTap(() => _phone.OpenArtefact(folder.Id), haptic: null, dip: false);
        var tile = Ui.K(row, "Tile", "files_tile").CentredFromTopLeft(Kit.Margin + 18, FolderH / 2, 36, 36);
        Ui.K(tile, "Icon", "icon_folder_60", Kit.Steel).Center(0, 0, 20, 20);
        Ui.LineAt(row, "Name", _phone.PlainTitle(folder), "row_title", 66, 20, 300);
        Ui.LineAt(row, "Code", _phone.Ep.T(folder.Meta), "row_meta", 66, 41, 310, color: Kit.AsText(Kit.Rec));
        // It opens as a file row does, and is marked as one is, in line with the rows under it.
        Ui.K(row, "Chevron", "icon_chevron_right_42", Kit.Mute).AtTopRight(22, FolderH / 2 - 7, 14, 14);
    }
}

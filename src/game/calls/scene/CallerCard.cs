namespace Zelvo;

/// <summary>Who is calling: a face, a name, and the state of the call under them.</summary>
internal sealed class CallerCard
{
    private const float AvatarSize = 112;
    private const float SmallestName = 18;

    private readonly ICallHost _phone;
    private readonly Widget _csAvBox;
    private readonly Image _csAv;
    private readonly Label _csAvI;
    private readonly Label _csName;
    private readonly Label _csStatus;

    public CallerCard(Widget content, ICallHost phone)
    {
        _phone = phone;
        _csAvBox = Ui.Rect(content, "AvBox").Top(40, 120);
        var mask = Ui.Mask(_csAvBox, "AvMask", Shapes.Circle).Center(0, 0, AvatarSize, AvatarSize);
        _csAv = Ui.Img(mask, "Av", Color.White).Fill();
        _csAvI = Ui.Centered(_csAv, "I", "", "cover_title").Sized(40);
        _csName = Line("Name", "title_large", Color.White).OneLine();
        _csName.Fit(min: SmallestName);
        _csStatus = Line("Status", "choice_hint", CallLook.Body);

        Label Line(string name, string style, Color color) =>
            Ui.Label(content, name, "", style, color, TextAlign.Midline).Shadowed(0.8f, 0.8f);
    }

    /// <param name="caller">Null for a caller without a name.</param>
    /// <param name="noPicture">The caller's picture is withheld.</param>
    public void Show(string? caller, bool noPicture)
    {
        _csName.Text = caller is null ? Loc.T("ui.callx.no_id") : _phone.NameOf(caller);
        var photo = noPicture || caller is null ? null : Media.Image($"av_{caller}");
        _csAv.SetSprite(photo);
        // A caller who withholds only the picture is still named, and so gets the initial that a name has.
        (_csAv.Color, _csAvI.Text, _csAvI.Color) =
            caller is null ? (Color.Black, "?", CallLook.Mute)
            : photo is null
                ? (Kit.Cast(_phone.Ep, caller), AppsUI.Initial(caller, _csName.Text), CallLook.Canvas)
            : (Color.White, "", Color.Clear);
    }

    /// <summary>Over a picture the avatar goes, and the name moves up out of the caller's face.</summary>
    public void Layout(bool overVideo)
    {
        var (top, side) = overVideo ? (4, 108) : (172, 20);
        _csAvBox.Active = !overVideo;
        _csName.Top(top, 40, side, side);
        _csStatus.Top(top + 42, 22, side, side);
    }

    public void SetStatus(string text) => _csStatus.Text = text;
}

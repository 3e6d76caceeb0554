namespace Zelvo;

/// <summary>A red box for what belongs nowhere on a track. It lights up while something is held over it.</summary>
internal sealed class DropBox
{
    private readonly Image _background;

    public DropBox(Widget box, string text, string style)
    {
        Box = box;
        _background = Ui.Img(box, "Bg", Kit.Rec).Fill();
        ModeUi.Edges(box, Kit.Rec.WithA(0.65f), 1.5f);
        Label = Ui.Label(box, "T", text, style, Kit.AsText(Kit.Rec), TextAlign.Center)
            .Fill(3, 0, 3, 0)
            .Shrinking(0.7f);
        Light(false);
    }

    public Widget Box { get; }
    public Label Label { get; }

    public void Light(bool on) => _background.Alpha = on ? 0.32f : 0.13f;
}

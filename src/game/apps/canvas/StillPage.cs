/*
 * Shows one picture of a list that the gallery hands over, with its caption below and a button on
 * either side. Open stores the list and the buttons move _stillIdx; both go through ShowStill,
 * which wraps the index, swaps the picture and shows the page.
 */
namespace Zelvo;

/// <summary>The plain gallery's stills one at a time, round and round.</summary>
internal sealed class StillPage
{
    private const string Id = ScreenId.Still;
    private const float PictureHeight = Kit.W * 9 / 16;

    private readonly PhoneUI _phone;
    private readonly Image _stillImg;
    private readonly Label _stillTc;
    private IReadOnlyList<GalleryPage.Item> _galItems = [];
    private int _stillIdx;

    public StillPage(PhoneUI phone)
    {
        _phone = phone;
        var (_, content) = phone.Page(Id, Color.Black);
        Ui.BackButton(content, phone.OpenGallery).OnBlack();
        phone.SwipeBackOf(content, phone.OpenGallery);

        _stillImg = Ui.Img(content, "Img", Color.White).Center(0, 30, Kit.W, PictureHeight);
        _stillImg.KeepAspect = true;
        _stillTc = Ui.Label(content, "Tc", "", "timecode_chip", Kit.Cctv, TextAlign.Center)
            .Center(0, -PictureHeight / 2, Kit.W, 24);
        AddStep(content, "Prev", "‹", -1);
        AddStep(content, "Next", "›", 1);
    }

    /// <summary>
    /// The list must not be empty, since ShowStill divides by its count. It is held and not copied,
    /// so the caller should leave it unchanged while the page is in use.
    /// </summary>
    public void Open(IReadOnlyList<GalleryPage.Item> items, int index)
    {
        _galItems = items;
        ShowStill(index);
    }

    private void AddStep(Widget content, string name, string arrow, int step)
    {
        // The step also sets the side: -1 puts the button 70 left of the middle, 1 puts it 70
        // right.
        var button = Ui.Rect(content, name).Center(step * 70, -PictureHeight / 2 - 60, 120, 48);
        Ui.K(button, "Bg", "button_secondary").Fill().OnTap(() => ShowStill(_stillIdx + step));
        Ui.Centered(button, "T", arrow, "bar_title", Kit.Ink);
    }

    private void ShowStill(int index)
    {
        var count = _galItems.Count;
        // A remainder in C# keeps the sign, so the count is added before the second one. With 5
        // items, -1 gives (5 - 1) % 5 = 4 and 5 gives 0.
        _stillIdx = (count + index % count) % count;
        if (_galItems[_stillIdx].Clip is not null)
            _stillIdx = (_stillIdx + 1) % count;

        var picture = Media.Image(_galItems[_stillIdx].Picture);
        _stillImg.SetSprite(picture).Shown(picture is not null);
        _stillTc.Text = _galItems[_stillIdx].Caption;
        _phone.Show(Id);
    }
}

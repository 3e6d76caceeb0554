/*
 * Flattens the files of the folders the player holds into one list of items and lays these out as
 * a grid of tiles. The same list and a tile's index then serve the tap, which plays a clip or
 * opens the still page.
 */
namespace Zelvo;

/// <summary>The plain gallery: the stills and clips of the unlocked folders, two to a row.</summary>
internal sealed class GalleryPage(PhoneUI phone) : ListPage(phone, ScreenId.Gallery, "Grid")
{
    private const float Gap = 8;

    private StillPage Still => field ??= new(Phone);

    /// <summary>
    /// Order follows the player's artefacts, then each folder's items. A set of stills yields one
    /// item per frame, an unlocked clip yields one, and anything else, locked clips included,
    /// yields none. Files held outside a folder do not appear.
    /// </summary>
    public static List<Item> GalleryItems(Episode season, StoryState story) =>
        [
            .. season
                .Defined(story.Artefacts)
                .Where(folder => folder.Kind == "folder")
                .SelectMany(folder => season.Defined(folder.Items))
                .SelectMany(child =>
                    season.StillsOf(child) is { } puzzle
                        ? puzzle.Frames.Select(frame => new Item(
                            frame.Media,
                            $"{StoryFacts.DayStamp()} · {frame.Tc}"
                        ))
                    : child.Kind == "clip" && !story.Locks(child)
                        ? [new(child.Poster, season.T(child.Meta), child)]
                    : []
                ),
        ];

    protected override void Fill()
    {
        var items = GalleryItems(Phone.Ep, Phone.E.S);
        // Stores how many items there were at this visit, not just that there was one.
        Prefs.SetInt(GalleryApp.SeenKey, items.Count);
        if (items.Count == 0)
            AddEmpty("ui.gal.empty");
        for (var i = 0; i < items.Count; i++)
            AddTile(items, i);
    }

    private void AddTile(List<Item> items, int index)
    {
        // With a Width of 328 and the gap of 8, a tile is 160 by 90; index 3 falls in row 1,
        // column 1, so 168 right of the margin and 98 down.
        var width = (Width - Gap) / 2;
        var height = width * 9 / 16;
        var (row, column) = Math.DivRem(index, 2);
        var tile = Ui.Rect(Box, $"C{index}")
            .AtTopLeft(Kit.Margin + (width + Gap) * column, (height + Gap) * row, width, height);

        AppsUI.Backing(tile, "Bg", Color.Black).OnTap(() => Tap(items, index));
        if (Media.Image(items[index].Picture) is { } picture)
            Ui.Img(tile, "Img", Color.White, picture).Fill().KeepAspect = true;
        AppsUI.Round(tile);
        if (items[index].Clip is not null)
            Ui.K(tile, "Play", "icon_play_84").Center(0, 0, 28, 28);
    }

    /// <summary>
    /// Clips play without another lock check, because GalleryItems has already left the locked ones
    /// out.
    /// </summary>
    private void Tap(List<Item> items, int index)
    {
        if (items[index].Clip is { } clip)
            Phone.OpenVideo(clip, "gallery");
        else
            Still.Open(items, index);
    }

    /// <summary>A still, or with <paramref name="Clip"/> a clip and its poster.</summary>
    public sealed record Item(string? Picture, string Caption, Artefact? Clip = null);
}

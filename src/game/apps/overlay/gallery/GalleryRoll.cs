/*
 * Builds the gallery's list afresh on each call of Collect. What unlocked folders hold comes
 * first, then other unlocked media, then the cast's photos; without an episode only the last are
 * left. The order matters, because the folder items' keys tell Received what to pass over. Items
 * carry functions that fetch their pictures later, and days are read out of names by DayOf.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvo;

/// <summary>Gathers what the gallery shows: the unlocked folders' contents, other unlocked media, the cast's photos.</summary>
internal static partial class GalleryRoll
{
    private const int CastPhotoDay = 10;

    public static List<GalleryItem> Collect()
    {
        List<GalleryItem> items = [];
        if (StoryRead.Ep is { } season)
        {
            items.AddRange(InFolders(season));
            // The set of keys is complete before Received runs, so adding to the list meanwhile
            // does not disturb it.
            items.AddRange(Received(season, StoryRead.State?.Artefacts ?? [], [.. items.SelectMany(KeysOf)]));
        }
        items.AddRange(CastInfo.Ids.SelectMany(PhotosOf));
        return items;
    }

    /// <summary>
    /// Takes the first "D" or "DAY" that is followed by a digit, in either case, and at most two
    /// digits: "DAY 7" gives 7 and "d04" gives 4. Without a match the group is empty, the parse
    /// fails and DayOf uses its fallback.
    /// </summary>
    [GeneratedRegex(@"D(?:AY\s*)?(\d{1,2})", RegexOptions.IgnoreCase)]
    private static partial Regex DayMarker();

    /// <summary>
    /// A child with stills gives one item for each frame, dated by the puzzle's camera. A clip
    /// gives one item unless it is locked, and other children give none.
    /// </summary>
    private static IEnumerable<GalleryItem> InFolders(Episode season) =>
        season
            .Artefacts.Values.Where(folder => folder.Kind == "folder" && StoryRead.Unlocked(folder.Id))
            .SelectMany(folder => season.Defined(folder.Items))
            .SelectMany(child =>
                season.StillsOf(child) is { } puzzle
                    ? puzzle.Frames.Select(frame => Still(frame, DayOf(puzzle.Camera)))
                : child.Kind == "clip" && !Locked(child) ? [FolderClip(season, child)]
                : []
            );

    private static GalleryItem Still(Frame frame, int day) =>
        new(
            frame.Media ?? "",
            Dated(Loc.T("apps.gal.cam"), day),
            $"{frame.Tc} · {Loc.T("apps.gal.corridor")}",
            day,
            () => Media.Image(frame.Media)
        );

    private static GalleryItem FolderClip(Episode season, Artefact clip)
    {
        var day = DayOf(clip.Name);
        return new(
            clip.Id,
            Dated(Loc.T("apps.gal.conf"), day),
            season.T(clip.Meta),
            day,
            () => PhoneUI.PosterOf(clip)
        )
        {
            Clip = clip,
        };
    }

    /// <summary>
    /// Passes over artefacts whose id is listed already, and then those whose file is. The set
    /// grows as items are given out, so two artefacts with the same video file appear once.
    /// </summary>
    private static IEnumerable<GalleryItem> Received(
        Episode season,
        List<string> unlocked,
        HashSet<string> listed
    )
    {
        foreach (var artefact in season.Defined(unlocked).Where(artefact => !listed.Contains(artefact.Id)))
        {
            if (artefact.Kind is "puzzle" or "ui" or "card" or "folder" or "audio" || Locked(artefact))
                continue;

            var videoKey = VideoKey(artefact);
            var key = videoKey ?? PictureKey(artefact.Media);
            // The picture is tested before the key is added, so an artefact with nothing to show
            // does not claim a key. Add returns false for a key already there.
            if ((videoKey is null && Media.Image(artefact.Media) is null) || !listed.Add(key))
                continue;

            yield return new(
                key,
                artefact.Title.UnlessEmpty() ?? season.T(artefact.CaptionKey),
                artefact.Sub ?? "",
                DayOf(artefact.Name),
                () => videoKey is null ? Media.Image(artefact.Media) : PhoneUI.PosterOf(artefact)
            )
            {
                Clip = videoKey is null ? null : artefact,
            };
        }
    }

    /// <summary>
    /// Photos are numbered from 1. A negative count is raised to 0, because Range throws on one.
    /// </summary>
    private static IEnumerable<GalleryItem> PhotosOf(string id) =>
        Enumerable
            .Range(1, Math.Max(0, Cast.Store.Count(id)))
            .Where(n => PhotoLocks.Open(id, n))
            .Select(n => new GalleryItem(
                $"{id}/{n}",
                Dated(CastInfo.Name(id), CastPhotoDay),
                $"{EveningTime(n)} · {Loc.T("apps.gal.roll")}",
                CastPhotoDay,
                () => Cast.Store.Photo(id, n)
            )
            {
                Thumb = () => Cast.Store.Thumb(id, n),
            });

    /// <summary>The photos carry no time, so each number is given one that looks likely.</summary>
    private static string EveningTime(int n) => $"{n % 4 + 18}:{17 * n % 60:00}";

    /// <summary>
    /// Gives each item's own key and one for its file. A folder clip is thus known by its id and
    /// its video, and a still by its media name, so neither comes back through another artefact.
    /// </summary>
    private static IEnumerable<string> KeysOf(GalleryItem item) =>
        [item.Key, item.Clip is { } clip ? VideoKey(clip) ?? item.Key : PictureKey(item.Key)];

    private static string PictureKey(string? media) => $"p:{media}";

    /// <summary>
    /// Only the file name counts, so the same name in two folders is taken as one video. The
    /// prefixes keep video and picture keys apart.
    /// </summary>
    private static string? VideoKey(Artefact artefact) =>
        PhoneUI.VideoPath(artefact.Media) is { } file ? $"v:{Path.GetFileName(file)}" : null;

    /// <summary>
    /// An artefact that names no puzzle is not locked; one that does is locked until the puzzle is
    /// solved.
    /// </summary>
    private static bool Locked(Artefact artefact) =>
        artefact.LockedBy is { Length: > 0 } puzzle && !StoryRead.Solved(puzzle);

    private static string Dated(string label, int day) => Loc.F("apps.gal.title_day", label, day);

    /// <summary>The day in a name such as "CAM 2 · DAY 7" or "d04".</summary>
    private static int DayOf(string? text, int fallback = StoryFacts.StoryDay) =>
        int.TryParse(DayMarker().Match(text ?? "").Groups[1].Value, CultureInfo.InvariantCulture, out var day)
            ? day
            : fallback;
}

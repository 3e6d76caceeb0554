/*
 * Finds cast pictures by id and number, trying the "cast" folder first and the media library
 * second. Portraits are kept for good, while full photos and thumbnails each have a cache of
 * limited size that drops the least recently used.
 */
namespace Zelvo;

/// <summary>The cast's pictures in the shipped "cast" folder, or failing that in the media library.</summary>
internal sealed class LocalCastStore : ICastStore
{
    private const int MostLibraryPhotos = 12;

    private readonly Dictionary<string, Sprite?> _portraits = [];
    private readonly LruSprites _full = new(18);
    private readonly LruSprites _thumbs = new(80);

    public static string Dir => Path.Combine(Folders.Content, "cast");

    /// <summary>
    /// Read once, on first use. A missing file or one that holds no JSON object counts as an empty
    /// index.
    /// </summary>
    private JsonObject Index =>
        field ??= Media.ReadJson(Path.Combine(Dir, "cast_index.json")) as JsonObject ?? [];

    public Sprite? Portrait(string id)
    {
        // A portrait that was not found is stored as null too, so it is looked for only once.
        if (!_portraits.TryGetValue(id, out var portrait))
            _portraits[id] = portrait = Load($"{id}.jpg") ?? Media.Image($"av_{id}");
        return portrait;
    }

    /// <summary>
    /// The index decides if it lists the member. Otherwise library files are counted from 1 up to
    /// the first gap: with 1, 2 and 4 present the count is 2.
    /// </summary>
    public int Count(string id) =>
        MiniJson.Obj(MiniJson.Obj(Index, "people"), id) is { } person
            ? MiniJson.Int(person, "count")
            : Enumerable
                .Range(1, MostLibraryPhotos)
                .TakeWhile(n => Media.Resolve(LibraryId(id, n), ".jpg", ".png") is not null)
                .Count();

    public Sprite? Photo(string id, int n) =>
        Cached(_full, id, n, () => Load($"gallery/{id}/{id}{n}.jpg") ?? Media.Image(LibraryId(id, n)));

    /// <summary>
    /// Without a thumbnail the full photo serves, and it is kept in the cache of full photos.
    /// </summary>
    public Sprite? Thumb(string id, int n) =>
        Cached(_thumbs, id, n, () => Load($"gallery/{id}/{id}{n}_t.jpg")) ?? Photo(id, n);

    private static Sprite? Cached(LruSprites cache, string id, int n, Func<Sprite?> load) =>
        cache.Get($"{id}/{n}") ?? cache.Put($"{id}/{n}", load());

    private static string LibraryId(string id, int n) => $"gal_{id}_{n}";

    // Cast ids also arrive in downloaded episodes.
    private static Sprite? Load(string file) =>
        Media.StaysInside(file) ? LruSprites.Load(Path.Combine(Dir, file)) : null;
}

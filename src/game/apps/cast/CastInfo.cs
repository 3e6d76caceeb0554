/*
 * Looks up cast members in a table read from the "Apps/cast" resource and keyed by id. The first
 * lookup loads the table through Record, and the getters then pick single fields from the member's
 * record. Names, bios and roles come from the localised strings instead.
 */
namespace Zelvo;

/// <summary>What the apps know of a cast member beyond what the episode says.</summary>
internal static class CastInfo
{
    private static Dictionary<string, JsonObject>? _meta;

    /// <summary>
    /// Dropping the table on a reset makes the next lookup read the resource again.
    /// </summary>
    static CastInfo() => MainLoop.OnReset(() => _meta = null);

    public static IReadOnlyList<string> Ids => StoryFacts.CastIds;

    public static bool Known(string? id) => Record(id) is not null;

    public static int Age(string? id) => MiniJson.Int(Record(id), "age");

    /// <summary>The id of the direct chat with the member, if there is one.</summary>
    public static string? Dm(string? id) => MiniJson.Str(Record(id), "dm");

    public static bool InGroup(string? id) => MiniJson.Bool(Record(id), "group");

    public static bool HasCall(string? id) => CallMedia(id) is not null;

    public static string? CallMedia(string? id) => MiniJson.Str(Record(id), "call");

    /// <summary>
    /// Tries the localised name, then the running phone's name for the member, and last shows the
    /// id itself.
    /// </summary>
    public static string Name(string id) =>
        Loc.T($"apps.npc.name.{id}").UnlessMissing() ?? PhoneUI.I?.NameOf(id).UnlessMissing() ?? id;

    public static string Bio(string id) => Loc.T($"apps.npc.bio.{id}");

    public static string Role(string id) => Loc.T($"apps.npc.role.{id}");

    public static Color Tint(string? id) => Kit.Cast(StoryRead.Ep, id);

    public static string Initial(string id) => AppsUI.Initial(id, Name(id));

    /// <summary>
    /// A null id is looked up as an empty one, because a dictionary throws on a null key. An
    /// unknown id gives null.
    /// </summary>
    private static JsonObject? Record(string? id) => (_meta ??= Load()).GetValueOrDefault(id ?? "");

    private static Dictionary<string, JsonObject> Load()
    {
        var root = LenientJson.ParseObject(Folders.ResourceText("Apps/cast"));
        var records = new Dictionary<string, JsonObject>();
        foreach (var record in MiniJson.Objects(root, "cast"))
        {
            // Records without an id are left out, and of two with the same id the later one wins.
            if (MiniJson.Str(record, "id") is { } id)
                records[id] = record;
        }
        return records;
    }
}

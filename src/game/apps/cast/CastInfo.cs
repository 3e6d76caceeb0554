namespace Zelvo;

/// <summary>What the show says about its guests.</summary>
internal static class CastInfo
{
    private static readonly List<JsonObject> Members =
    [
        .. MiniJson
            .List(MiniJson.Parse(Folders.ResourceText("Apps/cast")) as JsonObject, "cast")
            .OfType<JsonObject>(),
    ];

    /// <summary>0 when it is not known.</summary>
    public static int Age(string id) =>
        MiniJson.Int(Members.Find(member => MiniJson.Str(member, "id") == id), "age");

    public static string Role(string id) => Loc.T($"apps.npc.role.{id}");
}

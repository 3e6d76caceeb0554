/*
 * Serves one document per user and collection, and decides what its owner may do with it. Each
 * handler calls Admit first, with the collections that its verb allows, and only then reads the
 * body or touches Documents. Users can be read, merged and deleted, support jumps read and
 * deleted, and deletion requests only set. Bodies to be stored pass through FieldsIn, which puts
 * the server's time over the client's.
 */
namespace Zelvo.Backend;

/// <summary>A user's own documents, and what the owner may do in each collection.</summary>
internal sealed class DocumentRoutes(Project project)
{
    private const string Route = "/documents/{collection}/{uid}";

    private static readonly string[] Timestamps = ["createdAt", "updatedAt", "at"];

    private readonly Documents _documents = project.Documents;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Route, Get);
        routes.MapPatch(Route, Merge);
        routes.MapPut(Route, Set);
        routes.MapDelete(Route, Delete);
    }

    // An absent document is a success, so that no stray 404 can pass for "there is no save".
    private JsonObject Get(string collection, string uid, HttpRequest request)
    {
        Admit(request, uid, collection is Documents.Users or Documents.SupportJumps);
        return new JsonObject { ["fields"] = _documents.Get(collection, uid) };
    }

    private async Task Merge(string collection, string uid, HttpRequest request)
    {
        Admit(request, uid, collection is Documents.Users);
        _documents.Merge(collection, uid, await FieldsIn(request));
    }

    private async Task Set(string collection, string uid, HttpRequest request)
    {
        Admit(request, uid, collection is Documents.DeletionRequests);
        var fields = await FieldsIn(request);
        // The uid inside the document must match the path as well, or a user could file a request
        // that names someone else.
        if (fields.Text("uid") != uid)
            throw Refusal.Forbidden("a user can ask only for their own deletion");
        _documents.Set(collection, uid, fields);
    }

    private void Delete(string collection, string uid, HttpRequest request)
    {
        Admit(request, uid, collection is Documents.Users or Documents.SupportJumps);
        _documents.Delete(collection, uid);
    }

    private void Admit(HttpRequest request, string uid, bool ownerMay)
    {
        // The token is checked before the collection, so an unknown one is refused as such even
        // where the owner may do nothing.
        if (project.Accounts.Authenticate(request.Token()).Uid != uid || !ownerMay)
            throw Refusal.Forbidden("not allowed");
    }

    /// <summary>The body's fields, with the server's time in every timestamp and in those listed under "serverTime".</summary>
    private async Task<JsonObject> FieldsIn(HttpRequest request)
    {
        var body = await request.ReadBody();
        var fields = body.Object("fields");
        // The list is required but may be empty. A name in it is added even if the fields lack it:
        // {"coins": 3, "at": 5} with ["seenAt"] keeps the coins and gets the server's time in both
        // "at" and "seenAt".
        foreach (var name in body.List("serverTime"))
            fields[name.AsText() ?? throw Refusal.Malformed("'serverTime' lists field names")] =
                _documents.Now;
        foreach (var name in Timestamps.Where(fields.ContainsKey))
            fields[name] = _documents.Now;
        return fields;
    }
}

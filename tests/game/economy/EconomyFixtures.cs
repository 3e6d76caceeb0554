namespace Zelvo.Tests;

internal static class EconomyFixtures
{
    /// <summary>Makes a document the one that the backend last sent.</summary>
    public static Phone WithRemote(this Phone phone, string id, string json)
    {
        Store.SetString(RemoteDocs.CacheKey, $$"""{"{{id}}":{{json}}}""");
        RemoteDocs.Init();
        return phone;
    }
}

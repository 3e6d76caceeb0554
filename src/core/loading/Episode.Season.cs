/*
 * Joins loaded episodes into one continuous season by changing the first episode in place.
 * MergeSeason goes through neighbouring pairs, turning the ends of one into links to the start of
 * the next and then adding the next one's contents. The last episode's ends remain, and OpenEnd
 * can point them at an episode known only by its id.
 */
namespace Zelvo.Core;

public sealed partial class Episode
{
    /// <summary>
    /// Merges episodes into the first, whose ends become chapter links to the next. Where ids clash, the first wins.
    /// </summary>
    public static Episode? MergeSeason(IReadOnlyList<Episode>? eps)
    {
        if (eps is not [var season, ..])
            return null;
        foreach (var (previous, next) in eps.Zip(eps.Skip(1)))
        {
            // Linking must come before appending. In the first pair, previous is the season
            // itself, so after an append its Order would include the next episode's ends, and they
            // would be linked back to their own start.
            season.LinkEnds(previous.Order, next.Start, next.Id);
            season.Append(next);
        }
        return season;
    }

    /// <summary>Turns the remaining ends into chapter links to an episode that is not loaded.</summary>
    public void OpenEnd(string? nextEpisodeId)
    {
        if (!string.IsNullOrEmpty(nextEpisodeId))
            LinkEnds(Order, start: null, nextEpisodeId);
    }

    private void LinkEnds(List<string> nodeIds, string? start, string? episodeId)
    {
        // Ids are looked up in the season, where a clashing id means the earlier node. A linked
        // node is no longer an End, so a later pass leaves it alone.
        foreach (var id in nodeIds)
            if (Node(id) is { Type: NodeType.End } end)
                (end.Type, end.Next, end.NextEp) = (NodeType.Chapter, start, episodeId);
    }

    private void Append(Episode next)
    {
        // An id joins the order only if its node was added, so a clash leaves no duplicate. The
        // node objects are shared with the appended episode, so later links change both.
        foreach (var id in next.Order)
            if (Nodes.TryAdd(id, next.Nodes[id]))
                Order.Add(id);
        foreach (var id in next.ThreadOrder)
            if (Threads.TryAdd(id, next.Threads[id]))
                ThreadOrder.Add(id);
        AddMissing(Strings, next.Strings);
        AddMissing(Cast, next.Cast);
        AddMissing(Artefacts, next.Artefacts);
        AddMissing(Puzzles, next.Puzzles);
        AddMissing(Calls, next.Calls);
        AddMissing(Vars, next.Vars);
        AddMissing(Placeholders, next.Placeholders);
        Episodes.Add(next.Id);
    }

    private static void AddMissing<TValue>(
        IDictionary<string, TValue> table,
        IEnumerable<KeyValuePair<string, TValue>> more
    )
    {
        foreach (var (key, value) in more)
            table.TryAdd(key, value);
    }
}

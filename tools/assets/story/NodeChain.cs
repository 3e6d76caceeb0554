using System.Text.Json.Nodes;
using F = Zelvo.Core.StoryFormat;

namespace Zelvo.Assets;

/// <summary>Names an episode's nodes and links each to the next, across branches, scenes and jumps.</summary>
internal sealed class NodeChain(EpisodeDraft episode)
{
    private readonly Dictionary<string, string> _sceneStarts = [];
    private readonly List<(ScriptLine Line, string Scene, List<Action<string>> Links)> _jumps = [];
    private readonly HashSet<string> _ids = [];
    private string _scene = "";
    private int _count;

    /// <summary>The links that wait for the id of the next node.</summary>
    public List<Action<string>> Loose { get; set; } = [id => episode.Json["start"] = id];

    // Numbering restarts in each scene, so that an edit renames no node of another scene.
    public void StartScene(ScriptLine line, string scene)
    {
        (_scene, _count) = (scene, 0);
        Loose.Add(id =>
        {
            if (!_sceneStarts.TryAdd(scene, id))
                throw line.Fault($"there are two scenes called {scene}");
        });
    }

    public void Jump(ScriptLine line, string scene)
    {
        _jumps.Add((line, scene, Loose));
        Loose = [];
    }

    /// <summary>Adds a node where the story now stands. It leads nowhere until its links are made loose.</summary>
    public JsonObject Add(ScriptLine line, string type, string? ownId)
    {
        var id = ownId ?? $"e{episode.Id[2..]}_{_scene}_{++_count:00}";
        if (!_ids.Add(id))
            throw line.Fault($"the id {id} is used twice");
        if (Loose.Count == 0)
            throw line.Fault("nothing leads to this line");
        Loose.ForEach(link => link(id));
        Loose = [];
        var node = new JsonObject { [F.Id] = id, [F.Type] = type };
        episode.List("nodes").Add(node);
        return node;
    }

    public void LeadFrom(JsonObject from, string link = F.Next) => Loose = [id => from[link] = id];

    public void Close(ScriptLine last)
    {
        if (Loose.Count > 0)
            throw last.Fault("the story runs past the last line; finish with 'end'");
        foreach (var (line, scene, links) in _jumps)
        {
            var id =
                _sceneStarts.GetValueOrDefault(scene)
                ?? throw line.Fault($"there is no scene called {scene}");
            links.ForEach(link => link(id));
        }
    }
}

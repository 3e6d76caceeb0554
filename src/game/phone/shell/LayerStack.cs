namespace Zelvo;

/// <summary>
/// Keeps a place for each <see cref="Layer"/> among the pages and among the overlays, and puts what a layer builds into
/// its places, so that the phone may build its layers in whatever order they need each other.
/// </summary>
internal sealed class LayerStack
{
    private readonly Widget[] _roots;
    private readonly Dictionary<Layer, Widget[]> _places = [];
    private readonly HashSet<Layer> _built = [];

    public LayerStack(params Widget[] roots)
    {
        _roots = roots;
        foreach (var layer in Enum.GetValues<Layer>())
            _places[layer] = [.. roots.Select(root => Ui.Rect(root, $"Layer_{layer}").Shown(false))];
    }

    /// <summary>What is built until the scope ends belongs to the layer.</summary>
    public Scope Into(Layer layer)
    {
        if (!_built.Add(layer))
            throw new InvalidOperationException($"The {layer} layer is built twice.");
        return new(this, layer, [.. _roots.Select(root => root.Children.Count)]);
    }

    /// <summary>Gives the places back once every layer stands in its own.</summary>
    public void Close()
    {
        if (Enum.GetValues<Layer>().Except(_built).ToList() is [var missing, ..])
            throw new InvalidOperationException($"The {missing} layer was never built.");
        foreach (var place in _places.Values.SelectMany(places => places))
            place.Destroy();
    }

    private void Place(Layer layer, int[] before)
    {
        for (var i = 0; i < _roots.Length; i++)
        {
            var place = _places[layer][i];
            // Each goes in just before the place, so that they keep the order they were built in.
            foreach (var added in _roots[i].Children.Skip(before[i]).ToList())
                added.Index = place.Index;
        }
    }

    public readonly struct Scope(LayerStack stack, Layer layer, int[] before) : IDisposable
    {
        public void Dispose() => stack.Place(layer, before);
    }
}

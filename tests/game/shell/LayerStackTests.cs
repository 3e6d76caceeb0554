/*
 * Checks that a LayerStack puts widgets into the order of the Layer enum under each of its roots,
 * however they were built. Widgets made while Into is open belong to that layer, and Close ends
 * the building once every layer has had its turn.
 */
namespace Zelvo.Tests;

public sealed class LayerStackTests : IDisposable
{
    private readonly ContentFixture _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Layers_draw_in_their_listed_order_whatever_order_they_are_built_in()
    {
        var (pages, overlays) = (Ui.Rect(Scene.Root, "Pages"), Ui.Rect(Scene.Root, "Overlays"));
        var layers = new LayerStack(pages, overlays);
        Widget? late = null;

        // Building in reverse makes the order of creation wrong on purpose, so a stack that sorted
        // nothing would fail.
        foreach (var layer in Enum.GetValues<Layer>().Reverse())
        {
            using (layers.Into(layer))
            {
                Ui.Rect(pages, $"{layer}1");
                Ui.Rect(pages, $"{layer}2");
                Ui.Rect(overlays, $"{layer}");
                // A place kept for what is built when first wanted, as a page built later keeps.
                if (layer == Layer.Thread)
                    late = Ui.Rect(overlays, "Later").Shown(false);
            }
        }
        layers.Close();
        // Taking the index of the hidden widget puts the newcomer right before it, which gives
        // Thread, Built, Later within that one layer.
        Ui.Rect(overlays, "Built").Index = late!.Index;

        string[] order = [.. Enum.GetValues<Layer>().Select(layer => $"{layer}")];
        Assert.Equal(order.SelectMany(layer => new[] { $"{layer}1", $"{layer}2" }), Names(pages));
        Assert.Equal(
            order.SelectMany(layer => layer == "Thread" ? ["Thread", "Built", "Later"] : new[] { layer }),
            Names(overlays)
        );
    }

    [Fact]
    public void A_layer_built_twice_or_never_is_refused()
    {
        var layers = new LayerStack(Ui.Rect(Scene.Root, "Pages"));
        // An empty block is enough to count the layer as built.
        using (layers.Into(Layer.Lock)) { }

        Assert.Throws<InvalidOperationException>(() => layers.Into(Layer.Lock));
        // Close must refuse while layers are outstanding and name a missing one in its message.
        Assert.Contains("StatusBar", Assert.Throws<InvalidOperationException>(layers.Close).Message);
    }

    private static IEnumerable<string> Names(Widget root) => root.Children.Select(child => child.Name);
}

/*
 * Checks the table of sorting layers: adding layers, looking them up by id, name or value, and the
 * drawing order that follows from their values. The table is reached through static calls but
 * belongs to the current run, so each test needs a live host and starts with the four engine
 * layers.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

public sealed class SortingLayerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test ends the run and starts another. Dispose then ends whichever
    /// host is current.
    /// </summary>
    private HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Added_layers_draw_by_their_value_among_the_engine_ones()
    {
        var down = SortingLayers.Add("Down", 1);
        var top = SortingLayers.Add("Top", 2);
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        Circle(1, "Foreground");
        Circle(2, "Top");
        Circle(3, "Down");
        Circle(4, "Default");

        _host.Step();

        // The circles were made in the order 1 to 4, so the reversed result can only come from the
        // layer values.
        Assert.Equal([4, 3, 2, 1], CircleOrder());
        Assert.Equal(["Background", "Default", "Down", "Top", "Foreground", "Effects"], SortingLayers.All.Select(e => e.Name));
        Assert.Equal(0, SortingLayers.NameToId("Default"));
        Assert.Equal("Top", SortingLayers.IdToName(top));
        Assert.Equal(1, SortingLayers.GetLayerValueFromId(down));
        Assert.Equal(2, SortingLayers.GetLayerValueFromName("Top"));
        Assert.Equal("Down", SortingLayers.NameOf(1));
    }

    /// <summary>
    /// Only the exact pair of name and value added before is accepted again, and it returns the
    /// existing id. A name or value that clashes, or a blank name, gives -1, one error and an
    /// unchanged table.
    /// </summary>
    [Theory]
    [InlineData("Down", 1, true)]
    [InlineData("Down", 3, false)]
    [InlineData("Low", 1, false)]
    [InlineData("Low", SortingLayers.Foreground, false)]
    [InlineData(" ", 7, false)]
    public void A_name_or_value_taken_already_is_refused_with_a_log(string name, int value, bool sameLayer)
    {
        var down = SortingLayers.Add("Down", 1);
        using var log = new LogCapture();

        var id = SortingLayers.Add(name, value);

        Assert.Equal(sameLayer ? down : -1, id);
        Assert.Equal(sameLayer ? 0 : 1, log.Count(LogKind.Error));
        // Four engine layers and Down.
        Assert.Equal(5, SortingLayers.All.Count);
        Assert.Equal(1, SortingLayers.GetLayerValueFromName("Down"));
    }

    [Fact]
    public void Unknown_ids_and_names_read_as_the_default_layer_and_added_ones_go_with_the_run()
    {
        Assert.Equal(string.Empty, SortingLayers.IdToName(99));
        Assert.Equal(SortingLayers.Default, SortingLayers.GetLayerValueFromId(99));
        Assert.Equal(-1, SortingLayers.NameToId("Top"));
        Assert.Equal("7", SortingLayers.NameOf(7));
        SortingLayers.Add("Top", 2);

        _host.Dispose();
        _host = new HeadlessHost();

        Assert.Equal(-1, SortingLayers.NameToId("Top"));
        Assert.Equal(4, SortingLayers.All.Count);
    }

    private static void Circle(int x, string sortingLayer)
    {
        var obj = new SceneObject("circle");
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var r = obj.AddComponent<ShapeRenderer>();
        r.Shape = ShapeKind.Circle;
        r.Radius = 0.1f;
        r.SortingLayerName = sortingLayer;
    }

    /// <summary>
    /// The whole-number x position doubles as the circle's identity, which CircleOrder reads back
    /// from the drawn commands.
    /// </summary>
    private List<int> CircleOrder() =>
        [.. _host.Graphics.Commands.Where(c => c.Kind == DrawKind.Circle).Select(c => (int)MathF.Round((c.A.X - 360f) / 100f))];
}

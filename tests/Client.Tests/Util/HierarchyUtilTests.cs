using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Util;

public sealed class HierarchyUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _root = new("root");
    private readonly SceneObject _child = new("child");
    private readonly SceneObject _hidden = new("hidden");
    private readonly SceneObject _underHidden = new("underHidden");

    public HierarchyUtilTests()
    {
        GameLayers.Register();
        _child.Transform.SetParent(_root.Transform);
        _hidden.Transform.SetParent(_root.Transform);
        _underHidden.Transform.SetParent(_hidden.Transform);
        _hidden.SetActive(false);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(LayerNameConsts.Fruit, GameLayers.Fruit)]
    [InlineData(LayerNameConsts.UI, 5)]
    [InlineData(LayerNameConsts.Default, 0)]
    public void A_layer_name_goes_to_every_active_object_of_the_hierarchy(string name, int layer)
    {
        _hidden.Layer = 3;
        _underHidden.Layer = 3;
        _root.Layer = 7;

        HierarchyUtil.SetLayer(_root, name);

        Assert.Equal([layer, layer, 3, 3], Layers());
    }

    [Fact]
    public void A_name_no_layer_has_is_logged_and_changes_nothing()
    {
        _root.Layer = 7;
        using var log = new RecordedLog();

        HierarchyUtil.SetLayer(_root, "Everything");

        Assert.Equal([7, 0, 0, 0], Layers());
        Assert.Contains(log.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("Everything", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_layers_name_the_fruit_layer_and_the_play_field_sorting_order()
    {
        using var log = new RecordedLog();
        GameLayers.Register();

        Assert.Equal(0, log.Count(LogKind.Error));
        Assert.Equal(GameLayers.Fruit, LayerMask.NameToLayer(LayerNameConsts.Fruit));
        var order = SortingLayers.All.Select(e => e.Name).ToList();
        Assert.True(order.IndexOf(SortingLayerNameConsts.Default) + 1 == order.IndexOf(SortingLayerNameConsts.Down));
        Assert.True(order.IndexOf(SortingLayerNameConsts.Down) + 1 == order.IndexOf(SortingLayerNameConsts.Top));
    }

    private int[] Layers() => [_root.Layer, _child.Layer, _hidden.Layer, _underHidden.Layer];
}

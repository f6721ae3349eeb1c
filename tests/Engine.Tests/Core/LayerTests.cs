/*
 * Checks the layer name table, the bit masks built from it, and object tags. Layers and LayerMask
 * are called statically, yet the names a game defines last only as long as the running host, so a
 * fresh host per test keeps one test's names out of the next. Refused definitions and unknown
 * names do not throw; they show in the return value and in the log, which tests read through a
 * LogCapture opened just before the call under test.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Core;

public sealed class LayerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test disposes the host and puts a new one here; Dispose then ends
    /// whichever host is current.
    /// </summary>
    private HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Everything", -1)]
    [InlineData("default", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void The_engine_layers_have_their_names_and_other_names_have_no_layer(string? name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // Only real layers can be looked up in reverse; -1 stands for no layer, as for "default",
        // since names are matched with their case.
        if (layer >= 0)
        {
            Assert.Equal(name, LayerMask.LayerToName(layer));
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData(32)]
    public void An_unnamed_or_impossible_layer_has_an_empty_name(int layer) => Assert.Equal(string.Empty, LayerMask.LayerToName(layer));

    [Fact]
    public void A_game_layer_resolves_both_ways_and_makes_masks_with_the_engine_ones()
    {
        Assert.True(Layers.Define(8, "Fruit"));
        // Repeating the same name for the same slot succeeds, so a definition can run twice; a
        // different name for that slot is refused.
        Assert.True(Layers.Define(8, "Fruit"));

        Assert.Equal(8, LayerMask.NameToLayer("Fruit"));
        Assert.Equal("Fruit", LayerMask.LayerToName(8));
        // Layer n is bit n, so the mask is 256 + 32 + 1 = 289, whatever the order of the names.
        Assert.Equal((1 << 8) | (1 << 5) | 1, LayerMask.GetMask("Fruit", "UI", "Default"));

        LayerMask mask = LayerMask.GetMask("Fruit");
        int bits = mask;
        Assert.Equal(256, bits);
        Assert.True(mask.Contains(8));
        Assert.False(mask.Contains(0));
        Assert.Equal(257, mask.With(0).Value);
        Assert.False(LayerMask.DefaultRaycastLayers.Contains(Layers.IgnoreRaycast));
    }

    [Fact]
    public void A_mask_of_an_unknown_name_logs_it_and_keeps_the_known_bits()
    {
        using var log = new LogCapture();

        Assert.Equal(1 << 5, LayerMask.GetMask("Nope", "UI"));
        Assert.True(log.Has(LogKind.Warning, "Nope"));
    }

    [Theory]
    [InlineData(5, "Fruit")]
    [InlineData(7, "Fruit")]
    [InlineData(32, "Fruit")]
    [InlineData(9, "")]
    [InlineData(9, "UI")]
    [InlineData(9, "Wall")]
    public void A_layer_that_cannot_be_named_so_is_logged_and_the_table_stays(int layer, string name)
    {
        // Gives the (9, "Wall") row a name already held by another slot. The other rows try an
        // engine slot, an out-of-range index, an empty name and an engine name, among others.
        Assert.True(Layers.Define(10, "Wall"));
        using var log = new LogCapture();

        Assert.False(Layers.Define(layer, name));

        Assert.Equal(1, log.Count(LogKind.Error));
        Assert.Equal(10, LayerMask.NameToLayer("Wall"));
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        // A refused definition must leave nothing behind, neither the name nor an entry in the
        // slot.
        Assert.Equal(-1, LayerMask.NameToLayer("Fruit"));
        Assert.Equal(string.Empty, LayerMask.LayerToName(9));
    }

    [Fact]
    public void A_named_slot_keeps_its_name()
    {
        Assert.True(Layers.Define(8, "Fruit"));
        using var log = new LogCapture();

        Assert.False(Layers.Define(8, "Wall"));
        Assert.Equal("Fruit", LayerMask.LayerToName(8));
        Assert.Equal(1, log.Count(LogKind.Error));
    }

    [Fact]
    public void Game_layers_are_gone_when_the_run_ends()
    {
        Layers.Define(8, "Fruit");

        _host.Dispose();
        _host = new HeadlessHost();

        Assert.Equal(-1, LayerMask.NameToLayer("Fruit"));
        // Slot 8 accepts another name only because the new run starts without "Fruit".
        Assert.True(Layers.Define(8, "Wall"));
    }

    [Fact]
    public void Tags_are_compared_exactly_and_found_on_every_active_object()
    {
        var container = new SceneObject("container") { Tag = "Player" };
        var a = new SceneObject("a") { Tag = "Entity" };
        var b = new SceneObject("b") { Tag = "Entity" };
        b.Transform.SetParent(a.Transform);
        var hidden = new SceneObject("hidden") { Tag = "Entity" };
        hidden.SetActive(false);
        var c = new SceneObject("c") { Tag = "Entity" };
        var renderer = c.AddComponent<FruitMerge.Engine.Rendering.ShapeRenderer>();

        Assert.True(container.CompareTag("Player"));
        Assert.False(container.CompareTag("player"));
        Assert.True(renderer.CompareTag("Entity"));
        // The inactive "hidden" is left out, while "b" is found although it sits below "a".
        Assert.Equal(["a", "b", "c"], SceneObject.FindAllWithTag("Entity").Select(o => o.Name));
        Assert.Empty(SceneObject.FindAllWithTag("Nobody"));
        Assert.Same(container, SceneObject.FindWithTag("Player"));
    }
}

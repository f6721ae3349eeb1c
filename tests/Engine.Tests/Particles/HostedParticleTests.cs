/*
 * Checks that a particle system placed inside the UI takes part in its draw order and fading. The
 * test puts a holder between two boxes in a half-transparent window, steps the UI harness once and
 * reads back the draw commands.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Particles;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.TestSupport;
using FruitMerge.Engine.Tests.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Tests.Particles;

public sealed class HostedParticleTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_particle_system_held_by_the_UI_draws_between_the_UI_objects_around_it_faded_with_its_parent()
    {
        RenderFixture.Camera();
        var window = new GComponent();
        window.SetSize(400, 400);
        window.AddChild(Box());
        var holder = new GSceneObjectHolder();
        holder.SetXY(100, 100);
        window.AddChild(holder);
        window.AddChild(Box());
        window.alpha = 0.5f;
        _ui.Root.AddChild(window);

        var ps = new SceneObject("fx").AddComponent<ParticleSystem>();
        // With no steady rate and no speed, the three particles of the burst stay at the birth
        // point, so their rects can be compared exactly.
        ps.EmissionRate = 0f;
        ps.Bursts = [new ParticleBurst(0f, 3)];
        ps.StartSpeed = 0f;
        holder.SetSceneObject(ps.SceneObject);
        _ui.Step();

        var drawn = _ui.Commands.Where(c => c.Kind is DrawKind.Rect or DrawKind.Texture).ToList();
        Assert.Equal([DrawKind.Rect, DrawKind.Texture, DrawKind.Texture, DrawKind.Texture, DrawKind.Rect], drawn.Select(c => c.Kind));
        Assert.All(drawn.Where(c => c.Kind == DrawKind.Texture), c =>
        {
            Assert.Equal(0.5f, c.Color.A, 3);
            // The rects are centred on the holder at (100, 100): 100 - 10 / 2 = 95.
            Assert.Equal(new Rect(95, 95, 10, 10), c.Rect);
        });
    }

    private static GGraph Box()
    {
        var g = new GGraph();
        g.DrawRect(10, 10, 0, Color.Black, Color.White);
        return g;
    }
}

/*
 * Checks that a skeleton hosted in the UI tree is drawn at its holder's place among its siblings.
 * The test puts a red graph, the holder and a blue graph into a window, steps the harness one
 * frame and reads the recorded draw commands, whose order and positions can be compared without a
 * picture.
 */
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.TestSupport;
using FruitMerge.Engine.Tests.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class SkeletonInViewTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_hosted_skeleton_draws_its_pictures_between_the_UI_objects_around_it_placed_by_the_holder()
    {
        RenderFixture.Camera();
        var window = new GComponent();
        window.SetXY(100, 200);
        window.SetSize(400, 400);
        var before = new GGraph();
        before.DrawRect(10, 10, 0, Color.Clear, Color.Red);
        window.AddChild(before);
        var holder = new GSceneObjectHolder();
        holder.SetXY(50, 60);
        window.AddChild(holder);
        var after = new GGraph();
        after.DrawRect(10, 10, 0, Color.Clear, Color.Blue);
        window.AddChild(after);
        _ui.Root.AddChild(window);

        var fx = new SceneObject("skeleton").AddComponent<SkeletonAnimation>();
        fx.SkeletonData = SkeletonDataReader.Parse("arm", SkeletonDrawTests.Json)!;
        holder.SetSceneObject(fx.SceneObject);
        _ui.Step();

        var drawn = _ui.Host.Graphics.Commands.Where(c => c.Kind is DrawKind.Rect or DrawKind.Texture).ToList();
        Assert.Equal([DrawKind.Rect, DrawKind.Texture, DrawKind.Texture, DrawKind.Rect], drawn.Select(c => c.Kind));

        // the arm's bone is one unit right of the holder's top-left, 100 pixels a unit, turned a quarter
        var arm = drawn[1];
        // The window's 100, the holder's 50 and one unit of 100 pixels make 250; downwards, 200
        // and 60 make 260.
        Assert.Equal(250f, arm.Rect.X + arm.A.X, 1);
        Assert.Equal(260f, arm.Rect.Y + arm.A.Y, 1);
        // Screen y runs down, so the bone's quarter turn has a negative sign here.
        Assert.Equal(-90f, arm.Rotation, 2);
    }
}

/*
 * Checks the mesh helpers: moving a root to the centre of its renderers, setting a lightmap index,
 * and filling a colour through a property block. The centring tests compare world positions before
 * and after, because the root must move without dragging its children along. The fill tests read
 * what was really drawn from the headless graphics commands, so a value that only reached the
 * block does not count. Shape, Drawn and AssertNear serve these two groups.
 */
using System.Numerics;
using FruitMerge.Client.Tests.Assets;
using FruitMerge.Client.Util.Components;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Util.Components;

public sealed class MeshHelperComponentTests : IDisposable
{
    private readonly AssetTestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Both scales must give the same root position, because the box is measured with the scale
    /// taken off: 5 + 2.25 = 7.25 and 2 + 1.25 = 3.25.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Center_moves_the_root_onto_its_renderers_box_and_leaves_the_children_where_they_were(float rootScale)
    {
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(5f, 2f, 0f);
        root.Transform.LocalScale = new Vector3(rootScale, rootScale, 1f);
        var a = Shape(root, "a", new Vector2(1f, 0f), ShapeKind.Circle);
        var b = Shape(root, "b", new Vector2(3f, 2f), ShapeKind.Rectangle);
        // This inactive shape and the disabled one below lie far out, so counting either would
        // pull the centre well away.
        Shape(root, "hidden", new Vector2(50f, 50f), ShapeKind.Circle).SceneObject.SetActive(false);
        Shape(root, "off", new Vector2(-50f, 0f), ShapeKind.Circle).Enabled = false;
        // World positions are noted before centring; the children's local positions have to change
        // to keep them.
        var aAt = a.Transform.Position;
        var bAt = b.Transform.Position;

        root.AddComponent<CenterRootPosSubObj>().Center();

        // measured unscaled at the origin: circle 0.5..1.5 × -0.5..0.5 and square 2..4 × 1..3, centre (2.25, 1.25)
        AssertNear(new Vector3(7.25f, 3.25f, 0f), root.Transform.Position);
        AssertNear(aAt, a.Transform.Position);
        AssertNear(bAt, b.Transform.Position);
        Assert.Equal(new Vector3(rootScale, rootScale, 1f), root.Transform.LocalScale);
    }

    [Fact]
    public void The_box_starts_at_the_centres_over_the_transform_count_and_without_renderers_nothing_moves()
    {
        var root = new SceneObject("root");
        // The circle ends at x = 4.5, so the centre is (2 + 4.5) / 2 = 3.25 and not the circle's
        // own 4. In the test above the starting point already lies inside the box and does not
        // show.
        Shape(root, "far", new Vector2(4f, 0f), ShapeKind.Circle);

        // the box starts at (4, 0) / 2 transforms = (2, 0) and grows to 4.5: centre 3.25
        CenterRootPosSubObj.Center(root);
        AssertNear(new Vector3(3.25f, 0f, 0f), root.Transform.Position);

        // With no renderer there is no box to centre on, so the root must stay exactly where it
        // is.
        var bare = new SceneObject("bare");
        bare.Transform.Position = new Vector3(1f, 1f, 0f);
        new SceneObject("child").Transform.SetParent(bare.Transform);
        CenterRootPosSubObj.Center(bare);
        Assert.Equal(new Vector3(1f, 1f, 0f), bare.Transform.Position);
    }

    /// <summary>
    /// A negative index means leave it alone, so the renderer keeps the 5 it was given.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 5)]
    public void CombineSubMesh_sets_the_lightmap_index_when_created(int index, int expected)
    {
        var obj = new SceneObject("mesh");
        // Kept inactive while it is put together, so the component starts only once its index is
        // set. Added to an active object, it would start with the index it has by default.
        obj.SetActive(false);
        obj.AddComponent<MeshRenderer>().LightmapIndex = 5;
        obj.AddComponent<CombineSubMesh>().lightmapIndex = index;

        obj.SetActive(true);

        Assert.Equal(expected, obj.GetComponent<MeshRenderer>()!.LightmapIndex);
    }

    [Fact]
    public void MPBFillColor_writes_into_its_block_and_only_an_apply_reaches_the_drawing()
    {
        // Without a camera nothing would be drawn and there would be no command to look at.
        new SceneObject("camera") { Transform = { LocalPosition = new Vector3(0f, 0f, -10f) } }.AddComponent<Camera>();
        var obj = new SceneObject("fruit");
        obj.AddComponent<MeshFilter>().Mesh = Mesh.CreateQuad();
        obj.AddComponent<MeshRenderer>();
        var fill = obj.AddComponent<MPBFillColor>();

        fill.SetProperty(Color.Red, 0.5f);
        _t.Step();
        // SetProperty has changed only the block, so the mesh is still drawn with no fill.
        Assert.Equal(0f, Drawn().FillPhase);

        fill.ApplyPropertyBlock();
        _t.Step();
        Assert.Equal((Color.Red, 0.5f), (Drawn().FillColor, Drawn().FillPhase));

        // Passing the phase alone must keep the red already in the block.
        fill.ApplyPropertyBlock(0.75f);
        _t.Step();
        Assert.Equal((Color.Red, 0.75f), (Drawn().FillColor, Drawn().FillPhase));

        fill.color = Color.Blue;
        fill.phase = 1f;
        // Takes its values from the component's public fields instead of what the block held
        // before.
        fill.ApplyComponentPropertyBlock();
        _t.Step();
        Assert.Equal((Color.Blue, 1f), (Drawn().FillColor, Drawn().FillPhase));

        EngineObject.DestroyImmediate(fill);
        Assert.Null(fill.PropertyBlock);
    }

    [Fact]
    public void MPBFillColor_without_a_mesh_renderer_says_so_and_applies_to_nothing()
    {
        var fill = new SceneObject("plain").AddComponent<MPBFillColor>();
        Assert.Equal(1, _t.Logged("[MPBFillColor]plain"));

        // Even with no renderer to receive it, the block itself must take the value and the call
        // must not throw.
        fill.ApplyPropertyBlock(Color.Red, 1f);
        Assert.Equal(1f, fill.PropertyBlock!.GetFloat("_FillPhase"));
    }

    /// <summary>
    /// Demands exactly one mesh command, so it also fails if the commands of earlier steps pile up
    /// or the mesh is drawn twice.
    /// </summary>
    private RecordedMesh Drawn() => Assert.Single(_t.Host.Graphics.Commands, c => c.Kind == DrawKind.Mesh).Mesh!;

    private static ShapeRenderer Shape(SceneObject parent, string name, Vector2 local, ShapeKind kind)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        var r = obj.AddComponent<ShapeRenderer>();
        r.Shape = kind;
        r.Radius = 0.5f;
        r.Size = new Vector2(2f, 2f);
        return r;
    }

    /// <summary>
    /// Allows a small distance, because moving and scaling back leaves float rounding.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

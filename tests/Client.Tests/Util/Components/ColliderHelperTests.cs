/*
 * Checks the geometry of box colliders: merging the colliders below a node into one box, and
 * finding the world centre of a box. Nodes are given a position, rotation and scale that are not
 * neutral, so a calculation done in the wrong space gives different numbers. The Child helper
 * builds the sprites to be enclosed, and the asset host lives as long as one test.
 */
using System.Numerics;
using FruitMerge.Client.Tests.Assets;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Components;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Util.Components;

public sealed class ColliderHelperTests : IDisposable
{
    private readonly AssetTestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void CombineSubCollider_replaces_the_colliders_below_by_one_box_around_the_renderers()
    {
        var root = new SceneObject("root");
        var combiner = root.AddComponent<CombineSubCollider>();
        // A 100 × 100 pixel sprite covers one unit each way, which the expected box size relies
        // on.
        var sprite = Sprite.FromTexture(new Texture2D("px", 100, 100, new byte[100 * 100 * 4]));
        var a = Child(root, "a", new Vector3(-1f, 0f, 0f), sprite);
        var b = Child(root, "b", new Vector3(2f, 1f, 0f), sprite);
        a.AddComponent<CircleCollider2D>();
        b.AddComponent<BoxCollider2D>();
        // The root is moved, turned and scaled so that the box must come out in the root's own
        // unscaled space: its size stays 4 × 2 and is not doubled. The pose must also read the
        // same after the merge.
        root.Transform.Position = new Vector3(5f, 5f, 0f);
        root.Transform.Rotation = 30f;
        root.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        combiner.Combine();

        var colliders = new List<Collider2D>();
        root.GetComponentsInChildren(colliders);
        // Both child colliders must be gone, leaving only the new one on the root.
        var box = Assert.Single(colliders);
        Assert.IsType<BoxCollider2D>(box);
        Assert.Same(root, box.SceneObject);

        // 1 × 1 sprites centred at (-1, 0) and (2, 1): the box spans x -1.5..2.5 and y -0.5..1.5
        Assert.Equal(new Vector2(0.5f, 0.5f), ((BoxCollider2D)box).Offset);
        Assert.Equal(new Vector2(4f, 2f), ((BoxCollider2D)box).Size);
        Assert.Equal(new Vector3(5f, 5f, 0f), root.Transform.Position);
        Assert.Equal(30f, root.Transform.Rotation);
        Assert.Equal(new Vector3(2f, 2f, 1f), root.Transform.LocalScale);
    }

    [Fact]
    public void BoxColliderMath_places_the_box_centre_by_the_node_position_rotation_and_scale()
    {
        var node = new SceneObject("node");
        node.Transform.Position = new Vector3(1f, 2f, 3f);
        node.Transform.Rotation = 90f;
        node.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var box = node.AddComponent<BoxCollider2D>();
        box.Offset = new Vector2(1f, 0f);

        // The offset (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and added to (1,
        // 2), which gives (1, 4). Z is taken from the node.
        var centre = BoxColliderMath.GetWorldCenter(node.Transform, box);

        Assert.Equal(1f, centre.X, 4);
        Assert.Equal(4f, centre.Y, 4);
        Assert.Equal(3f, centre.Z);
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 at, Sprite sprite)
    {
        var o = new SceneObject(name);
        // Parents first and then sets the local position, so the given point is relative to the
        // parent.
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        o.Transform.LocalPosition = at;
        o.AddComponent<SpriteRenderer>().Sprite = sprite;
        return o;
    }
}

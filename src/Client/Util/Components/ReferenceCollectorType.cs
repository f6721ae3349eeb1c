namespace FruitMerge.Client.Util.Components;

/// <summary>What the object of a <see cref="ReferenceCollectorData"/> entry is.</summary>
public enum ReferenceCollectorType
{
    SceneObject = 0,
    Transform = 1,
    Rigidbody = 2,
    BoxCollider = 3,
    Rigidbody2D = 4,
    BoxCollider2D = 5,
    MeshFilter = 6,
    MeshRenderer = 7,
    SpriteRenderer = 8,
    Animator = 9,
    SkeletonAnimation = 10,
}

using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util.Components;

/// <summary>
/// Flies its object from <see cref="from"/> to <see cref="to"/> along a random arc in one second, following both
/// ends as they move, then destroys the object 0.2 s of game time after it arrives. Without both ends it stays put.
/// </summary>
public sealed class RandomArcsMotionMB : Component
{
    public const float DestroyDelay = 0.2f;

    private float arcOffsetX;
    private float arcOffsetY;
    private float elapsed;
    private bool isMoving;

    public Transform? from { get; set; }

    public Transform? to { get; set; }

    public bool IsMoving => isMoving;

    protected override void Start()
    {
        arcOffsetY = RandomUtil.Range(-5f, 5f);
        arcOffsetX = RandomUtil.Range(0f, 1f);
        isMoving = true;
        elapsed = 0f;
    }

    protected override void Update()
    {
        if (!isMoving || !from || !to)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        var start = from!.Position;
        var end = to!.Position;
        var centre = ((start + end) * 0.5f) - new Vector3(arcOffsetX, arcOffsetY, 0f);
        Transform.Position = Slerp(start - centre, end - centre, Math.Min(elapsed, 1f)) + centre;
        if (Vector3.DistanceSquared(Transform.Position, end) < 1e-10f)
        {
            isMoving = false;
            Destroy(SceneObject, DestroyDelay);
        }
    }

    // spherical interpolation of two vectors: the angle and the length are both interpolated
    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            return Vector3.Lerp(a, b, t);
        }

        var na = a / la;
        var nb = b / lb;
        var dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        var angle = MathF.Acos(dot);
        var length = la + ((lb - la) * t);
        if (angle < 1e-5f || angle > MathF.PI - 1e-5f)
        {
            // no plane to turn in: straight through
            if (angle > 1f)
            {
                return Vector3.Lerp(a, b, t);
            }

            return Vector3.Normalize(Vector3.Lerp(na, nb, t)) * length;
        }

        var sin = MathF.Sin(angle);
        var dir = (na * (MathF.Sin((1f - t) * angle) / sin)) + (nb * (MathF.Sin(t * angle) / sin));
        return dir * length;
    }
}

using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

/// <summary>One straight movement over a duration of scaled game time; one instance per movement.</summary>
public sealed class LerpMover
{
    public float Progress { get; private set; }

    /// <summary>Call once a frame: the point reached so far, clamped to the segment.</summary>
    public Vector3 Step(Vector3 from, Vector3 to, float duration)
    {
        Progress += Time.DeltaTime / duration;
        return Vector3.Lerp(from, to, Math.Clamp(Progress, 0f, 1f));
    }
}

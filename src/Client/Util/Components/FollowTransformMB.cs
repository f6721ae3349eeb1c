using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util.Components;

/// <summary>Keeps its object at the world position of <see cref="target"/>; without a target it stays put.</summary>
public sealed class FollowTransformMB : Component
{
    public Transform? target { get; set; }

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (target)
        {
            Transform.Position = target!.Position;
        }
    }
}

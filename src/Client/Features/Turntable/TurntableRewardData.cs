using System.Numerics;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>One reward the spin reward pop-up shows; <see cref="onClaim"/> grants it, from where its icon stands.</summary>
public sealed class TurntableRewardData
{
    /// <summary>A <see cref="TurntableRewardKind"/>.</summary>
    public int kind;

    /// <summary>Run when the player takes the reward, with the icon's place on the stage (the start of its flight).</summary>
    public Action<Vector3>? onClaim;

    public float value;

    /// <summary>The PayPal fragment bonus: the pop-up rolls the number slot to it.</summary>
    public bool isFragBonus;
}

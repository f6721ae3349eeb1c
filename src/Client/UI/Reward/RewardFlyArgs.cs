/*
 * Carries one fly's order to RewardTransitionUI, which asks it for a landing point, a text to
 * count and an icon. The three shared kinds are looked up in the static RewardIconConsts at the
 * moment of asking, not at construction, so targets published in between still apply. The callback
 * runs when the fly's view closes, which is where the poster applies the reward.
 */
using System.Numerics;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// What the reward transition flies and counts: kinds 1 coins, 2 diamonds, 3 cash take their targets from
/// <see cref="RewardIconConsts"/>, kind 4 from its <see cref="context"/>; a set point or text wins over both.
/// </summary>
public sealed class RewardFlyArgs
{
    public const int Coins = 1;
    public const int Diamonds = 2;
    public const int Cash = 3;
    public const int ByContext = 4;

    public RewardFlyArgs()
    {
    }

    public RewardFlyArgs(double lastValue, double newValue, Action? callback)
    {
        this.lastValue = lastValue;
        this.newValue = newValue;
        this.callback = callback;
    }

    public RewardFlowContext? context;
    public int rewardType = Diamonds;
    public double lastValue;
    public double newValue;
    public Vector3 targetPosition;
    public GTextField? textField;
    /// <summary>
    /// When set, this object is raised for the length of the fly, in place of the view named by
    /// RewardIconConsts.targetViewName.
    /// </summary>
    public GObject? targetObject;
    public string? arriveSound;
    public Action? callback;

    public Vector2 GetTargetPosition()
    {
        // Zero stands for "not set", so an explicit target at the exact origin falls through to
        // the kind. Z takes part in the test but is dropped from the result: (0, 0, 5) yields (0,
        // 0).
        if (targetPosition != Vector3.Zero)
        {
            return new Vector2(targetPosition.X, targetPosition.Y);
        }

        return rewardType switch
        {
            Coins => RewardIconConsts.coinTarget,
            Diamonds => RewardIconConsts.diamondTarget,
            Cash => RewardIconConsts.cashTarget,
            ByContext when context is not null => context.position,
            _ => Vector2.Zero,
        };
    }

    /// <summary>
    /// Null is a valid answer: the icons then fly without a count.
    /// </summary>
    public GTextField? GetTextField()
    {
        if (textField is not null)
        {
            return textField;
        }

        return rewardType switch
        {
            Coins => RewardIconConsts.coinText,
            Diamonds => RewardIconConsts.diamondText,
            Cash => RewardIconConsts.cashText,
            ByContext => context?.text,
            _ => null,
        };
    }

    public string? GetIconURL() => rewardType switch
    {
        Coins => CommonUIAssets.Instance.GetCommonItemURL(RewardIconConsts.coinIcon),
        Diamonds => CommonUIAssets.Instance.GetCommonItemURL(RewardIconConsts.diamondIcon),
        Cash => CommonUIAssets.Instance.GetCommonItemURL(RewardIconConsts.cashIcon),
        ByContext => context?.iconURL ?? string.Empty,
        _ => RewardIconConsts.diamondIcon,
    };
}

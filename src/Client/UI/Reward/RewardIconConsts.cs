/*
 * Holds the shared state that flies read as they are set up: RewardFlyArgs takes points, texts and
 * icons from it, RewardTransitionUI the sound, count duration, formats and the view to raise.
 * RewardTransitionUICtrl.SetRewardTargets overwrites these values, except the sound and the
 * duration. The static constructor hands Reset to RunState.OnRunEnd, so that texts and delegates
 * of one run are not kept for the next.
 */
using System.Numerics;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Reward;

/// <summary>Icons, targets, texts and formats of the three balance kinds a fly can aim at; a basic-info view replaces them.</summary>
public static class RewardIconConsts
{
    public const string DefaultCoinIcon = "icon_coins";
    public const string DefaultDiamondIcon = "img_rewardDiamond";
    public const string DefaultCashIcon = "img_cash";
    public const float DefaultCountDuration = 0.5f;

    static RewardIconConsts() => RunState.OnRunEnd(typeof(RewardIconConsts), Reset);

    public static string coinIcon { get; set; } = DefaultCoinIcon;

    public static string diamondIcon { get; set; } = DefaultDiamondIcon;

    public static string cashIcon { get; set; } = DefaultCashIcon;

    public static Vector2 coinTarget { get; set; }

    public static Vector2 diamondTarget { get; set; }

    public static Vector2 cashTarget { get; set; }

    public static GTextField? coinText { get; set; }

    public static GTextField? diamondText { get; set; }

    public static GTextField? cashText { get; set; }

    public static float countDuration { get; set; } = DefaultCountDuration;

    public static string? arriveSound { get; set; }

    /// <summary>
    /// Empty means no view is raised for a fly.
    /// </summary>
    public static string targetViewName { get; set; } = string.Empty;

    /// <summary>
    /// A null format, or one that returns null, makes RewardTransitionUI.ValueText use its built-in
    /// format for that kind.
    /// </summary>
    public static Func<double, string>? coinFormat { get; set; }

    public static Func<double, string>? diamondFormat { get; set; }

    public static Func<double, string>? cashFormat { get; set; }

    internal static void Reset()
    {
        coinIcon = DefaultCoinIcon;
        diamondIcon = DefaultDiamondIcon;
        cashIcon = DefaultCashIcon;
        // Zero is also what a fly gets for a kind that has no target.
        coinTarget = diamondTarget = cashTarget = Vector2.Zero;
        coinText = diamondText = cashText = null;
        countDuration = DefaultCountDuration;
        arriveSound = null;
        targetViewName = string.Empty;
        coinFormat = diamondFormat = cashFormat = null;
    }
}

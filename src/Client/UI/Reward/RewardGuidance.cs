using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// What the reward receive screen asks of beginner guidance: point at the claim button (group 1, step 2) and finish
/// group 1 once the reward is taken. The guidance feature fills both; without them the screen shows no hand.
/// </summary>
public static class RewardGuidance
{
    public const int FirstGroup = 1;
    public const int ClaimStep = 2;

    static RewardGuidance() => RunState.OnRunEnd(typeof(RewardGuidance), Reset);

    /// <summary>Shows group 1, step 2 on the view with the claim button as its target, the hand pointing down, no mask.</summary>
    public static Action<BaseUI, GObject>? ShowClaimStep { get; set; }

    /// <summary>Closes the guidance view and records group 1 as done.</summary>
    public static Action<int>? FinishGroup { get; set; }

    internal static void Reset()
    {
        ShowClaimStep = null;
        FinishGroup = null;
    }
}

using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Features.Invite;

/// <summary>The diamonds a friend brought: the congratulation, then the diamonds flying to the balance.</summary>
public static class FriendRewardFlow
{
    public const string DiamondTitle = "congratulation_diamond";
    public const string DiamondTextFormat = "You've got {0} Diamonds";

    /// <summary>The congratulation with the amount; <paramref name="then"/> runs on its button, or at once without the view.</summary>
    public static void ShowCongratulation(int amount, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        if (FeatureFlags.CommonCongratulation)
        {
            var record = new InfoChangeRecord { iconName = DiamondTitle, amount = amount, textFormat = DiamondTextFormat, callback = then };
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCommonCongratulationUI, record);
            return;
        }

        if (!InfoHelper.Instance.IsVip())
        {
            InterstitialCtrl.Instance?.ShowInterstitial(null);
        }

        then();
    }

    /// <summary>The diamond flight between the two balances; <paramref name="done"/> runs at its end, or at once without the flight.</summary>
    public static void PlayDiamondTransition(double from, double to, Action done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!FeatureFlags.RewardTransition)
        {
            done();
            return;
        }

        var args = new RewardFlyArgs(from, to, done) { rewardType = RewardFlyArgs.Diamonds };
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, args);
    }
}

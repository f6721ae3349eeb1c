/*
 * Pays out claimed diamonds in up to two shown stages before the credit changes. Grant either
 * opens the congratulation with Fly as its callback or calls Fly at once; Fly either opens the
 * reward transition with Apply as its callback or calls Apply at once. Apply is the one place that
 * books the diamonds, so on the staged routes nothing is booked until the callback runs.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Features.Tasks;

/// <summary>
/// The diamond reward of a claim: the congratulation (when its screen is switched on), the diamonds flying to the
/// money bar, then the credit change booked against the row's column.
/// </summary>
public static class TaskDiamondReward
{
    public const string IconName = "congratulation_diamond";
    public const string TextFormat = "You've got {0} Diamonds";

    public static void Grant(int diamonds, BaseVO row, string field)
    {
        if (FeatureFlags.CommonCongratulation)
        {
            var record = new InfoChangeRecord
            {
                iconName = IconName,
                amount = diamonds,
                textFormat = TextFormat,
                callback = () => Fly(diamonds, row, field),
            };
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCommonCongratulationUI, record);
            // The record's callback calls Fly, so going on from here would grant the diamonds a
            // second time.
            return;
        }

        Fly(diamonds, row, field);
    }

    private static void Fly(int diamonds, BaseVO row, string field)
    {
        // Read before the change is booked, so the flight counts up from the old total: credit
        // 120.7 and 50 diamonds run from 120 to 170.
        var credit = Math.Floor(InfoHelper.Instance.GetCredit());
        void Apply()
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonCongratulationUI, null);
            InfoHelper.Instance.ChangeDiamond(diamonds, row, field, null);
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.PopupFlowNext, null);
        }

        if (!FeatureFlags.RewardTransition)
        {
            Apply();
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, new RewardFlyArgs(credit, credit + diamonds, Apply) { rewardType = RewardFlyArgs.Diamonds });
    }
}

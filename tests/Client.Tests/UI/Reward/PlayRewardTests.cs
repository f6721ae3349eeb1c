/*
 * Plays from the main screen to a progress reward and follows it through pop-up, claim and fly to
 * the recorded request. Both rows take the same path and differ in the threshold alone: 0 makes
 * any positive value big, and 1,000,000 keeps it plain.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.UI.Reward;

public sealed class PlayRewardTests : IDisposable
{
    private readonly RewardRun _r = new();

    public void Dispose() => _r.Dispose();

    [Theory]
    [InlineData(0f, typeof(RewardBigReceiveUI))]
    [InlineData(1_000_000f, typeof(RewardReceiveUI))]
    public void A_reached_progress_reward_opens_the_pop_up_by_the_big_value_and_its_claim_goes_on_with_the_game(float bigValue, Type expected)
    {
        CommonFuncVOStatic.bigValue = bigValue;
        // Switched on before play starts, so the progress rewards are available when the drop is
        // reported.
        RewardRun.Basic.gifts_switch = true;
        var steps = 0;
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.PlayStepAdded, _ => steps++);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PlayFromMain, null);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitDropped, 1_000);
        var view = RewardRun.Receive.View;
        Assert.IsType(expected, view);
        Assert.Equal(RewardKinds.PayPal, view!.Record!.type);
        Assert.True(view.Record.value > 0f);
        Assert.NotNull(view.Record.vo);

        // the claim closes the pop-up; the game counts the reward taken and offers the next one it has reached
        view.ClaimButton!.FireClick();
        _r.Run.Host.StepUntil(() => view.IsClosed, 400);
        Assert.True(view.IsClosed);
        Assert.Equal(1, steps);
        Assert.NotSame(view, RewardRun.Receive.View);
        Assert.NotNull(RewardRun.Receive.View);

        _r.WaitForFlies();
        // The next pop-up is already open by now, yet one request is recorded, because an offer
        // sends nothing until it is claimed.
        Assert.Single(_r.Sender.Bodies("C2S_update_spec_coin"));
    }
}

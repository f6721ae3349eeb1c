/*
 * Brings a whole game to its lobby for the reward tests and gives them short ways to the
 * controllers, to sample records and to stepping time. The constructor does the waiting, so a test
 * can use the money bar at once. Requests are redirected to Sender only after the start, which
 * keeps the start's own traffic out of the recorded lists. The static helpers reach the running
 * game through ModuleMgr, so they need a live RewardRun.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.Tests.Data;
using FruitMerge.Client.UI.Money;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.UI.Reward;

/// <summary>A started game in its lobby, the money bar open, its requests recorded instead of sent.</summary>
internal sealed class RewardRun : IDisposable
{
    /// <summary>
    /// Pass false to leave the sender and the network check as they are, as a test against a live
    /// server needs.
    /// </summary>
    public RewardRun(bool recordRequests = true)
    {
        AppRun.AnswerLogin();
        Run.Start();
        Assert.True(Run.StepThenUntil(1200, () => Money.View?.MoneyComponent is not null));
        if (recordRequests)
        {
            PlayerDataSeams.CheckNetworkLost = static () => false;
            ProtoSender.Current = Sender;
        }
    }

    public AppRun Run { get; } = new();

    public RecordingSender Sender { get; } = new();

    public static RewardReceiveUICtrl Receive => Ctrl<RewardReceiveUICtrl>(UICtrlNames.RewardReceiveUICtrl);

    public static RewardTransitionUICtrl Transition => Ctrl<RewardTransitionUICtrl>(UICtrlNames.RewardTransitionUICtrl);

    public static MoneyUICtrl Money => Ctrl<MoneyUICtrl>(UICtrlNames.MoneyUICtrl);

    /// <summary>
    /// A missing basic is created and stored on the info, so a switch set through this property is
    /// not lost with a temporary object.
    /// </summary>
    public static Basic Basic => ((InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!).GetInfo().basic ??= new Basic();

    public static T Ctrl<T>(string name)
        where T : BaseUICtrl => (T)ModuleMgr.Instance.GetUICtrl(name)!;

    public static RewardCardInfo Record(int type, float value, bool video = false) => new()
    {
        type = type,
        value = value,
        vo = new BaseVO(CommonActivityVOModel.Instance) { index = 3 },
        fieldName = "staticValue",
        isVideo = video,
    };

    /// <summary>
    /// The view is there without stepping a frame. If a pop-up is already open the offer is dropped
    /// and that older view is returned.
    /// </summary>
    public static RewardReceiveUI Open(RewardCardInfo record)
    {
        RewardFlowUtil.OpenRewardReceive(record);
        return Receive.View!;
    }

    /// <summary>
    /// Rounds up, so the wait is not cut short: with frames of 0.02 s, 0.05 s would take 3 frames.
    /// </summary>
    public void Wait(float seconds) => Run.Host.Step((int)MathF.Ceiling(seconds / Run.Host.FrameSeconds));

    /// <summary>Steps until every fly has closed (at most <paramref name="seconds"/>).</summary>
    public void WaitForFlies(float seconds = 3f)
    {
        var frames = (int)MathF.Ceiling(seconds / Run.Host.FrameSeconds);
        // Running into the limit is not reported, so callers must assert on what the fly should
        // have done.
        Run.Host.StepUntil(() => Transition.Views.Count == 0, frames);
    }

    public void Dispose()
    {
        ProtoSender.Current = null;
        Run.Dispose();
    }
}

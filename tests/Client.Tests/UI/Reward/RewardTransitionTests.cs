/*
 * Exercises the fly that carries a reward to its target: the raised target, the counting text, the
 * callback at the end and the cleaning up. Each fly is opened by a message with RewardFlyArgs and
 * watched through the controller's Views and CountOf. RewardIconConsts holds static targets and
 * formats that a fly falls back on, and some tests change them.
 * UIIconHelper.rewardTransitionPlaying must be false again once the last fly is gone.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.UI.Reward;

public sealed class RewardTransitionTests : IDisposable
{
    private readonly RewardRun _r = new(recordRequests: false);
    /// <summary>
    /// Holds the number of flies still open at each stop message, so [0] means one message, sent
    /// after the last fly closed.
    /// </summary>
    private readonly List<int> _stopped = [];

    /// <summary>
    /// Field initialisers run before this body, so the game is already started when the listener is
    /// added.
    /// </summary>
    public RewardTransitionTests() =>
        CtrlDispatcher.Instance.AddListener(CtrlMsg.AnimationUIStopped, _ => _stopped.Add(RewardRun.Transition.Views.Count));

    public void Dispose() => _r.Dispose();

    private static RewardFlyArgs Fly(double from, double to, Engine.UI.GTextField text, Action? done = null) =>
        new(from, to, done) { rewardType = RewardFlyArgs.Diamonds, textField = text };

    [Fact]
    public void Two_flies_on_one_text_count_once_each_the_second_taking_over()
    {
        var text = RewardRun.Money.View!.MoneyComponent!.btn_amazon.text2;
        var done = new List<int>();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, Fly(10, 20, text, () => done.Add(1)));
        var ctrl = RewardRun.Transition;
        var first = ctrl.Views[0];
        // The count does not exist when the fly opens; it begins later on the way, so frames must
        // pass first.
        Assert.True(_r.Run.Host.StepUntil(() => ctrl.CountOf(text) is not null, 200));
        var firstCount = ctrl.CountOf(text)!;

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, Fly(100, 200, text, () => done.Add(2)));
        Assert.Equal(2, ctrl.Views.Count);
        // The second fly writes its own start value at once, before its count begins, while the
        // first fly is still open.
        Assert.Equal("100", text.text);
        Assert.True(UIIconHelper.rewardTransitionPlaying);
        // Waits for a different count object on the same text. A text has one count at a time, so
        // the older one must have stopped or both would write to the label.
        Assert.True(_r.Run.Host.StepUntil(() => ctrl.CountOf(text) is { } c && c != firstCount, 200));
        Assert.False(firstCount.IsActive);

        _r.WaitForFlies();
        // The first callback still runs although its count was replaced: applying the reward
        // depends on the fly, not on the count.
        Assert.Equal([1, 2], done);
        Assert.True(first.IsClosed);
        Assert.Equal("200", text.text);
        Assert.Equal([0], _stopped);
        Assert.False(UIIconHelper.rewardTransitionPlaying);
    }

    [Fact]
    public void The_target_is_raised_above_the_mask_for_the_fly_and_put_back_where_it_was()
    {
        var button = RewardRun.Money.View!.MoneyComponent!.btn_pp;
        var parent = button.parent!;
        // Remembered because the fly moves the button to another parent; putting it back must
        // restore both the parent and the place among its siblings.
        var index = parent.GetChildIndex(button);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, new RewardFlyArgs(1, 2, null) { targetObject = button });
        Assert.Equal(UILayer.System, BaseUILayer(button));

        _r.WaitForFlies();
        Assert.Same(parent, button.parent);
        Assert.Equal(index, parent.GetChildIndex(button));
    }

    [Fact]
    public void A_named_target_view_is_raised_for_the_fly_and_put_at_the_bottom_of_its_layer_after_it()
    {
        var money = RewardRun.Money.View!;
        // With a view named here and no target object, the whole view is raised. Unlike a single
        // object it does not get its old place back, but goes to index 0 of its layer.
        RewardIconConsts.targetViewName = money.Name;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, new RewardFlyArgs(1, 2, null));
        Assert.Equal(UILayer.Animation, money.GetLayer());

        _r.WaitForFlies();
        Assert.Equal(UILayer.Top, money.GetLayer());
        Assert.Equal(0, money.RootComponent!.parent!.GetChildIndex(money.RootComponent));
    }

    [Fact]
    public void A_paused_game_still_plays_the_fly_to_its_end()
    {
        var done = 0;
        // With the time scale at 0 a fly on scaled time would never end and done would stay 0. The
        // scale is static, so the finally block restores it for other tests.
        Engine.Core.Time.TimeScale = 0f;
        try
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, new RewardFlyArgs(1, 2, () => done++));
            _r.WaitForFlies();
        }
        finally
        {
            Engine.Core.Time.TimeScale = 1f;
        }

        Assert.Equal(1, done);
    }

    [Fact]
    public void Published_targets_replace_the_fly_defaults_but_an_empty_icon_keeps_its_own()
    {
        var text = RewardRun.Money.View!.MoneyComponent!.btn_pp.text2;
        // An old value for a field that the message leaves out. It must be null afterwards, which
        // shows that a publish replaces the whole set and does not merge into it.
        RewardIconConsts.diamondFormat = static v => "old";
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RewardTransitionRequest, new RewardTargetsArgs
        {
            cashTarget = new(5, 6),
            cashText = text,
            cashIcon = string.Empty,
            coinIcon = "icon_gold",
            cashFormat = static v => "c" + v.ToString(System.Globalization.CultureInfo.InvariantCulture),
            targetViewName = "BasicInfoUI",
        });

        Assert.Equal((new System.Numerics.Vector2(5, 6), text), (RewardIconConsts.cashTarget, RewardIconConsts.cashText));
        Assert.Equal((RewardIconConsts.DefaultCashIcon, "icon_gold"), (RewardIconConsts.cashIcon, RewardIconConsts.coinIcon));
        Assert.Null(RewardIconConsts.diamondFormat);
        Assert.Equal("BasicInfoUI", RewardIconConsts.targetViewName);
        // A cash fly uses the published format and gives "c2"; without a reward type or format,
        // 2.4 is shown as the whole number "2".
        Assert.Equal("c2", RewardTransitionUI.ValueText(new RewardFlyArgs { rewardType = RewardFlyArgs.Cash }, 2));
        Assert.Equal("2", RewardTransitionUI.ValueText(new RewardFlyArgs(), 2.4));
    }

    [Theory]
    [InlineData("not fly arguments")]
    [InlineData(null)]
    public void A_fly_with_a_wrong_argument_is_refused_and_leaves_no_mask(string? argument)
    {
        // Other views are open already, so the test compares with this count instead of zero; a
        // mask left behind would raise it.
        var open = UIMgr.Instance!.GetExistDynamicUICount();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, argument);

        Assert.Empty(RewardRun.Transition.Views);
        Assert.Equal(open, UIMgr.Instance.GetExistDynamicUICount());
        Assert.False(UIIconHelper.rewardTransitionPlaying);
        Assert.Contains(_r.Run.Log.Lines, l => l.Kind == LogKind.Error && l.Message.StartsWith("[RewardTransitionUICtrl]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_count_dies_with_the_view_of_its_text_and_a_bulk_close_still_applies_the_reward()
    {
        var text = RewardRun.Money.View!.MoneyComponent!.btn_amazon.text2;
        var done = 0;
        // Stretches the count so that it is still running when the view that owns its text is
        // closed.
        RewardIconConsts.countDuration = 5f;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, Fly(0, 50, text, () => done++));
        var ctrl = RewardRun.Transition;
        Assert.True(_r.Run.Host.StepUntil(() => ctrl.CountOf(text) is not null, 200));
        var count = ctrl.CountOf(text)!;

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseMoneyUI, null);
        _r.WaitForFlies();
        _r.Wait(0.2f);
        // The count stops because its text is gone, yet the fly goes on to its end and applies the
        // reward once.
        Assert.False(count.IsActive);
        Assert.Equal(1, done);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, new RewardFlyArgs(0, 1, () => done++));
        // No frame passes between the open and this call, so the callback has to run during the
        // bulk close for done to reach 2.
        UIMgr.Instance!.CloseAllUI();
        Assert.Equal(2, done);
        Assert.Empty(ctrl.Views);
        Assert.False(UIIconHelper.rewardTransitionPlaying);
        Assert.DoesNotContain(_r.Run.Log.Lines, l => l.Kind is LogKind.Exception);
    }

    /// <summary>
    /// Walks up from the parent to the nearest ancestor named after a layer. The object's own name
    /// is not looked at, and an object outside all layers gives None.
    /// </summary>
    private static UILayer BaseUILayer(Engine.UI.GObject obj)
    {
        for (var p = obj.parent; p is not null; p = p.parent)
        {
            if (BaseUI.LayerOfName(p.name) is var layer and not UILayer.None)
            {
                return layer;
            }
        }

        return UILayer.None;
    }
}

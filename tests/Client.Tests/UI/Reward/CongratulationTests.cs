/*
 * Starts a whole game for each test and opens the congratulation pop-up by dispatching a message,
 * so the controller's listening is tested along with the view. Start must run first: it sets the
 * feature switch, answers the login and steps until the main view exists. The record's callback
 * raises _taken, which is how a test sees that the reward was handed over.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.UI.Reward;

/// <summary>The congratulation pop-up on a started game, its switch on unless a test says otherwise.</summary>
public sealed class CongratulationTests : IDisposable
{
    private readonly AppRun _run = new();
    private int _taken;

    private void Start(bool switchOn = true)
    {
        // Set before the run starts, and on both paths, so a value left by another test cannot
        // decide this one.
        FeatureFlags.CommonCongratulation = switchOn;
        AppRun.AnswerLogin();
        _run.Start();
        Assert.True(_run.StepThenUntil(1200, () => ModuleMgr.Instance.GetUICtrl(UICtrlNames.MainUICtrl) is MainUICtrl { View: not null }));
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looked up on each read, so View is the one the controller holds now; it is null when nothing
    /// is open.
    /// </summary>
    private static CommonCongratulationUICtrl Ctrl => (CommonCongratulationUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.CommonCongratulationUICtrl)!;

    private InfoChangeRecord Diamonds(int amount) => new()
    {
        iconName = "congratulation_diamond",
        amount = amount,
        textFormat = "You've got {0} Diamonds",
        callback = () => _taken++,
    };

    private static void Open(InfoChangeRecord record) => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCommonCongratulationUI, record);

    [Fact]
    public void A_diamond_congratulation_shows_its_icon_and_line_and_its_button_works_once_after_the_show()
    {
        Start();
        Open(Diamonds(25));
        var view = Ctrl.View!;
        Assert.Equal(UILayer.Top, view.UIInfo!.Layer);
        Assert.True(view.UIInfo.ShowMask);
        Assert.Equal("You've got 25 Diamonds", view.AmountText!.text);
        Assert.NotNull(view.Icon!.url);
        Assert.Equal(CommonUIAssets.Instance.GetCommonItemURL("congratulation_diamond"), view.Icon.url);
        Assert.False(view.GetButton!.touchable);
        Assert.True(view.ShowTransition!.playing);

        Assert.True(_run.StepThenUntil(1, () => !view.ShowTransition.playing));
        Assert.True(view.GetButton.touchable);
        // No frame passes between the two clicks. The first one uses up the record, so the
        // callback runs once, while the view itself is not closed yet.
        view.GetButton.FireClick();
        view.GetButton.FireClick();
        Assert.Equal(1, _taken);
        Assert.Null(view.Record);
        Assert.False(view.IsClosed);
    }

    [Fact]
    public void A_held_view_drops_a_second_open_and_once_closed_elsewhere_lets_the_next_one_open()
    {
        Start();
        Open(Diamonds(1));
        var first = Ctrl.View!;
        Open(Diamonds(2));
        Assert.Same(first, Ctrl.View);
        Assert.Equal("You've got 1 Diamonds", first.AmountText!.text);

        // This closes the view without the controller's close message. The controller must notice
        // that the view it holds is closed, or it would drop the next open as it dropped the
        // second.
        UIMgr.Instance!.CloseAllUI();
        Assert.True(first.IsClosed);
        Open(Diamonds(3));
        var second = Ctrl.View!;
        Assert.NotSame(first, second);
        Assert.True(second.IsOpen);
        Assert.Equal("You've got 3 Diamonds", second.AmountText!.text);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonCongratulationUI, null);
        Assert.True(second.IsClosed);
        Assert.Null(Ctrl.View);
    }

    [Fact]
    public void With_its_switch_off_nothing_listens()
    {
        Start(switchOn: false);
        // The controller itself is still registered with the switch off, as reading Ctrl.View
        // shows; it just does not react to the message.
        Open(Diamonds(25));
        Assert.Null(Ctrl.View);
        Assert.False(UIMgr.Instance!.IsExistUI(CommonCongratulationUI.ViewName));
    }
}

/*
 * Follows the start-up from the loading page to the lobby, then checks screens opened on top of
 * it: settings, tips and closing every view at once. Each test owns its AppRun, sets the login to
 * answer before Start, and steps the run until the views it needs exist. The runs are disposed by
 * using, which lets one test start the game twice on the same data folder and see what was kept.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Startup;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Dialogs;
using FruitMerge.Client.UI.Loading;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Money;
using FruitMerge.Client.UI.Setting;
using FruitMerge.Client.UI.Tips;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.UI.Lobby;

/// <summary>The desktop start-up with a login that answers, up to the lobby.</summary>
public sealed class LobbyStartUpTests
{
    private static T Ctrl<T>(string name)
        where T : BaseUICtrl => (T)ModuleMgr.Instance.GetUICtrl(name)!;

    [Fact]
    public void The_loading_page_runs_to_100_and_closes_then_the_lobby_opens_on_its_layers()
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        var bar = new List<double>();
        run.Start();
        // Stops as soon as the loading view appears, so that it is caught before the bar is full.
        // The view is then kept in a variable, because the controller drops it when it closes.
        run.StepThenUntil(30, () => Ctrl<LoadingUICtrl>(UICtrlNames.LoadingUICtrl).View is not null);
        var loading = Ctrl<LoadingUICtrl>(UICtrlNames.LoadingUICtrl).View!;
        Assert.Equal(UILayer.Loading, loading.UIInfo!.Layer);
        Assert.True(loading.ProgressBar!.value < 100);

        Assert.True(run.StepThenUntil(1200, () =>
        {
            // The condition doubles as a sampler: it notes the bar's value whenever it is asked.
            // The bar may be disposed before the lobby condition holds, so a closed one is
            // skipped.
            if (loading.ProgressBar is { isDisposed: false } p)
            {
                bar.Add(p.value);
            }

            // Both parts are needed: the lobby must be open and the loading page must be gone.
            return Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View is not null && Ctrl<LoadingUICtrl>(UICtrlNames.LoadingUICtrl).View is null;
        }));

        Assert.Equal(100, loading.CurrentProgress);
        Assert.Equal(bar.Order(), bar); // never moves back
        Assert.True(loading.IsClosed);

        var main = Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View!;
        var money = Ctrl<MoneyUICtrl>(UICtrlNames.MoneyUICtrl).View!;
        var mark = Ctrl<WaterMaskUICtrl>(UICtrlNames.WaterMaskUICtrl).View!;
        Assert.Equal(UILayer.Normal, main.UIInfo!.Layer);
        Assert.Equal(UILayer.Top, money.UIInfo!.Layer);
        Assert.Equal(UILayer.System, mark.UIInfo!.Layer);
        // The manager knows the views by name as well, apart from the controllers asked above.
        Assert.True(UIMgr.Instance!.IsExistUI("MainUI") && UIMgr.Instance.IsExistUI("MoneyUI") && UIMgr.Instance.IsExistUI("WaterMaskUI"));
        // A fresh player stands at stage 1 with no money, and the texts are right without a
        // further message.
        Assert.Equal(MainUI.StageLabel(1), main.MainComponent!.btn_play.text3.text);
        Assert.Equal("$0.00", money.MoneyComponent!.btn_pp.text2.text);

        // the popup flow ran to its end at once: none of its popups is there yet
        run.Host.Step(2);
        Assert.Equal(1, run.Count(CommonInitCtrl.FlowEndLog));
        Assert.DoesNotContain(run.Log.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
    }

    [Fact]
    public void A_screen_closed_by_closing_every_view_opens_again()
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        run.Start();
        Assert.True(run.StepThenUntil(1200, () => Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View is not null));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSettingUI, null);
        var first = Ctrl<SettingUICtrl>(UICtrlNames.SettingUICtrl).View!;

        // Closes the views through the manager and not through their controllers. The settings
        // controller must still notice that its view is gone, or the next open message would bring
        // nothing new.
        UIMgr.Instance!.CloseAllUI();
        Assert.True(first.IsClosed);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSettingUI, null);

        var second = Ctrl<SettingUICtrl>(UICtrlNames.SettingUICtrl).View!;
        Assert.NotSame(first, second);
        Assert.True(second.IsOpen);
    }

    [Fact]
    public void Settings_open_from_the_lobby_and_a_sound_press_survives_a_restart()
    {
        // One folder serves both runs, so the second can know about the press only from what the
        // first one stored there.
        var folder = AppRun.NewDataFolder();
        try
        {
            // The block disposes the first run before the second starts, so two games never work
            // on the folder together.
            using (var run = new AppRun(folder))
            {
                AppRun.AnswerLogin();
                run.Start();
                Assert.True(run.StepThenUntil(1200, () => Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View is not null));
                Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View!.MainComponent!.button9.FireClick();
                var setting = Ctrl<SettingUICtrl>(UICtrlNames.SettingUICtrl).View!;
                Assert.Equal(UILayer.Top, setting.UIInfo!.Layer);
                // Makes sure the sound starts as on; otherwise the off page found after the
                // restart would prove nothing.
                Assert.Equal(SettingUI.OnPage, setting.SettingComponent!.button11.GetControllerAt(0)!.selectedIndex);
                setting.SettingComponent.button11.FireClick();
                Assert.Equal(SettingUI.OffPage, setting.SettingComponent.button11.GetControllerAt(0)!.selectedIndex);
                setting.SettingComponent.button8.FireClick();
                Assert.Null(Ctrl<SettingUICtrl>(UICtrlNames.SettingUICtrl).View);
                run.Host.Step(60);
            }

            using (var run = new AppRun(folder))
            {
                AppRun.AnswerLogin();
                run.Start();
                Assert.True(run.StepThenUntil(1200, () => Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View is not null));
                UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSettingUI, null);
                var setting = Ctrl<SettingUICtrl>(UICtrlNames.SettingUICtrl).View!;
                // Nothing was pressed in this run, so the off page comes from the folder.
                Assert.Equal(SettingUI.OffPage, setting.SettingComponent!.button11.GetControllerAt(0)!.selectedIndex);
            }
        }
        finally
        {
            // Runs after both blocks have disposed their games, and also when a check fails, so no
            // folder is left behind.
            AppRun.DeleteFolder(folder);
        }
    }

    [Fact]
    public void Tips_show_one_at_a_time_and_close_when_their_transition_ends()
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        run.Start();
        Assert.True(run.StepThenUntil(1200, () => Ctrl<MainUICtrl>(UICtrlNames.MainUICtrl).View is not null));
        var tips = Ctrl<TipsUICtrl>(UICtrlNames.TipsUICtrl);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, "A");
        // Comes while A is showing: it does not replace A, and the view is null once A has closed,
        // so B does not take its place either.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, "B");
        var first = tips.View!;
        Assert.Equal("A", first.TipText!.text);
        Assert.Equal(UILayer.Highest, first.UIInfo!.Layer);

        Assert.True(run.StepThenUntil(1, () => tips.View is null));
        Assert.True(first.IsClosed);

        // The same view can be asked for through the app dispatcher. This time a message closes
        // it, without waiting for the transition to end.
        AppDispatcher.Instance.Dispatch(AppMsg.OpenTipsUI, "C");
        Assert.Equal("C", tips.View!.TipText!.text);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseTipsUI, null);
        Assert.Null(tips.View);
    }
}

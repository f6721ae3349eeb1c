using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Tests.App;

/// <summary>The feature switches gate the registered modules' base steps, decided by the bases from the class.</summary>
public sealed class FeatureSwitchTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_switched_off_feature_skips_its_base_init_and_the_rest_start_as_always(bool on)
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        FeatureFlags.Redeem = on;

        run.Start();
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene"));

        var modules = ModuleMgr.Instance;
        DispatcherUser[] gated =
        [
            modules.GetCtrl(CtrlNames.RedeemCtrl)!,
            modules.GetUICtrl(UICtrlNames.RedeemUICtrl)!,
            modules.GetUICtrl(UICtrlNames.RedeemLoginUICtrl)!,
            modules.GetUICtrl(UICtrlNames.GiftWalletUICtrl)!,
            modules.GetModel(ModelNames.PayPalCardModel)!,
        ];
        Assert.All(gated, m => Assert.Equal(on, m.HasDispatchers));
        Assert.All(gated, m => Assert.Equal(on, m.IsFeatureOn));

        // a class of the same folder that no switch names, and one behind a switch that is on by default
        Assert.True(modules.GetModel(ModelNames.GiftCardModel)!.HasDispatchers);
        Assert.True(modules.GetUICtrl(UICtrlNames.TipsUICtrl)!.HasDispatchers);
    }

    [Fact]
    public void A_feature_switched_off_after_start_up_still_lets_go_of_its_listeners_at_dispose()
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        FeatureFlags.Raffle = true;
        FeatureFlags.TaskAchievement = true;
        run.Start();
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene"));
        DispatcherUser[] switchedOff =
        [
            ModuleMgr.Instance.GetCtrl(CtrlNames.RaffleCtrl)!,
            ModuleMgr.Instance.GetUICtrl(UICtrlNames.RaffleUICtrl)!,
            ModuleMgr.Instance.GetModel(ModelNames.TaskAchievementConfigModel)!,
        ];
        var tips = ModuleMgr.Instance.GetUICtrl(UICtrlNames.TipsUICtrl)!;
        Assert.All(switchedOff, m => Assert.True(m.HasDispatchers));

        FeatureFlags.Raffle = false;
        FeatureFlags.TaskAchievement = false;
        ModuleMgr.Instance.DisposeAllModules();

        // the init ran while the switch was on, so the dispose undoes it
        Assert.All(switchedOff, m => Assert.False(m.HasDispatchers));
        Assert.False(tips.HasDispatchers);
    }
}

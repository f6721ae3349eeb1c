/*
 * Starts a full game with an answered login and checks that the platform code then reaches the
 * player record through PlatformAccountBridge. A field name the bridge does not know is ignored on
 * write and reads as 0.
 */
using FruitMerge.Client.App;
using FruitMerge.Client.Data;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.Tests.App;

public sealed class PlatformAccountBridgeTests
{
    [Fact]
    public void The_started_game_gives_the_platform_code_the_player_record_and_the_login()
    {
        using var run = new AppRun();
        // Arranged before Start so that the launch can pass the login and reach the main scene.
        AppRun.AnswerLogin();
        run.Start();
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene"));

        var account = Assert.IsType<PlatformAccountBridge>(PlatformAccount.Current);
        account.SetPrefInt(InterstitialCtrl.TodayShowCountField, 3);
        account.SetPrefInt(InterstitialState.VipUIOpenField, 2);
        account.SetPrefInt("noSuchField", 9);

        Assert.Equal(3, PreferencesMgr.Instance.GetInterstitial_TodayShowCount());
        Assert.Equal((3, 2, 0), (account.GetPrefInt(InterstitialCtrl.TodayShowCountField), account.GetPrefInt(InterstitialState.VipUIOpenField), account.GetPrefInt("noSuchField")));
    }
}

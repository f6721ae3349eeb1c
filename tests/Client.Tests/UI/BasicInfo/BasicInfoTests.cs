/*
 * Starts the game up to its main view and drives the basic-info panel with messages, stored credit
 * and button clicks. Start must come first in a test: it sets the feature flag, answers the login,
 * runs the game and only then attaches listeners. These fill two lists, _posted with requests to
 * open the redeem or invite view and _targets with the published fly targets. Tests edit the live
 * account record through Basic() and read the panel's texts and controllers, or the lists.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.UI.BasicInfo;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.UI.BasicInfo;

/// <summary>The basic-info panel on a started game, its switch on unless a test says otherwise.</summary>
public sealed class BasicInfoTests : IDisposable
{
    private readonly AppRun _run = new();
    private readonly List<(uint Id, object? Payload)> _posted = [];
    private readonly List<BasicInfoUIArgs> _targets = [];

    public void Dispose()
    {
        // The clock override is static and would outlive the test that set it, so it is undone
        // here for all of them.
        SystemClock.Reset();
        _run.Dispose();
    }

    private static BasicInfoUICtrl Ctrl => (BasicInfoUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.BasicInfoUICtrl)!;

    /// <summary>
    /// Returns the record held by the info model, creating and storing one when there is none. A
    /// value set on the result is therefore seen by whoever reads the model.
    /// </summary>
    private static Basic Basic() => ((InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!).GetInfo().basic ??= new Basic();

    /// <summary>
    /// The switch is set before the run starts because the panel opens during the start. The
    /// listeners come after the main view exists, so whatever was posted while starting is not in
    /// the lists.
    /// </summary>
    private void Start(bool switchOn = true)
    {
        FeatureFlags.BasicInfo = switchOn;
        AppRun.AnswerLogin();
        _run.Start();
        Assert.True(_run.StepThenUntil(1200, () => ModuleMgr.Instance.GetUICtrl(UICtrlNames.MainUICtrl) is MainUICtrl { View: not null }));
        foreach (var id in new[] { UICtrlMsg.OpenRedeemUI, UICtrlMsg.OpenInviteUI })
        {
            // The loop variable is new on each pass, so each listener keeps its own id.
            UICtrlDispatcher.Instance.AddListener(id, p => _posted.Add((id, p)));
        }

        CtrlDispatcher.Instance.AddListener(CtrlMsg.RewardTransitionRequest, p => _targets.Add((BasicInfoUIArgs)p!));
    }

    [Fact]
    public void With_its_switch_off_no_message_opens_or_refreshes_the_panel()
    {
        Start(switchOn: false);
        // Three ways in are tried: the direct open request, the message before a scene is shown
        // and an account update.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBasicInfoUI, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowSceneBefore, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
        Assert.Null(Ctrl.View);
        Assert.Empty(_targets);
    }

    [Fact]
    public void The_panel_opens_at_the_start_shows_the_balances_and_publishes_its_fly_targets()
    {
        Start();
        var view = Ctrl.View!;
        Assert.Equal(UILayer.Top, view.UIInfo!.Layer);
        Assert.IsType<BasicInfoSubUI>(view);
        Assert.Null(view.CoinText);
        Assert.Null(view.RedeemRedDotController);

        // A credit change reaches the text by itself. USD is a plain value on the account record,
        // so it needs the InfoUpdated message below before anything is published.
        PreferencesMgr.Instance.SetCredit(120);
        Assert.Equal("120", view.DiamondText!.text);
        Basic().USD = 2.5;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoUpdated, null);
        var published = _targets[^1];
        Assert.Same(view.DiamondText, published.diamondText);
        Assert.Same(view.CashText, published.cashText);
        // The diamond target is the icon's origin converted to root coordinates, while the cash
        // target stays at zero although the cash text is published.
        Assert.Equal(view.DiamondIcon!.LocalToRoot(System.Numerics.Vector2.Zero), published.diamondTarget);
        Assert.Equal(System.Numerics.Vector2.Zero, published.cashTarget);
        Assert.Null(published.coinText);
        Assert.Equal(BasicInfoUI.ViewName, published.targetViewName);
    }

    [Theory]
    [InlineData(false, UICtrlMsg.OpenInviteUI)]
    [InlineData(true, UICtrlMsg.OpenRedeemUI)]
    public void The_diamond_button_opens_the_redeem_view_only_with_the_gifts_switch_on(bool gifts, uint expected)
    {
        Start();
        Basic().gifts_switch = gifts;
        Ctrl.View!.DiamondButton!.FireClick();
        Assert.Equal(expected, Assert.Single(_posted).Id);

        // the redeem button does nothing with the gifts switch off, else opens the redeem view on its cash page
        Ctrl.View.RedeemButton!.FireClick();
        // The diamond click has posted one entry. With gifts on the redeem click adds a second;
        // with gifts off the count stays at 1.
        Assert.Equal(gifts ? 2 : 1, _posted.Count);
        if (gifts)
        {
            Assert.Equal((UICtrlMsg.OpenRedeemUI, (object?)RedeemPage.cash), _posted[^1]);
        }
    }

    [Fact]
    public void A_diamond_change_during_a_reward_fly_changes_nothing_and_the_fly_end_rewrites_only_the_targets()
    {
        Start();
        var view = Ctrl.View!;
        PreferencesMgr.Instance.SetCredit(10);
        // While the transition is marked as playing, a new credit is stored but not shown: the
        // text stays at "10" with 50 in the preferences.
        UIIconHelper.SetRewardTransitionPlaying(true);
        PreferencesMgr.Instance.SetCredit(50);
        Assert.Equal("10", view.DiamondText!.text);

        Basic().gifts_switch = true;
        var before = _targets.Count;
        // Ending the transition selects the gifts page and publishes the targets once more. The
        // text still reads "10", so this path does not refresh the balance.
        UIIconHelper.SetRewardTransitionPlaying(false);
        Assert.Equal(1, view.GiftsController!.selectedIndex);
        Assert.Equal(before + 1, _targets.Count);
        Assert.Equal("10", view.DiamondText.text);
    }

    [Fact]
    public void The_redeem_red_dot_stays_quiet_for_12_hours_after_a_tap_on_the_redeem_button()
    {
        Start();
        var now = new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);
        SystemClock.Set(now);
        Basic().gifts_switch = true;
        PlayerDataSeams.LoginData = static () => new S2C_reg_login_data { gifts_credit_exchange_rate = 100 };
        // The panel opened at the start has no red-dot controller, so it is closed and a subclass
        // that binds one is opened directly on the same controller.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseBasicInfoUI, null);
        var view = new RedDotBasicInfoUI(Ctrl);
        view.Open(null);
        var dot = view.RedeemRedDotController!;

        PreferencesMgr.Instance.SetCredit(150);
        // With a rate of 100, a credit of 150 lights the dot. The tap then hides it and stores the
        // current Unix time in seconds, from which the quiet period is measured.
        view.RefreshDiamond();
        Assert.Equal(1, dot.selectedIndex);
        view.RedeemButton!.FireClick();
        Assert.Equal(0, dot.selectedIndex);
        Assert.Equal(now.ToUnixTimeSeconds(), PreferencesMgr.Instance.GetLastRedeemTitleTime());

        // At 11.9 hours even 300 credits leave the dot off. At exactly 12 hours it returns, so the
        // limit itself counts as elapsed, and 20 credits, below the rate, turn it off again.
        SystemClock.Set(now.AddHours(11.9));
        PreferencesMgr.Instance.SetCredit(300);
        view.RefreshDiamond();
        Assert.Equal(0, dot.selectedIndex);

        SystemClock.Set(now.AddHours(12));
        view.RefreshDiamond();
        Assert.Equal(1, dot.selectedIndex);
        PreferencesMgr.Instance.SetCredit(20);
        view.RefreshDiamond();
        Assert.Equal(0, dot.selectedIndex);
        view.Close();
    }

    // a package that gives the redeem entry its red dot
    private sealed class RedDotBasicInfoUI(BasicInfoUICtrl ctrl) : BasicInfoUI(ctrl)
    {
        protected override void OnBind()
        {
            // The base binding runs first, so the three assignments below replace whatever it set.
            base.OnBind();
            var info = BasicInfoComponent!.com_propertyInfo;
            RedeemRedDotController = info.c1;
            RedeemButton = info.button10;
            DiamondText = info.text9;
        }
    }
}

/*
 * Drives the turntable inside a started client, from the lobby button to the claimed reward. The
 * constructor answers the login, starts the app, steps frames until the lobby view exists, and
 * only then replaces the sender, the network check and the random source. Tests click components
 * or dispatch messages, let time pass with Wait, and read the views, because animations move on
 * only while frames are stepped. Screen and Popup look the view up at every use, so null means
 * closed and a changed reference means a new view.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Features.Turntable;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.Tests.Data;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Features.Turntable;

/// <summary>The turntable on a started game: opened from the lobby, spun, its reward claimed onto the money bar.</summary>
public sealed class TurntableScreenTests : IDisposable
{
    private readonly AppRun _run = new();
    private readonly RecordingSender _sender = new();

    public TurntableScreenTests()
    {
        // The login answer has to be in place before Start, since the lobby awaited below comes
        // after it; the wait gives up after 1200 frames.
        AppRun.AnswerLogin();
        _run.Start();
        Assert.True(_run.StepThenUntil(1200, () => UICtrl<MainUICtrl>(UICtrlNames.MainUICtrl).View is not null));
        // Swapped in after the start, so the recorder holds only what the tests themselves cause.
        ProtoSender.Current = _sender;
        PlayerDataSeams.CheckNetworkLost = static () => false;
        var info = (InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!;
        (info.GetInfo().basic ??= new Basic()).gifts_switch = true;
        // Setting the flag on the account data tells nobody; the message makes listeners take up
        // the new value before a test looks for the lobby entry.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        // A fixed seed makes the drawn sectors the same on every run.
        RandomUtil.Source = new SystemRandomSource(5);
    }

    public void Dispose() => _run.Dispose();

    private static T UICtrl<T>(string name)
        where T : BaseUICtrl => (T)ModuleMgr.Instance.GetUICtrl(name)!;

    private static TurntableUI? Screen => UICtrl<TurntableUICtrl>(UICtrlNames.TurntableUICtrl).View;

    private static SpineRewardUI? Popup => UICtrl<SpineRewardUICtrl>(UICtrlNames.SpineRewardUICtrl).View;

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes: with 0.02 s frames, 0.05 s
    /// becomes 3 frames. Bounds in the tests need a little slack for this.
    /// </summary>
    private void Wait(float seconds) => _run.Host.Step((int)MathF.Ceiling(seconds / _run.Host.FrameSeconds));

    /// <summary>
    /// Goes through the real lobby button, then gives the screen one second to open; a missing
    /// screen throws here rather than as a null reference later in the test.
    /// </summary>
    private TurntableUI OpenFromLobby()
    {
        UICtrl<MainUICtrl>(UICtrlNames.MainUICtrl).View!.MainComponent!.button8.FireClick();
        Wait(1f);
        return Screen ?? throw new InvalidOperationException("the turntable did not open");
    }

    [Fact]
    public void The_lobby_entry_opens_the_screen_full_of_energy_with_the_energy_area_only()
    {
        var screen = OpenFromLobby();
        var c = screen.SpinComponent!;

        Assert.Equal(CommonFuncVOStatic.powerMaxValue, PreferencesMgr.Instance.GetPower_turntable());
        // The list holds one pip per unit of capacity, filled or empty.
        Assert.Equal(CommonFuncVOStatic.powerMaxValue, c.list10.numChildren);
        Assert.True(c.group12.visible);
        Assert.False(c.text11.visible);
        // Both belong to the other ways of paying, so either one showing would mean the wrong
        // mode.
        Assert.False(c.text13.visible || c.btn_magnification.visible);
        Assert.NotNull(screen.Model!.weights);
        // Counting starts at 1 because the twelve sector icons follow child 0 of the disc.
        Assert.All(Enumerable.Range(1, 12), i => Assert.NotEmpty(((Engine.UI.GLoader)c.com_luckySpin.com_area.GetChildAt(i)).url!));
    }

    [Fact]
    public void A_spin_costs_one_energy_turns_43_seconds_to_the_drawn_sector_and_its_claim_pays()
    {
        var screen = OpenFromLobby();
        var disc = screen.SpinComponent!.com_luckySpin.com_area;
        var before = PreferencesMgr.Instance.GetPower_turntable();
        // Both spins may land on the same type, so the expected hit count is kept per type rather
        // than taken as 1.
        var hits = new Dictionary<int, int>();
        for (var spin = 0; spin < 2; spin++)
        {
            screen.SpinComponent.btn_spin.FireClick();
            Assert.True(screen.spinning);
            // Both clicks arrive while the disc turns and must be ignored: a second spin would
            // cost another unit, and the energy check below allows one per round.
            screen.SpinComponent.btn_spin.FireClick();
            screen.SpinComponent.button15.FireClick();
            // The turn lasts about 4.3 s: at 4.2 s the disc still moves and no popup is up, at 4.5
            // s it has stopped.
            Wait(4.2f);
            Assert.True(screen.spinning);
            Assert.Null(Popup);
            Wait(0.3f);

            Assert.False(screen.spinning);
            // The angle at rest must map back to the drawn index, or the player would see one
            // prize and receive another.
            Assert.Equal(screen.LastIndex, TurntableUI.SectorAt(disc.rotation));
            Assert.Equal(before - spin - 1, PreferencesMgr.Instance.GetPower_turntable());
            Assert.True(screen.SpinComponent.text11.visible);
            var row = TurntableVOModel.Instance.GetVOByIndex(screen.LastIndex)!;
            hits[row.type] = hits.GetValueOrDefault(row.type) + 1;
            Assert.Equal(hits[row.type], screen.Model!.GetHitCount(row.type));
            // This type ends without the reward popup, so there is nothing to claim before the
            // next spin.
            if (row.type == (int)TurntableType.PayPalGold)
            {
                Assert.Null(Popup);
            }
            else
            {
                var popup = Popup!;
                Assert.Equal(TurntableModel.GetRewardKind(row.type), popup.Data!.kind);
                Assert.Equal(SpineRewardModel.GetTitle(popup.Data.kind), popup.RewardComponent!.text0.text);
                popup.Claim();
                Assert.Null(Popup);
                // Leaves time for the claimed reward to fly before the next round clicks the spin
                // button.
                Wait(4f);
            }
        }
    }

    [Fact]
    public void A_paypal_claim_sends_the_change_when_its_fly_ends()
    {
        // the fly itself is the reward screens' (their transition view); without it the fly ends at once
        FeatureFlags.RewardTransition = false;
        var screen = OpenFromLobby();
        var row = TurntableVOModel.Instance.GetVOList().First(r => r.type == (int)TurntableType.PayPal_S);
        // Weight 1 on the wanted row and 0 on the others makes the draw certain, whatever the
        // seed. It needs the open screen, whose model holds the weights.
        screen.Model!.weights = TurntableVOModel.Instance.GetVOList().Select(r => r == row ? 1f : 0f).ToArray();

        screen.SpinComponent!.btn_spin.FireClick();
        Wait(4.6f);
        var popup = Popup!;
        // The amount has two decimals and a point in any culture, so 0.5 would read $0.50.
        Assert.Equal("$" + row.Value.ToString("f2", System.Globalization.CultureInfo.InvariantCulture), popup.RewardComponent!.text3.text);
        popup.Claim();
        Wait(0.5f);

        // Exactly one change may be sent: the claim must not report twice, and the spin itself was
        // paid with energy.
        var change = Assert.Single(_sender.Bodies("C2S_update_spec_coin"));
        Assert.Equal("PP", (string?)change["type"]);
        Assert.Equal(row.Value, (float)change["change"]!);
    }

    [Fact]
    public void With_no_energy_a_spin_opens_the_offer_and_a_watched_video_fills_the_tank()
    {
        var screen = OpenFromLobby();
        // The tank is full once the screen is open, so it is emptied here, after the opening.
        PreferencesMgr.Instance.SetPower_turntable(0);
        // Stands for a video watched to its end: it answers true at once, so the refill needs no
        // ad.
        RewardFlowUtil.VideoShower = static (_, answer) => answer(true);

        screen.SpinComponent!.btn_spin.FireClick();
        Wait(0.5f);
        Assert.False(screen.spinning);
        var tips = UICtrl<TurntablePowerTipsUICtrl>(UICtrlNames.TurntablePowerTipsUICtrl).View!;
        Assert.Equal(TurntablePowerTipsUI.OfferText(), tips.TipsComponent!.text3.text);
        tips.TipsComponent.button4.FireClick();
        Wait(0.5f);

        Assert.Null(UICtrl<TurntablePowerTipsUICtrl>(UICtrlNames.TurntablePowerTipsUICtrl).View);
        Assert.Equal(Math.Min(CommonFuncVOStatic.powerAdValue, CommonFuncVOStatic.powerMaxValue), PreferencesMgr.Instance.GetPower_turntable());
        // The screen behind the popup must redraw as well: with a cap of 5 and 3 units, 2 pips
        // would be empty.
        Assert.Equal(EmptyPips(screen), CommonFuncVOStatic.powerMaxValue - PreferencesMgr.Instance.GetPower_turntable());
    }

    /// <summary>
    /// All the listeners write to one list, so it keeps the order across different messages,
    /// repeats included.
    /// </summary>
    private List<uint> Record(params uint[] ids)
    {
        var posted = new List<uint>();
        foreach (var id in ids)
        {
            UICtrlDispatcher.Instance.AddListener(id, _ => posted.Add(id));
        }

        return posted;
    }

    [Fact]
    public void A_scratch_reward_claims_itself_after_12_seconds_with_no_button()
    {
        var claimed = 0;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAnimatedRewardUI, new TurntableRewardData { kind = 10, onClaim = _ => claimed++ });
        Wait(0.5f);
        Assert.False(Popup!.RewardComponent!.btn_get.visible);
        // The name means 1.2 seconds: after 1.1 s in total nothing is claimed, after 1.4 s the
        // popup has claimed once and closed.
        Wait(0.6f);
        Assert.Equal(0, claimed);
        Wait(0.3f);

        Assert.Equal(1, claimed);
        Assert.Null(Popup);
    }

    [Fact]
    public void A_losing_card_says_so_with_an_ok_that_still_claims_and_a_second_open_is_ignored()
    {
        var claimed = 0;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAnimatedRewardUI, new TurntableRewardData { kind = 13, onClaim = _ => claimed++ });
        var popup = Popup!;
        // The popup is still up, so this request must change nothing: the view stays the same
        // object, the losing texts remain, and the later click runs the first request's onClaim.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAnimatedRewardUI, new TurntableRewardData { kind = 5, value = 9f });
        Assert.Same(popup, Popup);

        var c = popup.RewardComponent!;
        Assert.Equal(("Losing Lottery", "Ok", SpineRewardUI.FailedPage), (c.text0.text, c.btn_get.text1.text, c.c0.selectedIndex));
        Assert.Equal(Engine.UI.UIPackage.GetItemURL(TurntableModel.SpinPackage, "meme_fail"), c.loader1.url);
        c.btn_get.FireClick();
        Assert.Equal(1, claimed);
        Assert.Null(Popup);
    }

    [Fact]
    public void The_fragment_bonus_rolls_the_number_slot_and_closes_it_on_claim_reporting_paypal_in_order()
    {
        var posted = Record(UICtrlMsg.OpenNumSlotUI, UICtrlMsg.NumSlotStart, UICtrlMsg.CloseNumSlotUI);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAnimatedRewardUI, new TurntableRewardData { kind = 5, isFragBonus = true, value = 12f });
        // No frame is stepped before this check: the slot is opened and started within the
        // dispatch itself, and opening has to come first.
        Assert.Equal([UICtrlMsg.OpenNumSlotUI, UICtrlMsg.NumSlotStart], posted);

        Popup!.Claim();
        Assert.Equal(UICtrlMsg.CloseNumSlotUI, posted[^1]);
        // Events are read back from the log, and the prefix leaves out the ones that are not about
        // PayPal. Success is reported before the click because both follow from the claim, in that
        // order.
        var events = _run.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("[BaseChannel]OnEvent PayPal_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["[BaseChannel]OnEvent PayPal_impression", "[BaseChannel]OnEvent PayPal_reward_success", "[BaseChannel]OnEvent PayPal_click"], events);
    }

    /// <summary>
    /// Counts from what is drawn, not from the stored energy, so comparing the two shows whether
    /// the list was refreshed.
    /// </summary>
    private static int EmptyPips(TurntableUI screen) =>
        Enumerable.Range(0, screen.SpinComponent!.list10.numChildren)
            .Count(i => ((NM_spin.com_spinSmall)screen.SpinComponent.list10.GetChildAt(i)).c0.selectedIndex == TurntableUI.EmptyPipPage);

    [Fact]
    public void A_guided_player_is_led_to_the_spin_button_and_the_free_spin_ends_group_3()
    {
        var steps = new List<GuidanceStepRecord>();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenGuidanceUI, p =>
        {
            // Steps of other groups travel on the same message and are left out.
            if (p is GuidanceStepRecord step && step.groupId == TurntableCtrl.GuideGroup)
            {
                steps.Add(step);
            }
        });
        PreferencesMgr.Instance.SetIsNeedGuidance(true);
        // Groups 1 and 2 are marked as finished, which leaves the turntable's group as the next
        // one due. This has to be set before the screen opens.
        PreferencesMgr.Instance.GetGuidanceGroup().AddRange([1, 2]);
        var energy = PreferencesMgr.Instance.GetPower_turntable();

        var screen = OpenFromLobby();
        // Each callback moves the guide on and so adds the next record to the list. The loop ends
        // at a step without a callback, or after four calls if the guide never stops.
        for (var i = 0; i < 4 && steps.Count > 0 && steps[^1].callback is { } next; i++)
        {
            next();
        }

        var energyMode = screen.Model!.GetCostType() == TurntableModel.CostEnergy;
        // Step 11 appears only when spins are paid with energy; the other modes go from 10
        // straight to 12.
        Assert.Equal(energyMode ? new[] { 10, 11, 12, 13 } : [10, 12, 13], steps.Select(static s => s.guidanceId));
        Assert.Same(screen.SpinComponent!.btn_spin, steps[^1].target);
        Assert.True(steps[^1].showHand);

        screen.SpinComponent.btn_spin.FireClick();
        Wait(0.5f);
        Assert.Contains(TurntableCtrl.GuideGroup, PreferencesMgr.Instance.GetGuidanceGroup());
        // An ordinary spin would have taken one unit; the guided one leaves the energy as it was
        // before the screen opened.
        Assert.Equal(energy, PreferencesMgr.Instance.GetPower_turntable());
    }
}

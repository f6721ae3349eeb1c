/*
 * Shows the prize of a finished board and pays it out once per opening. OnOpen keeps the cell
 * handed over as the argument, re-arms the claim guard and writes the amount; the button then runs
 * Claim, which starts the reward animation and closes both scratch screens. The credit itself runs
 * later, as the animation's callback.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Scratch;

/// <summary>
/// The prize of a wiped board. Claiming flies the cash to the money bar, credits it when the fly lands and closes
/// the board and this screen.
/// </summary>
public sealed class ScratchRewardUI : BaseUI
{
    public const string VerifyRowKey = "verifyCommon";

    private ScratchData? _cell;
    /// <summary>
    /// Guards against a second tap paying again while the screen is closing; OnOpen clears it for
    /// the next prize.
    /// </summary>
    private bool _claimed;

    public ScratchRewardUI(ScratchRewardUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ScratchRewardUI";
    }

    public NM_scratchOff.com_c1? Panel { get; private set; }

    /// <summary>
    /// Multiplies the cell's number by its magnification, so a number of 2.5 with a magnification
    /// of 4 pays 10. The label and the claim both use this method, which keeps the shown and the
    /// credited sum equal.
    /// </summary>
    public static float Amount(ScratchData cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        return cell.number * cell.magn;
    }

    /// <summary>Credits a landed prize to the server, citing the row that lets a prize be any amount.</summary>
    public static bool Credit(float amount)
    {
        var row = CommonFuncVOModel.Instance.GetVOByStaticKey(VerifyRowKey);
        if (row is null)
        {
            LogUtil.LogError("[ScratchRewardUI]no CommonFunc row " + VerifyRowKey + "; the prize is not credited");
            return false;
        }

        return PreferencesMgr.Instance.SendSpecCoinChange(amount, row, "staticValue");
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_scratchOff";
        info.ComponentName = "com_congratulations";
        info.Layer = UILayer.FullScreen;
        info.ShowMask = true;
    }

    protected override void OnBind()
    {
        Panel = (RootComponent as NM_scratchOff.com_congratulations)?.com_c1;
        // Set replaces the handlers already on the button, where Add would stack another Claim on
        // a repeated bind.
        Panel?.button1.onClick.Set(Claim);
    }

    protected override void OnOpen(object? argument)
    {
        _cell = argument as ScratchData;
        _claimed = false;
        if (_cell is null)
        {
            LogUtil.LogError("[ScratchRewardUI]opened without a prize cell");
        }

        if (Panel is not null)
        {
            // The invariant culture keeps a point as the decimal mark on every device, so 10 reads
            // "$ 10.00". Without a cell, a default one supplies the figure, and Claim then pays
            // nothing.
            Panel.text4.text = "$ " + Amount(_cell ?? new ScratchData()).ToString("f2", CultureInfo.InvariantCulture);
            Panel.c0.selectedIndex = 0;
        }
    }

    private void Claim()
    {
        if (_claimed)
        {
            return;
        }

        _claimed = true;
        if (_cell is { } cell)
        {
            var amount = Amount(cell);
            // The amount is computed before the closure is built, so the late credit does not
            // depend on the cell or on this screen still being open.
            RewardFlowUtil.ShowPPAnim(() => Credit(amount), amount);
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseScratchUI, null);
        UICtrl?.CloseUI(null);
    }
}

/*
 * Shows the sign-in rows and pays the one the player presses. Refresh draws the last row into the
 * header and lets RenderItem fill the list with the rest, both through ShowRow. A press on either
 * goes to Sign, which marks the row in the controller and starts the cash animation; Land then
 * ends the mark, sends the cash, saves the claim and redraws. Login days and claimed ids live in
 * PreferencesMgr, so the view keeps no claim state of its own.
 */
using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Activity;

/// <summary>
/// The paid activity's sign-in days: every sign row with its cash and the activity login days it needs, locked,
/// claimable or claimed. The last row stands in the header, the others in the list.
/// </summary>
public sealed class SigninDayUI : BaseUI
{
    public const string SendFailedTip = "Network error, please try again!";

    private CommonActivityModel? _model;

    public SigninDayUI(SigninDayUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "SigninDayUI";
        Ctrl = uiCtrl;
    }

    public SigninDayUICtrl Ctrl { get; }

    public NM_checkIn.com_checkIn? SignComponent { get; private set; }

    public CommonActivityModel? Model => _model;

    /// <summary>
    /// Two decimals with a dot in any locale: 5 gives "$ 5.00".
    /// </summary>
    public static string AmountText(int quota) => "$ " + quota.ToString("f2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Claims sign row <paramref name="id"/>: the offer while the activity is closed, nothing for a locked, claimed
    /// or flying row, else the cash fly, whose landing sends the cash and records the claim once the send went out.
    /// </summary>
    public static void Sign(SigninDayUICtrl ctrl, int id)
    {
        ArgumentNullException.ThrowIfNull(ctrl);
        // Tested before the row itself, so while the activity is closed even a locked or claimed
        // row leads to the offer.
        if (!CommonActivityModel.IsActivityOpen())
        {
            Framework.Dispatch.UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBuyActivityUI, null);
            return;
        }

        // IsClaiming covers the time between press and landing, when the id is not yet in the
        // saved sign data and CanClaimSign would still accept it.
        if (!CommonActivityModel.CanClaimSign(id) || ctrl.IsClaiming(id) || ActivitySignVOModel.Instance.GetVO(id) is not { } row)
        {
            return;
        }

        // Checked before StartClaim, so this early return leaves no mark that would block the next
        // press.
        if (PlayerDataSeams.NetworkLost())
        {
            AppFacade.SendAppMsg(SendFailedTip);
            return;
        }

        // The mark must stand before the animation starts, because Land, its callback, is what
        // removes it.
        ctrl.StartClaim(id);
        RewardFlowUtil.ShowPPAnim(() => Land(ctrl, row), row.ppQuota);
    }

    /// <summary>Shows the figures of sign row <paramref name="row"/> on a day block's parts.</summary>
    public static void ShowRow(ActivitySignVO row, Controller locked, Controller claimed, GTextField amount, GTextField day)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(locked);
        ArgumentNullException.ThrowIfNull(claimed);
        ArgumentNullException.ThrowIfNull(amount);
        ArgumentNullException.ThrowIfNull(day);
        // Index 1 is the locked look: with 2 login days a row needing 3 gets 1, and on day 3 it
        // gets 0.
        locked.selectedIndex = PreferencesMgr.Instance.GetActivity_loginDay() < row.continuousLandedDay ? 1 : 0;
        claimed.selectedIndex = CommonActivityModel.IsSignClaimed(row.id) ? 1 : 0;
        amount.text = AmountText(row.ppQuota);
        day.text = row.continuousLandedDay.ToString(CultureInfo.InvariantCulture);
    }

    public void Refresh()
    {
        // Covers a root that failed to bind as well as one already disposed.
        if (SignComponent is not { isDisposed: false } view)
        {
            return;
        }

        var rows = ActivitySignVOModel.Instance.GetVOList();
        view.text7.text = PreferencesMgr.Instance.GetActivity_loginDay().ToString(CultureInfo.InvariantCulture);
        if (rows.Count > 0)
        {
            var header = view.com_day14;
            ShowRow(rows[^1], header.c0, header.btn_cashOut_day14.c0, header.text3, header.text4);
        }

        // The header took the last row, so 14 rows leave 13 list items; an empty table gives 0,
        // not -1.
        view.list3.numItems = Math.Max(0, rows.Count - 1);
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_checkIn";
        info.ComponentName = "com_checkIn";
        info.Layer = UILayer.Normal;
        info.ShowMask = false;
        info.PlayOpenAnim = false;
        info.PlayCloseAnim = false;
    }

    protected override void OnInit() => _model = ModuleMgr?.GetModel(ModelNames.CommonActivityModel) as CommonActivityModel;

    protected override void OnBind()
    {
        SignComponent = RootComponent as NM_checkIn.com_checkIn;
        if (SignComponent is null)
        {
            LogUtil.LogError("[SigninDayUI]the root is not a NM_checkIn.com_checkIn");
            return;
        }

        SignComponent.button5.onClick.Set(() => UICtrl?.CloseUI(null));
        // The table is read at press time, and the count check keeps rows[^1] from throwing on an
        // empty one.
        SignComponent.com_day14.btn_cashOut_day14.onClick.Set(() =>
        {
            var rows = ActivitySignVOModel.Instance.GetVOList();
            if (rows.Count > 0)
            {
                Sign(Ctrl, rows[^1].id);
            }
        });
        SignComponent.list3.itemRenderer = RenderItem;
    }

    protected override void OnOpen(object? argument)
    {
        Refresh();
        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_signday_open");
    }

    // the claim counts only once its cash went out; the screen shows it when it is still the one standing
    private static void Land(SigninDayUICtrl ctrl, ActivitySignVO row)
    {
        // Ended before the send, so a failed send leaves the row open to another press.
        ctrl.EndClaim(row.id);
        if (!PreferencesMgr.Instance.SendSpecCoinChange(row.ppQuota, row, ActivitySignVOField.ppQuota))
        {
            LogUtil.LogError("[SigninDayUI]the cash of sign row " + row.id.ToString(CultureInfo.InvariantCulture) + " could not be sent; not claimed");
            AppFacade.SendAppMsg(SendFailedTip);
            return;
        }

        var claimed = PreferencesMgr.Instance.GetSignData();
        // An id must be stored once: CommonActivityModel restarts the cycle when the claimed count
        // reaches the row count, and a duplicate would bring that forward.
        if (!claimed.Contains(row.id))
        {
            claimed.Add(row.id);
            PreferencesMgr.Instance.SaveSignData();
        }

        // Looked up on landing, not captured at the press, since the screen may have been closed
        // or replaced during the animation.
        if (Client.UI.UIMgr.HasInstance && Client.UI.UIMgr.Instance!.GetDynamicUI(UINames.SigninDayUI) is SigninDayUI view)
        {
            view.Refresh();
        }
    }

    private void RenderItem(int index, GObject item)
    {
        // List rows are found by id, not position: index 0 shows id 1, so ids must run from 1
        // without gaps. A missing id leaves the block untouched.
        if (item is not NM_checkIn.com_days block || ActivitySignVOModel.Instance.GetVO(index + 1) is not { } row)
        {
            return;
        }

        ShowRow(row, block.c1, block.btn_cashOut.c0, block.text2, block.text4);
        // Bound on each render, so the button claims the row its block now shows.
        block.btn_cashOut.onClick.Set(() => Sign(Ctrl, row.id));
    }
}

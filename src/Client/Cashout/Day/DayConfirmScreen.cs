using System.Globalization;
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Money;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using NM_threeDay_excitation;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>
/// Where the three-day stage ends: shows the amount and the bound account, and on confirm counts the money bar down,
/// has the server take the amount, ends the stage and creates the day card. An exchange the server was not asked
/// for ends nothing: the stage stays open for another try.
/// </summary>
public abstract class DayConfirmScreen : DayScreen
{
    public const string BindTip = "Please bind account";
    public const string MessageText = "You have earned [color=#FF6161]${0}[/color] accumulatively{1}please confirm your {2} account";
    public const int DebugWait = 60;

    protected DayConfirmScreen(BaseUICtrl uiCtrl, DayStage stage, string name)
        : base(uiCtrl, stage, name)
    {
    }

    public com_paypalConfirm? Component { get; private set; }

    /// <summary>The count-down animation runs; the other buttons wait for it.</summary>
    public bool Busy { get; private set; }

    protected override string ComponentName => "com_paypalConfirm";

    protected override bool IsAlive => Alive(Component);

    public int GetAmount() => Ctrl?.GetExchangeAmount() ?? 0;

    public override void Refresh()
    {
        if (!IsAlive)
        {
            return;
        }

        Component!.richText2.text = string.Format(CultureInfo.InvariantCulture, MessageText, GetAmount(), "\n", Stage.Brand);
        Component.text4.text = Stage.BindAccount ?? string.Empty;
    }

    public void Confirm()
    {
        if (Ctrl?.HasBoundAccount() != true)
        {
            InfoHelper.Instance.ShowTipsText(BindTip);
            return;
        }

        var amount = GetAmount();
        if (amount <= 0)
        {
            InfoHelper.Instance.ShowTipsText(Stage.NotEnoughTip);
            return;
        }

        if (Busy)
        {
            return;
        }

        Busy = true;
        Stage.ShowSpendAnim(OnExchangeAnimDone, amount);
    }

    /// <summary>The exchange itself, once the money bar has counted down.</summary>
    public void OnExchangeAnimDone()
    {
        Busy = false;
        var amount = GetAmount();
        var row = ExchangeCommonVOModel.Instance.GetVOByStaticKey(Stage.OpenTimeKey);
        if (row is null || !Stage.SendSpend(amount, row))
        {
            // nothing went to the server: the stage stays open and the bar shows the balance it really has
            LogUtil.LogWarning("[" + Name + "]the balance change was not sent; the exchange waits for another try");
            InfoHelper.Instance.ShowTipsText(Exchange_CommonCtrl.NetworkTip);
            (ModuleMgr?.GetUICtrl(UICtrlNames.MoneyUICtrl) as MoneyUICtrl)?.View?.RefreshBalances(null);
            return;
        }

        Stage.ExchangeValue = amount;
        Stage.IsPath = true;
        if (IsAlive)
        {
            Component!.c0.selectedIndex = 1;
        }

        var debug = LargeCardRules.IsDebugBuild();
        Stage.CreateCard(
            amount,
            Stage.BindAccount,
            LargeCardRules.Now(),
            debug ? DebugWait : RandomUtil.Range(Stage.ProcessTime),
            debug ? DebugWait : RandomUtil.Range(Stage.PendingTime));
        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_before_exchange_complete");
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_paypalConfirm;
        if (Component is null)
        {
            LogUtil.LogError("[" + Name + "]the root is not a NM_threeDay_excitation.com_paypalConfirm");
            return;
        }

        Component.button5.onClick.Add(OnAccountClick);
        Component.button6.onClick.Add(Confirm);
        Component.button7.onClick.Add(OnListClick);
        Component.button8.onClick.Add(CloseByCtrl);
    }

    protected override void OnOpen(object? argument)
    {
        if (IsAlive)
        {
            Component!.c1.selectedIndex = Stage.BrandPage;
            Component.c0.selectedIndex = Stage.IsPath ? 1 : 0;
        }

        Refresh();
    }

    private void OnAccountClick()
    {
        if (!Busy)
        {
            Post(Stage.OpenAccount);
        }
    }

    private void OnListClick()
    {
        if (!Busy)
        {
            CloseByCtrl();
            Post(Stage.OpenLargeList);
        }
    }
}

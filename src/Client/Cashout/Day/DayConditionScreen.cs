using System.Globalization;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;
using NM_threeDay_excitation;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>
/// The condition screen: the balance against the target, the lucky-user number and the countdown; reaching the
/// target hands over to the confirm screen at once.
/// </summary>
public abstract class DayConditionScreen : DayCountdownScreen
{
    protected DayConditionScreen(Framework.Module.BaseUICtrl uiCtrl, DayStage stage, string name)
        : base(uiCtrl, stage, name)
    {
    }

    public com_NewMakeup_oneDay? Component { get; private set; }

    protected override string ComponentName => "com_NewMakeup_oneDay";

    protected override bool IsAlive => Alive(Component);

    protected override GTextField? CountdownText => Component?.text8;

    protected override GButton? CloseButton => Component?.button5;

    protected override GButton? AccountButton => Component?.btn_paypalAccount_pink;

    public override void Refresh()
    {
        if (!IsAlive || Ctrl is not { } ctrl)
        {
            return;
        }

        var c = Component!;
        var balance = Stage.Balance();
        var target = Stage.TargetAmount;
        c.text23.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", balance, target);
        c.progressBar22.max = target;
        c.progressBar22.value = balance;
        c.text11.text = Stage.BindAccount ?? string.Empty;
        c.c0.selectedIndex = ctrl.HasBoundAccount() ? 1 : 0;
        c.richText9.text = Stage.LuckyUser.ToString(CultureInfo.InvariantCulture) + "th";
        Tick();
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_NewMakeup_oneDay;
        if (Component is null)
        {
            LogUtil.LogError("[" + Name + "]the root is not a NM_threeDay_excitation.com_NewMakeup_oneDay");
            return;
        }

        base.OnBind();
        Component.c1.selectedIndex = Stage.BrandPage;
        Component.btn_paypalAccount_pink.GetControllerAt(0).selectedIndex = Stage.BrandPage;
    }

    protected override void OnSpecCoinChanged()
    {
        if (Ctrl?.IsConditionMet() == true)
        {
            HandOver();
        }
        else
        {
            Refresh();
        }
    }
}

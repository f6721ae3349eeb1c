using System.Globalization;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;
using NM_threeDay_excitation;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>The day screen: the balance, the number of days the countdown lasts and the countdown itself.</summary>
public abstract class DayCountScreen : DayCountdownScreen
{
    public const string DaysText = "How                    can you get in [color=#FF6161][size=55] {0} [/size][/color] days";

    protected DayCountScreen(Framework.Module.BaseUICtrl uiCtrl, DayStage stage, string name)
        : base(uiCtrl, stage, name)
    {
    }

    public com_NewMakeup_threeDay? Component { get; private set; }

    protected override string ComponentName => "com_NewMakeup_threeDay";

    protected override bool IsAlive => Alive(Component);

    protected override GTextField? CountdownText => Component?.text10;

    protected override GButton? CloseButton => Component?.button7;

    protected override GButton? AccountButton => Component?.btn_paypalAccount;

    public override void Refresh()
    {
        if (!IsAlive || Ctrl is not { } ctrl)
        {
            return;
        }

        var c = Component!;
        c.text15.text = "$" + Stage.Balance().ToString("F0", CultureInfo.InvariantCulture);
        c.richText11.text = string.Format(CultureInfo.InvariantCulture, DaysText, ctrl.GetOpenDays());
        c.text14.text = Stage.BindAccount ?? string.Empty;
        c.c0.selectedIndex = ctrl.HasBoundAccount() ? 1 : 0;
        Tick();
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_NewMakeup_threeDay;
        if (Component is null)
        {
            LogUtil.LogError("[" + Name + "]the root is not a NM_threeDay_excitation.com_NewMakeup_threeDay");
            return;
        }

        base.OnBind();
        Component.c1.selectedIndex = Stage.BrandPage;
        Component.btn_paypalAccount.GetControllerAt(0).selectedIndex = Stage.BrandPage;
    }
}

/*
 * Wraps a popup whose content is fixed in its package, so there is no refresh step; the
 * constructor stores the ctrl and calls Create, and button3 closes the popup through that ctrl.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Consts;

namespace FruitMerge.Client.Features.WakeUp;

/// <summary>The wake-up rules: text fixed in the UI package; a click beside the popup closes it.</summary>
public sealed class WakeUpRuleUI : BaseUI
{
    private C502_wakeUp.com_rulePop? _view;

    public WakeUpRuleUI(WakeUpRuleUICtrl ctrl)
    {
        Name = UINames.WakeUpRuleUI;
        RuleCtrl = ctrl;
        Create(ctrl);
    }

    public WakeUpRuleUICtrl RuleCtrl { get; }

    public C502_wakeUp.com_rulePop? View => _view;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C502_wakeUp";
        info.ComponentName = "com_rulePop";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = true;
    }

    protected override void OnBind()
    {
        _view = RootComponent as C502_wakeUp.com_rulePop;
        // A root of another type leaves _view null and the button without a handler.
        _view?.button3.onClick.Add(() => RuleCtrl.CloseUI(null));
    }

    protected override void OnViewDestroy() => _view = null;
}

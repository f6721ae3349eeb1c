using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>The card and amount of a successful exchange; closing it ends the exchange's flow.</summary>
public sealed class ExchangeSuccess_CommonUI : BaseUI
{
    private ExchangeData_Common? _data;

    public ExchangeSuccess_CommonUI(ExchangeSuccess_CommonUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ExchangeSuccess_CommonUI";
    }

    public NM_makeupProcedure.com_rewardsSucc? SuccessComponent { get; private set; }

    public ExchangeData_Common? Data => _data;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_makeupProcedure";
        info.ComponentName = "com_rewardsSucc";
        info.Layer = UILayer.Top;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
        info.ShowMask = true;
    }

    protected override void OnBind()
    {
        SuccessComponent = RootComponent as NM_makeupProcedure.com_rewardsSucc;
        SuccessComponent?.button3.onClick.Add(() => CloseByCtrl());
    }

    protected override void OnOpen(object? argument)
    {
        _data = argument as ExchangeData_Common;
        if (SuccessComponent is null || _data is null)
        {
            return;
        }

        ExchangeCardLook.Apply(SuccessComponent.com_card, _data);
        SuccessComponent.text5.text = ExchangeCardLook.AmountText(_data.amount);
    }

    protected override void OnClose()
    {
        var data = _data;
        _data = null;
        data?.endCallback?.Invoke();
    }
}

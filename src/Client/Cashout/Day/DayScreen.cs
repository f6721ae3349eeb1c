using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>
/// A screen of the three-day exchange: its package and look, the stage it shows, and a refresh on the bound
/// account's change event and on the cash-out coin balance.
/// </summary>
public abstract class DayScreen : BaseUI
{
    private readonly Action<object?> _onAccountChanged;
    private readonly Action<object?> _onSpecCoinChanged;

    protected DayScreen(BaseUICtrl uiCtrl, DayStage stage, string name)
        : base(uiCtrl)
    {
        Stage = stage;
        Name = name;
        _onAccountChanged = _ => Refresh();
        _onSpecCoinChanged = _ => OnSpecCoinChanged();
    }

    public DayStage Stage { get; }

    public DayExchangeCtrl? Ctrl => Stage == DayStage.PayPal ? Exchange_dayCtrl.Instance : Exchange_amazon_dayCtrl.Instance;

    protected abstract string ComponentName { get; }

    /// <summary>The component is there to be written.</summary>
    protected abstract bool IsAlive { get; }

    public abstract void Refresh();

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_threeDay_excitation";
        info.ComponentName = ComponentName;
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.MaskColor = new FruitMerge.Engine.Rendering.Color(0f, 0f, 0f, 0.8f);
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected virtual void OnSpecCoinChanged() => Refresh();

    protected override void AddListener()
    {
        UserDataDispatcher.Instance.AddListener(Stage.BindAccountEvent, _onAccountChanged);
        ModelDispatcher!.AddListener(ModelMsg.SpecCoinChanged, _onSpecCoinChanged);
    }

    protected override void RemoveListener()
    {
        UserDataDispatcher.Instance.RemoveListener(Stage.BindAccountEvent, _onAccountChanged);
        ModelDispatcher?.RemoveListener(ModelMsg.SpecCoinChanged, _onSpecCoinChanged);
    }

    protected static bool Alive(GObject? component) => component is { isDisposed: false };

    protected void Post(uint id) => UICtrlDispatcher.Instance.Dispatch(id, null);
}

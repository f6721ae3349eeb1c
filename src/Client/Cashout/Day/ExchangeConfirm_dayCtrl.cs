using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>Registered for its screen's family; the screen's logic lives in its view and in the stage's ctrl.</summary>
public sealed class ExchangeConfirm_dayCtrl : BaseCtrl
{
    static ExchangeConfirm_dayCtrl() => RunState.OnRunEnd(typeof(ExchangeConfirm_dayCtrl), static () => Instance = null);

    public static ExchangeConfirm_dayCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}

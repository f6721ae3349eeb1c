using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>Registered for its screen's family; the screen's logic lives in its view and in the stage's ctrl.</summary>
public sealed class ExchangeAccount_dayCtrl : BaseCtrl
{
    static ExchangeAccount_dayCtrl() => RunState.OnRunEnd(typeof(ExchangeAccount_dayCtrl), static () => Instance = null);

    public static ExchangeAccount_dayCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}

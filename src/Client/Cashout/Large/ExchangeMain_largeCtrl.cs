using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>The ctrl registered for its screen; it only keeps itself reachable while it lives.</summary>
public sealed class ExchangeMain_largeCtrl : BaseCtrl
{
    static ExchangeMain_largeCtrl() => RunState.OnRunEnd(typeof(ExchangeMain_largeCtrl), static () => Instance = null);

    public static ExchangeMain_largeCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}

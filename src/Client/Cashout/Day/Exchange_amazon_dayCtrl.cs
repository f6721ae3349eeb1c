/*
 * Runs the shared day exchange on the Amazon stage, publishing itself through Instance and holding
 * its model between OnInit and OnDispose.
 */
using FruitMerge.Client.Util;
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>The Amazon three-day exchange over the AWS balance.</summary>
public sealed class Exchange_amazon_dayCtrl : DayExchangeCtrl
{
    /// <summary>
    /// Instance is static and would outlive a run that ended without OnDispose, so the callback
    /// clears it too.
    /// </summary>
    static Exchange_amazon_dayCtrl() => RunState.OnRunEnd(typeof(Exchange_amazon_dayCtrl), static () => Instance = null);

    public Exchange_amazon_dayCtrl()
        : base(DayStage.Amazon)
    {
    }

    public static Exchange_amazon_dayCtrl? Instance { get; private set; }

    public Exchange_amazon_dayModel? Model { get; private set; }

    protected override bool HasAutoOpen => false;

    protected override void OnInit()
    {
        Instance = this;
        Model = ModuleMgr?.GetModel(ModelNames.Exchange_amazon_dayModel) as Exchange_amazon_dayModel;
    }

    protected override void OnDispose()
    {
        Model = null;
        Instance = null;
    }
}

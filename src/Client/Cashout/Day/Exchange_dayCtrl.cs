using FruitMerge.Client.Util;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Main;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>The PayPal three-day exchange over the PP balance; it opens itself once the guidance is done.</summary>
public sealed class Exchange_dayCtrl : DayExchangeCtrl
{
    static Exchange_dayCtrl() => RunState.OnRunEnd(typeof(Exchange_dayCtrl), static () => Instance = null);

    public Exchange_dayCtrl()
        : base(DayStage.PayPal)
    {
    }

    public static Exchange_dayCtrl? Instance { get; private set; }

    public Exchange_dayModel? Model { get; private set; }

    protected override bool HasAutoOpen => true;

    protected override void OnInit()
    {
        Instance = this;

        // the lobby and the rewards ask whether the stage is over through this gate
        LobbyGates.DayExchangeClosed = IsDayStageOver;
        Model = ModuleMgr?.GetModel(ModelNames.Exchange_dayModel) as Exchange_dayModel;
    }

    protected override void OnDispose()
    {
        Model = null;
        Instance = null;
        LobbyGates.DayExchangeClosed = null;
    }
}

using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>
/// The Amazon day card of the three-day exchange, first in the Amazon large list until collected: its order asks
/// for the exchange's own video count, it has no table row and no redeem.
/// </summary>
public sealed class ExchangeCardItem_amazon_day : LargeCardItem
{
    public ExchangeCardItem_amazon_day(GComponent component)
        : base(component, LargeCardParts.Of((com_cashCard_amazon)component))
    {
    }

    public Exchange_amazon_largeModel? Model { get; private set; }

    protected override string TimerName => "ExchangeCardItem_amazon_day";

    protected override uint FinishedMsg => LargeMsg.AmazonLargeCardFinished;

    public override void Init()
    {
        base.Init();
        Model = ModuleMgr.Instance.GetModel(ModelNames.Exchange_amazon_largeModel) as Exchange_amazon_largeModel;
    }

    public override void Dispose()
    {
        base.Dispose();
        Model = null;
    }

    public override void Tick()
    {
        if (IsAlive && Data!.StateValue != 0)
        {
            base.Tick();
        }
    }

    /// <summary>Videos the state asks for: the configured count in Process, none after it.</summary>
    public static int RequiredVideos(int state) => state == 1 ? ExchangeCommonVOStatic.AmazonprocessAdCount : 0;

    protected override int NeedAdCount() => RequiredVideos(Data!.StateValue);

    protected override bool IsVideosDone() => Data!.GetAdCount() >= NeedAdCount();

    protected override void UpdateTail(int state)
    {
        Parts.Redeem.visible = false;
    }

    protected override void Redeem()
    {
    }

    /// <summary>Collected, the day card ends the three-day exchange; the list is built again without it.</summary>
    protected override void Finish()
    {
        LargeCardFlow.Post(FinishedMsg, Data);
        Data!.SetStateValue(0, true);
        PreferencesMgr.Instance.SetIsExchangeEnd_amazon_day(true);
        LargeCardFlow.Post(LargeMsg.RefreshExchangeMainAmazonLarge, null);
    }
}

using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>One record of the record screen: masked address, amount, status in its colour and the card's icon; the status moves on once a second.</summary>
public sealed class ExchangeRecordItem_Common : BaseUIWidget<NM_orderRecord.com_cardStatus, RecordData_Common>
{
    private ExchangeRecord_CommonModel? _model;
    private TimerTask? _tick;

    public ExchangeRecordItem_Common(GComponent component)
        : base(component)
    {
    }

    public override void Init()
    {
        base.Init();
        _model = ModuleMgr.Instance.GetModel(ModelNames.ExchangeRecord_CommonModel) as ExchangeRecord_CommonModel;
        _tick = TimerUtil.GetTimer().AddLoopTimer(1f, _ => RefreshStatus());
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_tick is not null)
        {
            _tick.Dispose();
            _tick = null;
        }
    }

    public override void SetData(RecordData_Common? data)
    {
        base.SetData(data);
        RefreshStatus();
        UpdateView();
    }

    public override void UpdateView()
    {
        if (View is not { isDisposed: false } view || Data is not { } record)
        {
            return;
        }

        view.text2.text = GameUtil.MaskEmail(record.email);
        view.text3.text = "$ " + record.amount.ToString(CultureInfo.InvariantCulture);
        _model?.UpdateStatus(record);
        ShowStatus(view, record);
        view.loader1.url = ExchangeRecord_CommonModel.GetCardIcon(record);
    }

    public void RefreshStatus()
    {
        if (View is not { isDisposed: false } view || Data is not { } record)
        {
            return;
        }

        _model?.UpdateStatus(record);
        ShowStatus(view, record);
    }

    private static void ShowStatus(NM_orderRecord.com_cardStatus view, RecordData_Common record)
    {
        view.text4.text = ExchangeRecord_CommonModel.GetStatusText(record);
        view.text4.color = ExchangeRecord_CommonModel.GetStatusColor(record);
    }
}

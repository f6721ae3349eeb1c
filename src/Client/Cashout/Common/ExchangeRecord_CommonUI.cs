using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>The exchange records, newest first, each with its status; opening the screen clears the notice flags.</summary>
public sealed class ExchangeRecord_CommonUI : BaseUI
{
    private readonly List<RecordData_Common> _shown = [];
    private ObjectCache<GObject, ExchangeRecordItem_Common>? _items;
    private ExchangeRecord_CommonModel? _model;

    public ExchangeRecord_CommonUI(ExchangeRecord_CommonUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ExchangeRecord_CommonUI";
    }

    public NM_orderRecord.com_orderRecord? RecordComponent { get; private set; }

    public IReadOnlyList<RecordData_Common> ShownRecords => _shown;

    /// <summary>The item wrappers made so far, by list child.</summary>
    public IReadOnlyDictionary<GObject, ExchangeRecordItem_Common> Items =>
        _items?.Table ?? new Dictionary<GObject, ExchangeRecordItem_Common>();

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_orderRecord";
        info.ComponentName = "com_orderRecord";
        info.Layer = UILayer.Top;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
        info.ShowMask = true;
    }

    protected override void OnInit() => _model = ModuleMgr?.GetModel(ModelNames.ExchangeRecord_CommonModel) as ExchangeRecord_CommonModel;

    protected override void OnBind()
    {
        RecordComponent = RootComponent as NM_orderRecord.com_orderRecord;
        RecordComponent?.button2.onClick.Add(() => CloseByCtrl());
    }

    protected override void OnOpen(object? argument)
    {
        RefreshList();
        _model?.ClearNotice();
    }

    protected override void OnClose()
    {
        if (_items is null)
        {
            return;
        }

        foreach (var item in _items.Table.Values)
        {
            item.Dispose();
        }

        _items.Dispose();
        _items = null;
    }

    public void RefreshList()
    {
        _shown.Clear();
        if (_model is not null)
        {
            _shown.AddRange(_model.SortedShownRecords());
        }

        if (RecordComponent is not { } component)
        {
            return;
        }

        _items ??= new ObjectCache<GObject, ExchangeRecordItem_Common>(static child => new ExchangeRecordItem_Common((GComponent)child));
        component.list3.itemRenderer = RenderItem;
        component.list3.numItems = _shown.Count;
    }

    private void RenderItem(int index, GObject child)
    {
        if (_items is null || index < 0 || index >= _shown.Count)
        {
            return;
        }

        var item = _items.Get(child);
        item.Index = index;
        item.SetData(_shown[index]);
    }
}

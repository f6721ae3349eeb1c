using System.Globalization;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Features.CollectionWare;

/// <summary>
/// The collection screen: every ware's picture in its slot, coloured once collected and greyed while missing. It
/// shows the collection as it was when it opened.
/// </summary>
public sealed class CollectionWareUI : BaseUI
{
    public const float MissingAlpha = 0.45f;

    private readonly List<NM_collection.com_collectGift> _slots = [];
    private CollectionWareModel? _model;

    public CollectionWareUI(CollectionWareUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "CollectionWareUI";
    }

    public NM_collection.com_collection? CollectionComponent { get; private set; }

    /// <summary>The ware slots, slot i showing ware i + 1.</summary>
    public IReadOnlyList<NM_collection.com_collectGift> Slots => _slots;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_collection";
        info.ComponentName = "com_collection";
        info.Layer = UILayer.Top;
        info.ShowMask = false;
        info.PlayOpenAnim = false;
    }

    protected override void OnInit() => _model = ModuleMgr?.GetModel(ModelNames.CollectionWareModel) as CollectionWareModel;

    protected override void OnBind()
    {
        CollectionComponent = RootComponent as NM_collection.com_collection;
        CollectionComponent?.button3.onClick.Set(() => UICtrl?.CloseUI(null));
    }

    protected override void OnOpen(object? argument)
    {
        _slots.Clear();
        var grid = CollectionComponent?.com_items;
        if (grid is null)
        {
            return;
        }

        for (var n = 1; n <= grid.numChildren; n++)
        {
            if (grid.GetChild("item" + n.ToString(CultureInfo.InvariantCulture)) is NM_collection.com_collectGift slot)
            {
                _slots.Add(slot);
            }
        }

        Refresh();
    }

    private void Refresh()
    {
        if (_model is null)
        {
            return;
        }

        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.loader0.url = _model.GetWareIconUrl(i + 1);
            slot.loader0.color = Color.White; // the picture's own colours
            var collected = _model.IsCollected(i + 1);
            slot.grayed = !collected;
            slot.alpha = collected ? 1f : MissingAlpha; // grey alone is too close to the colours of the darker pictures
        }
    }
}

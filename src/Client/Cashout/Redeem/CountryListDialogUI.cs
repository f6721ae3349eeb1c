using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The country list, scrolled so the selected country's calling code comes first.</summary>
public sealed class CountryListDialogUI : BaseUI
{
    private List<VerifyCodeEntry> _countries = [];
    private ObjectCache<GObject, CountryListItem>? _items;

    public CountryListDialogUI(CountryListDialogUICtrl uiCtrl)
        : base(uiCtrl) => Name = "CountryListDialogUI";

    public CS612_amazon_sns.com_list_dialog? Root { get; private set; }

    /// <summary>How many rows come before the first one of the selected calling code; 0 without one.</summary>
    public static int RowsBefore(IReadOnlyList<VerifyCodeEntry> countries, VerifyCodeEntry? selected)
    {
        if (selected is null)
        {
            return 0;
        }

        for (var i = 0; i < countries.Count; i++)
        {
            if (string.Equals(countries[i].dialCode, selected.dialCode, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return 0;
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS612_amazon_sns";
        info.ComponentName = "com_list_dialog";
        // above the phone number screen that opens it
        info.Layer = UILayer.Highest;
        info.ShowMask = true;
        info.ClickMaskToClose = true;
    }

    protected override void OnBind() => Root = RootComponent as CS612_amazon_sns.com_list_dialog;

    protected override void OnOpen(object? argument)
    {
        if (Root is not { } root)
        {
            return;
        }

        _countries = GetVerifyCodeUICtrl.GetCountryList();
        _items = new ObjectCache<GObject, CountryListItem>(static cell => new CountryListItem((GComponent)cell));
        var list = root.list1;
        list.SetVirtual();
        list.itemRenderer = RenderItem;
        list.numItems = _countries.Count;
        // the selected country's first namesake by calling code comes first, whatever a row's height
        list.ScrollToView(RowsBefore(_countries, GetVerifyCodeUICtrl.selectedCountry), false, true);
    }

    protected override void OnClose() => _items?.Dispose();

    private void RenderItem(int index, GObject cell)
    {
        if (_items is { } items && index < _countries.Count)
        {
            items.Get(cell).SetData(_countries[index]);
        }
    }
}

/*
 * Fills one row of the country list from a VerifyCodeEntry and turns a tap into two messages, the
 * picked country and the closing of the list.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>One country of the list: its flag, its name and calling code; a tap picks it and closes the list.</summary>
public sealed class CountryListItem : BaseListItem<CS612_amazon_sns.com_country_item>
{
    public CountryListItem(GComponent row)
        : base(row)
    {
    }

    public VerifyCodeEntry? Entry => Data as VerifyCodeEntry;

    /// <summary>
    /// China with code 86 reads "China(+86)".
    /// </summary>
    public static string Label(VerifyCodeEntry entry) => entry.countryName + "(+" + entry.dialCode + ")";

    public override void Setup()
    {
        base.Setup();
        if (View is { } view)
        {
            view.onClick.Set(OnClick);
        }
    }

    public override void Refresh()
    {
        // Data that is null or of another type leaves the row's former text and flag in place.
        if (View is not { } view || Entry is not { } entry)
        {
            return;
        }

        view.text1.text = Label(entry);
        GetVerifyCodeUI.SetFlag(view.loader0, entry);
    }

    private void OnClick()
    {
        if (Entry is { } entry)
        {
            // GetVerifyCodeUICtrl.OnCountryChosen receives the entry and has its view rewrite the
            // number input.
            UICtrlDispatcher.Dispatch(UICtrlMsg.CountrySelected, entry);
            UICtrlDispatcher.Dispatch(UICtrlMsg.CloseCountryListDialogUI, null);
        }
    }
}

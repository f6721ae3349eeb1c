/*
 * Takes the address for one card's gift code and hands the order to IAPExchangeCtrl. OnOpen
 * receives the card as its argument and fills the field from the stored e-mail; OnConfirm reads
 * both back, checks the address and starts the exchange. The exchange's callback closes the dialog
 * on success, so a refusal leaves it open for another try. Cancelling or sending also moves
 * guidance group 2 on to step 9.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>
/// Asks where the gift code goes and places the order. The address typed here goes with the order only; the bound
/// e-mail stays as it is. The dialog stays open until the order is created or the player closes it.
/// </summary>
public sealed class IAPExchangeConfirmUI : BaseUI
{
    public const string ViewName = "IAPExchangeConfirmUI";
    public const string BlankTip = "EMAIL IS BLANK";
    public const string WrongTip = "EMAIL NOT RIGHT";

    private GuidanceModel? _guidance;

    public IAPExchangeConfirmUI(BaseUICtrl uiCtrl)
        : base(uiCtrl) => Name = ViewName;

    public com_cardPaypal? Component { get; private set; }

    public FastCardVO? Card { get; private set; }

    /// <summary>
    /// Null means the address passed; otherwise the result is the tip to show. Blank is tested
    /// first, so the validator only sees non-empty text.
    /// </summary>
    public static string? Check(string? email) =>
        string.IsNullOrEmpty(email) ? BlankTip : !EmailValidator.Instance.IsValid(email) ? WrongTip : null;

    public void OnConfirm()
    {
        if (Card is not { } card || Component is not { isDisposed: false } c)
        {
            return;
        }

        // Trimmed before the check, so an input of spaces only becomes empty and gives BlankTip,
        // not WrongTip.
        var email = c.input4.text?.Trim();
        if (Check(email) is { } tip)
        {
            InfoHelper.Instance.ShowTipsText(tip);
            return;
        }

        // The callback can run with false inside this call, when the controller refuses at once.
        // The guidance ends below in either case.
        IAPExchangeCtrl.Instance?.Exchange(new IAPExchangeData
        {
            vo = card,
            email = email,
            callback = created =>
            {
                if (created)
                {
                    CloseByCtrl();
                }
            },
        });
        EndGuidance();
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_inApp_purchase";
        info.ComponentName = "com_cardPaypal";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.MaskColor = new Color(0f, 0f, 0f, 0.85f);
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected override void OnInit() => _guidance = ModuleMgr?.GetModel(ModelNames.GuidanceModel) as GuidanceModel;

    protected override void OnBind()
    {
        Component = RootComponent as com_cardPaypal;
        if (Component is null)
        {
            LogUtil.LogError("[IAPExchangeConfirmUI]the root is not a NM_inApp_purchase.com_cardPaypal");
            return;
        }

        Component.button1.onClick.Add(() =>
        {
            CloseByCtrl();
            EndGuidance();
        });
        Component.button2.onClick.Add(OnConfirm);
    }

    protected override void OnOpen(object? argument)
    {
        Card = argument as FastCardVO;
        if (Component is null)
        {
            return;
        }

        Component.input4.text = PreferencesMgr.Instance.GetIapEmail() ?? string.Empty;
        if (Component.component6.GetController("cont_cards") is { } cards)
        {
            // Kept inside the controller's range: with 3 pages this selects index 2, with 4 or
            // more it selects 3.
            cards.selectedIndex = Math.Min(3, cards.pageCount - 1);
        }

        if (Card is { } card)
        {
            Component.text7.text = IAPText.Dollars(card.CardDenomination);
        }

        _guidance?.OpenUI(2, 8, this, Component.button2, null, GuideHandDirection.Down);
    }

    private void EndGuidance()
    {
        // Held in a local so the callback asks and finishes the same model that opened the step.
        var guidance = _guidance;
        guidance?.OpenUI(2, 9, null, null, () =>
        {
            if (!guidance.IsGuideDone(2))
            {
                guidance.FinishGuidanceGroup(2);
            }
        });
    }
}

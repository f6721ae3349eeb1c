/*
 * Carries the shared flow of the bind dialogs, with subclasses supplying the controls, tips,
 * reward and the storing of the address. Submit trims the input, lets Check choose a tip or accept
 * it, then binds, opens the reward and closes. OnOpen fills the promise line from the same Reward
 * that Submit pays, so the two agree.
 */
using System.Globalization;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>
/// The account and e-mail dialogs: bind an address once, for a one-off PayPal-cash reward. Blank or malformed
/// input shows its tip and changes nothing.
/// </summary>
public abstract class IAPBindDialog : BaseUI
{
    /// <summary>
    /// The $ is literal text, not interpolation: with a Reward of 50, "${0}" becomes "$50". {1}
    /// takes a line break and {2} the What text.
    /// </summary>
    public const string TextFormat = "You can get  <img src='ui://NM_inApp_purchase/img_ppbSmall' width='70%' height='70%'/>  [size=25][color=#ff6bfa]${0}[/color][/size]  after{1}verifying the {2}";

    protected IAPBindDialog(BaseUICtrl uiCtrl, string name)
        : base(uiCtrl) => Name = name;

    protected GButton? CloseButton { get; set; }

    protected GButton? SubmitButton { get; set; }

    protected GTextInput? Input { get; set; }

    protected GRichTextField? Line { get; set; }

    protected abstract string BlankTip { get; }

    protected abstract string WrongTip { get; }

    protected abstract string What { get; }

    protected abstract string RewardKey { get; }

    protected abstract int Reward { get; }

    /// <summary>The tip shown for the text, or null when it can be bound.</summary>
    public string? Check(string? text) =>
        string.IsNullOrEmpty(text) ? BlankTip : !EmailValidator.Instance.IsValid(text) ? WrongTip : null;

    public void Submit()
    {
        // Trimmed first, so input of spaces only becomes empty and gets BlankTip rather than
        // WrongTip.
        var text = Input?.text?.Trim();
        if (Check(text) is { } tip)
        {
            InfoHelper.Instance.ShowTipsText(tip);
            return;
        }

        // Check returns a tip for null, so text is not null here. Binding comes before the reward
        // opens, so an exception in Bind leaves nothing paid.
        Bind(text!);
        RewardFlowUtil.OpenRewardReceive(new RewardCardInfo
        {
            type = 1,
            value = Reward,
            vo = ExchangeCommonVOModel.Instance.GetVOByStaticKey(RewardKey),
            fieldName = nameof(BaseVO.staticValue),
            isVideo = false,
        });
        CloseByCtrl();
    }

    protected abstract void Bind(string text);

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_inApp_purchase";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected override void OnBind()
    {
        // A subclass must assign its controls before calling this, since a button that is still
        // null is skipped silently and stays dead.
        CloseButton?.onClick.Add(CloseByCtrl);
        SubmitButton?.onClick.Add(Submit);
    }

    protected override void OnOpen(object? argument)
    {
        if (Line is { } line)
        {
            line.text = string.Format(CultureInfo.InvariantCulture, TextFormat, Reward, "\n", What);
        }
    }
}

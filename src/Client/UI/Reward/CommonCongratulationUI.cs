using System.Globalization;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// The congratulation pop-up: an icon and a line with an amount, its show animation, then the button that hands
/// control back through the record's callback. The button takes touches only once the show animation has reached
/// its "end"; the callback runs at most once. The view never closes itself: the callback does.
/// </summary>
public abstract class CommonCongratulationUI : BaseUI
{
    public const string ViewName = "CommonCongratulationUI";
    public const string ShowEndLabel = "end";

    protected CommonCongratulationUI(CommonCongratulationUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = ViewName;
        this.uiCtrl = uiCtrl;
    }

    public CommonCongratulationUICtrl uiCtrl { get; }

    public CS605_congratulation.com_congratulation? CongratulationComponent { get; private set; }

    public GButton? GetButton { get; protected set; }

    public GTextField? AmountText { get; protected set; }

    public GLoader? Icon { get; protected set; }

    public Transition? ShowTransition { get; protected set; }

    /// <summary>The record shown; none once its callback has run.</summary>
    public InfoChangeRecord? Record { get; private set; }

    public void InitView()
    {
        if (GetButton is { } button)
        {
            button.onClick.Add(OnClickGet);
            button.touchable = false;
        }

        if (ShowTransition is { } show)
        {
            show.SetHook(ShowEndLabel, OnShowEnd);
            show.invalidateBatchingEveryFrame = true;
        }
    }

    public void SetIcon()
    {
        if (Icon is not null && Record?.iconName is { } name)
        {
            Icon.url = CommonUIAssets.Instance.GetCommonItemURL(name);
        }
    }

    public void SetText()
    {
        if (AmountText is null || Record is not { } record)
        {
            return;
        }

        try
        {
            AmountText.text = string.Format(CultureInfo.InvariantCulture, record.textFormat ?? string.Empty, record.amount);
        }
        catch (FormatException)
        {
            LogUtil.LogError("[CommonCongratulationUI]not a one-placeholder format: " + record.textFormat);
            AmountText.text = record.amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnClickGet()
    {
        if (Record?.callback is not { } callback)
        {
            return;
        }

        Record = null;
        callback();
    }

    public void OnShowEnd()
    {
        if (GetButton is { } button)
        {
            button.touchable = true;
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS605_congratulation";
        info.ComponentName = "com_congratulation";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
    }

    protected override void OnBind() => CongratulationComponent = RootComponent as CS605_congratulation.com_congratulation;

    protected override void OnOpenBefore(object? argument) => InitView();

    protected override void OnOpen(object? argument)
    {
        Record = argument as InfoChangeRecord;
        SetIcon();
        SetText();
        ShowTransition?.Play();
    }
}

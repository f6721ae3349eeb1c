using System.Globalization;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Rating;

/// <summary>
/// The rating prompt: five stars go on to the full rating dialog, fewer to the feedback dialog. Its open message
/// shows nothing; nothing records that the player has rated.
/// </summary>
public sealed class RateUsUICtrl : SingleViewUICtrl<RateUsUI>
{
    public const int TopStar = 4;

    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public RateUsUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenRateUsUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseRateUsUI;

    /// <summary>The reward screens post the open after every reward; the prompt stays shut.</summary>
    public override void OpenUI(object? argument)
    {
    }

    /// <summary>Opens the dialog itself, for the screens that do show it.</summary>
    public void ShowPrompt(object? argument) => base.OpenUI(argument);

    public void OnRated(int star)
    {
        LogUtil.Log("您评价了  " + star.ToString(CultureInfo.InvariantCulture) + "  星");
        if (star < 0)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(star == TopStar ? UICtrlMsg.OpenFullRateUI : UICtrlMsg.OpenFeedBackUI, null);
        CloseUI(null);
    }

    protected override RateUsUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenRateUsUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseRateUsUI, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenRateUsUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseRateUsUI, _close);
    }
}

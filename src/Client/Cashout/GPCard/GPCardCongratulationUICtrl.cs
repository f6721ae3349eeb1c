using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.GPCard;

/// <summary>
/// The Google Play card reward pop-up: offers the next ladder amount (or the caller's own), pays it after a watched
/// video and moves the ladder on; the daily gate of <see cref="GPCardExchangeModel"/> decides whether it opens at all.
/// </summary>
public sealed class GPCardCongratulationUICtrl : SingleViewUICtrl<GPCardCongratulationUI>
{
    private const string Tag = "[GPCardCongratulationUICtrl]";

    private GPCardCongratulationModel? _congratulationModel;
    private GPCardExchangeModel? _exchangeModel;

    /// <summary>What the open pop-up was opened with; none for a plain ladder reward.</summary>
    public GPCardCongratulationData? Data { get; private set; }

    public GPCardExchangeModel? ExchangeModel => _exchangeModel;

    public GPCardCongratulationModel? CongratulationModel => _congratulationModel;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenGPCardCongratulationUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseGPCardCongratulationUI;

    public override void OpenUI(object? argument)
    {
        // a view the UI manager closed by itself is forgotten first
        if (View is { IsClosed: true })
        {
            base.CloseUI(null);
        }

        if (View is not null)
        {
            LogUtil.Log(Tag + " OpenUI()  ui != null return ");
            return;
        }

        Data = argument as GPCardCongratulationData;
        if (_exchangeModel?.CanAddGooglePlayCard() != true)
        {
            LogUtil.Log(Tag + " OpenUI()  CanAddGooglePlayCard = false ");
            return;
        }

        ChannelMgr.Instance.SendEvent("googleplayCard_ui_popup_level");
        base.OpenUI(argument);
    }

    public void Close() => CloseUI(null);

    /// <summary>The caller's own amount when it asked for one, else the amount of the ladder's next row.</summary>
    public float GetRewardAmount()
    {
        if (Data is { useOwnAmount: true } data)
        {
            return data.amount;
        }

        return _exchangeModel is { } model ? GPCardVOModel.Instance.GetVO(model.GetCardId())?.card ?? 0f : 0f;
    }

    public void WatchVideo()
    {
        ChannelMgr.Instance.ShowVideoAd(AdPlacementKeys.RewardVideo, OnVideoResult);
        ChannelMgr.Instance.SendEvent("googleplayCard_ad_click");
        Data?.videoClickAction?.Invoke();
    }

    /// <summary>A watched video pays the reward; one not watched to the end pays nothing and leaves the pop-up open.</summary>
    public void OnVideoResult(bool watched)
    {
        if (!watched || _exchangeModel is not { } model)
        {
            return;
        }

        var amount = GetRewardAmount();
        if (Data is { useOwnAmount: true })
        {
            model.AddCustomReward(amount);
        }
        else
        {
            model.AddLadderReward(amount);
        }

        View?.PlayRewarded();
        ChannelMgr.Instance.SendEvent("googleplayCard_ad_success");
        Data?.videoSuccessAction?.Invoke();
    }

    protected override GPCardCongratulationUI CreateView() => new(this);

    protected override void OnInit()
    {
        _congratulationModel = ModuleMgr?.GetModel(ModelNames.GPCardCongratulationModel) as GPCardCongratulationModel;
        _exchangeModel = ModuleMgr?.GetModel(ModelNames.GPCardExchangeModel) as GPCardExchangeModel;
    }

    protected override void OnDispose()
    {
        CloseUI(null);
        Data = null;
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenGPCardCongratulationUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseGPCardCongratulationUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenGPCardCongratulationUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseGPCardCongratulationUI, CloseUI);
    }
}

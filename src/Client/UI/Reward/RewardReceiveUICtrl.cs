using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// Opens the reward receive pop-up on <see cref="UICtrlMsg.OpenRewardReceiveUI"/> with a <see cref="RewardCardInfo"/>:
/// the big one from the configured big value on, the small one below it. One offer at a time: another that comes
/// while one is open is dropped.
/// </summary>
public sealed class RewardReceiveUICtrl : BaseUICtrl
{
    private RewardReceiveUI? _view;

    static RewardReceiveUICtrl() => RunState.OnRunEnd(typeof(RewardReceiveUICtrl), static () => Instance = null);

    public static RewardReceiveUICtrl? Instance { get; private set; }

    public RewardReceiveUI? View => _view;

    public bool IsViewOpen => _view is not null;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenRewardReceiveUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseRewardReceiveUI;

    public override void OpenUI(object? argument)
    {
        if (argument is not RewardCardInfo record)
        {
            LogUtil.LogError("[RewardReceiveUICtrl] data is null!");
            return;
        }

        if (_view is not null)
        {
            return;
        }

        _view = record.value >= CommonFuncVOStatic.bigValue ? new RewardBigReceiveUI(this) : new RewardReceiveUI(this);
        _view.Open(record);
    }

    public override void CloseUI(object? argument)
    {
        var view = _view;
        _view = null;
        if (view is { IsClosed: false })
        {
            view.Close();
        }
    }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenRewardReceiveUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseRewardReceiveUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenRewardReceiveUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseRewardReceiveUI, CloseUI);
    }
}

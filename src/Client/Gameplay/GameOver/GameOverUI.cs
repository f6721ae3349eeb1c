using System.Globalization;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Play;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using G011_gamOver;

namespace FruitMerge.Client.Gameplay.GameOver;

/// <summary>
/// The end of a game: its score and the best score, and after a cleared stage the success page with its effect and a
/// PayPal card reward. Play again, continue (the next stage, or the same one after a lost game) and home each close
/// the screen and act while the screen is black.
/// </summary>
public sealed class GameOverUI : BaseUI
{
    public const int LostPage = 0;
    public const int ClearedPage = 1;
    public const int CongratulateEffect = 2;
    public const string ScoreFormat = "Score {0}";
    public const string BestFormat = "Best {0}";

    private com_gameOver? _view;

    public GameOverUI(GameOverUICtrl ctrl)
    {
        Name = UINames.GameOverUI;
        Create(ctrl);
    }

    public PlayModel? Model { get; private set; }

    public com_gameOver? View => _view;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "G011_gamOver";
        info.ComponentName = "com_gameOver";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected override void OnInit() => Model = ModuleMgr?.GetModel(ModelNames.PlayModel) as PlayModel;

    protected override void OnBind()
    {
        _view = RootComponent as com_gameOver;
        if (_view is null)
        {
            LogUtil.LogError("[GameOverUI]the root is not a G011_gamOver.com_gameOver");
            return;
        }

        _view.button3.onClick.Add(OnPlayClick);
        _view.button14.onClick.Add(OnContinueClick);
        _view.button12.onClick.Add(OnHomeClick);
    }

    protected override void OnOpen(object? argument)
    {
        if (_view is not { isDisposed: false } view)
        {
            return;
        }

        var cleared = Model?.isStageCleared ?? false;
        view.c0.selectedIndex = cleared ? ClearedPage : LostPage;
        // the two numbers are told apart by their words
        view.text6.text = string.Format(CultureInfo.InvariantCulture, ScoreFormat, PlayRecord.CurScore);
        view.text11.text = string.Format(CultureInfo.InvariantCulture, BestFormat, PlayRecord.MaxScore);
        if (!cleared)
        {
            return;
        }

        RewardFlowUtil.ShowCongratulate(view.graph0, CongratulateEffect);
        if (Model?.IsGiftsSwitchOn() ?? false)
        {
            RewardFlowUtil.OpenRewardReceive(RewardFlowUtil.CreatePayPalReward());
        }
    }

    protected override void OnViewDestroy() => _view = null;

    public void OnPlayClick() => CloseThen(static ui => ui.Dispatch(UICtrlMsg.PlayAgain, null));

    public void OnContinueClick() => CloseThen(static ui =>
    {
        ui.Dispatch(UICtrlMsg.PlayAgain, null);
        // a cleared stage has already moved the record on; a lost one replays the same stage
        ui.Dispatch(UICtrlMsg.StartPlay, PlayRecord.Stage);
        ui.Dispatch(UICtrlMsg.OpenStageTaskUI, null);
    });

    public void OnHomeClick() => CloseThen(static ui =>
    {
        ui.Dispatch(UICtrlMsg.BackToMainUI, null);
        ui.Dispatch(UICtrlMsg.ReturnHome, null);
    });

    private void CloseThen(Action<UICtrlDispatcher> whenBlack)
    {
        var ui = UICtrlDispatcher.Instance;
        CloseByCtrl();
        RewardFlowUtil.ShowBlackAnim(() => whenBlack(ui), null);
    }
}

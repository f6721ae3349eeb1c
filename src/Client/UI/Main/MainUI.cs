/*
 * Fills the lobby from the saved preferences, the account helper and LobbyGates, then keeps it
 * current through dispatcher messages that each refresh one part. OnBind finds the typed root and
 * wires the buttons, and OnOpen refreshes everything and starts the beginner guidance. Most
 * buttons only dispatch a message for another ctrl to answer. The two play buttons share the
 * _starting flag and end in StartGame, whose OpenPlayUI message makes MainUICtrl close this view.
 * If the root has the wrong type, MainComponent stays null and the refresh methods do nothing.
 */
using System.Globalization;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Main;

/// <summary>
/// The lobby: the stage on the play button, the best score and the entries into the reward and cash-out features.
/// The play buttons fade the screen to black and start a game while it is dark.
/// </summary>
public sealed class MainUI : BaseUI
{
    public const string StageLabelPrefix = "stage :";
    public const float PlayScaleSeconds = 0.75f;
    public const float PlayScaleEnd = 1.4f;
    /// <summary>
    /// Sent with StartPlay in place of a stage number when the endless button is pressed.
    /// </summary>
    public const int EndlessStage = -1;

    /// <summary>
    /// Kept in a field because the listener is a lambda: RemoveListener must be given the same
    /// delegate that AddListener got, and writing the lambda again would make a different one.
    /// </summary>
    private readonly Action<ValueChange<int>> _onMaxScore;

    // two presses in one frame both reach the button before the mask lies over it
    private bool _starting;

    public MainUI(MainUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "MainUI";
        this.uiCtrl = uiCtrl;
        _onMaxScore = _ => RefreshBestScore();
    }

    public MainUICtrl uiCtrl { get; }

    public GuidanceModel? GuidanceModel { get; private set; }

    public BaseModel? ActivityModel { get; private set; }

    public G001_main.com_main? MainComponent { get; private set; }

    /// <summary>
    /// Stage 12 gives "stage :12"; the invariant culture keeps the number's format the same on
    /// every device.
    /// </summary>
    public static string StageLabel(int stage) => StageLabelPrefix + stage.ToString(CultureInfo.InvariantCulture);

    public void RefreshView()
    {
        if (!HasComponent())
        {
            return;
        }

        MainComponent!.btn_play.text3.text = StageLabel(PreferencesMgr.Instance.GetStage());
        RefreshBestScore();
        RefreshEntries(null);
        RefreshRecordRedDot(null);
        RefreshIAPRedDot(null);
        RefreshIAPEntry(null);
    }

    public void RefreshBestScore()
    {
        if (HasComponent())
        {
            MainComponent!.text5.text = PreferencesMgr.Instance.GetMaxScore().ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Runs on opening and again on GiftsSwitchChanged. Not every entry follows the gifts switch:
    /// button12 asks the subscription rule and button11 a feature flag.
    /// </summary>
    public void RefreshEntries(object? argument)
    {
        if (MainComponent is null)
        {
            return;
        }

        var giftsOn = InfoHelper.Instance.IsGiftsSwitchOn();
        // The page comes from GetGiftsSwitch, while the buttons below use IsGiftsSwitchOn. They
        // are two separate questions to the helper, so don't fold them into one value.
        MainComponent.c0.selectedIndex = InfoHelper.Instance.GetGiftsSwitch() ? 1 : 0;
        MainComponent.button12.visible = LobbyGates.CanShowSubscription();
        MainComponent.button8.visible = giftsOn;
        MainComponent.button10.visible = giftsOn;
        MainComponent.button7.visible = giftsOn;
        MainComponent.button11.visible = FeatureFlags.Activity;
    }

    public void RefreshRecordRedDot(object? argument)
    {
        if (HasComponent())
        {
            // Looks the dot's controller up by name first and falls back to the button's c0 when
            // no controller has that name.
            var red = MainComponent!.btn_record.GetController("cont_red") ?? MainComponent.btn_record.c0;
            red.selectedIndex = LobbyGates.HasNewExchangeNotice() ? 1 : 0;
        }
    }

    public void RefreshIAPRedDot(object? argument)
    {
        // A button without any controller fails the pattern, and the dot is then left alone.
        if (HasComponent() && MainComponent!.button14.GetControllerAt(0) is { } red)
        {
            red.selectedIndex = LobbyGates.HasIAPRedSpot() ? 1 : 0;
        }
    }

    public void RefreshIAPEntry(object? argument)
    {
        if (HasComponent())
        {
            MainComponent!.button14.visible = LobbyGates.IsFastExchangeOpen();
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "G001_main";
        info.ComponentName = "com_main";
        info.Layer = UILayer.Normal;
    }

    protected override void OnInit()
    {
        GuidanceModel = ModuleMgr?.GetModel(ModelNames.GuidanceModel) as GuidanceModel;
        ActivityModel = ModuleMgr?.GetModel(ModelNames.CommonActivityModel);
    }

    protected override void OnBind()
    {
        // The cast gives null for a root of another type; the method then logs and returns before
        // any button is wired.
        MainComponent = RootComponent as G001_main.com_main;
        if (MainComponent is null)
        {
            LogUtil.LogError("[MainUI]the root is not a G001_main.com_main");
            return;
        }

        SetOnlyClick(MainComponent.button16, OnEndlessClick);
        SetOnlyClick(MainComponent.btn_play, OnStageClick);
        SetOnlyClick(MainComponent.button9, () => PostThenEvent(UICtrlMsg.OpenSettingUI));
        SetOnlyClick(MainComponent.button8, () => PostThenEvent(UICtrlMsg.OpenTurntableUI));
        SetOnlyClick(MainComponent.btn_record, () =>
        {
            GameUtil.PostExchangeEntryMsg();
            SendClickEvent();
        });
        SetOnlyClick(MainComponent.button12, () =>
        {
            // Asked again at the click, because visibility is only as fresh as the last
            // RefreshEntries call. The click event is logged even when the answer is now no.
            if (LobbyGates.CanShowSubscription())
            {
                UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);
            }

            SendClickEvent();
        });
        SetOnlyClick(MainComponent.button14, () =>
        {
            // The gate is checked again here as well, but unlike the other entries this one logs
            // no click event.
            if (LobbyGates.IsFastExchangeOpen())
            {
                UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenIAPExchangeMainUI, null);
            }
        });
        SetOnlyClick(MainComponent.button10, () => PostThenEvent(UICtrlMsg.OpenScratchOptionsUI));
        SetOnlyClick(MainComponent.button7, () => PostThenEvent(UICtrlMsg.OpenSigninDayUI));
        SetOnlyClick(MainComponent.button11, () => PostThenEvent(UICtrlMsg.OpenActivityUI));
    }

    protected override void OnOpen(object? argument)
    {
        if (MainComponent is not null)
        {
            MainComponent.btn_play.pressScale = 1f;
        }

        RefreshView();
        LogUtil.Log("开始新手引导!");

        // With no answer set in LobbyGates the gate is false, and neither guidance group is asked
        // for. OpenNoviceReward is handed over as the callback of step 1.
        if (LobbyGates.IsFastExchangeOpen())
        {
            GuidanceModel?.OpenUI(1, 1, null, null, OpenNoviceReward, GuideHandDirection.UP, showMask: true, position: null, showHand: true, showClickArea: false);
        }

        // Asked for at once, without waiting for group 1; OnGuidanceGroupEnd asks again when group
        // 1's record arrives.
        StartSecondGuidance();

        if (MainComponent is not null)
        {
            LobbyGates.AchievementButton?.Invoke(MainComponent);
        }

        // the activity pop-ups come with their feature
        if (LobbyGates.IsAllGuidanceDone())
        {
            LogUtil.Log("[MainUI]guidance done");
        }

        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_main");
    }

    /// <summary>
    /// Every pair added here must be removed in RemoveListener with the same message and handler,
    /// or a closed view would go on receiving messages.
    /// </summary>
    protected override void AddListener()
    {
        CtrlDispatcher!.AddListener(CtrlMsg.GiftsSwitchChanged, RefreshEntries);
        PrefsChangeDispatcher<int>.Instance.AddListener(PreferencesKeys.maxScore, _onMaxScore);
        UICtrlDispatcher!.AddListener(UICtrlMsg.ExchangeStatusChanged, RefreshRecordRedDot);
        UICtrlDispatcher.AddListener(UICtrlMsg.IAPExchangeRedSpotCheck, RefreshIAPRedDot);
        UICtrlDispatcher.AddListener(UICtrlMsg.IAPExchangeRedSpotChanged, RefreshIAPEntry);
        UICtrlDispatcher.AddListener(UICtrlMsg.GuidanceStart, OnGuidanceGroupEnd);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.GiftsSwitchChanged, RefreshEntries);
        PrefsChangeDispatcher<int>.Instance.RemoveListener(PreferencesKeys.maxScore, _onMaxScore);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.ExchangeStatusChanged, RefreshRecordRedDot);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.IAPExchangeRedSpotCheck, RefreshIAPRedDot);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.IAPExchangeRedSpotChanged, RefreshIAPEntry);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.GuidanceStart, OnGuidanceGroupEnd);
    }

    /// <summary>
    /// Clearing first means that binding again does not stack handlers, so one press runs one
    /// action. It also drops any click handler put on the button elsewhere before this call.
    /// </summary>
    private static void SetOnlyClick(GObject button, EventCallback0 action)
    {
        button.onClick.Clear();
        button.onClick.Add(action);
    }

    private static void SendClickEvent() => CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_main_click");

    private static void PostThenEvent(uint msg)
    {
        UICtrlDispatcher.Instance.Dispatch(msg, null);
        SendClickEvent();
    }

    /// <summary>
    /// The order matters: OpenPlayUI has MainUICtrl close the lobby and the play screen open, and
    /// only then does StartPlay carry the stage to it. The method is static and touches no view
    /// state, so it does not need the lobby to be still there.
    /// </summary>
    private static void StartGame(int stage)
    {
        var dispatcher = UICtrlDispatcher.Instance;
        dispatcher.Dispatch(UICtrlMsg.PlayFromMain, null);
        dispatcher.Dispatch(UICtrlMsg.OpenPlayUI, null);
        dispatcher.Dispatch(UICtrlMsg.StartPlay, stage);
    }

    /// <summary>
    /// False for null and for a disposed root alike, so a message or guidance callback that comes
    /// late does not touch dead objects.
    /// </summary>
    private bool HasComponent() => MainComponent is { isDisposed: false };

    // the first guidance step's gift: the novice reward, taken on the reward screen, which ends group 1
    private static void OpenNoviceReward() => RewardFlowUtil.OpenRewardReceive(new RewardCardInfo
    {
        type = 5,
        value = CommonActivityVOStatic.noviceValue,
        vo = CommonActivityVOModel.Instance.GetVOByStaticKey(nameof(CommonActivityVOStatic.noviceValue)),
        fieldName = nameof(BaseVO.staticValue),
        isVideo = false,
        isGuide = true,
    });

    /// <summary>
    /// Chains two steps of group 2: step 3 opens here, and its callback ShowExchangeEntryGuidance
    /// opens step 4, which points at button14.
    /// </summary>
    private void StartSecondGuidance()
    {
        if (LobbyGates.IsFastExchangeOpen())
        {
            GuidanceModel?.OpenUI(2, 3, null, null, ShowExchangeEntryGuidance, GuideHandDirection.UP, showMask: true, position: null, showHand: true, showClickArea: false);
        }
    }

    private void ShowExchangeEntryGuidance()
    {
        if (HasComponent())
        {
            GuidanceModel?.OpenUI(2, 4, this, MainComponent!.button14, null, GuideHandDirection.Down, showMask: true, showClickArea: false);
        }
    }

    private void OnGuidanceGroupEnd(object? argument)
    {
        // Null, another type or a record of any other group fails this pattern and is ignored.
        if (argument is GuidanceKeyRecord { groupId: 1 })
        {
            LogUtil.Log("第一组新手引导结束!");
            StartSecondGuidance();
        }
    }

    private void OnStageClick()
    {
        if (!HasComponent() || _starting)
        {
            return;
        }

        // Set by either play button and not cleared in this class, so one view object starts at
        // most one game.
        _starting = true;
        var main = MainComponent!;
        var play = main.btn_play;
        var stage = PreferencesMgr.Instance.GetStage();

        // the mask on top swallows every further touch until the view closes
        var mask = GameUtil.CreateUIMask(0f, 0f, 0f, 0f);
        // The copy goes in at the play button's own child index, which puts it directly beneath.
        // It stays in view at normal size while the real button swells and fades above it. If no
        // copy can be made, the animation runs without it.
        var copy = G001_main.btn_play.CreateInstance();
        if (copy is not null)
        {
            copy.text3.text = StageLabel(stage);
            main.AddChildAt(copy, main.GetChildIndex(play));
            copy.SetXY(play.x, play.y);
        }

        // Added after the copy so that it ends up as the topmost child.
        main.AddChild(mask);
        var startScale = play.scaleX;
        main.t0.SetPaused(true);
        // Scale and fade run side by side over 0.75 s with opposite easing. From scale 1, halfway
        // through (0.375 s) OutQuart has covered 0.9375 of the way, giving 1 + 0.4 × 0.9375 =
        // 1.375, while InCirc has taken only about 13% off the alpha. The button therefore grows
        // early and vanishes late. The black fade starts only when the scaling completes.
        Tweening.To(startScale, PlayScaleEnd, PlayScaleSeconds, s => play.SetScale(s, s))
            .SetEase(Ease.OutQuart)
            .SetTarget(play)
            .OnComplete(() =>
            {
                LogUtil.Log("按钮动画结束");
                RewardFlowUtil.ShowBlackAnim(
                    () =>
                    {
                        copy?.Dispose();
                        // Reads the stage again instead of using the one captured at the press, so
                        // the game starts with the value saved at this moment; the captured one
                        // only labels the copy.
                        StartGame(PreferencesMgr.Instance.GetStage());
                    },
                    () => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenStageTaskUI, null));
            });
        play.TweenFade(0f, PlayScaleSeconds).SetEase(Ease.InCirc);
        SendClickEvent();
    }

    /// <summary>
    /// Goes straight to the black fade with no button animation or touch mask, so _starting alone
    /// stops a second press. The null second callback means that no stage task view is opened,
    /// unlike the stage button.
    /// </summary>
    private void OnEndlessClick()
    {
        if (_starting)
        {
            return;
        }

        _starting = true;
        RewardFlowUtil.ShowBlackAnim(() => StartGame(EndlessStage), null);
        SendClickEvent();
    }
}

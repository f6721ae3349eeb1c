/*
 * Runs the card draw from a TurntableSequenceData handed to OnOpen. The faces are laid out, a
 * delayed intro turns them over, and its end sets IsReady. From then on a tap goes through
 * OnCardClick, TurnCard, ShowReward and OnRewardFlown, with IsBusy set from the turn until the
 * reward is done. OpenedCount is both the number of cards turned and the index of the next result.
 * When the chances are spent the view closes itself, and OnClose calls the sequence's onFinish.
 */
using System.Globalization;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Features.Turntable;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Collections;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Draw;

/// <summary>
/// The card draw: four cards show their faces in a shuffled order, turn their backs, and the player turns them one
/// by one, the first for free and each later one after a rewarded video. Whichever card is tapped, the n-th card
/// turned shows the n-th result of the sequence; its reward goes to the turntable's reward pop-up.
/// </summary>
public sealed class DrawUI : BaseUI
{
    public const string TurnSound = "ui_drawcard";
    public const string TurnOverLabel = "turn_over";
    public const string NoChanceTip = "Not enough chance";
    public const string MissText = "Not winning";
    public const string PS5Text = "PS5";
    public const string IPhoneText = "iPhone";
    public const float IntroDelay = 1.3f;
    public const float HalfTurnSeconds = 0.25f;
    public const float CloseDelay = 2f;

    /// <summary>Back controller pages.</summary>
    public const int FacePage = 0;
    public const int BackPage = 1;

    private readonly List<NM_spin.btn_brand> _cards = [];
    /// <summary>
    /// The cards already turned in this opening; they can't be picked again and stop shaking.
    /// </summary>
    private readonly List<NM_spin.btn_brand> _opened = [];
    /// <summary>
    /// Runs parallel to _cards: the transition at index p belongs to the card at index p, so both
    /// lists must be filled in the same order.
    /// </summary>
    private readonly List<Transition> _shakes = [];
    private TurntableSequenceData? _data;

    public DrawUI(DrawUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "DrawUI";
    }

    public NM_spin.com_flop? FlopComponent { get; private set; }

    /// <summary>Card 1 to card 4.</summary>
    public IReadOnlyList<NM_spin.btn_brand> Cards => _cards;

    public int OpenedCount { get; private set; }

    /// <summary>Set when the intro has finished: from then on cards can be picked.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Set while a card turns and until its reward has flown.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>The face page of a result kind.</summary>
    public static int FacePageOf(int kind) => kind switch
    {
        1 => 2,
        2 => 3,
        3 => 1,
        4 => 0,
        5 => 4,
        _ => 0,
    };

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_spin";
        info.ComponentName = "com_flop";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected override void OnBind()
    {
        FlopComponent = RootComponent as NM_spin.com_flop;
        var content = FlopComponent?.com_f1;
        if (content is null)
        {
            return;
        }

        _cards.Clear();
        _cards.AddRange([content.btn_brand3, content.btn_brand4, content.btn_brand5, content.btn_brand6]);
        _shakes.Clear();
        _shakes.AddRange([content.t1, content.t2, content.t3, content.t4]);
        foreach (var card in _cards)
        {
            var picked = card;
            card.onClick.Set(() => OnCardClick(picked));
        }

        content.button1.onClick.Set(OnCloseClick);
    }

    protected override void OnOpen(object? argument)
    {
        _data = argument as TurntableSequenceData;
        _opened.Clear();
        OpenedCount = 0;
        IsReady = false;
        IsBusy = false;
        if (FlopComponent is null || _data is null)
        {
            LogUtil.LogError("[DrawUI]opened without a card sequence");
            return;
        }

        // Too few results are only logged and the draw goes on: PrepareCards leaves the surplus
        // cards' faces unset, and TurnCard refuses a turn that has no result.
        if (_data.results.Count < _cards.Count)
        {
            LogUtil.LogError("[DrawUI]the sequence has " + _data.results.Count.ToString(CultureInfo.InvariantCulture) + " results for " + _cards.Count.ToString(CultureInfo.InvariantCulture) + " cards");
        }

        PrepareCards(_data);
        var count = FlopComponent.com_count.text1;
        count.text = _data.chances.ToString(CultureInfo.InvariantCulture);
        var intro = FlopComponent.com_f1.t0;
        // The cards flip to their backs at the label inside the intro, not at its end, so the hook
        // must be set before PlayIntro starts the transition.
        intro.SetHook(TurnOverLabel, () =>
        {
            foreach (var card in _cards)
            {
                card.c1.selectedIndex = BackPage;
            }
        });
        GPTimerUtil.GetUnscaledSimpleTimer().AddTimer(IntroDelay, PlayIntro);
    }

    protected override void OnClose()
    {
        // Both timers are dropped so that a pending intro or delayed close can't act on a later
        // opening.
        GPTimerUtil.GetUnscaledSimpleTimer().RemoveTimer(PlayIntro);
        GPTimerUtil.GetUnscaledSimpleTimer().RemoveTimer(CloseSelf);
        // The callback is taken out before _data is cleared and runs last, so anything it triggers
        // already finds this draw without a sequence.
        var finish = _data?.onFinish;
        _data = null;
        finish?.Invoke();
    }

    /// <summary>
    /// Timers, tweens and video callbacks can finish after the view has closed, so they test this
    /// before touching components.
    /// </summary>
    private bool IsLive => !IsClosed && FlopComponent is { isDisposed: false };

    private void PlayIntro()
    {
        if (IsLive)
        {
            FlopComponent!.com_f1.t0.Play(() => IsReady = true);
        }
    }

    private void PrepareCards(TurntableSequenceData data)
    {
        for (var p = 0; p < _cards.Count; p++)
        {
            ArmShake(p);
        }

        // the faces are shown in a shuffled order; which card shows which face does not decide what is won
        var shuffled = ListUtil.Shuffle(new List<NM_spin.btn_brand>(_cards));
        // Card shuffled[i] previews results[i]. If the third card comes first in the shuffle, it
        // previews result 0, yet result 0 still goes to whichever card is tapped first, because
        // TurnCard writes the face again.
        for (var i = 0; i < shuffled.Count; i++)
        {
            var card = shuffled[i];
            card.c1.selectedIndex = FacePage;
            if (i < data.results.Count)
            {
                ShowFace(card, data.results[i]);
            }

            card.image2.visible = false;
        }
    }

    // every face carries its words, in the preview too, so the player reads what each card could be
    private static void ShowFace(NM_spin.btn_brand card, TurntableDrawResult result)
    {
        card.c0.selectedIndex = FacePageOf(result.kind);
        card.text8.text = FaceText(result);
    }

    /// <summary>The words on a result's face: the cash amount, the prize's name or the miss.</summary>
    public static string FaceText(TurntableDrawResult result) => result.kind switch
    {
        1 or 2 => RewardFlowUtil.MoneyText(result.rewardData?.value ?? 0f),
        3 => IPhoneText,
        4 => PS5Text,
        5 => MissText,
        _ => string.Empty,
    };

    /// <summary>
    /// Starts one card's chain of shakes, each link a one-shot timer that arms the next. The chain
    /// ends when the card has been turned or the view is no longer live.
    /// </summary>
    private void ArmShake(int position)
    {
        // Each card draws its own delay between 3 and 4 seconds, which keeps the four from shaking
        // in step.
        var delay = RandomUtil.Range(3f, 4f);
        Action? shake = null;
        shake = () =>
        {
            if (!IsLive || position >= _cards.Count)
            {
                return;
            }

            // While the intro plays the shake is put off, not dropped: the timer is armed again
            // without playing the transition.
            if (FlopComponent!.com_f1.t0.playing)
            {
                GPTimerUtil.GetUnscaledSimpleTimer().AddTimer(RandomUtil.Range(3f, 4f), shake);
                return;
            }

            if (_opened.Contains(_cards[position]))
            {
                return;
            }

            _shakes[position].Play();
            GPTimerUtil.GetUnscaledSimpleTimer().AddTimer(RandomUtil.Range(3f, 4f), shake);
        };
        GPTimerUtil.GetUnscaledSimpleTimer().AddTimer(delay, shake);
    }

    private void OnCardClick(NM_spin.btn_brand card)
    {
        if (!IsReady || IsBusy || _data is null)
        {
            return;
        }

        // Chances are tested before the card itself, so once they are spent even a tap on a turned
        // card shows the tip.
        if (OpenedCount >= _data.chances)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, NoChanceTip);
            return;
        }

        if (_opened.Contains(card))
        {
            return;
        }

        // With one card already turned, each further turn needs a video. The conditions are tested
        // again in its callback, since IsBusy is not set while the video runs.
        if (OpenedCount > 0)
        {
            RewardFlowUtil.WatchVideoSucceed(() =>
            {
                // the video took a while: the card may have been turned, or the view closed, meanwhile
                if (IsLive && IsReady && !IsBusy && _data is not null && OpenedCount < _data.chances && !_opened.Contains(card))
                {
                    TurnCard(card);
                }
            });
            return;
        }

        // The first, free turn shows image2 on the whole row and then hides it on the chosen card;
        // the others keep it until they are turned.
        foreach (var each in _cards)
        {
            each.image2.visible = true;
        }

        card.image2.visible = false;
        TurnCard(card);
    }

    private void TurnCard(NM_spin.btn_brand card)
    {
        var data = _data!;
        if (OpenedCount >= data.results.Count)
        {
            LogUtil.LogError("[DrawUI]no result left for card " + (OpenedCount + 1).ToString(CultureInfo.InvariantCulture));
            return;
        }

        // Blocks further taps and the close button until OnRewardFlown clears it, so every path
        // after this point has to end there while the view is live.
        IsBusy = true;
        if (AudioMgr.HasInstance)
        {
            AudioMgr.Instance!.PlayDynamicEffect(TurnSound);
        }

        _opened.Add(card);
        card.image2.visible = false; // a turned card is paid for
        // Read before the count goes up: on the second turn OpenedCount is 1, which picks
        // results[1] whichever card was tapped.
        var result = data.results[OpenedCount];
        ShowFace(card, result);
        // The turn is faked by squeezing the card to zero width, swapping the page while nothing
        // is visible, and widening it again: two steps of 0.25 seconds, half a second in all.
        Tweening.To(() => card.scaleX, v => card.scaleX = v, 0f, HalfTurnSeconds).SetTarget(card).OnComplete(() =>
        {
            card.c1.selectedIndex = FacePage;
            Tweening.To(() => card.scaleX, v => card.scaleX = v, 1f, HalfTurnSeconds).SetTarget(card).OnComplete(() => ShowReward(result));
        });
        // Counted at once, not when the tween ends, so the card has used its chance before its
        // reward shows.
        OpenedCount++;
    }

    private void ShowReward(TurntableDrawResult result)
    {
        if (!IsLive)
        {
            return;
        }

        if (result.rewardData is not { } reward)
        {
            // a prize card carries no reward of its own: nothing flies
            OnRewardFlown(result);
            return;
        }

        // The pop-up is given the reward object itself, and its claim brings the flow back here;
        // the handler must be attached before the dispatch.
        reward.onClaim += _ => OnRewardFlown(result);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAnimatedRewardUI, reward);
    }

    private void OnRewardFlown(TurntableDrawResult result)
    {
        IsBusy = false;
        if (IsLive && _data is not null)
        {
            // With 3 chances, the first turn leaves 2 in green; the third leaves 0 in red and
            // starts the 2-second timer that closes the view.
            var left = _data.chances - OpenedCount;
            var count = FlopComponent!.com_count.text1;
            count.text = left.ToString(CultureInfo.InvariantCulture);
            count.color = left > 0 ? UIColors.Green : UIColors.Red;
            if (left <= 0)
            {
                FlopComponent.t0.Play(-1, 0f, null);
                GPTimerUtil.GetUnscaledSimpleTimer().AddTimer(CloseDelay, CloseSelf);
            }
            else
            {
                FlopComponent.t0.Play();
            }
        }

        // Runs outside the live check, so the result's owner is told even if the view closed while
        // the reward was showing.
        result.onTurned?.Invoke();
    }

    private void OnCloseClick()
    {
        // A press during the intro or while a card is turning is ignored, so the player can't
        // leave between a turn and its reward.
        if (IsReady && !IsBusy)
        {
            UICtrl?.CloseUI(null);
        }
    }

    private void CloseSelf()
    {
        if (IsLive)
        {
            UICtrl?.CloseUI(null);
        }
    }
}

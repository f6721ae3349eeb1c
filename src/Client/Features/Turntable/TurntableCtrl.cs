using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>What a spin's grant asks of the screen: the icon flights and the bar and button animations.</summary>
public interface ITurntableGrants
{
    /// <summary>PayPal fragments (already counted) fly to the bar, which fills and then checks for its bonus.</summary>
    void PayPalFragLogic(Vector3 from);

    /// <summary>PS5 (2) or iPhone (3) fragments (already counted) fly to their button.</summary>
    void GoodsFragLogic(int type, Vector3 from);

    /// <summary>A PS5 (7) or iPhone (6) sector: the fragments fly to their button and are added when they land.</summary>
    void GoodsLogic(int type, Vector3 from, int amount);

    /// <summary>Collection pieces fly to the collection button and are added when they land.</summary>
    void CollectionLogic(Vector3 from, int pieces);

    /// <summary>The bar shows one more bonus digit.</summary>
    void RandomValueLogic();
}

/// <summary>
/// A spin from the press to the grant, the fragment draws and the PayPal fragment bonus, and the purchase of spins.
/// The sector is drawn on the client; the result goes into the player record, cash changes go to the server.
/// </summary>
public sealed class TurntableCtrl : BaseCtrl
{
    public const string AnalyticsName = "newbyear_loss";
    public const string VerifyKey = "verifyCommon";
    public const int GuideGroup = 3;

    /// <summary>Weights of the losing card, the smaller and the larger PayPal prize of a fragment draw.</summary>
    public static readonly float[] DrawWeights = [0.05f, 0.45f, 0.5f];

    private readonly Action<object?> _onGoodsShipped;

    public TurntableCtrl() => _onGoodsShipped = OnGoodsShipped;

    public static TurntableCtrl? Instance { get; private set; }

    public TurntableModel? Model { get; internal set; }

    /// <summary>The open turntable screen, or none.</summary>
    public static TurntableUI? Screen =>
        Framework.ModuleMgr.Instance.GetUICtrl(UICtrlNames.TurntableUICtrl) is TurntableUICtrl { View: { IsClosed: false } view } ? view : null;

    /// <summary>While the wheel turns or the reward pop-up or the card draw is open, the screen takes no spin, step or close.</summary>
    public static bool IsBusy(TurntableUI? screen) =>
        screen?.spinning == true
        || UIMgr.Instance?.IsExistUI(UINames.AnimatedRewardUI) == true
        || UIMgr.Instance?.IsExistUI(UINames.DrawUI) == true;

    /// <summary>The spin button: free while the guide runs, else paid by a video or by the model's cost mode.</summary>
    public void RequestSpin()
    {
        var screen = Screen;
        if (screen is null || IsBusy(screen) || Model is not { } model)
        {
            return;
        }

        if (!TurntableSeams.IsGuideGroupDone(GuideGroup))
        {
            Spin(screen);
            TurntableSeams.FinishGuideGroup(GuideGroup);
            return;
        }

        if (model.GetCostType() == TurntableModel.CostVideo)
        {
            RewardFlowUtil.WatchVideoSucceed(() =>
            {
                if (Screen is { } open && !IsBusy(open))
                {
                    Spin(open);
                }
            });
            return;
        }

        if (model.TryPaySpin())
        {
            Spin(screen);
        }
    }

    /// <summary>Draws the sector and turns the wheel to it; the grant follows when it stops.</summary>
    public void Spin(TurntableUI screen)
    {
        CoreSDK.Current?.LogNormal(AnalyticsName, "lc_game_turntable_run");
        var index = Model?.PickSectorIndex() ?? 0;
        screen.RotateTo(index);
    }

    /// <summary>The wheel stopped on a sector: record it and offer its reward.</summary>
    public void OnWheelStopped(int index, ITurntableGrants screen)
    {
        if (Model is not { } model || TurntableVOModel.Instance.GetVOByIndex(index) is not { } row)
        {
            return;
        }

        model.RecordSpinResult(row);
        if (BuildSpinReward(row, screen) is { } reward)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAnimatedRewardUI, reward);
        }
    }

    /// <summary>The pop-up's reward for a sector; none for a sector that gives nothing.</summary>
    public TurntableRewardData? BuildSpinReward(TurntableVO row, ITurntableGrants screen)
    {
        var m = Model?.GetMultiplier() ?? 1;
        var type = (TurntableType)row.type;
        var baseValue = type switch
        {
            TurntableType.PS5 => CommonFuncVOStatic.ps5RewardValue,
            TurntableType.IPhone12 => CommonFuncVOStatic.ip12RewardValue,
            _ => row.Value,
        };
        Action<Vector3>? claim = type switch
        {
            TurntableType.Frag_PayPal => screen.PayPalFragLogic,
            TurntableType.Frag_PS5 or TurntableType.Frag_iPhone12 => p => screen.GoodsFragLogic(row.type, p),
            TurntableType.PayPal_S or TurntableType.PayPal_L => _ => GrantPayPal(row.Value * m, null),
            TurntableType.IPhone12 => p => screen.GoodsLogic(row.type, p, CommonFuncVOStatic.ip12RewardValue * m),
            TurntableType.PS5 => p => screen.GoodsLogic(row.type, p, CommonFuncVOStatic.ps5RewardValue * m),
            TurntableType.Amazon => _ => GrantAmazon(row.Value * m, null),
            TurntableType.Scratch => _ => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchUI, new MagnificationMsgData(0, m)),
            TurntableType.Collection => p => screen.CollectionLogic(p, m),
            TurntableType.RandomValue => _ => screen.RandomValueLogic(),
            _ => null,
        };
        return claim is null
            ? null
            : new TurntableRewardData { kind = TurntableModel.GetRewardKind(row.type), value = baseValue * m, onClaim = claim };
    }

    /// <summary>PayPal cash flies onto the money bar, then goes to the server citing the "verifyCommon" row.</summary>
    public static void GrantPayPal(float amount, Action? then)
    {
        var record = CashRecord(amount);
        RewardFlowUtil.ShowPPAnim(() =>
        {
            RewardFlowUtil.AddRewardToPreferences(record);
            then?.Invoke();
        }, amount);
    }

    public static void GrantAmazon(float amount, Action? then)
    {
        var record = CashRecord(amount);
        RewardFlowUtil.ShowAWSAnim(() =>
        {
            RewardFlowUtil.ApplyAmazonReward(record);
            then?.Invoke();
        }, amount);
    }

    private static RewardCardInfo CashRecord(float amount) => new()
    {
        type = 1,
        value = amount,
        vo = CommonFuncVOModel.Instance.GetVOByStaticKey(VerifyKey),
        fieldName = TurntableModel.StaticValueField,
    };

    /// <summary>The full PayPal bar's bonus, drawn now; its claim pays it, empties the bar by one level and looks again.</summary>
    public void ReceiveFragPayPal()
    {
        if (Model is not { } model || model.GetFragVO(1) is not PayPalFragVO row)
        {
            return;
        }

        var bonus = TurntablePayPalUtil.GetFragBonusValue(row, model);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenAnimatedRewardUI, new TurntableRewardData
        {
            kind = (int)TurntableRewardKind.PayPal,
            isFragBonus = true,
            value = bonus,
            onClaim = _ => GrantPayPal(bonus, () =>
            {
                model.AddRewardClamped(1, -row.NeedTatte);
                model.AddRewardClamped((int)TurntableType.RandomValue, -100);
                model.LevelUpFrag(1);
                UICtrlDispatcher.Instance.Dispatch(TurntableModel.PayPalFragChanged, null);
                model.CheckFragComplete(1);
            }),
        });
    }

    public void OpenPS5Draw() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDrawUI, BuildDraw(ps5: true));

    public void OpenIPhoneDraw() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDrawUI, BuildDraw(ps5: false));

    /// <summary>
    /// Three turned cards showing the losing card and the two PayPal prizes once each, in a weighted order, then the
    /// prize card that stays unturned; the first card turned pays the draw's fragments.
    /// </summary>
    public TurntableSequenceData BuildDraw(bool ps5)
    {
        var sequence = new TurntableSequenceData { mode = TurntableSequenceMode.Sequence, chances = 3 };
        var w = (float[])DrawWeights.Clone();
        for (var pick = 0; pick < 3; pick++)
        {
            var c = RandomUtil.PickWeighted(w);
            // the pick at the very top of the range lands on the last entry even when it is spent: take the last one left
            if (c < 0 || w[c] <= 0f)
            {
                c = Array.FindLastIndex(w, x => x > 0f);
            }

            w[c] = 0f;
            var result = DrawCard(c);
            if (pick == 0)
            {
                if (ps5)
                {
                    var claim = result.rewardData!.onClaim;
                    result.rewardData.onClaim = p =>
                    {
                        claim?.Invoke(p);
                        ConsumePS5Frags();
                    };
                }
                else
                {
                    result.onTurned = ConsumeIPhoneFrags;
                }
            }

            sequence.results.Add(result);
        }

        sequence.results.Add(new TurntableDrawResult { kind = ps5 ? TurntableDrawResult.PS5Card : TurntableDrawResult.IPhoneCard });
        return sequence;
    }

    private static TurntableDrawResult DrawCard(int outcome)
    {
        if (outcome == 0)
        {
            return new TurntableDrawResult
            {
                kind = TurntableDrawResult.LosingCard,
                rewardData = new TurntableRewardData { kind = (int)TurntableRewardKind.Failed, value = 0f },
            };
        }

        var value = RandomUtil.Range(outcome == 1 ? CommonFuncVOStatic.turnMinPaypalValue : CommonFuncVOStatic.turnMaxPaypalValue);
        return new TurntableDrawResult
        {
            kind = TurntableDrawResult.PayPalCard,
            rewardData = new TurntableRewardData
            {
                kind = (int)TurntableRewardKind.PayPal,
                value = value,
                onClaim = _ => GrantPayPal(value, null),
            },
        };
    }

    public void ConsumePS5Frags()
    {
        if (Model is not { } model || model.GetFragVO(2) is not GoodsFragVO row)
        {
            return;
        }

        model.AddRewardClamped(2, -row.Ps5NeedTatte);
        model.LevelUpFrag(2);
        UICtrlDispatcher.Instance.Dispatch(TurntableModel.PS5FragChanged, null);
    }

    public void ConsumeIPhoneFrags()
    {
        if (Model is not { } model || model.GetFragVO(3) is not GoodsFragVO row)
        {
            return;
        }

        model.AddRewardClamped(3, -row.Ip12NeedTatte);
        model.LevelUpFrag(3);
        UICtrlDispatcher.Instance.Dispatch(TurntableModel.IPhoneFragChanged, null);
    }

    public void BuySpin()
    {
        if (Model is { } model)
        {
            IAPCtrl.Instance?.BuyProduct(model.GetSpinProductId());
        }
    }

    /// <summary>A delivered spin product adds a bought spin and, with the screen open, spins with it.</summary>
    public void OnGoodsShipped(object? payload)
    {
        if (payload is not PurchaseIAPItem { status: true, IAPItem.id: { } id } || Model is not { } model
            || !string.Equals(id, model.GetSpinProductId(), StringComparison.Ordinal) || id.Length == 0)
        {
            return;
        }

        PreferencesMgr.Instance.SetBuyCount_turntable(PreferencesMgr.Instance.GetBuyCount_turntable() + 1);
        if (UIMgr.Instance?.GetDynamicUI(UINames.TurntableUI) is not null)
        {
            RequestSpin();
        }
    }

    protected override void AddListener() => CtrlDispatcher!.AddListener(CtrlMsg.PurchaseSucceed, _onGoodsShipped);

    protected override void RemoveListener() => CtrlDispatcher!.RemoveListener(CtrlMsg.PurchaseSucceed, _onGoodsShipped);

    protected override void OnInit()
    {
        Instance = this;
        Model = ModuleMgr?.GetModel(ModelNames.TurntableModel) as TurntableModel;
    }

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        Model = null;
    }
}

using System.Globalization;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>
/// The lucky-spin turntable's state: spin energy and its recovery, the cost of a spin per cost mode, the multiplier
/// steps, the sector weights and the fragment, hit and level counters. What survives a restart lives in the player
/// record; this object keeps only what it derives from the tables and the balance.
/// </summary>
public sealed class TurntableModel : BaseModel
{
    public const string TimerName = "TurntableModel";
    public const string SpinPackage = "NM_spin";
    public const int SpinProductId = 1003;
    public const int CostCash = 1;
    public const int CostVideo = 2;
    public const int CostEnergy = 3;
    public const string StaticValueField = "staticValue";

    // the id list's names for these three numbers are older than their use; the turntable names them by what they announce
    public const uint PayPalFragChanged = UICtrlMsg.TurntableFragPayPal;
    public const uint PS5FragChanged = UICtrlMsg.TurntableSpinStart;
    public const uint IPhoneFragChanged = UICtrlMsg.TurntableSpinEnd;

    private static readonly int[] RewardKinds = [1, 2, 3, 5, 5, 3, 2, 13, 14, 10, 11, 12];

    private readonly Action<object?> _onShowScene;
    private readonly Action<object?> _onOpenTurntable;
    private IAPVO? _spinProductVO;
    private Timer? _powerTimer;

    public TurntableModel()
    {
        _onShowScene = _ => Start();
        _onOpenTurntable = RefreshWeights;
    }

    /// <summary>One weight per Turntable row, in table order; made when the turntable first opens.</summary>
    public float[]? weights;

    public TurntableRatioVO? ratioRow;

    public TurntableRatioVO? maxRatioRow;

    public int multiplier = 1;

    /// <summary>The spin being paid came from a bought spin, so it runs at multiplier 1.</summary>
    public bool paidFromBought;

    /// <summary>Unix seconds now; the game's clock unless a test sets its own.</summary>
    public Func<long> Clock { get; set; } = GameUtil.GetNowTimestamp;

    /// <summary>The PayPal cash balance; the account's unless a test sets its own.</summary>
    public Func<double> PayPalBalance { get; set; } = static () => InfoHelper.Instance.GetSpecCoinPP();

    public Timer? PowerTimer => _powerTimer;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    public int GetCostType() => CommonFuncVOStatic.turnCostType;

    public IAPVO? GetSpinProductVO() => _spinProductVO ??= IAPVOModel.Instance.GetVO(SpinProductId);

    public string GetSpinProductId() => GetSpinProductVO() is { } row ? IAPCtrl.GetProductId(row) : string.Empty;

    public int GetMultiplier() => GetCostType() != CostCash || paidFromBought ? 1 : multiplier;

    public int GetPower() => Prefs.GetPower_turntable();

    public bool IsPowerFull() => Prefs.GetPower_turntable() >= CommonFuncVOStatic.powerMaxValue;

    /// <summary>Adds (or with a negative delta takes) energy up to the cap; leaving the cap starts the recovery clock.</summary>
    public void AddPower(int delta)
    {
        var max = CommonFuncVOStatic.powerMaxValue;
        var before = Prefs.GetPower_turntable();
        var n = Math.Min(before + delta, max);
        if (before >= max && n < max)
        {
            Prefs.SetLastRecoverPowerTime_turntable(Clock());
        }

        Prefs.SetPower_turntable(n);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.TurntablePowerChanged, null);
    }

    /// <summary>Seconds until the next recovery step, never negative.</summary>
    public int GetPowerRecoverSeconds()
    {
        var now = Clock();
        StartFullWhenNeverRecovered(now);
        var left = CommonFuncVOStatic.powerRecordTime + Prefs.GetLastRecoverPowerTime_turntable() - now;
        return (int)Math.Clamp(left, 0, int.MaxValue);
    }

    /// <summary>One recovery tick: at most one step, however long the player was away.</summary>
    public void RecoverPower()
    {
        if (IsPowerFull())
        {
            return;
        }

        var now = Clock();
        StartFullWhenNeverRecovered(now);
        if (now - Prefs.GetLastRecoverPowerTime_turntable() >= CommonFuncVOStatic.powerRecordTime)
        {
            Prefs.SetLastRecoverPowerTime_turntable(now);
            AddPower(CommonFuncVOStatic.powerRecordValue);
        }
    }

    /// <summary>Rebuilds the sector weights and picks the multiplier step of the balance.</summary>
    public void RefreshWeights(object? payload)
    {
        var chosen = PickRatioRow(TurntableRatioVOModel.Instance.GetVOList(), PayPalBalance());
        var rows = TurntableVOModel.Instance.GetVOList();
        if (weights is null || weights.Length != rows.Count)
        {
            weights = new float[rows.Count];
        }

        var dayClosed = LobbyGates.IsExchangeDayClosed();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            weights[i] = IsSectorTypeCapped(row, row.type) ? 0f : dayClosed ? row.rate : row.FrontRate;
        }

        maxRatioRow = ratioRow = chosen;
        multiplier = chosen?.ratio ?? 1;
    }

    /// <summary>
    /// The first row whose band [previous threshold, its threshold) holds the balance; the first row when none does
    /// (a balance at or above the top threshold, or a negative one).
    /// </summary>
    public static TurntableRatioVO? PickRatioRow(IReadOnlyList<TurntableRatioVO> rows, double balance)
    {
        if (rows.Count == 0)
        {
            return null;
        }

        var prev = 0d;
        foreach (var row in rows)
        {
            if (prev <= balance && balance < row.value)
            {
                return row;
            }

            prev = row.value;
        }

        return rows[0];
    }

    /// <summary>The next lower multiplier step; from the first step back to the balance's.</summary>
    public void StepMultiplier()
    {
        var table = TurntableRatioVOModel.Instance;
        var first = table.GetFirstVO();
        if (ratioRow is null || first is null)
        {
            return;
        }

        TurntableRatioVO? found;
        if (first.id < ratioRow.id)
        {
            var id = ratioRow.id - 1;
            while (!table.HasVO(id))
            {
                id--;
                if (id < 2)
                {
                    multiplier = ratioRow.ratio;
                    return;
                }
            }

            found = table.GetVO(id);
        }
        else
        {
            found = maxRatioRow;
        }

        if (found is null)
        {
            return;
        }

        ratioRow = found;
        multiplier = found.ratio;
    }

    /// <summary>A 0-based sector by the weights; the last sector when every weight is 0.</summary>
    public int PickSectorIndex() => RandomUtil.PickWeighted(weights ?? []);

    /// <summary>Pays one spin in the current cost mode; true when it is paid.</summary>
    public bool TryPaySpin()
    {
        switch (GetCostType())
        {
            case CostEnergy:
                if (Prefs.GetPower_turntable() > 0)
                {
                    AddPower(-1);
                    UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.TurntablePowerChanged, null);
                    return true;
                }

                UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTurntablePowerTipsUI, null);
                return false;
            case CostCash:
                return TryPayCash();
            default:
                return false;
        }
    }

    private bool TryPayCash()
    {
        paidFromBought = false;
        var bought = Prefs.GetBuyCount_turntable();
        if (bought > 0)
        {
            Prefs.SetBuyCount_turntable(bought - 1);
            paidFromBought = true;
            return true;
        }

        var cost = CommonFuncVOStatic.turntablePPCost * GetMultiplier();
        if (PayPalBalance() >= cost)
        {
            var row = CommonFuncVOModel.Instance.GetVOByStaticKey(nameof(CommonFuncVOStatic.turntablePPCost));
            if (row is null)
            {
                return false;
            }

            // a spend that could not go out leaves the spin unpaid
            return Prefs.SendSpecCoinChange(-cost, row, StaticValueField);
        }

        IAPCtrl.Instance?.BuyProduct(GetSpinProductId());
        return false;
    }

    /// <summary>Counts the hit and adds the sector's amount; a sector whose type reaches its cap drops out at once.</summary>
    public void RecordSpinResult(TurntableVO row)
    {
        var amount = row.type == (int)TurntableType.RandomValue ? row.Value : row.Value * GetMultiplier();
        AddRewardClamped(row.type, amount);
        AddHitCount(row.type);
        if (IsSectorTypeCapped(row, row.type) && weights is not null && row.id - 1 >= 0 && row.id - 1 < weights.Length)
        {
            weights[row.id - 1] = 0f;
        }
    }

    public void AddRewardClamped(int type, int amount)
    {
        var map = Prefs.GetReward_turntable_v0();
        map[type] = Math.Max(0, map.GetValueOrDefault(type) + amount);
        Prefs.SaveReward_turntable_v0();
    }

    public void AddReward(int type, int amount)
    {
        var map = Prefs.GetReward_turntable_v0();
        map[type] = map.GetValueOrDefault(type) + amount;
        Prefs.SaveReward_turntable_v0();
    }

    public int GetRewardCount(int type) => Prefs.GetReward_turntable_v0().GetValueOrDefault(type);

    public void AddHitCount(int type)
    {
        var map = Prefs.GetCount_turntable();
        map[type] = map.GetValueOrDefault(type) + 1;
        Prefs.SaveCount_turntable();
    }

    public int GetHitCount(int type) => Prefs.GetCount_turntable().GetValueOrDefault(type);

    public bool IsSectorTypeCapped(TurntableVO row, int type) => GetHitCount(type) >= row.failedValue;

    /// <summary>The fragment table row of the type's level; past the table's end its last row.</summary>
    public BaseVO? GetFragVO(int type)
    {
        var level = Prefs.GetAchieve_turntable().TryGetValue(type, out var l) ? l : 1;
        return type switch
        {
            1 => PayPalFragVOModel.Instance.HasVO(level) ? PayPalFragVOModel.Instance.GetVO(level) : PayPalFragVOModel.Instance.GetLastVO(),
            2 or 3 => GoodsFragVOModel.Instance.HasVO(level) ? GoodsFragVOModel.Instance.GetVO(level) : GoodsFragVOModel.Instance.GetLastVO(),
            _ => null,
        };
    }

    /// <summary>Raises the type's fragment level in place; the map goes up with the record's next upload.</summary>
    public void LevelUpFrag(int type)
    {
        var map = Prefs.GetAchieve_turntable();
        map[type] = map.TryGetValue(type, out var level) ? level + 1 : 2;
    }

    public bool IsFragComplete(int type) => type switch
    {
        1 => GetFragVO(1) is PayPalFragVO row && GetRewardCount(1) >= row.NeedTatte,
        2 => GetFragVO(2) is GoodsFragVO row && GetRewardCount(2) >= row.Ps5NeedTatte,
        3 => GetFragVO(3) is GoodsFragVO row && GetRewardCount(3) >= row.Ip12NeedTatte,
        11 => TurntableSeams.GetCollectedCount() >= CollectionVOModel.Instance.GetCount(),
        _ => false,
    };

    /// <summary>A full PayPal bar offers its bonus; the goods bars are only evaluated.</summary>
    public void CheckFragComplete(int type)
    {
        if (IsFragComplete(type) && type == 1)
        {
            TurntableCtrl.Instance?.ReceiveFragPayPal();
        }
    }

    /// <summary>One "?" per digit the fragment bonus may have.</summary>
    public string GetBonusMask() => new('?', Math.Max(0, BonusDigits()));

    public string GetBonusMaskBefore() => new('?', Math.Max(0, BonusDigits() - 1));

    private int BonusDigits() => GetRewardCount(12) + (GetFragVO(1) is PayPalFragVO row ? row.InitialValue : 0);

    public static string GetIconName(int type) => type switch
    {
        1 => "icon_suipian1",
        2 => "icon_suipian3",
        3 => "icon_suipian2",
        4 or 5 => "icon_paypal",
        6 => "icon_iphone",
        7 => "icon_ps5",
        8 => "icon_paypalGold",
        9 => "icon_amazon",
        10 => "icon_scratch",
        11 => "icon_collection",
        12 => "icon_up",
        _ => string.Empty,
    };

    public string GetIconUrl(int type)
    {
        var name = GetIconName(type);
        return name.Length == 0 ? string.Empty : UIPackage.GetItemURL(SpinPackage, name) ?? string.Empty;
    }

    /// <summary>The pop-up layout of a sector type; the failed layout outside the table.</summary>
    public static int GetRewardKind(int type) => type is >= 1 and <= 12 ? RewardKinds[type - 1] : (int)TurntableRewardKind.Failed;

    /// <summary>Text of a cash amount as the turntable shows it: "$ " and two decimals.</summary>
    public static string CostText(float amount) => "$ " + amount.ToString("f2", CultureInfo.InvariantCulture);

    protected override void AddListener()
    {
        CtrlDispatcher.Instance.AddListener(CtrlMsg.ShowScene, _onShowScene);
        UICtrlDispatcher.Instance.AddPriorityListener(UICtrlMsg.OpenTurntableUI, _onOpenTurntable);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.ShowScene, _onShowScene);
        UICtrlDispatcher.Instance.RemovePriorityListener(UICtrlMsg.OpenTurntableUI, _onOpenTurntable);
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        if (_powerTimer is not null)
        {
            _powerTimer.ClearAll();
            Engine.Core.EngineObject.Destroy(_powerTimer);
            _powerTimer = null;
        }

        _spinProductVO = null;
    }

    /// <summary>Fills the first seven reward counters and starts the one-second recovery loop, once.</summary>
    public void Start()
    {
        var rewards = Prefs.GetReward_turntable_v0();
        for (var key = 1; key <= 7; key++)
        {
            rewards.TryAdd(key, 0);
        }

        if (_powerTimer is not null || TimerMgr.Instance is not { } timers)
        {
            return;
        }

        _powerTimer = timers.CreateTimer(TimerName, TimeSource.Time);
        _powerTimer.AddLoopTimer(1f, _ => RecoverPower());
    }

    private void StartFullWhenNeverRecovered(long now)
    {
        if (Prefs.GetLastRecoverPowerTime_turntable() <= 0)
        {
            Prefs.SetPower_turntable(CommonFuncVOStatic.powerMaxValue);
            Prefs.SetLastRecoverPowerTime_turntable(now);
        }
    }
}

using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Activity;

/// <summary>
/// The paid scratch-card activity: the stock of the three card kinds (refilled daily, decaying over time for the
/// kinds the participation tier reaches), the participant count and its tiers, whether the activity is open, the
/// pass purchase, and the activity's own login days and claimed sign-in rows.
/// </summary>
public sealed class CommonActivityModel : BaseModel
{
    public const int KindCount = 3;

    private LoginModel? _login;
    private int[]? _thresholds;
    private float[]? _cardPrices;
    private int[]? _cardWinValues;
    private TimerTask? _stockTimer;

    /// <summary>Participants of the activity as the server last reported them.</summary>
    public int PeopleCount { get; set; }

    /// <summary>Cleared once the sign-in prompt has been shown.</summary>
    public bool IsSignPromptPending { get; private set; } = true;

    /// <summary>0, half the last <c>Human</c> row's demand, and that demand; built on first use.</summary>
    public int[] GetTierThresholds()
    {
        if (_thresholds is null)
        {
            var top = HumanVOModel.Instance.GetLastVO()?.demandNumber ?? 0;
            _thresholds = [0, top / 2, top];
        }

        return _thresholds;
    }

    /// <summary>The highest tier whose threshold the people count reaches; 0 when none does.</summary>
    public int GetCurrentTier()
    {
        var thresholds = GetTierThresholds();
        for (var i = thresholds.Length - 1; i >= 0; i--)
        {
            if (PeopleCount >= thresholds[i])
            {
                return i;
            }
        }

        return 0;
    }

    public float GetPeopleProgress() => PeopleCount / (float)GetTierThresholds()[2];

    public float GetCardPrice(int index)
    {
        _cardPrices ??= ScratchCondVOModel.Instance.GetVOList().Select(static r => r.ppCardValue).ToArray();
        return _cardPrices[index];
    }

    public int GetCardWinValue(int index)
    {
        _cardWinValues ??= ScratchCondVOModel.Instance.GetVOList().Select(static r => r.winValue).ToArray();
        return _cardWinValues[index];
    }

    public static bool IsGiftsOpen() => InfoHelper.Instance.IsGiftsSwitchOn();

    public static bool IsActivityOpen() =>
        IsGiftsOpen() && (PreferencesMgr.Instance.GetBuyActivity() == 1 || CommonActivityVOStatic.FreeOpen);

    /// <summary>Starts the purchase of the activity pass.</summary>
    public static void BuyActivity()
    {
        var row = IAPVOModel.Instance.GetVO(CommonActivityVOStatic.ActivityIAPid);
        if (row is null)
        {
            LogUtil.LogError("[CommonActivityModel]no IAP row " + CommonActivityVOStatic.ActivityIAPid.ToString(CultureInfo.InvariantCulture));
            return;
        }

        IAPCtrl.Instance?.BuyProduct(IAPCtrl.GetProductId(row));
    }

    public static bool CanClaimSign(int id)
    {
        var row = ActivitySignVOModel.Instance.GetVO(id);
        return row is not null
            && PreferencesMgr.Instance.GetActivity_loginDay() >= row.continuousLandedDay
            && !IsSignClaimed(id);
    }

    public static bool IsSignClaimed(int id) => PreferencesMgr.Instance.GetSignData().Contains(id);

    public static bool HasClaimableSign()
    {
        var day = PreferencesMgr.Instance.GetActivity_loginDay();
        return ActivitySignVOModel.Instance.GetVOList().Any(r => r.continuousLandedDay <= day && !IsSignClaimed(r.id));
    }

    /// <summary>Opens the sign-in days once per model life, when a row can be claimed.</summary>
    public void CheckSignRedDot()
    {
        if (IsGiftsOpen() && HasClaimableSign() && IsSignPromptPending)
        {
            IsSignPromptPending = false;
            UICtrlDispatcher?.Dispatch(UICtrlMsg.OpenSigninDayUI, null);
        }
    }

    /// <summary>Runs once each time the main scene shows: login day, daily refill, catch-up decay, stock timer, people count.</summary>
    public void RunDailyStep()
    {
        StepLoginDay();
        var time = TimeMgr.Instance;
        var nowSeconds = time.GetServerSeconds();
        var now = time.SecondsToDateTime(nowSeconds);
        var last = time.SecondsToDateTime(PreferencesMgr.Instance.GetLastDealStockUtcTime());
        if (now.Year != last.Year || now.DayOfYear != last.DayOfYear)
        {
            last = now.Date;
            var stock = PreferencesMgr.Instance.GetScratchesStockCnt();
            stock.Clear();
            for (var i = 0; i < KindCount; i++)
            {
                stock.Add(CommonActivityVOStatic.stockQuota);
            }

            PreferencesMgr.Instance.SaveScratchesStockCnt();
        }

        var period = RandomUtil.Range(CommonActivityVOStatic.stockTime);
        var elapsed = (long)(now - last).TotalSeconds;
        StockStep(period == 0 ? 0 : (int)Math.Min(int.MaxValue, elapsed / period));
        ArmStockTimer();
        LogUtil.Log("[ScratchOptionsModel] 请求参加活动的人数!");
        WSNetMgr.Instance.Send(new C2S_pay_activity_people_count());
    }

    /// <summary>
    /// Lowers the stock of the kinds up to the current tier by <paramref name="periods"/> random steps (never below
    /// 0), then saves the stock and moves the last-deal time to now together, so a later count of elapsed periods
    /// starts after the ones taken here.
    /// </summary>
    public void StockStep(int periods)
    {
        if (periods <= 0)
        {
            return;
        }

        var tier = GetCurrentTier();
        LogUtil.LogFormat("处理库存逻辑!{0},{1}", periods, tier);
        var stock = PreferencesMgr.Instance.GetScratchesStockCnt();
        for (var i = 0; i < stock.Count && i <= tier; i++)
        {
            var step = RandomUtil.Range(CommonActivityVOStatic.stockValue);
            stock[i] = (int)Math.Max(0L, stock[i] - ((long)periods * step));
        }

        PreferencesMgr.Instance.SetLastDealStockUtcTime(TimeMgr.Instance.GetServerSeconds());
        PreferencesMgr.Instance.SaveScratchesStockCnt();
    }

    protected override void OnInit() => _login = ModuleMgr?.GetModel(ModelNames.LoginModel) as LoginModel;

    protected override void OnDispose()
    {
        if (_stockTimer is not null)
        {
            GPTimerUtil.GetTimer().RemoveTimer(_stockTimer);
            _stockTimer = null;
        }
    }

    protected override void AddListener()
    {
        CtrlDispatcher!.AddPriorityListener(CtrlMsg.ShowScene, OnShowScene);
        CtrlDispatcher.AddListener(CtrlMsg.PurchaseSucceed, OnGoodsShipped);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemovePriorityListener(CtrlMsg.ShowScene, OnShowScene);
        CtrlDispatcher.RemoveListener(CtrlMsg.PurchaseSucceed, OnGoodsShipped);
    }

    protected override void AddServerListener()
    {
        WSNetDispatcher!.AddPriorityListener(ProtoNames.S2C_pay_activity_people_count, OnPeopleCount);
        WSNetDispatcher.AddPriorityListener(ProtoNames.S2C_update_pay_activity_stats, OnPayStats);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher!.RemovePriorityListener(ProtoNames.S2C_pay_activity_people_count, OnPeopleCount);
        WSNetDispatcher.RemovePriorityListener(ProtoNames.S2C_update_pay_activity_stats, OnPayStats);
    }

    private void OnShowScene(object? _) => RunDailyStep();

    private void StepLoginDay()
    {
        var days = _login?.loginDays ?? 0;
        var prefs = PreferencesMgr.Instance;
        if (prefs.GetActivity_lastLoginDay() == days)
        {
            return;
        }

        if (prefs.GetSignData().Count >= ActivitySignVOModel.Instance.GetCount())
        {
            prefs.SetActivity_loginDay(0);
            prefs.GetSignData().Clear();
            prefs.SaveSignData();
        }

        prefs.SetActivity_loginDay(prefs.GetActivity_loginDay() + 1);
        prefs.SetActivity_lastLoginDay(days);
    }

    // one chain at a time: a second chain would take every period twice
    private void ArmStockTimer()
    {
        var timer = GPTimerUtil.GetTimer();
        if (_stockTimer is not null)
        {
            timer.RemoveTimer(_stockTimer);
        }

        _stockTimer = timer.AddTimer(RandomUtil.Range(CommonActivityVOStatic.stockTime), _ =>
        {
            _stockTimer = null;
            StockStep(1);
            ArmStockTimer();
        });
    }

    private void OnPeopleCount(BaseS2CJsonProto reply)
    {
        if (reply is not S2C_pay_activity_people_count { data: { } data } || !string.IsNullOrEmpty(reply.err))
        {
            return;
        }

        PeopleCount = data.people_count;
        LogUtil.Log("[ScratchOptionsModel]参加活动的人数:" + PeopleCount.ToString(CultureInfo.InvariantCulture));
    }

    private void OnPayStats(BaseS2CJsonProto reply)
    {
        if (reply is S2C_update_pay_activity_stats { data: { } data })
        {
            LogUtil.Log("[BuyActivityModel]购买活动状态:" + data.is_paid.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void OnGoodsShipped(object? payload)
    {
        if (payload is not PurchaseIAPItem { status: true, IAPItem: { } item })
        {
            return;
        }

        var row = IAPVOModel.Instance.GetVOList().FirstOrDefault(r => IAPCtrl.GetProductId(r) == item.id);
        if (row?.id == CommonActivityVOStatic.ActivityIAPid)
        {
            WSNetMgr.Instance.Send(new C2S_update_pay_activity_stats());
            PreferencesMgr.Instance.SetBuyActivity(1);
        }
    }
}

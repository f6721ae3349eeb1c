using System.Globalization;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Numbers;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Data;

/// <summary>
/// Where features read the player's balances and account values and spend or earn credit: questions over the account
/// information, the login data and the player record, the texts the views show, and the balance checks before a spend.
/// </summary>
public sealed class InfoHelper : Singleton<InfoHelper>
{
    public const string NoEnoughDiamonds = "No Enough Diamonds!";
    public const string NoEnoughMoneys = "No Enough Moneys!";
    public const string TotalLimitField = "allCashRewardsMax";

    private const long LongOfflineSeconds = 300;

    private PreferencesMgr? _preferencesMgr;
    private InfoModel? _infoModel;

    // the references belong to one run
    static InfoHelper() => RunState.OnRunEnd(typeof(InfoHelper), static () => Instance.Dispose());

    /// <summary>True between <see cref="Init"/> and the end of the run.</summary>
    public bool IsInit => _infoModel is not null;

    /// <summary>Takes the references, then the stored vibration switch.</summary>
    public void Init()
    {
        _preferencesMgr = PreferencesMgr.Instance;
        _infoModel = ModuleMgr.Instance.GetModel(ModelNames.InfoModel) as InfoModel;
        VibrationSwitch.Load();
    }

    public S2C_info_data? GetInfoData() => _infoModel?.GetInfo();

    public Personal? GetPersonal() => GetInfoData()?.personal;

    public S2C_reg_login_data? GetLoginData() => PlayerDataSeams.GetLoginData();

    public Conf? GetLoginConf() => GetLoginData()?.conf;

    public int GetLoginDays() => GetLoginData()?.login_days ?? 0;

    public double GetGiftsCreditExchangeRate() => GetLoginData()?.gifts_credit_exchange_rate ?? 0;

    private RedeemCash? RedeemCash => GetLoginConf()?.redeem_cash;

    private Basic? Basic => _infoModel?.GetBasic();

    public double GetRedeemUsdRate() => string.IsNullOrEmpty(RedeemCash?.currency) ? 1 : RedeemCash!.USD_rate;

    public string GetRedeemCurrency() => string.IsNullOrEmpty(RedeemCash?.currency) ? "$" : RedeemCash!.currency!;

    public string? GetRedeemCountry() => RedeemCash?.country;

    /// <summary>The cash balance in the player's currency; the configured rate counts even without a currency.</summary>
    public double GetCash() => (Basic?.USD ?? 0) * (RedeemCash?.USD_rate ?? 0);

    public string GetCashString() => GetCash().ToString("f2", CultureInfo.InvariantCulture);

    public double GetCredit() => _preferencesMgr?.GetCredit() ?? 0;

    public string GetCreditString() => GetCredit().ToString(CultureInfo.InvariantCulture);

    public double GetCoin() => _preferencesMgr?.GetCoin() ?? 0;

    public string GetCoinString() => BigNumberFormatter.Format(GetCoin(), 2);

    public float GetSpecCoinPP() => Basic?.SPEC_COIN?.PP ?? 0;

    public float GetSpecCoinAWS() => Basic?.SPEC_COIN?.AWS ?? 0;

    public void SetSpecCoinPP(float value)
    {
        if (_infoModel is null)
        {
            return;
        }

        var basic = _infoModel.GetInfo().basic ??= new Basic();
        (basic.SPEC_COIN ??= new SPEC_COIN_Basic()).PP = value;
    }

    /// <summary>The amount one cash-out coin redeem pays.</summary>
    public double GetSpecCoinPPRedeemAmount() => (GetLoginConf()?.spec_coins?.PP?.each_coins ?? 0) * (RedeemCash?.USD_rate ?? 0);

    public bool IsGiftsSwitchOn() => _infoModel is not null && GetGiftsSwitch();

    public bool GetGiftsSwitch() => Basic?.gifts_switch ?? false;

    public bool CanExchangeCredit() => GetCredit() >= GetGiftsCreditExchangeRate();

    /// <summary>1 below 50 whole exchanges, 50 from 50 to 99, 100 from 100 on.</summary>
    public int GetCreditExchangeStep()
    {
        var rate = GetGiftsCreditExchangeRate();
        var n = rate > 0 ? Math.Floor(GetCredit() / rate) : 0;
        return n >= 100 ? 100 : n >= 50 ? 50 : 1;
    }

    public double GetCreditExchangeCash() => GetCreditExchangeStep() * GetRedeemUsdRate();

    public double GetCreditExchangeCost() => GetCreditExchangeStep() * GetGiftsCreditExchangeRate();

    public bool IsLongOffline()
    {
        if (_preferencesMgr is null || _preferencesMgr.GetOffline_timestamp() <= 0)
        {
            return false;
        }

        return TimeMgr.Instance.GetServerSeconds() - _preferencesMgr.GetOffline_timestamp() > LongOfflineSeconds;
    }

    /// <summary>The first "vip" purchase, while its end has not passed.</summary>
    public bool IsVip()
    {
        var vip = Basic?.IAP_items?.Find(static item => item.id == "vip");
        return vip is not null && vip.expire_time >= TimeMgr.Instance.GetServerSeconds();
    }

    public string? GetNickName()
    {
        var nick = GetPersonal()?.nick;
        return string.IsNullOrEmpty(nick) ? GetLoginData()?.invite_code : nick;
    }

    public string? GetDefaultHeadUrl() => CommonUIAssets.Instance.GetCommonItemURL("icon_defaultHead");

    /// <summary>The total-limit row of today's login-day count; the last row past the table's end.</summary>
    public RewardsMaxVO? GetRewardsMaxRow()
    {
        var model = RewardsMaxVOModel.Instance;
        var count = model.GetCount();
        var days = GetLoginDays();
        return model.GetVO(days < count ? days : count);
    }

    /// <summary>The platform channel's login state.</summary>
    public bool IsPlatformLoggedIn()
    {
        var state = Channel.current?.IsFirebaseLoggedIn() ?? false;
        LogUtil.Log("登陆公共平台状态  + " + state);
        return state;
    }

    public void LoadOwnPlayerHead(GLoader loader) => GetPlayerHead(loader, GetPersonal()?.icon);

    /// <summary>The default head for an empty address; else the downloaded picture, unless the loader is gone by then.</summary>
    public void GetPlayerHead(GLoader loader, string? url)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (string.IsNullOrEmpty(url))
        {
            loader.url = GetDefaultHeadUrl();
            return;
        }

        SpriteHttpMgr.Instance.DownloadSprite(url, sprite =>
        {
            if (sprite is not null && !loader.isDisposed)
            {
                loader.texture = sprite.Texture;
            }
        }, true);
    }

    public void SetVibration(bool on) => VibrationSwitch.SetOpen(on);

    public void SetMusicOn(bool on)
    {
        if (!AudioMgr.HasInstance)
        {
            return;
        }

        var audio = AudioMgr.Instance!;
        audio.IsOpenBGM = on;
        audio.BgmVolume = on ? 1f : 0f;
    }

    public void ShowTipsText(string text) => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, text);

    /// <summary>
    /// A credit gain, or a spend the balance covers, asks the server; false when the balance is short or the request
    /// could not be sent. The callback runs in every case; the balance changes when the reply arrives.
    /// </summary>
    public bool ChangeDiamond(int diamond, BaseVO vo, string field, Action? callback)
    {
        bool result;
        if (diamond <= 0 && GetCredit() < Math.Abs((long)diamond))
        {
            ShowTipsText(NoEnoughDiamonds);
            result = false;
        }
        else
        {
            result = PreferencesMgr.Instance.SendCreditChange(diamond, vo, field, 1);
        }

        callback?.Invoke();
        return result;
    }

    /// <summary>
    /// A cash gain (within the day's and the login-day total limits) or a spend below the balance asks the server;
    /// false when the balance is short or the request could not be sent. The callback runs in every case.
    /// </summary>
    public bool ChangeMoney(float cash, BaseVO vo, string field, BaseVO dayLimitVo, string dayLimitField, Action? callback)
    {
        var prefs = PreferencesMgr.Instance;
        bool result;
        if (cash > 0)
        {
            result = prefs.SendUsdChange(cash, vo, field, dayLimitVo, dayLimitField, GetRewardsMaxRow(), TotalLimitField, 1);
        }
        else if (prefs.GetUsd() > Math.Abs(cash))
        {
            result = prefs.SendUsdChange(cash, vo, field, dayLimitVo, dayLimitField, null, null, 1);
        }
        else
        {
            ShowTipsText(NoEnoughMoneys);
            result = false;
        }

        callback?.Invoke();
        return result;
    }
}

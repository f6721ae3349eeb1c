/*
 * Looks up login data, the player record and stored integers in their owners at the moment of each
 * call, and passes user events on to the session code. The bridge keeps no state, so an answer can
 * change between calls as login proceeds. Install puts a fresh instance in
 * PlatformAccount.Current, through which other code reaches it.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Net.Session;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.App;

/// <summary>The login, the account and the player record as the advert, purchase and statistics code asks for them.</summary>
public sealed class PlatformAccountBridge : IPlatformAccount
{
    /// <summary>
    /// Without login data the comparison is null == 1, which gives false, so a player counts as new
    /// only once a login reports a count of exactly 1.
    /// </summary>
    public bool IsNewUser => GetLoginData()?.login_cnt == 1;

    /// <summary>Installs the bridge for this run.</summary>
    public static void Install() => PlatformAccount.Current = new PlatformAccountBridge();

    public S2C_reg_login_data? GetLoginData() => LoginCtrl.Instance?.Model?.data;

    /// <summary>
    /// Null when no InfoModel is registered under that name, as well as when the model itself has
    /// no record.
    /// </summary>
    public Basic? GetBasic() => (ModuleMgr.Instance.GetModel(ModelNames.InfoModel) as InfoModel)?.GetBasic();

    /// <summary>
    /// An unknown field reads as 0, which the caller cannot tell from a stored 0. A new field needs
    /// a case here and in SetPrefInt.
    /// </summary>
    public int GetPrefInt(string field)
    {
        var prefs = PreferencesMgr.Instance;
        return field switch
        {
            InterstitialCtrl.ActiveDayField => prefs.GetInterstitial_ActiveDay(),
            InterstitialCtrl.TodayShowCountField => prefs.GetInterstitial_TodayShowCount(),
            InterstitialCtrl.TodayClickCountField => prefs.GetInterstitial_TodayClickCount(),
            InterstitialCtrl.TimeStampField => prefs.GetInterstitial_TimeStamp(),
            InterstitialState.VipUIOpenField => prefs.GetVipUIOpen(),
            _ => 0,
        };
    }

    /// <summary>
    /// A field without a case is ignored silently and nothing is stored.
    /// </summary>
    public void SetPrefInt(string field, int value)
    {
        var prefs = PreferencesMgr.Instance;
        switch (field)
        {
            case InterstitialCtrl.ActiveDayField: prefs.SetInterstitial_ActiveDay(value); break;
            case InterstitialCtrl.TodayShowCountField: prefs.SetInterstitial_TodayShowCount(value); break;
            case InterstitialCtrl.TodayClickCountField: prefs.SetInterstitial_TodayClickCount(value); break;
            case InterstitialCtrl.TimeStampField: prefs.SetInterstitial_TimeStamp(value); break;
            case InterstitialState.VipUIOpenField: prefs.SetVipUIOpen(value); break;
        }
    }

    /// <summary>
    /// Sends the same event count times, so 3 gives three separate calls; zero or a negative count
    /// sends nothing.
    /// </summary>
    public void LogUserEvent(string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            UserSessionCtrl.LogUserEvent(name);
        }
    }

    public void LogUserStatus(string name, string value) => UserSessionCtrl.LogUserStatus(name, value);
}

using System.Globalization;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Data.Account;

/// <summary>
/// The per-start bookkeeping of the player record once it is ready: the start counters, and the new-day and
/// new-login-day messages, held back until the main scene shows so listeners that attach during start-up get them.
/// </summary>
public sealed class PreferencesDataReadyCtrl : BaseCtrl
{
    private readonly List<uint> _deferred = [];

    /// <summary>The ids waiting for the main scene to show.</summary>
    public IReadOnlyList<uint> DeferredIds => _deferred;

    protected override void OnInit() => _deferred.Clear();

    protected override void OnDispose() => _deferred.Clear();

    protected override void AddListener()
    {
        CtrlDispatcher?.AddListener(CtrlMsg.PreferencesInited, OnPreferencesReady);
        CtrlDispatcher?.AddListener(CtrlMsg.ShowScene, OnShowScene);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher?.RemoveListener(CtrlMsg.PreferencesInited, OnPreferencesReady);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ShowScene, OnShowScene);
    }

    private void OnPreferencesReady(object? payload)
    {
        // the helpers read the record from now on
        InfoHelper.Instance.Init();
        Features.CheckIn.CheckInDataMgr.Instance.Init();
        InviteInfoHelper.Instance.Init();
        var login = PlayerDataSeams.GetLoginData();
        var prefs = PreferencesMgr.Instance;
        var now = login?.now ?? TimeMgr.Instance.GetServerSeconds();
        var today = TimeMgr.Instance.SecondsToDateTime(now).ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        if (string.Equals(prefs.GetDate(), today, StringComparison.Ordinal))
        {
            prefs.SetLoginGameTodayTimes(prefs.GetLoginGameTodayTimes() + 1);
        }
        else
        {
            prefs.SetDate(today);
            _deferred.Add(CtrlMsg.ModuleControlChanged);
            prefs.SetLoginGameTodayTimes(1);
        }

        if (login is not null && login.login_days != prefs.GetLastLoginDays())
        {
            prefs.SetLastLoginDays(login.login_days);
            _deferred.Add(CtrlMsg.LoginDaysReady);
            CtrlDispatcher?.Dispatch(CtrlMsg.PreferencesDataReady, null);
        }

        prefs.SetGameStartCount(prefs.GetGameStartCount() + 1);
    }

    private void OnShowScene(object? payload)
    {
        if (_deferred.Count == 0)
        {
            return;
        }

        // copied first: a listener may start another bookkeeping round
        var ids = _deferred.ToArray();
        _deferred.Clear();
        foreach (var id in ids)
        {
            CtrlDispatcher?.Dispatch(id, null);
        }
    }
}

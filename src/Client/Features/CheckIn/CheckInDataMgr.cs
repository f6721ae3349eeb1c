using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.CheckIn;

/// <summary>
/// The check-in's figures, read afresh from the server's record (the check-ins counted in the cycle, and whether
/// today's is done) and the check-in table (one row a day of the cycle) every time they are asked for.
/// </summary>
public sealed class CheckInDataMgr : Singleton<CheckInDataMgr>
{
    private CheckInVOModel? _table;
    private InfoModel? _infoModel;
    private CheckInModel? _model;

    // the references belong to one run
    static CheckInDataMgr() => RunState.OnRunEnd(typeof(CheckInDataMgr), static () => Instance.Dispose());

    public CheckInModel? Model => _model;

    public void Init()
    {
        _table = CheckInVOModel.Instance;
        _infoModel = ModuleMgr.Instance.GetModel(ModelNames.InfoModel) as InfoModel;
        _model = ModuleMgr.Instance.GetModel(ModelNames.CheckInModel) as CheckInModel;
    }

    public BasicDailyCheckIn? GetRecord() => _infoModel?.GetInfo()?.basic?.daily_check_in;

    public int GetDay() => GetRecord()?.day ?? 0;

    public int GetDayCount() => _table?.GetCount() ?? 0;

    public bool IsFirstWeek() => GetDay() < 7;

    public bool IsPastFirstWeek() => !IsFirstWeek();

    /// <summary>Whether the cycle still has a check-in to give: not at its end, and the last day only while today's is open.</summary>
    public bool IsCycleOpen()
    {
        var d = GetDay();
        var n = GetDayCount();
        if (d == n)
        {
            return false;
        }

        return n != d + 1 || (GetRecord()?.next_time ?? 0) <= 0;
    }

    public bool IsCheckInDone() => !IsCycleOpen() || (GetRecord()?.next_time ?? 0) != 0;

    /// <summary>The days shown as checked in: today's counts once it is done.</summary>
    public int GetShownDays() => Math.Min(IsCheckInDone() ? GetDay() + 1 : GetDay(), GetDayCount());

    public int GetTodayRow()
    {
        var d = GetDay();
        var n = GetDayCount();
        return d < n ? d + 1 : n;
    }

    public int GetTodayReward() => IsCycleOpen() ? Reward(Math.Min(GetDayCount(), GetDay() + 1)) : 0;

    public int GetTomorrowReward() => IsCycleOpen() ? Reward(Math.Min(GetDayCount(), GetDay() + 2)) : 0;

    public CheckInAdMode GetTodayMode() => GetDayMode(GetTodayRow());

    public CheckInAdMode GetDayMode(int day) => day <= 0 || day > GetDayCount() ? CheckInAdMode.Null : ModeOf(Row(day));

    public CheckInVO? Row(int day) => _table is { } table && table.HasVO(day) ? table.GetVO(day) : null;

    public int Reward(int day) => Row(day)?.reward ?? 0;

    public static CheckInAdMode ModeOf(CheckInVO? row) => row switch
    {
        { interstitial: 1, video: 0 } => CheckInAdMode.interstitial,
        { interstitial: 1 } => CheckInAdMode.Null,
        { interstitial: 0, video: 1 } => CheckInAdMode.Video,
        _ => CheckInAdMode.Null,
    };

    public override void Dispose()
    {
        _table = null;
        _infoModel = null;
        _model = null;
        base.Dispose();
    }
}

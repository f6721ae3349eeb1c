using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>
/// The exchange records of the player record and their status timeline: a record advances with the time since its
/// exchange (processing, under review, release queue, successful) and never goes back.
/// </summary>
public sealed class ExchangeRecord_CommonModel : BaseModel
{
    private const long DayUnit = 86400;
    private const long DebugUnit = 60;

    private static readonly string[] StatusTexts = ["Processing", "under review", "Release queue", "Successfully", "Failed"];

    private static readonly Color[] StatusColors =
    [
        new(0.9882353f, 0.3647059f, 0.3647059f, 1f),
        new(0.9372549f, 0.9490196f, 0.29411766f, 1f),
        new(0.9372549f, 0.9490196f, 0.29411766f, 1f),
        new(0.2901961f, 0.8392157f, 0.2509804f, 1f),
        new(0.9882353f, 0.3647059f, 0.3647059f, 1f),
    ];

    private static readonly long[] DaySteps = [1, 2, 29, 30, 60];
    private static readonly long[] DebugSteps = [1, 2, 3, 4, 5];

    private PreferencesMgr? _preferencesMgr;

    private static bool IsDebugBuild => (Channel.current?.GetBuildType() ?? 0) == 1;

    private static long Unit => IsDebugBuild ? DebugUnit : DayUnit;

    private static long[] Steps => IsDebugBuild ? DebugSteps : DaySteps;

    private PreferencesMgr Prefs => _preferencesMgr ?? PreferencesMgr.Instance;

    public List<RecordData_Common> Records => Prefs.GetExchangeRecord_Common();

    /// <summary>Marks a new record and stores it at the end of the list.</summary>
    public void AddRecord(RecordData_Common? record)
    {
        if (record is null)
        {
            return;
        }

        Prefs.SetNewExchangeRecord(true);
        Records.Add(record);
        Prefs.SaveExchangeRecord_Common();
    }

    /// <summary>Advances the record's status as far as the time allows; saves the list when it moved.</summary>
    public void UpdateStatus(RecordData_Common? record)
    {
        if (record is null || !AdvanceStatus(record, GameUtil.GetNowTimestamp()))
        {
            return;
        }

        Prefs.SaveExchangeRecord_Common();
    }

    /// <summary>Moves the status on while its deadline lies before <paramref name="now"/>; true when it moved.</summary>
    public static bool AdvanceStatus(RecordData_Common record, long now)
    {
        ArgumentNullException.ThrowIfNull(record);
        // a status outside the table (a damaged record) is left as it is
        if (record.IsEnd() || record.statusType < 0 || record.statusType > StatusTexts.Length)
        {
            return false;
        }

        var before = record.statusType;
        while (!record.IsEnd() && GetStatusDeadline(record) < now)
        {
            record.statusType++;
        }

        return record.statusType != before;
    }

    public static long GetStatusDeadline(RecordData_Common record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var at = record.statusType - 1;
        var steps = Steps;
        return at < 0 || at >= steps.Length ? record.exchangeTime : record.exchangeTime + (Unit * steps[at]);
    }

    public static string GetStatusText(RecordData_Common record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var at = record.statusType - 1;
        return at < 0 || at >= StatusTexts.Length ? string.Empty : StatusTexts[at];
    }

    public static Color GetStatusColor(RecordData_Common record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var at = record.statusType - 1;
        return at < 0 || at >= StatusColors.Length ? Color.Gray : StatusColors[at];
    }

    public static string GetCardIcon(RecordData_Common record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var (package, item) = (CardType_Common)record.cardType switch
        {
            CardType_Common.GooglePlayCard => ("NM_orderRecord", "img_googlePlay"),
            CardType_Common.PayPalCard => ("NM_orderRecord", "img_paypal"),
            CardType_Common.AmazonCard => ("NM_orderRecord", "img_amozom"),
            CardType_Common.PlayStationCard => ("NM_orderRecord", "img_playStation"),
            CardType_Common.SteamCard => ("NM_orderRecord", "img_steam"),
            CardType_Common.XBoxCard => ("NM_orderRecord", "img_xBox"),
            CardType_Common.ITuens => ("NewMakeup_orderRecord", "img_apple"),
            _ => (string.Empty, string.Empty),
        };
        return package.Length == 0 ? string.Empty : UIPackage.GetItemURL(package, item) ?? string.Empty;
    }

    /// <summary>The day of the record since its exchange, counted from 1.</summary>
    public static int GetRecordDay(RecordData_Common record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return (int)((GameUtil.GetNowTimestamp() - record.exchangeTime) / Unit) + 1;
    }

    /// <summary>Sorts the stored list newest first (the larger amount first on a tie) and gives the records that can show.</summary>
    public List<RecordData_Common> SortedShownRecords()
    {
        var records = Records;
        records.Sort(static (a, b) =>
        {
            var byTime = b.exchangeTime.CompareTo(a.exchangeTime);
            return byTime != 0 ? byTime : b.amount.CompareTo(a.amount);
        });
        return records.FindAll(static r => r.IsCanShow());
    }

    /// <summary>Clears both notice flags: the player has seen the records.</summary>
    public void ClearNotice()
    {
        Prefs.SetNewExchangeRecord(false);
        Prefs.SetNewExchangeStatus(false);
    }

    protected override void OnInit() => _preferencesMgr = PreferencesMgr.Instance;

    protected override void OnDispose() => _preferencesMgr = null;

    protected override void AddListener()
    {
        CtrlDispatcher!.AddPriorityListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);
        UICtrlDispatcher!.AddListener(UICtrlMsg.SpecCoinExchangeFinished, OnExchangeFinished);
        UICtrlDispatcher.AddListener(UICtrlMsg.GiftExchangeFinished, OnExchangeFinished);
        UICtrlDispatcher.AddListener(UICtrlMsg.InviteExchangeDone, OnExchangeFinished);
        UICtrlDispatcher.AddListener(UICtrlMsg.ExchangeRecordAdded, OnAddExchangeRecord);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemovePriorityListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.SpecCoinExchangeFinished, OnExchangeFinished);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.GiftExchangeFinished, OnExchangeFinished);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.InviteExchangeDone, OnExchangeFinished);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.ExchangeRecordAdded, OnAddExchangeRecord);
    }

    private void OnMainSceneShown(object? payload)
    {
        if (Records.RemoveAll(static r => r is null || !r.IsCanShow()) > 0)
        {
            Prefs.SaveExchangeRecord_Common();
        }
    }

    private void OnExchangeFinished(object? payload)
    {
        if (payload is not ExchangeData_Common data)
        {
            return;
        }

        AddRecord(new RecordData_Common
        {
            cardType = data.cardType,
            amount = data.amount,
            email = data.email,
            exchangeTime = GameUtil.GetNowTimestamp(),
            statusType = 0,
        });
    }

    private void OnAddExchangeRecord(object? payload) => AddRecord(payload as RecordData_Common);
}

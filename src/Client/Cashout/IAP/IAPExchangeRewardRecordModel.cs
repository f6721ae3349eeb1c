/*
 * Turns coin update messages from the server into saved reward records. OnUpdateSpecCoin filters
 * each message, drops the oldest records to make room, adds the new one, raises the new-record
 * flag and saves.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The cash-out coin credits of the last while (at most <see cref="MaxRecords"/>), for the reward list.</summary>
public sealed class IAPExchangeRewardRecordModel : BaseModel
{
    public const int MaxRecords = 20;
    public const string BonusDesc = "Game bonus";

    private int _skipCount;

    public void SetSkipCount(int count) => _skipCount = count;

    public void OnUpdateSpecCoin(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_update_spec_coin { data: { } data } update || !string.IsNullOrEmpty(update.err))
        {
            return;
        }

        // Counted before the amount is looked at, so small changes use up a skip too: with a count
        // of 2, the next two valid updates leave no record.
        if (_skipCount > 0)
        {
            _skipCount--;
            return;
        }

        // Exactly 1 is still ignored, as are deductions.
        if (data.change <= 1.0f)
        {
            return;
        }

        var prefs = PreferencesMgr.Instance;
        var records = prefs.GetIapRewardRecords();
        // With 20 records the oldest goes, leaving 19 before the add; a longer saved list is
        // trimmed as well.
        while (records.Count >= MaxRecords)
        {
            records.RemoveAt(0);
        }

        records.Add(new IAPRewardRecord { value = data.change, desc = BonusDesc, type = data.type });
        prefs.SetIsIAPNewRewardRecord(true);
        prefs.SaveIapRewardRecords();
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => _skipCount = 0;

    protected override void AddServerListener() => WSNetDispatcher?.AddListener(nameof(S2C_update_spec_coin), OnUpdateSpecCoin);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(nameof(S2C_update_spec_coin), OnUpdateSpecCoin);
}

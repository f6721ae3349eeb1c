using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Features.Achievement;

/// <summary>
/// The achievement chains of the table and the player's place in each: one stored entry per chain in the player
/// record, uploaded at once after every change, and the count of claimed rows behind the overall percentage.
/// </summary>
public sealed class NM_AchievementModel : BaseModel
{
    private readonly List<List<AchievementVO>> _chains = [];
    private readonly List<int> _groups = [];

    public IReadOnlyList<IReadOnlyList<AchievementVO>> Chains => _chains;

    public IReadOnlyList<int> Groups => _groups;

    public int TotalCount { get; private set; }

    public int ClaimedCount { get; private set; }

    /// <summary>The stored entries, in their stored order.</summary>
    public List<NM_AchievementData> PlayerDatas => PreferencesMgr.Instance.GetNm_achievementPlayerDatas();

    /// <summary>Claimed rows over all rows, in percent (not capped).</summary>
    public float Percentage => TotalCount > 0 ? ClaimedCount * 100f / TotalCount : 0f;

    /// <summary>Builds the chains from the table and gives every chain without an entry a fresh one.</summary>
    public void InitAllIngDatas()
    {
        _chains.Clear();
        _groups.Clear();
        ClaimedCount = 0;
        var rows = AchievementVOModel.Instance.GetVOList();
        TotalCount = rows.Count;
        List<AchievementVO>? chain = null;
        foreach (var row in rows)
        {
            if (!_groups.Contains(row.group))
            {
                if (chain is not null)
                {
                    _chains.Add(chain);
                }

                _groups.Add(row.group);
                chain = [];
            }

            // a row of a group seen earlier, but not just before, joins the chain being built
            chain!.Add(row);
        }

        if (chain is not null)
        {
            _chains.Add(chain);
        }

        var datas = PlayerDatas;
        datas.RemoveAll(d => d is null || d.id <= 0);
        for (var i = 0; i < _groups.Count; i++)
        {
            if (GetPlayerDataByGroup(_groups[i]) is { } stored)
            {
                ClaimedCount += stored.beforeAchievement;
                continue;
            }

            var first = _chains[i][0];
            datas.Add(new NM_AchievementData
            {
                group = first.group,
                id = first.id,
                type = first.achievementType,
                param = first.param,
            });
        }

        SavePlayerDatas();
    }

    public NM_AchievementData? GetPlayerDataByTypeParam(int type, int param) =>
        PlayerDatas.Find(d => d.type == type && d.param == param);

    public NM_AchievementData? GetPlayerDataByGroup(int group) => PlayerDatas.Find(d => d.group == group);

    /// <summary>The chain the group's first row heads, or none.</summary>
    public IReadOnlyList<AchievementVO>? GetChain(int group) => FindChain(group);

    /// <summary>The entry's current row, when it is still in its chain.</summary>
    public AchievementVO? GetCurrentRow(NM_AchievementData data) => FindChain(data.group)?.Find(r => r.id == data.id);

    public bool AddCount(int type, int param, int n)
    {
        var data = GetPlayerDataByTypeParam(type, param);
        if (data is null || data.isEnd)
        {
            return false;
        }

        data.count += n;
        SavePlayerDatas();
        return true;
    }

    public bool SetCount(int type, int param, int n)
    {
        var data = GetPlayerDataByTypeParam(type, param);
        if (data is null || data.isEnd)
        {
            return false;
        }

        data.count = n;
        SavePlayerDatas();
        return true;
    }

    /// <summary>The entry's count has reached its row's target.</summary>
    public bool IsComplete(NM_AchievementData data) => GetCurrentRow(data) is { } row && data.count >= row.paramCount;

    public NM_AchievementData? FindNewlyCompleted(int type, int param) =>
        PlayerDatas.Find(d => d.type == type && d.param == param && !d.isHintd && !d.isEnd && IsComplete(d));

    public NM_AchievementData? FindClaimable() => PlayerDatas.Find(d => !d.isEnd && IsComplete(d));

    /// <summary>Moves the chain of (type, param) on by one row, or ends it at its last row.</summary>
    public void ReceivePlayerAchievement(int type, int param)
    {
        var data = GetPlayerDataByTypeParam(type, param);
        if (data is null || data.isEnd)
        {
            return;
        }

        var chain = FindChain(data.group);
        var index = chain?.FindIndex(r => r.id == data.id) ?? -1;
        if (chain is null || index < 0)
        {
            Util.LogUtil.LogWarningFormat("[NM_AchievementModel]no row {0} in chain {1}", data.id, data.group);
            return;
        }

        if (index + 1 < chain.Count)
        {
            var next = chain[index + 1];
            data.id = next.id;
            data.type = next.achievementType;
            data.param = next.param;
            data.isHintd = false;
            data.isEnd = false;
            data.beforeAchievement += 1;
            if (next.remove)
            {
                data.count = 0;
            }
        }
        else
        {
            data.isHintd = true;
            data.isEnd = true;
            data.beforeAchievement += 1;
            data.count = Math.Min(data.count, chain[index].paramCount);
        }

        ClaimedCount += 1;
        SavePlayerDatas();
    }

    /// <summary>Open chains first, complete before incomplete among them, then by group.</summary>
    public void SortSavePlayerDatas()
    {
        PlayerDatas.Sort(Compare);
        SavePlayerDatas();
    }

    public int Compare(NM_AchievementData a, NM_AchievementData b)
    {
        if (a.isEnd != b.isEnd)
        {
            return a.isEnd ? 1 : -1;
        }

        if (!a.isEnd)
        {
            var ca = IsComplete(a);
            var cb = IsComplete(b);
            if (ca != cb)
            {
                return ca ? -1 : 1;
            }
        }

        return a.group.CompareTo(b.group);
    }

    /// <summary>Stores the entries and sends the record at once.</summary>
    public void SavePlayerDatas()
    {
        var prefs = PreferencesMgr.Instance;
        prefs.SaveNm_achievementPlayerDatas();
        prefs.FlushPreferences(null);
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        _chains.Clear();
        _groups.Clear();
        TotalCount = 0;
        ClaimedCount = 0;
    }

    private List<AchievementVO>? FindChain(int group) => _chains.Find(c => c.Count > 0 && c[0].group == group);
}

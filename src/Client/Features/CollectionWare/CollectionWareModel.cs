using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Turntable;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.CollectionWare;

/// <summary>
/// The collection: wares won piece by piece on the turntable, drawn by the weights of the <c>Collection</c> table
/// (ware n is the table's n-th row) and counted in the player record's <c>collectRess</c>.
/// </summary>
public sealed class CollectionWareModel : BaseModel
{
    public const string PackageName = "NM_collection";

    private List<float>? _probabilities;
    private readonly Dictionary<int, string> _iconUrls = [];

    /// <summary>The weights of the table's rows in order, read once (a later table reload is not seen).</summary>
    public IReadOnlyList<float> Probabilities => _probabilities ??= CollectionVOModel.Instance.GetVOList().Select(static r => r.Probability).ToList();

    /// <summary>Weights in place of the table's, for tests.</summary>
    internal void UseProbabilities(IEnumerable<float> weights) => _probabilities = [.. weights];

    /// <summary>Adds one ware drawn by weight and saves the record; the drawn ware id, or 0 when the table has no row.</summary>
    public int AddRandomWare()
    {
        var weights = Probabilities;
        if (weights.Count == 0)
        {
            // the draw would give index -1, a ware no slot shows
            LogUtil.LogError("[CollectionWareModel]the Collection table has no row: no ware is added");
            return 0;
        }

        var id = RandomUtil.PickWeighted(weights) + 1;
        var wares = PreferencesMgr.Instance.GetCollectRess();
        wares[id] = wares.TryGetValue(id, out var count) ? count + 1 : 1;
        PreferencesMgr.Instance.SaveCollectRess();
        return id;
    }

    /// <summary>The package URL of a ware's picture (the item named by its id), made once per id.</summary>
    public string GetWareIconUrl(int id)
    {
        if (!_iconUrls.TryGetValue(id, out var url))
        {
            url = UIPackage.GetItemURL(PackageName, id.ToString(CultureInfo.InvariantCulture)) ?? string.Empty;
            _iconUrls[id] = url;
        }

        return url;
    }

    /// <summary>The distinct wares collected (not the pieces).</summary>
    public int GetCollectedCount() => PreferencesMgr.Instance.GetCollectRess().Count;

    public bool IsCollected(int id) => PreferencesMgr.Instance.GetCollectRess().ContainsKey(id);

    // the turntable counts and adds pieces through its seams
    protected override void OnInit()
    {
        TurntableSeams.CollectedCount = GetCollectedCount;
        TurntableSeams.AddRandomWare = () => AddRandomWare();
    }

    protected override void OnDispose()
    {
        TurntableSeams.CollectedCount = null;
        TurntableSeams.AddRandomWare = null;
    }
}

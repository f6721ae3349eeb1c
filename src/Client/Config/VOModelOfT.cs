using System.Text.Json.Nodes;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Config;

/// <summary>
/// One table: its single model, its rows in document order and their indexes by id, key and static key.
/// <para>Order of calls:</para>
/// <list type="number">
/// <item><see cref="Instance"/>: made on first read (the registration at start-up).</item>
/// <item><see cref="Init"/>: logs, hands a <see cref="JsonConfigParser"/> the table's document, and is back when the
/// rows are indexed: <see cref="InitVOStaticField"/>, <see cref="OnParsed"/>, then the phase's count at
/// <see cref="ConfigMgr"/>.</item>
/// <item><see cref="Dispose"/>: <see cref="OnDispose"/>, then the rows go and the next <see cref="Instance"/> is new.</item>
/// </list>
/// Every look-up miss logs an error and gives no row. The lists and rows handed out are the table's own: read them,
/// copy before changing them.
/// </summary>
public abstract class VOModel<TModel, TVO> : VOModel
    where TModel : VOModel<TModel, TVO>, new()
    where TVO : BaseVO, new()
{
    private const string Tag = "[VOModel]";

    private static TModel? _instance;

    private string? _assetPath;
    private List<TVO>? _voList;
    private Dictionary<int, TVO>? _idDict;
    private Dictionary<string, TVO>? _keyDict;
    private Dictionary<string, TVO>? _staticKeyDict;
    private Dictionary<string, JsonObject>? _fieldKeyObjDict;
    private List<string>? _fieldKeys;

    static VOModel() => RunState.OnRunEnd(typeof(TModel), static () => _instance = null);

    public static TModel Instance => _instance ??= new TModel();

    /// <summary>The document the table was last parsed from.</summary>
    public string? AssetPath => _assetPath;

    public override void Init()
    {
        LogUtil.LogFormat(Tag + "Parse: {0} - {1}", VOName, DescName);
        var isLocal = IdentifyType == VOIdentifyType.Local;
        _assetPath = isLocal ? ConfigDefaults.LocalAssetPath : ConfigDefaults.ClientAssetPrefix + AppConst.ConfigBuildStamp;
        var parser = new JsonConfigParser(_assetPath, VOName, isLocal, OnConfigParsed);
        parser.Dispose();
    }

    private void OnConfigParsed(JsonConfigParser parser)
    {
        var rows = parser.GetRows<TVO>();
        if (rows is null)
        {
            // the parser has logged it and raised the parse error; the table stays unindexed and its phase waits
            return;
        }

        _voList = rows;
        _idDict = [];
        _keyDict = HasStringKey ? new Dictionary<string, TVO>(StringComparer.Ordinal) : null;
        _staticKeyDict = HasStaticField ? new Dictionary<string, TVO>(StringComparer.Ordinal) : null;
        for (var i = 0; i < rows.Count; i++)
        {
            var vo = rows[i];
            vo.SeVOModel(this);
            vo.index = i;
            _idDict[vo.id] = vo;
            if (_keyDict is not null && vo.key is not null)
            {
                _keyDict[vo.key] = vo;
            }

            if (_staticKeyDict is not null && vo.staticKey is not null)
            {
                _staticKeyDict[vo.staticKey] = vo;
            }
        }

        if (IsFieldKeyObjDict)
        {
            IndexRawRows(parser.GetRawRows());
        }

        InitVOStaticField();
        LogUtil.LogFormat(Tag + "Parse Complete: {0} - {1}, Data Count: {2}", VOName, DescName, rows.Count);
        OnParseComplete();
    }

    private void IndexRawRows(List<JsonObject>? rawRows)
    {
        _fieldKeyObjDict = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        _fieldKeys = [];
        JsonObject? fullest = null;
        foreach (var raw in rawRows ?? [])
        {
            if (!raw.TryGetPropertyValue("key", out var keyNode) || ConfigValueText.Of(keyNode) is not { } key)
            {
                continue;
            }

            if (!_fieldKeyObjDict.TryAdd(key, raw))
            {
                // each key is meant to be there once; the later row wins, as it does for the typed rows
                LogUtil.LogWarningFormat(Tag + "{0} has the key {1} twice: the later row stands", VOName, key);
                _fieldKeyObjDict[key] = raw;
            }

            if (fullest is null || raw.Count > fullest.Count)
            {
                fullest = raw;
            }
        }

        if (fullest is not null)
        {
            foreach (var (name, _) in fullest)
            {
                _fieldKeys.Add(name);
            }
        }
    }

    private void OnParseComplete()
    {
        OnParsed();
        if (IdentifyType == VOIdentifyType.Local)
        {
            ConfigMgr.Instance.OnLocalTableParsed();
        }
        else
        {
            ConfigMgr.Instance.OnClientTableParsed();
        }
    }

    /// <summary>An empty row bound to this table (the parse makes its rows itself).</summary>
    public TVO MakeVO()
    {
        var vo = new TVO();
        vo.SeVOModel(this);
        return vo;
    }

    /// <summary>Fills the table's key/value reader; the key/value tables override it.</summary>
    protected virtual void InitVOStaticField()
    {
    }

    /// <summary>Runs after every parse, before the table reports to its phase.</summary>
    protected virtual void OnParsed()
    {
    }

    /// <summary>Runs first in <see cref="Dispose"/>.</summary>
    protected virtual void OnDispose()
    {
    }

    public override void ReleaseAsset()
    {
        // the resource manager keeps no configuration document, so there is nothing to hand back
    }

    public override void Dispose()
    {
        OnDispose();
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }

        _voList?.Clear();
        _idDict?.Clear();
        _keyDict?.Clear();
        _staticKeyDict?.Clear();
        _fieldKeyObjDict?.Clear();
        _fieldKeys?.Clear();
        _voList = null;
        _idDict = null;
        _keyDict = null;
        _staticKeyDict = null;
        _fieldKeyObjDict = null;
        _fieldKeys = null;
    }

    /// <summary>The rows in document order (empty before the table is parsed).</summary>
    public List<TVO> GetVOList() => _voList ?? [];

    public int GetCount() => _voList?.Count ?? 0;

    public bool HasVO(int id) => _idDict?.ContainsKey(id) == true;

    public TVO? GetVO(int id)
    {
        if (_idDict is not null && _idDict.TryGetValue(id, out var vo))
        {
            return vo;
        }

        LogUtil.LogErrorFormat(Tag + "GetVO Error: {0} Without this id: {1}", VOName, id);
        return null;
    }

    public TVO? GetVO(string key)
    {
        if (key is not null && _keyDict is not null && _keyDict.TryGetValue(key, out var vo))
        {
            return vo;
        }

        LogUtil.LogErrorFormat(Tag + "GetVO Error: {0} Without this key: {1}", VOName, key);
        return null;
    }

    /// <summary>The same as <see cref="GetVO(string)"/>.</summary>
    public TVO? GetVOByKey(string key) => GetVO(key);

    public bool ContainsKey(string key) => key is not null && _keyDict?.ContainsKey(key) == true;

    public TVO? GetVOByIndex(int index)
    {
        if (_voList is not null && index >= 0 && index < _voList.Count)
        {
            return _voList[index];
        }

        LogUtil.LogErrorFormat(Tag + "GetVOByIndex Error: {0} Without this index: {1}", VOName, index);
        return null;
    }

    public override bool ContainsStaticKey(string staticKey) => staticKey is not null && _staticKeyDict?.ContainsKey(staticKey) == true;

    public TVO? GetVOByStaticKey(string staticKey)
    {
        if (staticKey is not null && _staticKeyDict is not null && _staticKeyDict.TryGetValue(staticKey, out var vo))
        {
            return vo;
        }

        LogUtil.LogErrorFormat(Tag + "GetVOByStaticKey Error: {0} Without this staticKey: {1}", VOName, staticKey);
        return null;
    }

    public override object? GetStaticValue(string staticKey)
    {
        if (staticKey is not null && _staticKeyDict is not null && _staticKeyDict.TryGetValue(staticKey, out var vo))
        {
            return vo.staticValue;
        }

        LogUtil.LogErrorFormat(Tag + "GetStaticValue Error: {0} Without this staticKey: {1}", VOName, staticKey);
        return null;
    }

    /// <summary>The first row; none on an empty table.</summary>
    public TVO? GetFirstVO() => _voList is { Count: > 0 } list ? list[0] : null;

    /// <summary>The last row; none on an empty table.</summary>
    public TVO? GetLastVO() => _voList is { Count: > 0 } list ? list[^1] : null;

    /// <summary>The members of the fullest keyed raw row, in its order (field-key tables only; empty otherwise).</summary>
    public List<string> GetFieldKeys() => _fieldKeys ?? [];

    /// <summary>Whether the last parse kept the raw rows (field-key tables that have been parsed).</summary>
    public bool HasFieldKeys => _fieldKeys is not null;

    /// <summary>The raw value of the column in the row with the key (field-key tables only).</summary>
    public JsonNode? GetValueByFieldKey(string key, string fieldKey)
    {
        if (key is not null && fieldKey is not null && _fieldKeyObjDict is not null &&
            _fieldKeyObjDict.TryGetValue(key, out var row) && row.TryGetPropertyValue(fieldKey, out var value))
        {
            return value;
        }

        LogUtil.LogErrorFormat(Tag + "GetValueByFieldKey Error: {0} Without this key: {1} fieldKey: {2}", VOName, key, fieldKey);
        return null;
    }

    /// <summary><see cref="GetValueByFieldKey"/> as text; the empty text on a miss (after its error line).</summary>
    public string GetStringByFieldKey(string key, string fieldKey) => ConfigValueText.Of(GetValueByFieldKey(key, fieldKey)) ?? string.Empty;
}

using System.Text.Json;
using System.Text.Json.Nodes;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Config;

/// <summary>
/// Reads one table out of its phase's configuration document. The first table of a phase reads, deciphers and
/// parses the document; it is kept for the other tables of the phase and dropped at the phase's end. The client
/// phase reads the shipped document, the copy the login downloaded and cached, or (when the rollback switch is on)
/// the shipped document again when neither can be read.
/// A document or table that cannot be read is logged and raises the configuration parse error: the connection state
/// ConfigParseError and <see cref="AppMsg.ConfigParseError"/>, which brings up the reconnect view.
/// </summary>
public sealed class JsonConfigParser
{
    private const string Tag = "[JsonConfigParser]";

    /// <summary>The stored hash of a downloaded configuration, read when the client tables are parsed at start-up.</summary>
    public const string ServerConfigHashKey = "LoginCtrl_wssServerConfigLocalHash";

    private const string CachedSuffix = ".bytes";

    private static PhaseDocument? _local;
    private static PhaseDocument? _client;

    private readonly string _assetPath;
    private readonly string _tableName;
    private readonly bool _isLocal;
    private string _currentPath;
    private Action<JsonConfigParser>? _callback;

    static JsonConfigParser() => RunState.OnRunEnd(typeof(JsonConfigParser), static () =>
    {
        _local = null;
        _client = null;
        RaiseNetState = null;
    });

    /// <summary>Stores the arguments and reads at once: the callback has run (or never will) when this returns.</summary>
    public JsonConfigParser(string assetPath, string tableName, bool isLocal, Action<JsonConfigParser> callback)
    {
        ArgumentNullException.ThrowIfNull(assetPath);
        ArgumentNullException.ThrowIfNull(tableName);
        _assetPath = assetPath;
        _currentPath = assetPath;
        _tableName = tableName;
        _isLocal = isLocal;
        _callback = callback;
        Read();
    }

    /// <summary>
    /// Sets the connection state to ConfigParseError on the network manager; the network code fills it in. Called
    /// before the parse-error message is posted.
    /// </summary>
    public static Action? RaiseNetState { get; set; }

    /// <summary>The path the table's document was read from: the asset path, or the cached copy's file.</summary>
    public string CurrentPath => _currentPath;

    public string TableName => _tableName;

    /// <summary>Whether the phase's document is read and kept (for tests and the phase summary).</summary>
    public static bool HasDocument(bool isLocal) => (isLocal ? _local : _client) is not null;

    /// <summary>The table's rows converted from its member of the phase document; none (logged, error raised) when that fails.</summary>
    public List<T>? GetRows<T>()
        where T : class
    {
        try
        {
            var rows = TableNode().Deserialize<List<T?>>(JsonUtil.Options) ?? throw new JsonException("the table is null");
            if (rows.Contains(null))
            {
                throw new JsonException("the table has a row that is null");
            }

            return rows!;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException or FormatException)
        {
            FailTable(ex.Message);
            return null;
        }
    }

    /// <summary>The table's rows as raw member dictionaries, in member order; none (logged, error raised) when that fails.</summary>
    public List<JsonObject>? GetRawRows()
    {
        try
        {
            var array = TableNode() as JsonArray ?? throw new JsonException("the table is not an array");
            var rows = new List<JsonObject>(array.Count);
            foreach (var row in array)
            {
                rows.Add(row as JsonObject ?? throw new JsonException("the table has a row that is not an object"));
            }

            return rows;
        }
        catch (JsonException ex)
        {
            FailTable(ex.Message);
            return null;
        }
    }

    /// <summary>The local document's summary lines; the document is dropped.</summary>
    public static void LogLocalSummary()
    {
        LogSummary("LocalConfigJson", _local);
        _local = null;
    }

    /// <summary>The client document's summary lines; the document is dropped.</summary>
    public static void LogClientSummary()
    {
        LogSummary("ClientConfigJson", _client);
        _client = null;
    }

    public void Dispose() => _callback = null;

    private static void LogSummary(string name, PhaseDocument? document)
    {
        LogUtil.LogFormat(Tag + name + " AssetPath: {0}", document?.Path ?? string.Empty);
        LogUtil.LogFormat(Tag + name + " Raw Count: {0}", document?.Json?.Count ?? 0);
    }

    private JsonNode TableNode()
    {
        var document = (_isLocal ? _local : _client)?.Json ?? throw new JsonException("the configuration document has no content");
        if (!document.TryGetPropertyValue(_tableName, out var node))
        {
            throw new JsonException("the configuration document has no member " + _tableName);
        }

        return node ?? throw new JsonException("the table is null");
    }

    private void Read()
    {
        if (_isLocal)
        {
            if (_local is null)
            {
                ParseText(LoadAssetText());
            }

            CallBack();
            return;
        }

        if (_client is not null)
        {
            CallBack();
            return;
        }

        try
        {
            if (ReadClientSource())
            {
                return;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            LogUtil.LogError(Tag + "EngineLoadConfig Exception: " + ex);
        }

        FallBack();
    }

    // true when a document was read (parsed or not) and the callback has run
    private bool ReadClientSource()
    {
        var folder = WSNetMgr.Instance.IsWss ? DataPathConst.WssConfigFolder : DataPathConst.ObsoleteConfigFolder;
        if (AppConst.ParseClientConfigAtInit)
        {
            var hash = EngineRuntime.Current.Settings.GetString(ServerConfigHashKey);
            if (!string.IsNullOrEmpty(hash) && CachedFile(folder, DataPathConst.ConfigHashPrefix + hash) is { } stored && File.Exists(stored))
            {
                ReadCached(stored);
            }
            else
            {
                ParseText(LoadAssetText());
            }

            CallBack();
            return true;
        }

        if (AppConst.ServerConfigVersion is { } version && version == AppConst.ConfigBuildStamp)
        {
            ParseText(LoadAssetText());
            CallBack();
            return true;
        }

        if (!string.IsNullOrEmpty(AppConst.ServerConfigHash) && CachedFile(folder, AppConst.ServerConfigHash) is { } cached && File.Exists(cached))
        {
            ReadCached(cached);
            CallBack();
            return true;
        }

        return false;
    }

    // the name comes from the server: a bare name inside the folder, or nothing
    private static string? CachedFile(string folder, string name)
    {
        var file = name + CachedSuffix;
        if (PathUtil.IsBareName(file) && PathUtil.TryResolveInside(folder, file, out var path))
        {
            return path;
        }

        LogUtil.LogErrorFormat(Tag + "Cached config name refused (bare names only): {0}", name);
        return null;
    }

    private void ReadCached(string path)
    {
        _currentPath = path;
        ParseText(File.ReadAllText(path));
    }

    private void FallBack()
    {
        if (AppConst.ReadRollbackConfig)
        {
            LogUtil.Log(Tag + "Read Rollback Config");
            _currentPath = _assetPath;
            ParseText(LoadAssetText());
            CallBack();
            return;
        }

        // with nothing to read the phase can never end: show the player the parse error, not a loading screen that waits forever
        LogUtil.LogError(Tag + "Error: No Read Any Config!");
        RaiseConfigParseError();
    }

    private string? LoadAssetText() => ResMgr.Instance.SyncLoadText(_assetPath)?.Text;

    private void ParseText(string? text)
    {
        var document = new PhaseDocument(_currentPath);
        if (_isLocal)
        {
            _local = document;
        }
        else
        {
            _client = document;
        }

        try
        {
            if (text is null)
            {
                throw new JsonException("the document cannot be loaded");
            }

            if (_currentPath == _assetPath)
            {
                var json = JsonEncryptUtil.DecryptString(_currentPath, text, string.Empty) ?? throw new JsonException("the document does not decipher");
                document.Json = JsonUtil.ParseJObject(json);
            }
            else
            {
                document.Json = JsonEncryptFile.ReadFormText<JsonObject>(_currentPath, text, AppConst.ServerConfigVersion ?? string.Empty);
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            LogUtil.LogErrorFormat(Tag + "ConfigPath: {0} ConfigName: {1} Error: {2}", _currentPath, _tableName, ex.Message);
            RaiseConfigParseError();
        }
    }

    private void FailTable(string error)
    {
        LogUtil.LogErrorFormat(Tag + "ConfigPath: {0} ConfigName: {1} Error: {2}", _currentPath, _tableName, error);
        RaiseConfigParseError();
    }

    private void CallBack()
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(this);
    }

    private static void RaiseConfigParseError()
    {
        RaiseNetState?.Invoke();
        AppDispatcher.Instance.Dispatch(AppMsg.ConfigParseError, null);
    }

    private sealed class PhaseDocument(string path)
    {
        public string Path { get; } = path;

        public JsonObject? Json { get; set; }
    }
}

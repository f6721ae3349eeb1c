using FruitMerge.Client.Config;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Tests.Config;

/// <summary>
/// A headless run over a content folder of its own, so a test ships exactly the configuration documents it writes;
/// records the log and the parse-error messages.
/// </summary>
public sealed class ConfigFixture : IDisposable
{
    public const string Key = "0123456789abcdef";
    public const string Iv = "fedcba9876543210";
    public const string Stamp = "20210421143530";

    private readonly string _content = Path.Combine(Path.GetTempPath(), "fruitmerge-config-" + Guid.NewGuid().ToString("N"));

    // a data folder of its own: the user's one may be held by another run, and cached copies must not outlive the test
    private readonly string _data = Path.Combine(Path.GetTempPath(), "fruitmerge-config-data-" + Guid.NewGuid().ToString("N"));

    public ConfigFixture()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Data", "Config"));
        Host = new HeadlessHost(new EngineOptions { ContentRoot = _content, DataFolder = _data });
        Log = new RecordedLog();
        CipherKeys.SetAes(Key, Iv);
        AppConst.ConfigBuildStamp = Stamp;
        AppDispatcher.Instance.AddListener(AppMsg.ConfigParseError, _ => ParseErrors++);
        JsonConfigParser.RaiseNetState = () => NetStateRaises++;
    }

    public HeadlessHost Host { get; }

    public RecordedLog Log { get; }

    /// <summary><see cref="AppMsg.ConfigParseError"/> posts seen.</summary>
    public int ParseErrors { get; private set; }

    /// <summary>Times the connection state was set to ConfigParseError.</summary>
    public int NetStateRaises { get; private set; }

    /// <summary>The folder the cached client copies are looked for in.</summary>
    public static string CacheFolder => WSNetMgr.Instance.IsWss ? DataPathConst.WssConfigFolder : DataPathConst.ObsoleteConfigFolder;

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Kind is Engine.Logging.LogKind.Error).Select(l => l.Message);

    public IEnumerable<string> Messages => Log.Lines.Select(l => l.Message);

    /// <summary>Ships the local document, enciphered as the build ships it.</summary>
    public void WriteLocal(string json) => WriteAsset("Local_Config", JsonEncryptUtil.EncryptString(null, json));

    /// <summary>Ships the client document of this build's stamp.</summary>
    public void WriteClient(string json) => WriteAsset("Client_" + Stamp, JsonEncryptUtil.EncryptString(null, json));

    /// <summary>Ships a text as it stands under the document's name (for damaged documents).</summary>
    public void WriteAsset(string name, string text) => File.WriteAllText(Path.Combine(_content, "Data", "Config", name + ".txt"), text);

    /// <summary>A cached client copy, enciphered with its version as the login writes it; returns its path.</summary>
    public static string WriteCached(string name, string text)
    {
        Directory.CreateDirectory(CacheFolder);
        var path = Path.Combine(CacheFolder, name + ".bytes");
        File.WriteAllText(path, text);
        return path;
    }

    public int Count(string line) => Messages.Count(m => m == line);

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        CipherKeys.Clear();
        foreach (var folder in (string[])[_content, _data])
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // a leftover temp folder is harmless, and one never made is none
            }
        }
    }
}

/*
 * Builds the folders under a temporary root and drives the update manager over them, for tests
 * that need a full pass without a network. Package and Publish fill the folders, Start begins the
 * pass, and Run steps frames until it ends or a dialog opens; Confirm answers that dialog and runs
 * on. The constructor sets shared AppConst flags and subscribes to the dispatcher before a pass
 * can start, so that no message is missed. Dispose releases the shared manager and the host and
 * then deletes the folders.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>
/// A version update against folders: "packaged" holds www.zip and version.txt, "data" is the data root, "server" is
/// served in process under https://updates.test/. Records the loading texts, progress values and dialogs posted.
/// </summary>
public sealed class VersionUpdateFixture : IDisposable
{
    public const string FolderName = "www/Linux/";
    public const string RemoteRoot = "https://updates.test/";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "fruitmerge-vu-" + Guid.NewGuid().ToString("N"));

    public VersionUpdateFixture()
    {
        Directory.CreateDirectory(Packaged);
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Server);
        // These flags are static, so a test that needs others changes them after construction and
        // before Start.
        AppConst.IsHotUpdate = true;
        AppConst.IsRelease = false;
        AppConst.HasAssetPackage = true;
        Http = new FolderHttpHandler(Server);
        // The host is already there: property initialisers such as Host run before the constructor
        // body.
        Mgr = VersionUpdateMgr.Instance!;
        Mgr.Downloader = new HttpUpdateDownloader(Http);
        var app = AppDispatcher.Instance;
        app.AddListener(AppMsg.LoadingUIText, p => Texts.Add((string)p!));
        app.AddListener(AppMsg.LoadingUIProgress, p => Progress.Add((int)p!));
        app.AddListener(AppMsg.OpenCommonDialog, p => Dialogs.Add((CommonDialogArgs)p!));
    }

    public HeadlessHost Host { get; } = new();

    public RecordedLog Log { get; } = new();

    public FolderHttpHandler Http { get; }

    public VersionUpdateMgr Mgr { get; }

    /// <summary>
    /// The closing slash matters, since names are joined to these folders by plain concatenation.
    /// </summary>
    public string Packaged => Path.Combine(_root, "packaged") + "/";

    public string Data => Path.Combine(_root, "data") + "/";

    public string Server => Path.Combine(_root, "server") + "/";

    public string LocalFolder => Data + FolderName;

    public List<string> Texts { get; } = [];

    public List<int> Progress { get; } = [];

    public List<CommonDialogArgs> Dialogs { get; } = [];

    /// <summary>
    /// Counts calls, so a callback that ran twice would show as 2.
    /// </summary>
    public int Completed { get; private set; }

    public static string Md5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text))).ToLowerInvariant();

    /// <summary>An abfiles line for a file of that content: name=md5=size.</summary>
    public static string Line(string name, string content) => $"{name}={Md5(content)}={Encoding.UTF8.GetByteCount(content)}";

    /// <summary>The packaged archive: the update folder with these files and their list, and version.txt beside it.</summary>
    public void Package(string version, params (string Name, string Content)[] files)
    {
        // The archive is written out when this block closes, before a pass can read it.
        using (var zip = ZipFile.Open(Packaged + VersionUpdateMgr.zipName, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files)
            {
                Write(zip, FolderName + name, content);
            }

            Write(zip, FolderName + VersionUpdateMgr.fileListName, string.Join('\n', files.Select(f => Line(f.Name, f.Content))));
        }

        File.WriteAllText(Packaged + VersionUpdateMgr.versionFileName, "version=" + version);
    }

    /// <summary>The server's version.txt, abfiles.txt and files.</summary>
    public void Publish(string version, params (string Name, string Content)[] files)
    {
        File.WriteAllText(Server + VersionUpdateMgr.versionFileName, "version=" + version);
        Directory.CreateDirectory(Server + FolderName);
        foreach (var (name, content) in files)
        {
            var path = Server + FolderName + name;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, content);
        }

        File.WriteAllText(Server + FolderName + VersionUpdateMgr.fileListName, string.Join('\n', files.Select(f => Line(f.Name, f.Content))) + "\n");
    }

    public void Start(string remoteRoot = RemoteRoot) => Mgr.StartUpProcess(() => Completed++, Packaged, Data, remoteRoot, FolderName);

    /// <summary>Steps frames until the pass completes, fails or waits on the dialog; waits on its background work with a bound.</summary>
    public void Run(int dialogsBefore = 0)
    {
        // Stops on completion, failure, a dialog count other than dialogsBefore, or after 300
        // frames; the limit itself raises nothing, so the caller's assertions have to notice it.
        for (var i = 0; i < 300 && Completed == 0 && !Mgr.Failed && Dialogs.Count == dialogsBefore; i++)
        {
            Host.Step();
            // Waiting here for the thread, and below for the request, keeps the frame limit
            // independent of disk speed; null means nothing is running and passes.
            Assert.True(Mgr.CurrentExtraction?.thread.Join(TimeSpan.FromSeconds(10)) ?? true, "unpacking did not end");
            Assert.True(Mgr.CurrentRequest?.Wait(TimeSpan.FromSeconds(10)) ?? true, "download did not end");
        }
    }

    /// <summary>Confirms the open dialog and runs the downloads to their end.</summary>
    public void Confirm()
    {
        Dialogs[^1].OnConfirm!();
        // The count is taken after OnConfirm, so the dialog just answered does not end the loop at
        // once, but a further one does.
        Run(Dialogs.Count);
    }

    public string ReadLocal(string name) => File.ReadAllText(LocalFolder + name);

    public void Dispose()
    {
        Log.Dispose();
        VersionUpdateMgr.Instance?.Dispose();
        Host.Dispose();
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    private static void Write(ZipArchive zip, string name, string content)
    {
        // StreamWriter writes UTF-8 without a byte order mark by default, so the bytes match those
        // hashed by Md5. It must be closed before the next entry, as an archive in Create mode
        // allows one open entry at a time.
        using var writer = new StreamWriter(zip.CreateEntry(name).Open());
        writer.Write(content);
    }
}

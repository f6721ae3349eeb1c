using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Assets;

/// <summary>
/// Prepares the downloadable assets before the rest of the start-up: clears what a different build left behind,
/// unpacks the packed archive "www.zip" into the data root on a thread of its own and, when hot updates are on,
/// compares the server's asset version and file list with the local ones and downloads the changed files.
/// <para>One pass: <see cref="StartUpProcess(Action?)"/> → CheckExtract → (CopyAssetPackage) → (ExtractAll) → CheckVersion →
/// (CheckAssetVersion → CheckFileList → ConfirmUpdate → DownloadAll) → Complete. Any failure stops the pass
/// without running the completion action and leaves the installed assets as they were.</para>
/// Every routine runs on this component in the main thread's frame; only the unpacking runs elsewhere.
/// </summary>
public sealed partial class VersionUpdateMgr : BaseComponentMgr<VersionUpdateMgr>
{
    public const string zipName = "www.zip";
    public const string fileListName = "abfiles.txt";
    public const string versionFileName = "version.txt";
    public const string InstallCodeKey = "VersionUpdateMgr_beforeInstallCode";

    /// <summary>A stored install code of 1 marks the first install.</summary>
    public const int firstInstallMarker = 1;

    private const string Tag = "[VersionUpdateMgr]";

    // downloads land here first and replace the installed files only once every one has arrived whole
    private const string StagingFolderName = "www_staging/";

    private string _localRoot = string.Empty;
    private string _remoteRoot = string.Empty;
    private string _remoteUpdateFolder = string.Empty;
    private string _localUpdateFolder = string.Empty;
    private string _updateFolderName = string.Empty;
    private string _packagedZipPath = string.Empty;
    private string _packagedVersionPath = string.Empty;
    private string _localVersionPath = string.Empty;
    private string _remoteVersionUrl = string.Empty;
    private string _localFileListPath = string.Empty;
    private string _remoteFileListUrl = string.Empty;
    private string _stagingFolder = string.Empty;

    private List<UpdateFileInfo>? _updateFiles = [];
    private Action? _completeAction;
    private byte[]? _serverVersionBytes;
    private byte[]? _serverFileListBytes;

    /// <summary>Where the update files come from; HTTP unless a test puts its own in.</summary>
    public IUpdateDownloader Downloader { get; set; } = new HttpUpdateDownloader();

    /// <summary>The files the running pass downloads, in list order.</summary>
    public IReadOnlyList<UpdateFileInfo> UpdateFiles => _updateFiles ?? [];

    public string LocalRoot => _localRoot;

    public string LocalUpdateFolder => _localUpdateFolder;

    public string LocalVersionPath => _localVersionPath;

    public string LocalFileListPath => _localFileListPath;

    /// <summary>The pass stopped on a failure; the completion action does not run.</summary>
    public bool Failed { get; private set; }

    /// <summary>The background work the pass waits on now (the unpacking thread or a download), if any.</summary>
    internal WaitForTask? CurrentExtraction { get; private set; }

    internal Task? CurrentRequest { get; private set; }

    /// <summary>Runs the whole pass; <paramref name="completeAction"/> runs at its successful end.</summary>
    public void StartUpProcess(Action? completeAction)
    {
        Init(completeAction);
        CheckInstallCode();
        StartRoutine(CheckExtract());
    }

    /// <summary>The same pass over the given roots (folder texts ending in "/").</summary>
    internal void StartUpProcess(Action? completeAction, string packagedRoot, string localRoot, string? remoteRoot, string updateFolderName)
    {
        Init(completeAction, packagedRoot, localRoot, remoteRoot, updateFolderName);
        CheckInstallCode();
        StartRoutine(CheckExtract());
    }

    /// <summary>Takes the roots from the paths of this install and the channel's update server.</summary>
    public void Init(Action? completeAction) =>
        Init(completeAction, PathUtil.GetPackagedAssetsPath(), PathUtil.GetDataRoot(), ChannelFlagUtil.updateServerRoot, PathUtil.GetUpdateFolderName());

    /// <summary>Sets the paths from the given roots (folder texts ending in "/") and keeps the action.</summary>
    internal void Init(Action? completeAction, string packagedRoot, string? localRoot, string? remoteRoot, string updateFolderName)
    {
        _completeAction = completeAction;
        Failed = false;
        _localRoot = localRoot ?? string.Empty;
        _remoteRoot = remoteRoot ?? string.Empty;
        _updateFolderName = updateFolderName;
        _remoteUpdateFolder = remoteRoot + updateFolderName;
        _localUpdateFolder = _localRoot + updateFolderName;
        _packagedZipPath = packagedRoot + zipName;
        _packagedVersionPath = packagedRoot + versionFileName;
        _localVersionPath = _localRoot + versionFileName;
        _remoteVersionUrl = remoteRoot + versionFileName;
        _localFileListPath = _localUpdateFolder + fileListName;
        _remoteFileListUrl = _remoteUpdateFolder + fileListName;
        _stagingFolder = _localRoot + StagingFolderName;
    }

    /// <summary>In a release build: a different build installed over this data clears the local update data.</summary>
    public void CheckInstallCode()
    {
        if (!AppConst.IsRelease)
        {
            return;
        }

        var settings = EngineRuntime.Current.Settings;
        var beforeCode = ValueConverter.ParseLong(settings.GetString(InstallCodeKey, string.Empty));
        var currCode = VersionInfo.Instance.BundleVersionCode;
        var currText = currCode.ToString(CultureInfo.InvariantCulture);
        if (beforeCode == firstInstallMarker)
        {
            settings.SetString(InstallCodeKey, currText);
            LogUtil.Log(Tag + "首次安装包");
        }
        else if (beforeCode != currCode)
        {
            ClearLocal();
            settings.SetString(InstallCodeKey, currText);
            LogUtil.Log(Tag + "覆盖安装不同包");
        }

        LogUtil.LogFormat(Tag + "InstallApkInfo:BeforeCode:{0} CurrCode:{1}", beforeCode, currCode);
    }

    /// <summary>Empties the update folder and removes the local version file; the data root stays.</summary>
    public void ClearLocal()
    {
        if (_localRoot.Length == 0)
        {
            return;
        }

        PathUtil.EnsureDirectory(_localRoot);
        if (Directory.Exists(_localUpdateFolder))
        {
            DirectoryUtil.Clear(_localUpdateFolder);
        }

        if (File.Exists(_localVersionPath))
        {
            File.Delete(_localVersionPath);
        }
    }

    /// <summary>Below 1024 bytes "nB", below 1 MiB whole "nK", else whole "nM".</summary>
    public static string FormatSize(long bytes) => bytes switch
    {
        < 1024 => bytes.ToString(CultureInfo.InvariantCulture) + "B",
        < 1048576 => (bytes / 1024).ToString(CultureInfo.InvariantCulture) + "K",
        _ => (bytes / 1048576).ToString(CultureInfo.InvariantCulture) + "M",
    };

    /// <summary>The loading progress after file <paramref name="index"/> (from 0) of <paramref name="count"/>: 10 up to 89.</summary>
    public static int DownloadProgress(int index, int count) => 10 + (int)((index + 1L) * 79 / count);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _updateFiles?.Clear();
        _updateFiles = null;
        _cancel.Cancel();
        _cancel.Dispose();
        (Downloader as IDisposable)?.Dispose();
    }

    // the loading view and the dialog listen on the application messages
    private static void SetLoadingUI(string text, int progress)
    {
        SetLoadingUIText(text);
        SetLoadingUIProgress(progress);
    }

    private static void SetLoadingUIText(string text) => AppDispatcher.Instance.Dispatch(AppMsg.LoadingUIText, text);

    private static void SetLoadingUIProgress(int progress) => AppDispatcher.Instance.Dispatch(AppMsg.LoadingUIProgress, progress);

    private static void OpenCommonDialog(string content, string confirmText, string cancelText, Action onConfirm, Action onCancel) =>
        AppDispatcher.Instance.Dispatch(AppMsg.OpenCommonDialog, new CommonDialogArgs(content, confirmText, cancelText, onConfirm, onCancel));

    private static void Quit()
    {
        LogUtil.Log("[GameMgr]Quit");
        EngineRuntime.Current.RequestQuit();
    }
}

using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Assets;

// the hot update: version and file-list compare, the dialog, the downloads and the final version files
public sealed partial class VersionUpdateMgr
{
    private const string FailedText = "下载失败，请检查网络状态。";
    private const int LoggedBodyChars = 1024;

    private readonly CancellationTokenSource _cancel = new();

    /// <summary>
    /// The server lines whose name is missing from the local lines or whose hash differs (exact text), in server
    /// order; files only in the local list are left alone. None (logged) when a server line is not
    /// name=hash=size with an MD5 hash (32 hex digits) and a size of at least one byte, or its name would leave the
    /// update folder: such a list is refused whole, since a file it lists could not be checked once downloaded.
    /// </summary>
    public static List<UpdateFileInfo>? CompareFileLists(string remoteFolder, string localFolder, IEnumerable<string> serverLines, IEnumerable<string>? localLines)
    {
        ArgumentNullException.ThrowIfNull(serverLines);
        var local = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in localLines ?? [])
        {
            var fields = line.Trim().Split('=');
            if (fields[0].Length > 0)
            {
                local[fields[0]] = fields.Length > 1 ? fields[1] : string.Empty;
            }
        }

        var result = new List<UpdateFileInfo>();
        foreach (var raw in serverLines)
        {
            var line = raw.Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var fields = line.Split('=');
            if (fields.Length < 3)
            {
                return RefuseList("line \"" + line + "\" is not name=hash=size");
            }

            var name = fields[0];
            if (!PathUtil.TryResolveInside(localFolder, name, out _) || name.EndsWith('/'))
            {
                return RefuseList("file name \"" + name + "\" is not a path inside the update folder");
            }

            if (!IsMd5Text(fields[1]))
            {
                return RefuseList("the hash of " + name + " is not an MD5 of 32 hex digits");
            }

            if (!int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var size) || size <= 0)
            {
                return RefuseList("the size of " + name + " is not a number of bytes above 0");
            }

            if (!local.TryGetValue(name, out var hash) || !string.Equals(hash, fields[1], StringComparison.Ordinal))
            {
                result.Add(new UpdateFileInfo
                {
                    name = name,
                    hash = fields[1],
                    size = size,
                    remoteFolder = remoteFolder,
                    localFolder = localFolder,
                });
            }
        }

        return result;
    }

    /// <summary>
    /// Whether a downloaded body is the listed file: its length must be the listed size and its MD5 the listed
    /// hash (32 hex digits, either case). A hash of any other form cannot be checked and refuses the body.
    /// </summary>
    public static bool MatchesListedFile(UpdateFileInfo file, byte[] body, out string why)
    {
        ArgumentNullException.ThrowIfNull(body);
        return MatchesListedFile(file, body.Length, Convert.ToHexString(MD5.HashData(body)), out why);
    }

    /// <summary>As <see cref="MatchesListedFile(UpdateFileInfo, byte[], out string)"/>, for a body already written whose
    /// length and MD5 (hex) were taken as it streamed; an absent MD5 never matches.</summary>
    public static bool MatchesListedFile(UpdateFileInfo file, long length, string? md5, out string why)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (length != file.size)
        {
            why = string.Format(CultureInfo.InvariantCulture, "{0} bytes, the list says {1}", length, file.size);
            return false;
        }

        if (!IsMd5Text(file.hash))
        {
            why = "the listed hash \"" + file.hash + "\" is not an MD5";
            return false;
        }

        if (!string.Equals(md5, file.hash, StringComparison.OrdinalIgnoreCase))
        {
            why = "MD5 " + md5 + ", the list says " + file.hash;
            return false;
        }

        why = string.Empty;
        return true;
    }

    /// <summary>
    /// Whether the update server root can be trusted to answer for the assets: an https address, or http to this
    /// machine's loopback (the local server and tests).
    /// </summary>
    public static bool IsCheckableRoot(string? root) =>
        Uri.TryCreate(root, UriKind.Absolute, out var uri)
        && uri.Host.Length > 0
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private static bool IsMd5Text(string hash) => hash.Length == 32 && hash.All(char.IsAsciiHexDigit);

    private static List<UpdateFileInfo>? RefuseList(string why)
    {
        LogUtil.LogError(Tag + "refused " + fileListName + ": " + why);
        return null;
    }

    /// <summary>Starts the downloads; the update dialog's confirm action.</summary>
    public void StartDownload() => StartRoutine(DownloadAll());

    private IEnumerator CheckVersion()
    {
        if (!AppConst.IsHotUpdate)
        {
            Complete();
            yield break;
        }

        SetLoadingUIText("检测资源...");
        LogUtil.Log(Tag + "HotUpdateAsset");
        if (!IsCheckableRoot(_remoteRoot))
        {
            // plain http from elsewhere could hand over any file list with matching hashes
            SetLoadingUIText(FailedText);
            Fail("refused the update server \"" + _remoteRoot + "\": neither https nor this machine");
            yield break;
        }

        PathUtil.EnsureDirectory(_localUpdateFolder);
        yield return CheckAssetVersion();
    }

    private IEnumerator CheckAssetVersion()
    {
        LogUtil.Log(Tag + "Check AssetVersion");
        LogUtil.Log(Tag + "Downing " + _remoteVersionUrl);
        var request = Get(_remoteVersionUrl);
        yield return request;
        var response = ResultOf(request);
        if (!response.IsSuccess)
        {
            RequestFailed(_remoteVersionUrl, response);
            yield break;
        }

        var serverText = Encoding.UTF8.GetString(response.Body);
        var serverParts = VersionInfo.ParseVersionText(serverText);
        if (serverParts is null)
        {
            SetLoadingUIText(FailedText);
            Fail("the server's " + versionFileName + " is not a version text");
            yield break;
        }

        _serverVersionBytes = response.Body;
        AppConst.ServerAssetVersionParts = serverParts;

        bool needUpdate;
        if (File.Exists(_localVersionPath))
        {
            var localText = File.ReadAllText(_localVersionPath, Encoding.UTF8);
            var localParts = VersionInfo.ParseVersionText(localText);
            if (localParts is not null)
            {
                AppConst.LocalAssetVersionParts = localParts;
            }

            needUpdate = VersionInfo.NeedsAssetUpdate(localParts, serverParts);
            LogUtil.Log(Tag + "AssetVersion Info:LocalVersion: " + localText.Trim() + " | ServerVersion: " + serverText.Trim());
        }
        else
        {
            needUpdate = true;
            LogUtil.Log(Tag + "Curr AssetVersion:No Have LocalVersion File");
        }

        yield return YieldConst.WaitForEndOfFrame;
        if (!needUpdate)
        {
            Complete();
            yield break;
        }

        yield return CheckFileList();
        if (!Failed)
        {
            ConfirmUpdate();
        }
    }

    private IEnumerator CheckFileList()
    {
        LogUtil.Log(Tag + "Downing:" + _remoteFileListUrl);
        var request = Get(_remoteFileListUrl);
        yield return request;
        var response = ResultOf(request);
        if (!response.IsSuccess)
        {
            // without the list nothing is known to be current: the pass ends as a failure, not as "nothing to update"
            RequestFailed(_remoteFileListUrl, response);
            yield break;
        }

        _serverFileListBytes = response.Body;
        var serverLines = Encoding.UTF8.GetString(response.Body).Trim().Split('\n');
        var localLines = ReadLocalFileList();
        var changed = CompareFileLists(_remoteUpdateFolder, _localUpdateFolder, serverLines, localLines);
        if (changed is null)
        {
            SetLoadingUIText(FailedText);
            Failed = true;
            yield break;
        }

        _updateFiles?.AddRange(changed);
        yield return YieldConst.WaitForEndOfFrame;
    }

    // a local list that cannot be read (the reader logs why) counts as none: every listed file is fetched again
    private List<string>? ReadLocalFileList()
    {
        if (!File.Exists(_localFileListPath))
        {
            return null;
        }

        try
        {
            using var reader = new FileListReader(_localFileListPath);
            return [.. reader.GetLines()];
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void ConfirmUpdate()
    {
        var total = UpdateFiles.Sum(f => (long)f.size);
        if (total <= 0)
        {
            Complete();
            return;
        }

        OpenCommonDialog(
            string.Format(CultureInfo.InvariantCulture, "检测到有{0}资源更新，是否更新？", FormatSize(total)),
            "更新",
            "退出",
            StartDownload,
            Quit);
    }

    private IEnumerator DownloadAll()
    {
        LogUtil.Log(Tag + "Start Hot Update Down");
        SetLoadingUIText("资源更新中...");
        var files = UpdateFiles.ToList();
        var count = files.Count;
        PathUtil.RecreateDirectory(_stagingFolder);

        var staged = new List<(string From, string To)>(count);
        for (var i = 0; i < count; i++)
        {
            var file = files[i];
            SetLoadingUIText(string.Format(CultureInfo.InvariantCulture, "更新资源{0} {1}", file.name, FormatSize(file.size)));
            if (!PathUtil.TryResolveInside(_stagingFolder, file.name, out var stagedPath)
                || !PathUtil.TryResolveInside(file.localFolder, file.name, out var localPath))
            {
                AbortDownload(file.name + " is not a path inside the update folder");
                yield break;
            }

            var url = file.remoteFolder + file.name;
            LogUtil.Log(Tag + "Hot Downing " + url);
            PathUtil.EnsureDirectory(Path.GetDirectoryName(stagedPath)!);

            // streamed into the staging folder, never held whole; checked there before anything is installed
            var request = DownloadFile(url, stagedPath, file.size);
            yield return request;
            var response = ResultOf(request);
            if (response.Code == 200 && response.BodyLength > file.size)
            {
                AbortDownload(string.Format(CultureInfo.InvariantCulture, "refused {0}: more than {1} bytes, the list says {1}", file.name, file.size));
                yield break;
            }

            if (!response.IsSuccess)
            {
                RequestFailed(url, response);
                DeleteStaging();
                yield break;
            }

            if (!MatchesListedFile(file, response.BodyLength, response.Md5, out var why))
            {
                AbortDownload("refused " + file.name + ": " + why);
                yield break;
            }

            staged.Add((stagedPath, localPath));
            SetLoadingUIProgress(DownloadProgress(i, count));
        }

        if (!Install(staged))
        {
            yield break;
        }

        // the version files go last: until they are written, the next start finds the old version and repeats the update
        if (!WriteVersionFiles())
        {
            yield break;
        }

        _serverVersionBytes = null;
        _serverFileListBytes = null;
        yield return YieldConst.WaitForEndOfFrame;
        Complete();
    }

    private bool Install(List<(string From, string To)> staged)
    {
        try
        {
            foreach (var (from, to) in staged)
            {
                PathUtil.EnsureDirectory(Path.GetDirectoryName(to)!);
                File.Move(from, to, overwrite: true);
            }

            DeleteStaging();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            AbortDownload("cannot install the downloaded files: " + ex.Message);
            return false;
        }
    }

    private bool WriteVersionFiles()
    {
        try
        {
            // the file list first: a version on disk is what says the update is done
            AtomicFile.WriteAllBytes(_localFileListPath, _serverFileListBytes ?? []);
            AtomicFile.WriteAllBytes(_localVersionPath, _serverVersionBytes ?? []);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            AbortDownload("cannot write the version files: " + ex.Message);
            return false;
        }
    }

    private void AbortDownload(string why)
    {
        SetLoadingUIText(FailedText);
        Fail(why);
        DeleteStaging();
    }

    private void DeleteStaging()
    {
        try
        {
            if (Directory.Exists(_stagingFolder))
            {
                Directory.Delete(_stagingFolder, recursive: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError(Tag + "cannot remove " + _stagingFolder + ": " + ex.Message);
        }
    }

    private void Complete()
    {
        LogUtil.Log(Tag + "Hot Update Complete");
        AppConst.LocalAssetVersionParts = AppConst.ServerAssetVersionParts;
        _completeAction?.Invoke();
    }

    private void RequestFailed(string url, UpdateResponse response)
    {
        Failed = true;
        SetLoadingUIText(FailedText);
        var text = Encoding.UTF8.GetString(response.Body);
        if (text.Length > LoggedBodyChars)
        {
            text = text[..LoggedBodyChars];
        }

        LogUtil.LogError(Tag + "WebRequest Failed: " + url + " Error: " + response.Error + " Code: "
            + response.Code.ToString(CultureInfo.InvariantCulture) + " Text: " + LogMask.Mask(text));
    }

    private Task<UpdateResponse> Get(string url)
    {
        var task = Downloader.GetAsync(url, _cancel.Token);
        CurrentRequest = task;
        return task;
    }

    private Task<UpdateResponse> DownloadFile(string url, string filePath, long maxBytes)
    {
        var task = Downloader.DownloadFileAsync(url, filePath, maxBytes, _cancel.Token);
        CurrentRequest = task;
        return task;
    }

    private UpdateResponse ResultOf(Task<UpdateResponse> task)
    {
        CurrentRequest = null;
        return task.IsCompletedSuccessfully
            ? task.Result
            : UpdateResponse.Failed(task.Exception?.GetBaseException().Message ?? "cancelled");
    }
}

using System.Collections;
using System.IO.Compression;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Assets;

// the install check's second half: unpacking the packed archive into the data root
public sealed partial class VersionUpdateMgr
{
    private IEnumerator CheckExtract()
    {
        if (_localRoot.Length == 0)
        {
            Fail("no data root on this platform");
            yield break;
        }

        bool extracted;
        if (!Directory.Exists(_localRoot) || !File.Exists(_localVersionPath) || !Directory.Exists(_localUpdateFolder))
        {
            extracted = false;
            ClearLocal();
            yield return CopyAssetPackage();
        }
        else
        {
            extracted = File.Exists(_localFileListPath);
            if (!extracted)
            {
                ClearLocal();
                yield return CopyAssetPackage();
            }
        }

        yield return !AppConst.HasAssetPackage || extracted ? CheckVersion() : ExtractAll();
    }

    // packaged files are real files on every platform of this engine, so no copy out of an application package is needed
    private IEnumerator CopyAssetPackage()
    {
        LogUtil.Log(Tag + "Start Copy Asset Package");
        SetLoadingUI("载入资源包...", 5);
        if (!File.Exists(_packagedZipPath))
        {
            NoAssetPackage();
        }

        yield break;
    }

    private static void NoAssetPackage()
    {
        AppConst.HasAssetPackage = false;
        LogUtil.Log(Tag + "App Has Asset Package : " + "False");
    }

    private IEnumerator ExtractAll()
    {
        LogUtil.Log(Tag + "Start Extract Asset");
        SetLoadingUI("解压资源包...", 10);

        var archive = _packagedZipPath;
        var target = _localRoot;
        var updateFolderName = _updateFolderName;
        var result = false;
        var task = new WaitForTask(
            () => result = ArchiveStaysInUpdateFolder(archive, updateFolderName) && ZipUtil.Unzip(archive, target),
            ThreadPriority.AboveNormal);
        CurrentExtraction = task;
        yield return new WaitWhile(() => task.keepWaiting);
        CurrentExtraction = null;
        if (task.Exception is { } error)
        {
            LogUtil.LogError(Tag + "the unpacking failed: " + error);
            result = false;
        }

        LogUtil.Log(Tag + "Extract " + zipName + " Inside Asset Complete Result : " + (result ? "True" : "False"));
        yield return YieldConst.WaitForEndOfFrame;
        if (!result)
        {
            Failed = true;
            yield break;
        }

        try
        {
            // with packaged assets both roots are one folder: the file is already where it belongs
            if (!string.Equals(Path.GetFullPath(_packagedVersionPath), Path.GetFullPath(_localVersionPath), StringComparison.Ordinal))
            {
                AtomicFile.Copy(_packagedVersionPath, _localVersionPath);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail("cannot copy the packaged " + versionFileName + ": " + ex.Message);
            yield break;
        }

        LogUtil.Log(Tag + "Extract Local " + versionFileName + " Complete");
        yield return YieldConst.WaitForEndOfFrame;
        LogUtil.Log(Tag + "All Extract Complete");
        yield return CheckVersion();
    }

    /// <summary>
    /// Whether every entry of the archive lies in the update folder (or is one of the folders above it), so that
    /// unpacking into the data root cannot replace anything else kept there. Logs the first entry refused.
    /// </summary>
    internal static bool ArchiveStaysInUpdateFolder(string zipFile, string updateFolderName)
    {
        try
        {
            using var archive = ZipFile.OpenRead(zipFile);
            foreach (var entry in archive.Entries)
            {
                var name = entry.FullName.Replace('\\', '/');
                var inside = name.StartsWith(updateFolderName, StringComparison.Ordinal)
                    || (name.EndsWith('/') && updateFolderName.StartsWith(name, StringComparison.Ordinal));
                if (name.Length > 0 && !inside)
                {
                    LogUtil.LogError(Tag + "refused " + zipName + ": entry \"" + entry.FullName + "\" is outside " + updateFolderName);
                    return false;
                }
            }

            return true;
        }
        catch (Exception ex)
        {
            LogUtil.LogError(Tag + "cannot read " + zipFile + ": " + ex.Message);
            return false;
        }
    }

    private void Fail(string why)
    {
        Failed = true;
        LogUtil.LogError(Tag + why);
    }
}

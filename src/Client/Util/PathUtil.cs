using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Storage;

namespace FruitMerge.Client.Util;

/// <summary>
/// Where the client keeps its data, the update folder ("www/" + platform folder + "/"), directory helpers, and the
/// check that names from outside (server, archives, tables) stay inside the folder meant for them.
/// Folder texts end in "/".
/// </summary>
public static class PathUtil
{
    /// <summary>The platform folder of a platform the folder table does not name (a Linux desktop, for one).</summary>
    public const string DesktopPlatformFolder = "Linux";

    private const string Tag = "[PathUtil]";
    private const int OSXEditor = 0;

    /// <summary>The shipped, read-only content folder: "content" next to the executable.</summary>
    public static string GetPackagedAssetsPath() =>
        AsFolder(EngineRuntime.HasCurrent ? EngineRuntime.Current.Content.Root : Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The user's writable data folder of this install, kept across runs.</summary>
    public static string GetPersistentDataPath() =>
        AsFolder(EngineRuntime.HasCurrent ? EngineRuntime.Current.DataFolder : DataFolders.DefaultDataFolder());

    /// <summary>The folder the application is installed in.</summary>
    public static string GetDataPath() => AsFolder(AppContext.BaseDirectory);

    /// <summary>The root of the update folder: the packaged-assets folder while packaged assets are used, else the
    /// persistent folder on the platforms that keep updates there; none elsewhere.</summary>
    public static string? GetDataRoot()
    {
        if (AppConst.UsePackagedAssets)
        {
            return GetPackagedAssetsPath();
        }

        return PlatformUtil.RuntimePlatform switch
        {
            OSXEditor or PlatformUtil.WindowsEditor or PlatformUtil.WindowsPlayer
                or PlatformUtil.AndroidPlayer or PlatformUtil.IPhonePlayer => GetPersistentDataPath(),
            _ => null,
        };
    }

    /// <summary>The platform's folder name; never empty.</summary>
    public static string GetPlatformFolderName(int runtimePlatform) =>
        PlatformUtil.GetPlatformFolder(runtimePlatform) is { Length: > 0 } folder ? folder : DesktopPlatformFolder;

    /// <summary>"www/" + the platform folder + "/", as www/Android/.</summary>
    public static string GetUpdateFolderName() => GetUpdateFolderName(PlatformUtil.RuntimePlatform);

    public static string GetUpdateFolderName(int runtimePlatform) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/", "www", GetPlatformFolderName(runtimePlatform));

    public static string GetUpdateFolder() =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", GetDataRoot(), GetUpdateFolderName());

    public static string GetPackagedAssetsUrl() => "file:///" + GetPackagedAssetsPath();

    public static string GetUpdateFolderUrl() => "file:///" + GetUpdateFolder();

    public static void EnsureDirectory(string path)
    {
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path);
        }
    }

    /// <summary>Deletes the directory with everything in it when it exists, then creates it empty.</summary>
    public static void RecreateDirectory(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }

        Directory.CreateDirectory(path);
    }

    /// <summary><see cref="RecreateDirectory"/> of the directory that holds <paramref name="path"/>.</summary>
    public static void RecreateParentDirectory(string path)
    {
        var parent = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(parent))
        {
            RecreateDirectory(parent);
        }
    }

    /// <summary>A bare file name: letters, digits, ".", "_" and "-", and not "." or "..".</summary>
    public static bool IsBareName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name is "." or "..")
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The full path of <paramref name="relativePath"/> (bare names joined by "/") inside <paramref name="folder"/>.
    /// Anything else (absolute paths, drive names, "..", empty parts, other characters) is refused with a logged
    /// error and gives false. A trailing "/" (a folder entry) is allowed.
    /// </summary>
    public static bool TryResolveInside(string folder, string relativePath, out string fullPath) =>
        TryResolve(folder, relativePath, IsBareName, "only bare names", out fullPath);

    /// <summary>
    /// As <see cref="TryResolveInside"/> for an archive's entry names, which may hold any printable character (spaces,
    /// other scripts) but ":", so long as no part is empty, "." or ".." and the path stays inside the folder.
    /// </summary>
    public static bool TryResolveEntryInside(string folder, string relativePath, out string fullPath) =>
        TryResolve(folder, relativePath, IsEntryPart, "only relative names", out fullPath);

    private static bool IsEntryPart(string part) =>
        part.Length > 0 && part is not ("." or "..") && !part.Any(static c => char.IsControl(c) || c is ':' or '\\');

    private static bool TryResolve(string folder, string relativePath, Func<string, bool> isPart, string rule, out string fullPath)
    {
        ArgumentNullException.ThrowIfNull(folder);
        fullPath = string.Empty;
        var trimmed = relativePath.EndsWith('/') ? relativePath[..^1] : relativePath;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var ok = trimmed.Length > 0 && trimmed.Split('/').All(isPart);
        var full = ok ? Path.GetFullPath(Path.Combine(root, trimmed)) : string.Empty;
        if (!ok || !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            LogUtil.LogError($"{Tag}refused path \"{relativePath}\": {rule} inside {root} are allowed");
            return false;
        }

        fullPath = full;
        return true;
    }

    private static string AsFolder(string path)
    {
        var full = Path.GetFullPath(path).Replace('\\', '/');
        return full.EndsWith('/') ? full : full + "/";
    }
}

using System.Text;
using FruitMerge.Engine.Core;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace FruitMerge.Client.Util;

/// <summary>
/// Extracts zip archives into a folder and packs a folder into one. Archives are outside data: every entry must
/// land inside the target folder and sizes are bounded. Failures are logged and answered with false, never thrown.
/// Safe to run off the main thread.
/// </summary>
public static class ZipUtil
{
    /// <summary>The largest file an entry may extract to.</summary>
    public const long MaxEntryBytes = 512L * 1024 * 1024;

    /// <summary>The most an archive may extract to in all.</summary>
    public const long MaxTotalBytes = 4L * 1024 * 1024 * 1024;

    public const int MaxEntries = 100_000;

    private const string Tag = "[ZipUtil]";
    private const int ChunkBytes = 2048;
    private const string MetaExtension = ".meta";
    private const int PackLevel = 5;

    // names are UTF-8 whatever the library's process-wide default is set to
    private static StringCodec _entryNames = StringCodec.FromEncoding(Encoding.UTF8);

    /// <summary>Entry names are read and written as UTF-8.</summary>
    public static void SetUtf8CodePage() => _entryNames = StringCodec.FromEncoding(Encoding.UTF8);

    /// <summary>Extracts every entry; true when all were written. False (logged) for a missing archive, an entry
    /// that would leave the target, an oversized entry or any read or write failure.</summary>
    public static bool Unzip(string zipFile, string targetDirectory) => Unzip(zipFile, targetDirectory, null);

    /// <summary>As <see cref="Unzip(string, string)"/>, reading enciphered entries (classic or AES) with the password; an
    /// enciphered entry without it, or with a wrong one, is logged and leaves no file.</summary>
    public static bool Unzip(string zipFile, string targetDirectory, string? password) =>
        Unzip(zipFile, targetDirectory, password, MaxEntryBytes, MaxTotalBytes);

    /// <summary>Packs the folder and its subfolders into a new archive, leaving out ".meta" files; false (logged) when
    /// the folder is missing or a step failed.</summary>
    public static bool ZipFolder(string folder, string zipFile)
    {
        SetUtf8CodePage();
        if (!Directory.Exists(folder))
        {
            LogUtil.LogError($"{Tag}ZipFolder no folder at {folder}");
            return false;
        }

        var ok = false;
        try
        {
            var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            var output = Path.GetFullPath(zipFile);
            using (var stream = new FileStream(output, FileMode.Create, FileAccess.Write))
            using (var archive = new ZipOutputStream(stream, _entryNames))
            {
                archive.SetLevel(PackLevel);
                ok = PackDirectory(archive, root, root, output);
                archive.Finish();
            }
        }
        catch (Exception ex)
        {
            LogUtil.LogError($"{Tag}ZipFolder {folder} failed: {ex.Message}");
            ok = false;
        }

        if (!ok)
        {
            TryDelete(zipFile);
        }

        return ok;
    }

    internal static bool Unzip(string zipFile, string targetDirectory, string? password, long maxEntryBytes, long maxTotalBytes)
    {
        SetUtf8CodePage();
        if (!File.Exists(zipFile))
        {
            LogUtil.LogError($"{Tag}Unzip no archive at {zipFile}");
            return false;
        }

        var ok = true;
        try
        {
            Directory.CreateDirectory(targetDirectory);
            using var archive = new ZipFile(File.OpenRead(zipFile), leaveOpen: false, _entryNames);
            if (!string.IsNullOrEmpty(password))
            {
                archive.Password = password;
            }

            if (archive.Count > MaxEntries)
            {
                LogUtil.LogError($"{Tag}Unzip {zipFile} refused: {archive.Count} entries, at most {MaxEntries}");
                return false;
            }

            var total = 0L;
            for (var i = 0; i < archive.Count; i++)
            {
                ok &= ExtractEntry(archive, archive[i], targetDirectory, password, maxEntryBytes, maxTotalBytes, ref total);
            }
        }
        catch (Exception ex)
        {
            LogUtil.LogError($"{Tag}Unzip {zipFile} failed: {ex.Message}");
            ok = false;
        }
        finally
        {
            GC.Collect();
            GC.Collect(1);
        }

        return ok;
    }

    /// <summary>One entry; false (logged) when refused or not fully written, in which case nothing of it is left.</summary>
    private static bool ExtractEntry(ZipFile archive, ZipEntry entry, string target, string? password, long maxEntryBytes, long maxTotalBytes, ref long total)
    {
        var name = entry.Name.Replace('\\', '/');
        if (name.Length == 0)
        {
            return true;
        }

        if (!PathUtil.TryResolveEntryInside(target, name, out var path))
        {
            LogUtil.LogError($"{Tag}Unzip refused entry \"{entry.Name}\": it would be written outside {target}");
            return false;
        }

        if (name.EndsWith('/'))
        {
            Directory.CreateDirectory(path);
            return true;
        }

        if (entry.IsCrypted && string.IsNullOrEmpty(password))
        {
            LogUtil.LogError($"{Tag}Unzip cannot read entry \"{name}\": it is enciphered and no password was given");
            return false;
        }

        if (entry.Size > maxEntryBytes || total + entry.Size > maxTotalBytes)
        {
            LogUtil.LogError($"{Tag}Unzip refused entry \"{name}\": {entry.Size} bytes is over the limit");
            return false;
        }

        Stream input;
        try
        {
            // a wrong password is found here, before any file is made
            input = archive.GetInputStream(entry);
        }
        catch (Exception ex)
        {
            var why = entry.IsCrypted ? "wrong password or damaged entry: " + ex.Message : ex.Message;
            LogUtil.LogError($"{Tag}Unzip cannot read entry \"{name}\": {why}");
            return false;
        }

        // written beside its place and moved in whole: an entry that fails its checks leaves a file already there as it was
        var part = path + ".part-" + Guid.NewGuid().ToString("N");
        try
        {
            // an entry may come before the entry of its folder
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (input)
            using (var output = new FileStream(part, FileMode.CreateNew, FileAccess.Write))
            {
                var buffer = new byte[ChunkBytes];
                var crc = new Crc32();
                var written = 0L;
                int n;
                while ((n = input.Read(buffer, 0, buffer.Length)) > 0)
                {
                    // the declared size may lie: count what really comes out
                    written += n;
                    if (written > maxEntryBytes || total + written > maxTotalBytes)
                    {
                        throw new InvalidDataException($"entry {name} inflates past the limit");
                    }

                    crc.Update(new ArraySegment<byte>(buffer, 0, n));
                    output.Write(buffer, 0, n);
                }

                // a wrong classic password passes the header check once in 256 tries and reads as garbage
                if (HasCheckableCrc(entry) && crc.Value != entry.Crc)
                {
                    throw new InvalidDataException(entry.IsCrypted ? "wrong password or damaged entry (CRC mismatch)" : "damaged entry (CRC mismatch)");
                }

                total += written;
            }

            File.Move(part, path, overwrite: true);
            return true;
        }
        catch (Exception ex)
        {
            TryDelete(part);
            LogUtil.LogError($"{Tag}Unzip entry \"{name}\" failed: {ex.Message}");
            return false;
        }
    }

    // AES entries may store no CRC (their own code checks them); a 0 there means none
    private static bool HasCheckableCrc(ZipEntry entry) => entry.HasCrc && !(entry.AESKeySize > 0 && entry.Crc == 0);

    /// <summary>The directory's entry, its files (but ".meta" ones and the archive itself), then its subdirectories.</summary>
    private static bool PackDirectory(ZipOutputStream archive, string root, string directory, string output)
    {
        var rootName = Path.GetFileName(root);
        var relative = Path.GetRelativePath(root, directory).Replace('\\', '/');
        var entryName = (relative == "." ? rootName : rootName + "/" + relative) + "/";
        archive.PutNextEntry(new ZipEntry(entryName) { IsUnicodeText = true, DateTime = LocalNow() });
        archive.Flush();

        var ok = true;
        try
        {
            foreach (var file in Directory.GetFiles(directory))
            {
                if (file.EndsWith(MetaExtension, StringComparison.Ordinal)
                    || string.Equals(Path.GetFullPath(file), output, StringComparison.Ordinal))
                {
                    continue;
                }

                var bytes = File.ReadAllBytes(file);
                var crc = new Crc32();
                crc.Update(bytes);
                archive.PutNextEntry(new ZipEntry(entryName + Path.GetFileName(file))
                {
                    IsUnicodeText = true,
                    DateTime = LocalNow(),
                    Size = bytes.Length,
                    Crc = crc.Value,
                });
                archive.Write(bytes, 0, bytes.Length);
                archive.CloseEntry();
            }
        }
        catch (Exception ex)
        {
            LogUtil.LogError($"{Tag}ZipFolder cannot pack {directory}: {ex.Message}");
            ok = false;
        }

        GC.Collect();
        GC.Collect(1);
        if (!ok)
        {
            return false;
        }

        foreach (var sub in Directory.GetDirectories(directory))
        {
            if (!PackDirectory(archive, root, sub, output))
            {
                return false;
            }
        }

        return true;
    }

    private static DateTime LocalNow() => TimeZoneInfo.ConvertTime(SystemClock.UtcNow, SystemClock.LocalZone).DateTime;

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (IOException ex)
        {
            LogUtil.LogError($"{Tag}cannot delete {path}: {ex.Message}");
        }
        catch (UnauthorizedAccessException ex)
        {
            LogUtil.LogError($"{Tag}cannot delete {path}: {ex.Message}");
        }
    }
}

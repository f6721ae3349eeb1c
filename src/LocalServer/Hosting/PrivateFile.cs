namespace FruitMerge.LocalServer.Hosting;

/// <summary>Files only the user may read: created that way (never readable by others, not even for a moment) and replaced whole.</summary>
internal static class PrivateFile
{
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.CreateDirectory(path, UserOnly | UnixFileMode.UserExecute);
        }
    }

    public static void WriteAllBytes(string path, byte[] bytes, bool userOnly)
    {
        var temp = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (userOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UserOnly;
        }

        try
        {
            // a temporary file left by an earlier crash may have another mode; the new one must be made afresh
            File.Delete(temp);
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(temp);
            }
            catch (IOException)
            {
            }

            throw;
        }
    }
}

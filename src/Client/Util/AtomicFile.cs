namespace FruitMerge.Client.Util;

/// <summary>
/// Replaces a file whole or not at all: the new content goes to a temporary file in the same folder, which then
/// takes the file's name in one move. A crash or a failed write leaves the old file as it was, and a reader that
/// has the old file open keeps reading it whole.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// The one name beside <paramref name="path"/> for its next content: the same folder keeps the move a rename, and
    /// a fixed name means a file left by a crash is overwritten by the next write instead of piling up.
    /// </summary>
    public static string TempPathFor(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return path + ".tmp";
    }

    /// <summary>Writes the file through <paramref name="write"/>; if it throws, the old file stays and the error goes on.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        var temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Write(path, stream => stream.Write(bytes));
    }

    /// <summary>Copies <paramref name="source"/> over <paramref name="path"/>, whole or not at all.</summary>
    public static void Copy(string source, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(source);
        Write(path, stream =>
        {
            using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
            from.CopyTo(stream);
        });
    }

    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // a stray temporary file only takes room; the next write of this file overwrites it
            LogUtil.LogWarning("[AtomicFile]cannot remove " + path + ": " + ex.Message);
        }
    }
}

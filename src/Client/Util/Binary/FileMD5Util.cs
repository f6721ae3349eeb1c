using System.Security.Cryptography;

namespace FruitMerge.Client.Util;

public static class FileMD5Util
{
    /// <summary>
    /// MD5 of the file's bytes as 32 upper-case hex digits. Any failure throws <see cref="IOException"/>
    /// "GetFileMD5 fail error: " with the cause's message.
    /// </summary>
    public static string GetFileMD5(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Convert.ToHexString(MD5.HashData(stream));
        }
        catch (Exception ex)
        {
            throw new IOException("GetFileMD5 fail error: " + ex.Message, ex);
        }
    }
}

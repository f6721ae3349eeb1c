namespace FruitMerge.Client.Util;

public static class DirectoryUtil
{
    /// <summary>Deletes every file in the directory, then every subdirectory with its content; the directory stays.</summary>
    public static void Clear(string path)
    {
        var dir = new DirectoryInfo(path);
        foreach (var file in dir.GetFiles())
        {
            file.Delete();
        }

        foreach (var sub in dir.GetDirectories())
        {
            sub.Delete(recursive: true);
        }
    }
}

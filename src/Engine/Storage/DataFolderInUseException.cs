namespace FruitMerge.Engine.Storage;

/// <summary>Another run holds the data folder (see <see cref="DataFolderLock"/>).</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder)
        : base($"another run of the game is using the data folder {folder}")
    {
        Folder = folder;
    }

    public string Folder { get; }
}

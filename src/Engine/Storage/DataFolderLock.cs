using System.Globalization;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Storage;

/// <summary>
/// One run's hold on its data folder: a lock file opened for this run alone, so two games on one folder cannot
/// overwrite each other's settings. The operating system releases it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "fruitmerge.lock";

    private FileStream? _stream;

    private DataFolderLock(string folder, FileStream? stream)
    {
        Folder = folder;
        _stream = stream;
    }

    public string Folder { get; }

    /// <summary>False when the lock file could not be made (an unwritable folder): the run goes on without a hold.</summary>
    public bool IsHeld => _stream is not null;

    /// <summary>Takes the folder; <see cref="DataFolderInUseException"/> when another run holds it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(stream);
            return new DataFolderLock(folder, stream);
        }
        catch (IOException ex) when (ex.GetType() == typeof(IOException) && File.Exists(path))
        {
            // the file is there and cannot be opened alone: another run has it open
            throw new DataFolderInUseException(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // the settings store reports its own failures to write there; a game that cannot lock still runs
            EngineLog.Error($"[DataFolderLock]could not make {path} ({ex.Message}); running without a hold on {folder}");
            return new DataFolderLock(folder, null);
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    // for a person looking at the folder; the file's content means nothing to the lock
    private static void WriteOwner(FileStream stream)
    {
        try
        {
            stream.SetLength(0);
            var text = Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n";
            stream.Write(System.Text.Encoding.ASCII.GetBytes(text));
            stream.Flush();
        }
        catch (IOException)
        {
            // an empty lock file holds the folder just as well
        }
    }
}

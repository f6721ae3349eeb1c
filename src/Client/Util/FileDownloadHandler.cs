namespace FruitMerge.Client.Util;

/// <summary>
/// Receives a download piece by piece and writes it straight to disk, so the body never sits in memory.
/// The web request calls the receive methods as the body arrives. The body goes to a temporary file beside the
/// target, which replaces the target only when the content is complete: a download that fails or is dropped
/// part way leaves the old file whole.
/// </summary>
public sealed class FileDownloadHandler : IDisposable
{
    private readonly string _tempPath;
    private FileStream? _file;

    /// <summary>Creates the temporary file beside <paramref name="filePath"/> and keeps it open for writing.</summary>
    public FileDownloadHandler(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        _tempPath = AtomicFile.TempPathFor(filePath);
        _file = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
    }

    public string FilePath { get; }

    /// <summary>-1 until the length is known.</summary>
    public int ContentLength { get; private set; } = -1;

    public int ReceivedLength { get; private set; }

    public bool Cancelled { get; private set; }

    public void ReceiveContentLength(int length) => ContentLength = length;

    /// <summary>Writes the first <paramref name="count"/> bytes unless cancelled; false for an absent or empty buffer.</summary>
    public bool ReceiveData(byte[]? data, int count)
    {
        if (data is null || data.Length == 0)
        {
            return false;
        }

        count = Math.Clamp(count, 0, data.Length);
        ReceivedLength += count;
        if (!Cancelled)
        {
            _file?.Write(data, 0, count);
        }

        return true;
    }

    /// <summary>0 while the length is unknown, else received / length.</summary>
    public float GetProgress() => ContentLength < 0 ? 0f : (float)ReceivedLength / ContentLength;

    /// <summary>The received body takes the file's place.</summary>
    public void CompleteContent()
    {
        if (_file is null)
        {
            return;
        }

        try
        {
            _file.Flush(flushToDisk: true);
            Close();
            File.Move(_tempPath, FilePath, overwrite: true);
        }
        catch
        {
            Discard();
            throw;
        }
    }

    /// <summary>Always none: the body is only in the file.</summary>
    public byte[]? GetData() => null;

    /// <summary>Stops writing, drops what was received and deletes the file.</summary>
    public void Cancel()
    {
        Cancelled = true;
        Discard();
        if (File.Exists(FilePath))
        {
            File.Delete(FilePath);
        }
    }

    /// <summary>Without <see cref="CompleteContent"/> first, drops what was received and leaves the file as it was.</summary>
    public void Dispose() => Discard();

    private void Discard()
    {
        if (_file is null)
        {
            return;
        }

        Close();
        AtomicFile.TryDelete(_tempPath);
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}

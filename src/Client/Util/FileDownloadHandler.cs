namespace FruitMerge.Client.Util;

/// <summary>
/// Receives a download piece by piece and writes it straight into a file, so the body never sits in memory.
/// The web request calls the receive methods as the body arrives.
/// </summary>
public sealed class FileDownloadHandler : IDisposable
{
    private FileStream? _file;

    /// <summary>Creates (or truncates) the file and keeps it open for writing.</summary>
    public FileDownloadHandler(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        _file = new FileStream(filePath, FileMode.Create, FileAccess.Write);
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

    public void CompleteContent() => Close();

    /// <summary>Always none: the body is only in the file.</summary>
    public byte[]? GetData() => null;

    /// <summary>Stops writing, closes the file and deletes it.</summary>
    public void Cancel()
    {
        Cancelled = true;
        Close();
        if (File.Exists(FilePath))
        {
            File.Delete(FilePath);
        }
    }

    public void Dispose() => Close();

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}

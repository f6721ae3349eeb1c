using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>
/// A text file of lines of "="-separated fields, read at once: the trimmed lines in order, and each line's first
/// field mapped to the rest ("a=b=c" stores a → [b, c]; a line without "=" stores itself → []). Blank lines are
/// skipped. A first field seen twice fails the read.
/// </summary>
public sealed class FileListReader : IDisposable
{
    private const string Tag = "[FileListReader]";

    private List<string>? _lines = [];
    private Dictionary<string, string[]>? _fields = new(StringComparer.Ordinal);

    /// <exception cref="IOException">The file cannot be read (logged).</exception>
    /// <exception cref="ArgumentException">Two lines share their first field (logged).</exception>
    public FileListReader(string path)
    {
        try
        {
            using var reader = new StreamReader(path, Encoding.UTF8);
            while (reader.ReadLine() is { } raw)
            {
                var line = raw.Trim();
                if (line.Length == 0)
                {
                    continue;
                }

                _lines.Add(line);
                var parts = line.Split('=');
                _fields.Add(parts[0], parts[1..]);
            }
        }
        catch (Exception ex)
        {
            LogUtil.LogError($"{Tag}cannot read {path}: {ex.Message}");
            throw;
        }
    }

    /// <summary>The fields after the first for that first field, or none.</summary>
    public string[]? GetFields(string name) => _fields?.GetValueOrDefault(name);

    /// <summary>The trimmed lines in file order.</summary>
    public IEnumerable<string> GetLines() => _lines ?? Enumerable.Empty<string>();

    public void Dispose()
    {
        _lines?.Clear();
        _fields?.Clear();
        _lines = null;
        _fields = null;
    }
}

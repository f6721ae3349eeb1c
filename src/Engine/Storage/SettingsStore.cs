using System.Text.Encodings.Web;
using System.Text.Json;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Storage;

/// <summary>
/// Stored settings by key: whole numbers, floats and text, kept in a JSON file. The file is read once when the
/// store is made; changes stay in memory until <see cref="Save"/>, which replaces the file atomically and keeps
/// the file it replaces as "settings.json.bak". Any thread may read and write; the engine saves shortly after a
/// change and on pause, quit and shutdown.
/// <para>A key holds one kind at a time (setting another kind replaces it). Reading a key as another kind than
/// it holds gives the default, except that a whole number reads as a float too.</para>
/// <para>A file that cannot be read is kept aside as "settings.json.damaged-N" and the backup is loaded in its
/// place; with no good backup the store starts empty. A missing file with a backup (a save cut off between
/// its two moves) loads the backup too.</para>
/// </summary>
public sealed class SettingsStore
{
    public const string DefaultFileName = "settings.json";

    public const string BackupSuffix = ".bak";

    private const int FormatVersion = 1;
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly object _gate = new();
    private readonly object _saveGate = new();
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    public SettingsStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        Load();
    }

    /// <summary>The file the settings live in.</summary>
    public string Path { get; }

    /// <summary>The settings as they were before the last save.</summary>
    public string BackupPath => Path + BackupSuffix;

    /// <summary>Something changed since the last save (or the last save failed).</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
            {
                return _dirty;
            }
        }
    }

    /// <summary>Files written so far.</summary>
    internal int WriteCount { get; private set; }

    private enum LoadResult
    {
        Missing,
        Loaded,
        Damaged,
    }

    private enum Kind
    {
        Int,
        Float,
        String,
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;
        }
    }

    /// <summary>The float under <paramref name="key"/>; a key holding a whole number reads as that number.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var e))
            {
                return defaultValue;
            }

            return e.Kind switch
            {
                Kind.Float => e.Float,
                Kind.Int => e.Int,
                _ => defaultValue,
            };
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.String! : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(Kind.String, 0, 0f, value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _dirty |= _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>
    /// Writes the settings if anything changed since the last save: a temporary file next to the real one, flushed
    /// to disk; the real one moved to the backup; the temporary one moved into its place. A crash at any point
    /// leaves the old file or the new one whole, or no file and the old one as the backup, and never half of one.
    /// A failure is logged; the values stay in memory and the next save tries again.
    /// </summary>
    public void Save()
    {
        lock (_saveGate)
        {
            byte[] bytes;
            lock (_gate)
            {
                if (!_dirty)
                {
                    return;
                }

                bytes = Serialize();
                _dirty = false;
            }

            var temp = Path + ".tmp";
            try
            {
                var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }

                if (File.Exists(Path))
                {
                    File.Move(Path, BackupPath, overwrite: true);
                }

                File.Move(temp, Path, overwrite: true);
                WriteCount++;
            }
            catch (Exception ex)
            {
                // whatever failed, the values stay in memory and the next save tries again
                EngineLog.Error($"[SettingsStore]could not save {Path}: {ex.Message}");
                TryDelete(temp);
                lock (_gate)
                {
                    _dirty = true;
                }
            }
        }
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(entry))
            {
                return;
            }

            _values[key] = entry;
            _dirty = true;
        }
    }

    // the file is never embedded in a page, so text may stay readable instead of escaped
    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            foreach (var (section, kind) in new[] { (IntsSection, Kind.Int), (FloatsSection, Kind.Float), (StringsSection, Kind.String) })
            {
                w.WriteStartObject(section);
                foreach (var (key, e) in _values.Where(p => p.Value.Kind == kind).OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    switch (kind)
                    {
                        case Kind.Int:
                            w.WriteNumber(key, e.Int);
                            break;
                        case Kind.Float when float.IsFinite(e.Float):
                            w.WriteNumber(key, e.Float);
                            break;
                        case Kind.Float:
                            // JSON has no NaN or infinity; keep them as the names float parsing knows
                            w.WriteString(key, e.Float.ToString(System.Globalization.CultureInfo.InvariantCulture));
                            break;
                        default:
                            w.WriteString(key, e.String);
                            break;
                    }
                }

                w.WriteEndObject();
            }

            w.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private void Load()
    {
        var main = TryLoad(Path, out var mainProblem);
        if (main == LoadResult.Loaded)
        {
            return;
        }

        var mainAside = main == LoadResult.Damaged ? PutAside(Path) : null;
        var backup = TryLoad(BackupPath, out var backupProblem);
        if (backup == LoadResult.Loaded)
        {
            // the next save writes the settings file again
            _dirty = true;
        }

        var backupAside = backup == LoadResult.Damaged ? PutAside(BackupPath) : null;
        if (main == LoadResult.Missing && backup != LoadResult.Damaged)
        {
            if (backup == LoadResult.Loaded)
            {
                EngineLog.Warning($"[SettingsStore]{Path} is missing; loaded the backup {BackupPath}");
            }

            return;
        }

        var text = (main, backup) switch
        {
            (LoadResult.Missing, _) =>
                $"{Path} is missing and the backup {BackupPath} {backupProblem}; {backupAside} and started with no settings",
            (_, LoadResult.Loaded) => $"{Path} {mainProblem}; {mainAside} and loaded the backup {BackupPath}",
            (_, LoadResult.Missing) => $"{Path} {mainProblem}; {mainAside} and started with no settings",
            _ => $"{Path} {mainProblem}; {mainAside}; the backup {BackupPath} {backupProblem} too; {backupAside} and started with no settings",
        };
        EngineLog.Error("[SettingsStore]" + text);
    }

    private LoadResult TryLoad(string path, out string problem)
    {
        problem = string.Empty;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return LoadResult.Missing;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // a file we cannot read must not be overwritten by the next save
            problem = $"cannot be read ({ex.Message})";
            return LoadResult.Damaged;
        }

        try
        {
            Parse(bytes);
            return LoadResult.Loaded;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            _values.Clear();
            problem = $"is damaged ({ex.Message})";
            return LoadResult.Damaged;
        }
    }

    private void Parse(byte[] bytes)
    {
        // an editor may have saved the file with a byte-order mark, which the JSON reader does not take
        ReadOnlyMemory<byte> text = bytes;
        if (text.Span.StartsWith(Utf8Bom))
        {
            text = text[Utf8Bom.Length..];
        }

        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the root is not an object");
        }

        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "version":
                    if (!section.Value.TryGetInt32(out var version) || version != FormatVersion)
                    {
                        throw new FormatException($"unknown version {section.Value.GetRawText()}");
                    }

                    break;
                case IntsSection:
                    foreach (var p in Members(section))
                    {
                        _values[p.Name] = new Entry(Kind.Int, p.Value.GetInt32(), 0f, null);
                    }

                    break;
                case FloatsSection:
                    foreach (var p in Members(section))
                    {
                        _values[p.Name] = new Entry(Kind.Float, 0, ReadFloat(p.Value), null);
                    }

                    break;
                case StringsSection:
                    foreach (var p in Members(section))
                    {
                        _values[p.Name] = new Entry(Kind.String, 0, 0f, p.Value.GetString()
                            ?? throw new FormatException($"null text under {p.Name}"));
                    }

                    break;
                default:
                    throw new FormatException($"unknown section {section.Name}");
            }
        }
    }

    private static JsonElement.ObjectEnumerator Members(JsonProperty section) =>
        section.Value.ValueKind == JsonValueKind.Object
            ? section.Value.EnumerateObject()
            : throw new FormatException($"section {section.Name} is not an object");

    private static float ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                var s => throw new FormatException($"not a float: {s}"),
            };
        }

        return value.GetSingle();
    }

    // says what became of the file, for the log line
    private static string PutAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{path}.damaged-{n}";
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(path, aside);
                return $"kept it as {aside}";
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return $"could not move it to {aside} ({ex.Message})";
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // a leftover temp file is rewritten by the next save
        }
    }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? String);
}

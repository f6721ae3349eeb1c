using System.Text.Encodings.Web;
using System.Text.Json;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Storage;

/// <summary>
/// Stored settings by key: whole numbers, floats and text, kept in a JSON file. The file is read once when the
/// store is made; changes stay in memory until <see cref="Save"/>, which replaces the file atomically.
/// Any thread may read and write; the engine saves on pause, quit and shutdown.
/// <para>A key holds one kind at a time (setting another kind replaces it). Reading a key as another kind than
/// it holds gives the default, except that a whole number reads as a float too.</para>
/// <para>A file that cannot be read is kept aside as "settings.json.damaged-N" and the store starts empty.</para>
/// </summary>
public sealed class SettingsStore
{
    public const string DefaultFileName = "settings.json";

    private const int FormatVersion = 1;
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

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
    /// to disk, then moved over it, so a crash leaves the old file or the new one and never half of one.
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

                File.Move(temp, Path, overwrite: true);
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
        byte[] bytes;
        try
        {
            if (!File.Exists(Path))
            {
                return;
            }

            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // a file we cannot read must not be overwritten by the next save
            PutAside($"cannot be read ({ex.Message})");
            return;
        }

        try
        {
            Parse(bytes);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            _values.Clear();
            PutAside($"is damaged ({ex.Message})");
        }
    }

    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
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

    private void PutAside(string reason)
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{Path}.damaged-{n}";
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(Path, aside);
                EngineLog.Error($"[SettingsStore]{Path} {reason}; kept it as {aside} and started with no settings");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"[SettingsStore]{Path} {reason} and could not be moved to {aside} ({ex.Message}); started with no settings");
            }

            return;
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

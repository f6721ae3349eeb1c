using System.Globalization;
using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>
/// Reads and writes ini texts: "[section]" headers, key=value lines and comment lines starting with
/// "#", ";" or "//". A comment applies to every following entry until the next comment line.
/// </summary>
public sealed class IniFileParser
{
    /// <summary>What the format allows, as shown in parse errors.</summary>
    public const string FormatHelp = "注释使用 # ; //  数据格式为 key=value, 不支持回车";

    private const string Tag = "[IniFileParser]";

    private readonly Dictionary<string, IniSection> _sections = new(StringComparer.Ordinal);

    public IniFileParser()
    {
    }

    public IniFileParser(string text)
    {
        Parse(text);
    }

    public IniFileParser(byte[] bytes, Encoding encoding)
    {
        LoadBytes(bytes, encoding);
    }

    public IniFileParser(string path, Encoding encoding)
    {
        Load(path, encoding);
    }

    /// <summary>The section map itself, by name.</summary>
    public Dictionary<string, IniSection> GetSections() => _sections;

    public void LoadBytes(byte[] bytes, Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(encoding);
        Parse(Decode(bytes, encoding));
    }

    /// <summary>Reads and parses a file, creating it empty when it does not exist. Failures are passed on.</summary>
    public void Load(string path, Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(encoding);
        byte[] bytes;
        if (!File.Exists(path))
        {
            // a missing file starts empty, as an opened-or-created one would
            File.WriteAllBytes(path, []);
        }

        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        using (var copy = new MemoryStream())
        {
            stream.CopyTo(copy);
            bytes = copy.ToArray();
        }

        Parse(Decode(bytes, encoding));
    }

    /// <summary>
    /// Replaces the content with the parsed text. A bad line ends the parse with a <see cref="FormatException"/>;
    /// what was read before that line stays.
    /// </summary>
    public void Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _sections.Clear();
        try
        {
            ParseLines(text);
        }
        catch (Exception ex)
        {
            var message = "initialize is error : " + ex.Message;
            LogUtil.LogError(Tag + message);
            throw new FormatException(message, ex);
        }
    }

    /// <summary>
    /// Sets an entry. A section, key, value or comment with a line break would not read back as written: it is
    /// refused (logged, <see cref="ArgumentException"/>) and nothing changes.
    /// </summary>
    public void SetValue(string? section, string key, string? value, string? comment)
    {
        ArgumentNullException.ThrowIfNull(key);
        RefuseLineBreak(section, nameof(section));
        RefuseLineBreak(key, nameof(key));
        RefuseLineBreak(value, nameof(value));
        RefuseLineBreak(comment, nameof(comment));
        var name = section ?? string.Empty;
        if (!_sections.TryGetValue(name, out var target))
        {
            target = new IniSection(name);
            _sections.Add(name, target);
        }

        target.Set(key, value, comment);
    }

    public void SetValue(string? section, string key, string? value) => SetValue(section, key, value, null);

    public string? GetValue(string key) => GetEntry(null, key)?.Value;

    public string? GetValue(string? section, string key) => GetEntry(section, key)?.Value;

    public IniEntry? GetEntry(string key) => GetEntry(null, key);

    public IniEntry? GetEntry(string? section, string key) => GetSection(section ?? string.Empty)?.Get(key);

    public bool HasKey(string key) => GetValue(key) is not null;

    public bool HasKey(string? section, string key) => GetValue(section, key) is not null;

    /// <summary>The unnamed section, or none.</summary>
    public IniSection? GetSection() => GetSection(string.Empty);

    public IniSection? GetSection(string name) => _sections.GetValueOrDefault(name);

    public void RemoveKey(string? section, string key) => GetSection(section ?? string.Empty)?.Remove(key);

    public void RemoveSection(string? section) => _sections.Remove(section ?? string.Empty);

    /// <summary>
    /// The text form: sections by name (the unnamed one first, without header), each entry preceded by its comment.
    /// A comment shared by several entries is therefore written above each of them.
    /// </summary>
    public string Serialize()
    {
        var text = new StringBuilder();
        // ordinal order, so the written file is the same on every machine
        foreach (var section in _sections.Values.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            if (section.Name.Length > 0)
            {
                text.AppendFormat(CultureInfo.InvariantCulture, "[{0}]", section.Name).AppendLine();
            }

            foreach (var (key, entry) in section.Entries)
            {
                if (entry.Comment.Length > 0)
                {
                    text.AppendLine(entry.Comment);
                }

                text.AppendFormat(CultureInfo.InvariantCulture, "{0}={1}", key, entry.Value).AppendLine();
            }
        }

        return text.ToString();
    }

    private static void RefuseLineBreak(string? text, string what)
    {
        if (text is not null && text.AsSpan().IndexOfAny('\r', '\n') >= 0)
        {
            var message = $"{what} with a line break refused ({FormatHelp})";
            LogUtil.LogError($"{Tag}SetValue: {message}");
            throw new ArgumentException(message, what);
        }
    }

    // a byte-order mark, as editors write it, is not part of the first line
    private static string Decode(byte[] bytes, Encoding encoding)
    {
        var text = encoding.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private void ParseLines(string text)
    {
        var section = string.Empty;
        var comment = string.Empty;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            if (line.StartsWith("//", StringComparison.Ordinal) || line[0] == '#' || line[0] == ';')
            {
                comment = line;
                continue;
            }

            if (line.Length >= 2 && line[0] == '[' && line[^1] == ']')
            {
                section = line[1..^1];
                continue;
            }

            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0)
            {
                throw new FormatException((i + 1).ToString(CultureInfo.InvariantCulture) + " 行填写错误, " + FormatHelp);
            }

            SetValue(section, line[..equals].Trim(), line[(equals + 1)..].Trim(), comment);
        }
    }
}

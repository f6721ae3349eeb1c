namespace FruitMerge.Tools.UIBindGen;

/// <summary>
/// What a bound child is: a word of the tables with its toolkit type, or a component class of a package.
/// </summary>
public sealed record ChildKind(string Word, string TypeName, string? ClassPackage = null, string? ClassComponent = null)
{
    /// <summary>The words of the tables and the toolkit type each one stands for.</summary>
    public static readonly IReadOnlyDictionary<string, string> Words = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["text"] = "GTextField",
        ["rich text"] = "GRichTextField",
        ["input text"] = "GTextInput",
        ["image"] = "GImage",
        ["loader"] = "GLoader",
        ["graph"] = "GGraph",
        ["group"] = "GGroup",
        ["list"] = "GList",
        ["button"] = "GButton",
        ["progress bar"] = "GProgressBar",
        ["label"] = "GLabel",
        ["movie clip"] = "GMovieClip",
        ["component"] = "GComponent",
    };

    /// <summary>The toolkit kinds a class extends, by the word of the base column.</summary>
    public static readonly IReadOnlyDictionary<string, string> Bases = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["component"] = "GComponent",
        ["button"] = "GButton",
        ["progress bar"] = "GProgressBar",
    };

    public bool IsClass => ClassComponent is not null;

    /// <summary>The class as C# names it from any namespace.</summary>
    public string QualifiedType => IsClass ? $"global::{ClassPackage}.{ClassComponent}" : TypeName;

    public static ChildKind Parse(string text, string where)
    {
        if (Words.TryGetValue(text, out var type))
        {
            return new ChildKind(text, type);
        }

        var dot = text.IndexOf('.', StringComparison.Ordinal);
        if (dot > 0 && dot < text.Length - 1 && ManifestReader.IsIdentifier(text[..dot]) && ManifestReader.IsIdentifier(text[(dot + 1)..]))
        {
            return new ChildKind(text, text[(dot + 1)..], text[..dot], text[(dot + 1)..]);
        }

        throw new ManifestException($"{where}: '{text}' is neither a kind of the tables nor a class <package>.<component>");
    }
}

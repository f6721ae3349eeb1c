namespace FruitMerge.Tools.UIBindGen;

/// <summary>One written file: its path from the repository root, with forward slashes, and its bytes.</summary>
public sealed record GeneratedFile(string Path, byte[] Bytes)
{
    public static GeneratedFile Text(string path, string text) => new(path, System.Text.Encoding.UTF8.GetBytes(text));
}

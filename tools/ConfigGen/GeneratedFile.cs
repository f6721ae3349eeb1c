namespace FruitMerge.Tools.ConfigGen;

/// <summary>One written file: its path from the repository root, with forward slashes, and its text.</summary>
public sealed record GeneratedFile(string Path, string Text);

namespace FruitMerge.Tools.ModuleGen;

/// <summary>A manifest line that breaks a rule; the message names the line.</summary>
public sealed class ManifestException(string message) : Exception(message);

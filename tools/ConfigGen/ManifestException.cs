namespace FruitMerge.Tools.ConfigGen;

/// <summary>A manifest line or a row source that breaks a rule; the message names the place.</summary>
public sealed class ManifestException(string message) : Exception(message);

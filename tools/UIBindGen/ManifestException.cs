namespace FruitMerge.Tools.UIBindGen;

/// <summary>A manifest or layout line the tool cannot trust; nothing is written.</summary>
public sealed class ManifestException(string message) : Exception(message);

namespace FruitMerge.Tools.MsgIdGen;

/// <summary>One declared id, or a public base constant; <see cref="Name"/> is null for a declared id without a name.</summary>
public sealed record MsgIdLine(uint Number, string? Name, string? Comment, bool IsPublicBase);

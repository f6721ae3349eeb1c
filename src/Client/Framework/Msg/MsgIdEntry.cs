namespace FruitMerge.Client.Framework.Msg;

/// <summary>One public member of a message group: an id or a base constant.</summary>
public readonly record struct MsgIdEntry(string Name, uint Id);

namespace FruitMerge.Tools.MsgIdGen;

/// <summary>A run of ids under one numbering rule.</summary>
public sealed class MsgSection(MsgNumbering numbering, uint blockBase)
{
    public MsgNumbering Numbering { get; } = numbering;

    /// <summary>The block's base for <see cref="MsgNumbering.Block"/>; unused otherwise.</summary>
    public uint BlockBase { get; } = blockBase;

    public List<MsgIdLine> Lines { get; } = [];
}
